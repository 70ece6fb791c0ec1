using System.Net;

namespace Rosewood.Engine;

public sealed partial class WebRequest
{
    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        // Redirects are followed by hand so each hop passes the address rule.
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        ConnectTimeout = TimeSpan.FromSeconds(15),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    const int MaxRedirects = 5;

    /// <summary>Longest a whole request may take.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Longest wait for the next bytes of a response.</summary>
    public static TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Largest body kept in memory or written to a file.</summary>
    public static long MaxBodyBytes { get; set; } = 256L * 1024 * 1024;

    async Task<Outcome> RunAsync(CancellationToken aborted)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) && !Url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return Outcome.Network($"Malformed address: {Url}");
        if (Url.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) return await ReadFileAsync(aborted).ConfigureAwait(false);

        using var overall = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        overall.CancelAfter(Timeout);
        var idle = new IdleWatch(overall, IdleTimeout);
        try
        {
            for (var hop = 0; ; hop++)
            {
                if (!IsAllowed(uri!, out var refusal)) return Outcome.Network(refusal);
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                idle.Kick();
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, overall.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= MaxRedirects) return Outcome.Network("Too many redirects");
                    uri = location.IsAbsoluteUri ? location : new Uri(uri!, location);
                    continue;
                }
                if (DiscardBody) return new Outcome(status, response.ReasonPhrase, null, false, null);
                var length = response.Content.Headers.ContentLength;
                if (length > MaxBodyBytes) return Outcome.Network($"Response of {length} bytes is larger than {MaxBodyBytes}");
                // An error page is never saved in place of the file.
                var toFile = SaveToPath != null && status < 400;
                var body = await ReadBodyAsync(response.Content, length, toFile, idle, overall.Token).ConfigureAwait(false);
                return new Outcome(status, response.ReasonPhrase, body, false, null);
            }
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            return Outcome.Network("Request aborted");
        }
        catch (OperationCanceledException) when (overall.IsCancellationRequested)
        {
            return Outcome.Network("Request timeout");
        }
        catch (HttpRequestException e)
        {
            return Outcome.Network(Describe(e));
        }
        catch (IOException e)
        {
            return Outcome.Network(Describe(e));
        }
        finally
        {
            idle.Dispose();
        }
    }

    /// <summary>Reads the body into memory, or into a temporary file moved to <see cref="SaveToPath"/> once complete.</summary>
    async Task<byte[]?> ReadBodyAsync(HttpContent content, long? length, bool toFile, IdleWatch idle, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        if (!toFile && length is { } declared and > 0) return await ReadExactlyAsync(stream, declared, idle, token).ConfigureAwait(false);
        var buffer = new byte[81920];
        long received = 0;
        Stream sink;
        string? temp = null;
        if (toFile)
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(SaveToPath!));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            temp = SaveToPath + ".part-" + Guid.NewGuid().ToString("N")[..8];
            sink = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true);
        }
        else sink = new MemoryStream(length is > 0 and < int.MaxValue ? (int)length.Value : 0);
        var moved = false;
        try
        {
            while (true)
            {
                idle.Kick();
                var n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
                if (n == 0) break;
                received += n;
                if (received > MaxBodyBytes) throw new IOException($"Response larger than {MaxBodyBytes} bytes");
                await sink.WriteAsync(buffer.AsMemory(0, n), token).ConfigureAwait(false);
                ReportProgress(received, length);
            }
            if (length is { } expected && received != expected)
                throw new IOException($"Transfer ended after {received} of {expected} bytes");
            if (sink is FileStream fs)
            {
                await fs.FlushAsync(token).ConfigureAwait(false);
                fs.Flush(flushToDisk: true);
                await fs.DisposeAsync().ConfigureAwait(false);
                File.Move(temp!, SaveToPath!, overwrite: true);
                moved = true;
                return null;
            }
            return ((MemoryStream)sink).ToArray();
        }
        finally
        {
            await sink.DisposeAsync().ConfigureAwait(false);
            if (temp != null && !moved)
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }

    /// <summary>A body of known length, read straight into one array of that size (no growing buffer, no copy).</summary>
    async Task<byte[]> ReadExactlyAsync(Stream stream, long length, IdleWatch idle, CancellationToken token)
    {
        var body = new byte[length];
        var received = 0;
        while (received < body.Length)
        {
            idle.Kick();
            var n = await stream.ReadAsync(body.AsMemory(received, Math.Min(81920, body.Length - received)), token).ConfigureAwait(false);
            if (n == 0) throw new IOException($"Transfer ended after {received} of {length} bytes");
            received += n;
            ReportProgress(received, length);
        }
        return body;
    }

    /// <summary>HTTPS anywhere; HTTP only to this machine.</summary>
    internal static bool IsAllowed(Uri uri, out string refusal)
    {
        refusal = "";
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        if (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri.Host)) return true;
        refusal = uri.Scheme == Uri.UriSchemeHttp
            ? $"Insecure address refused (plain HTTP is allowed only for this machine): {uri.Host}"
            : $"Unsupported address scheme: {uri.Scheme}";
        return false;
    }

    static bool IsLoopback(string host)
    {
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }

    static string Describe(Exception e)
    {
        // The innermost message names the cause ("Connection refused"); the outer one names the operation.
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return inner == e || inner.Message == e.Message ? e.Message : $"{e.Message} ({inner.Message})";
    }

    /// <summary>Cancels the request when no bytes arrived for a while.</summary>
    sealed class IdleWatch(CancellationTokenSource target, TimeSpan limit) : IDisposable
    {
        readonly Timer _timer = new(_ => { try { target.Cancel(); } catch (ObjectDisposedException) { } }, null, limit, System.Threading.Timeout.InfiniteTimeSpan);

        public void Kick() => _timer.Change(limit, System.Threading.Timeout.InfiniteTimeSpan);

        public void Dispose() => _timer.Dispose();
    }
}
