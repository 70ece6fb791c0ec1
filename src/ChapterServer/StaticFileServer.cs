using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rosewood.ChapterServer;

/// <summary>
/// A small static file server for chapter packages: GET and HEAD of the files under one folder over HTTP/1.1.
/// It listens on loopback unless told otherwise, answers 404 for anything missing, refuses every path that would
/// leave the folder (dot segments, encoded separators, links pointing outside), and closes each connection after
/// its response. The desktop game runs it as its embedded chapter server; the authoring tool serves with it.
/// </summary>
public sealed class StaticFileServer : IAsyncDisposable, IDisposable
{
    const int MaxHeadBytes = 16 * 1024;
    static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);

    readonly string _root;
    readonly TcpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly HashSet<Task> _connections = new();
    Task? _acceptLoop;

    /// <param name="root">The folder whose files are served.</param>
    /// <param name="address">Where to listen; loopback when null.</param>
    /// <param name="port">The port; 0 picks a free one (see <see cref="Port"/>).</param>
    public StaticFileServer(string root, IPAddress? address = null, int port = 0)
    {
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"no folder {root}");
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _listener = new TcpListener(address ?? IPAddress.Loopback, port);
    }

    /// <summary>Called with one line per request answered: method, path, status.</summary>
    public Action<string>? RequestLogged { get; set; }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The address to put in front of a file's path, ending in "/".</summary>
    public Uri BaseUrl
    {
        get
        {
            var ep = (IPEndPoint)_listener.LocalEndpoint;
            var host = ep.Address.Equals(IPAddress.Any) || ep.Address.Equals(IPAddress.Loopback) ? "127.0.0.1"
                : ep.Address.Equals(IPAddress.IPv6Any) || ep.Address.Equals(IPAddress.IPv6Loopback) ? "[::1]"
                : ep.Address.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{ep.Address}]" : ep.Address.ToString();
            return new Uri($"http://{host}:{ep.Port}/");
        }
    }

    public StaticFileServer Start()
    {
        _listener.Start();
        _acceptLoop = Task.Run(AcceptLoop);
        return this;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            var task = Task.Run(() => Serve(client));
            lock (_connections) _connections.Add(task);
            _ = task.ContinueWith(t => { lock (_connections) _connections.Remove(t); }, TaskScheduler.Default);
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            timeout.CancelAfter(HeadTimeout);
            var head = await ReadHead(stream, timeout.Token).ConfigureAwait(false);
            if (head == null)
            {
                await Respond(stream, 400, "Bad Request", null, false).ConfigureAwait(false);
                return;
            }
            await Handle(stream, head).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The peer went away or the server is stopping; nothing to answer.
        }
    }

    /// <summary>The request line of a request head, or null when the head is malformed or too long.</summary>
    static async Task<string?> ReadHead(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[MaxHeadBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (n == 0) return null;
            length += n;
            var end = IndexOfHeadEnd(buffer, length);
            if (end >= 0)
            {
                var text = Encoding.ASCII.GetString(buffer, 0, end);
                var lineEnd = text.IndexOf("\r\n", StringComparison.Ordinal);
                return lineEnd < 0 ? text : text[..lineEnd];
            }
        }
        return null;
    }

    static int IndexOfHeadEnd(byte[] b, int length)
    {
        for (var i = 3; i < length; i++)
            if (b[i - 3] == '\r' && b[i - 2] == '\n' && b[i - 1] == '\r' && b[i] == '\n') return i - 3;
        return -1;
    }

    async Task Handle(NetworkStream stream, string requestLine)
    {
        var parts = requestLine.Split(' ');
        if (parts.Length != 3 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            await Respond(stream, 400, "Bad Request", null, false).ConfigureAwait(false);
            return;
        }
        var (method, target) = (parts[0], parts[1]);
        var head = method == "HEAD";
        if (method != "GET" && !head)
        {
            Logged(method, target, 405);
            await Respond(stream, 405, "Method Not Allowed", null, false, "Allow: GET, HEAD\r\n").ConfigureAwait(false);
            return;
        }
        var path = Resolve(target);
        if (path == null)
        {
            Logged(method, target, 404);
            await Respond(stream, 404, "Not Found", null, head).ConfigureAwait(false);
            return;
        }
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 64 * 1024, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logged(method, target, 404);
            await Respond(stream, 404, "Not Found", null, head).ConfigureAwait(false);
            return;
        }
        await using (file)
        {
            Logged(method, target, 200);
            await Respond(stream, 200, "OK", file, head).ConfigureAwait(false);
        }
    }

    void Logged(string method, string target, int status) => RequestLogged?.Invoke($"{method} {target} {status}");

    /// <summary>
    /// The file a request target names inside the folder, or null. Query and fragment are ignored; the path is
    /// percent-decoded; empty, "." and ".." segments, backslashes, control characters and links that resolve
    /// outside the folder are refused.
    /// </summary>
    public string? Resolve(string target)
    {
        var cut = target.IndexOfAny(['?', '#']);
        if (cut >= 0) target = target[..cut];
        if (!target.StartsWith('/')) return null;
        var segments = target[1..].Split('/');
        var decoded = new List<string>();
        foreach (var raw in segments)
        {
            string s;
            try
            {
                s = Uri.UnescapeDataString(raw);
            }
            catch (UriFormatException)
            {
                return null;
            }
            if (s.Length == 0 || s == "." || s == ".." || s.IndexOfAny(['/', '\\', ':']) >= 0 || s.Any(char.IsControl))
                return null;
            decoded.Add(s);
        }
        var full = Path.GetFullPath(Path.Combine([_root, .. decoded]));
        if (!Inside(full) || !File.Exists(full)) return null;

        // Follow links, the file's own and its folders', and keep only what stays inside the folder.
        var walk = _root;
        foreach (var s in decoded)
        {
            walk = Path.Combine(walk, s);
            FileSystemInfo info = File.Exists(walk) ? new FileInfo(walk) : new DirectoryInfo(walk);
            if (info.LinkTarget == null) continue;
            var resolved = info.ResolveLinkTarget(returnFinalTarget: true);
            if (resolved == null || !Inside(Path.GetFullPath(resolved.FullName))) return null;
        }
        return full;
    }

    bool Inside(string full) =>
        full.StartsWith(_root + Path.DirectorySeparatorChar, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    static async Task Respond(NetworkStream stream, int status, string reason, FileStream? body, bool headOnly, string extraHeaders = "")
    {
        var text = body == null ? Encoding.UTF8.GetBytes(reason + "\n") : null;
        var length = body?.Length ?? text!.Length;
        var head = $"HTTP/1.1 {status} {reason}\r\n" +
                   $"Content-Length: {length}\r\n" +
                   $"Content-Type: {(body == null ? "text/plain; charset=utf-8" : "application/octet-stream")}\r\n" +
                   extraHeaders +
                   "Cache-Control: no-store\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head)).ConfigureAwait(false);
        if (!headOnly)
        {
            if (body != null) await body.CopyToAsync(stream).ConfigureAwait(false);
            else await stream.WriteAsync(text).ConfigureAwait(false);
        }
        await stream.FlushAsync().ConfigureAwait(false);
        stream.Socket.Shutdown(SocketShutdown.Send);
    }

    public async ValueTask DisposeAsync()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _listener.Stop();
        if (_acceptLoop != null) await _acceptLoop.ConfigureAwait(false);
        Task[] open;
        lock (_connections) open = _connections.ToArray();
        await Task.WhenAll(open).ConfigureAwait(false);
        _stop.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
