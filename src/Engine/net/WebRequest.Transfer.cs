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

    internal const string TimeoutText = "Request timeout";

    static readonly TimeSpan DefaultTimeout = TimeSpan.FromMinutes(5), DefaultIdleTimeout = TimeSpan.FromSeconds(10);
    const long DefaultMaxBodyBytes = 256L * 1024 * 1024;
    const int DefaultStallBytes = 1024;

    /// <summary>Longest a whole request may take.</summary>
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>
    /// Longest wait for the reply, and then for each further <see cref="StallBytes"/> of the body: a server that
    /// trickles a few bytes a second is given up after seconds, not at the end of <see cref="Timeout"/>.
    /// </summary>
    public static TimeSpan IdleTimeout { get; set; } = DefaultIdleTimeout;

    /// <summary>Bytes that must arrive within each <see cref="IdleTimeout"/> for the transfer to count as moving.</summary>
    public static int StallBytes { get; set; } = DefaultStallBytes;

    /// <summary>Largest body kept in memory or written to a file.</summary>
    public static long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>Creates the temporary file a saved body is written to; tests put a failing disk here.</summary>
    public static Func<string, Stream> CreateTempFile { get; set; } = DefaultTempFile;

    /// <summary>The limits and the disk as a fresh process has them (tests change them).</summary>
    internal static void ResetStatics()
    {
        Timeout = DefaultTimeout;
        IdleTimeout = DefaultIdleTimeout;
        StallBytes = DefaultStallBytes;
        MaxBodyBytes = DefaultMaxBodyBytes;
        CreateTempFile = DefaultTempFile;
    }

    static FileStream DefaultTempFile(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16, useAsync: true);

    async Task<Outcome> RunAsync(CancellationToken aborted)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) && !Url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return Outcome.Network($"Malformed address: {Url}");
        if (Url.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) return await ReadFileAsync(aborted).ConfigureAwait(false);

        using var overall = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        overall.CancelAfter(Timeout);
        var idle = new IdleWatch(overall, IdleTimeout);
        var answered = false;
        try
        {
            for (var hop = 0; ; hop++)
            {
                if (!IsAllowed(uri!, out var refusal)) return Outcome.Network(refusal);
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                idle.Kick();
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, overall.Token).ConfigureAwait(false);
                answered = true;
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400)
                {
                    // A redirect names where to go; one that does not has no body worth keeping either.
                    if (response.Headers.Location is not { } location) return Outcome.Refused($"Redirect (HTTP {status}) without a target address");
                    if (hop >= MaxRedirects) return Outcome.Network("Too many redirects");
                    uri = location.IsAbsoluteUri ? location : new Uri(uri!, location);
                    continue;
                }
                if (DiscardBody) return new Outcome(status, response.ReasonPhrase, null, false, null);
                var length = response.Content.Headers.ContentLength;
                if (length > BodyLimit) return Outcome.Refused($"Response of {length} bytes is larger than {BodyLimit}");
                // Nothing asks for compressed bodies, so an encoded one is not the file that was asked for.
                var encoding = response.Content.Headers.ContentEncoding.FirstOrDefault(e => !e.Equals("identity", StringComparison.OrdinalIgnoreCase));
                if (status < 400 && encoding != null) return Outcome.Refused($"Response encoded as {encoding}, which was not asked for");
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
            return Outcome.Network(TimeoutText);
        }
        catch (SaveException e)
        {
            return Outcome.File(e.Message);
        }
        catch (TooLargeException e)
        {
            return Outcome.Refused(e.Message);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return answered ? Outcome.CutOff(Describe(e)) : Outcome.Network(Describe(e));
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
        var limit = BodyLimit;
        var buffer = new byte[81920];
        long received = 0;
        Stream? sink = null;
        string? temp = null;
        var moved = false;
        try
        {
            if (toFile)
            {
                temp = SaveToPath + ".part-" + Guid.NewGuid().ToString("N")[..8];
                sink = Saving(() =>
                {
                    var dir = Path.GetDirectoryName(Path.GetFullPath(SaveToPath!));
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    return CreateTempFile(temp);
                });
            }
            else sink = new MemoryStream(length is > 0 and < int.MaxValue ? (int)length.Value : 0);
            var sinceKick = 0;
            while (true)
            {
                var n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
                if (n == 0) break;
                received += n;
                sinceKick += n;
                if (sinceKick >= StallBytes)
                {
                    idle.Kick();
                    sinceKick = 0;
                }
                if (received > limit) throw new TooLargeException($"Response larger than {limit} bytes");
                await SavingAsync(() => sink.WriteAsync(buffer.AsMemory(0, n), token).AsTask()).ConfigureAwait(false);
                ReportProgress(received, length);
            }
            if (length is { } expected && received != expected)
                throw new IOException($"Transfer ended after {received} of {expected} bytes");
            if (sink is MemoryStream memory) return memory.ToArray();
            await SavingAsync(async () =>
            {
                await sink.FlushAsync(token).ConfigureAwait(false);
                if (sink is FileStream fs) fs.Flush(flushToDisk: true);
                await sink.DisposeAsync().ConfigureAwait(false);
                File.Move(temp!, SaveToPath!, overwrite: true);
            }).ConfigureAwait(false);
            moved = true;
            return null;
        }
        finally
        {
            // A full disk fails the closing flush too; the temporary file goes whatever the closing says.
            if (sink != null)
            {
                try { await sink.DisposeAsync().ConfigureAwait(false); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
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
        var sinceKick = 0;
        while (received < body.Length)
        {
            var n = await stream.ReadAsync(body.AsMemory(received, Math.Min(81920, body.Length - received)), token).ConfigureAwait(false);
            if (n == 0) throw new IOException($"Transfer ended after {received} of {length} bytes");
            received += n;
            sinceKick += n;
            if (sinceKick >= StallBytes)
            {
                idle.Kick();
                sinceKick = 0;
            }
            ReportProgress(received, length);
        }
        return body;
    }

    /// <summary>Runs a step that writes the file; its failure is the device's, not the server's.</summary>
    static T Saving<T>(Func<T> step)
    {
        try { return step(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new SaveException(e); }
    }

    static async Task SavingAsync(Func<Task> step)
    {
        try { await step().ConfigureAwait(false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new SaveException(e); }
    }

    sealed class TooLargeException(string message) : Exception(message);

    sealed class SaveException(Exception inner) : Exception("Cannot save the file: " + inner.Message, inner);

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
