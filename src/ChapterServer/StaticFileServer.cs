using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Rosewood.ChapterServer;

/// <summary>
/// A small static file server for chapter packages: GET and HEAD of the files under one folder over HTTP/1.1.
/// It listens on loopback unless told otherwise, answers 404 for anything missing, refuses every path that would
/// leave the folder (dot segments, encoded separators, links pointing outside) or name a hidden file or folder (a
/// name starting with "."), serves regular files only (never a pipe or a device), gives up on a client that stops
/// reading, and closes each connection after its response. The desktop game runs it as its embedded chapter server; the authoring tool serves with it.
/// </summary>
public sealed class StaticFileServer : IAsyncDisposable, IDisposable
{
    const int MaxHeadBytes = 16 * 1024;
    static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long one piece of a response may wait for the client to take it; then the connection is dropped.</summary>
    public TimeSpan WriteTimeout { get; init; } = TimeSpan.FromSeconds(30);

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

    public StaticFileServer Start() => Start(Task.CompletedTask);

    /// <summary>
    /// Listens at once, so that <see cref="Port"/> and <see cref="BaseUrl"/> are known, but answers nothing until
    /// <paramref name="ready"/> has completed (the files are being written meanwhile): a client that connects
    /// before waits for its answer. When <paramref name="ready"/> fails or is cancelled the server stops listening
    /// and those clients are refused.
    /// </summary>
    public StaticFileServer Start(Task ready)
    {
        _listener.Start();
        _acceptLoop = Task.Run(async () =>
        {
            try
            {
                await ready.WaitAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                _listener.Stop();
                return;
            }
            await AcceptLoop().ConfigureAwait(false);
        });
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
                await Respond(stream, 400, "Bad Request", null, false, "", _stop.Token).ConfigureAwait(false);
                return;
            }
            await Handle(stream, head, _stop.Token).ConfigureAwait(false);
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

    async Task Handle(NetworkStream stream, string requestLine, CancellationToken stop)
    {
        var parts = requestLine.Split(' ');
        if (parts.Length != 3 || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            await Respond(stream, 400, "Bad Request", null, false, "", stop).ConfigureAwait(false);
            return;
        }
        var (method, target) = (parts[0], parts[1]);
        var head = method == "HEAD";
        if (method != "GET" && !head)
        {
            Logged(method, target, 405);
            await Respond(stream, 405, "Method Not Allowed", null, false, "Allow: GET, HEAD\r\n", stop).ConfigureAwait(false);
            return;
        }
        var path = Resolve(target);
        if (path == null)
        {
            Logged(method, target, 404);
            await Respond(stream, 404, "Not Found", null, head, "", stop).ConfigureAwait(false);
            return;
        }
        var file = OpenRegularFile(path);
        if (file == null)
        {
            Logged(method, target, 404);
            await Respond(stream, 404, "Not Found", null, head, "", stop).ConfigureAwait(false);
            return;
        }
        await using (file)
        {
            Logged(method, target, 200);
            await Respond(stream, 200, "OK", file, head, "", stop).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Opens a regular file for reading, or null. On Linux and macOS the file is opened without waiting, so a pipe
    /// with no writer cannot hold the connection's thread, and kept only when it can seek, as regular files can.
    /// </summary>
    static FileStream? OpenRegularFile(string path)
    {
        try
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 64 * 1024, useAsync: true);
            var flags = OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec : MacNonBlock | MacCloseOnExec;
            var fd = NativeOpen(path, flags);
            if (fd < 0) return null;
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            FileStream file;
            try
            {
                file = new FileStream(handle, FileAccess.Read, 64 * 1024);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
            if (file.CanSeek) return file;
            file.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    const int LinuxNonBlock = 0x800, LinuxCloseOnExec = 0x80000, MacNonBlock = 0x4, MacCloseOnExec = 0x1000000;

    /// <summary>open(2) with the path as NUL-terminated UTF-8.</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern nint NativeOpen(byte[] path, int flags);

    static nint NativeOpen(string path, int flags) => NativeOpen(Encoding.UTF8.GetBytes(path + "\0"), flags);

    void Logged(string method, string target, int status) => RequestLogged?.Invoke($"{Printable(method)} {Printable(target)} {status}");

    /// <summary>The text with control characters written as \xHH, so a request cannot drive the terminal that shows the log.</summary>
    public static string Printable(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var b = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (char.IsControl(c)) b.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            else b.Append(c);
        }
        return b.ToString();
    }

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
            // A leading dot covers "." and "..", and hidden files and folders such as .git.
            if (s.Length == 0 || s[0] == '.' || s.IndexOfAny(['/', '\\', ':']) >= 0 || s.Any(char.IsControl))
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

    async Task Respond(NetworkStream stream, int status, string reason, FileStream? body, bool headOnly, string extraHeaders,
        CancellationToken stop)
    {
        var text = body == null ? Encoding.UTF8.GetBytes(reason + "\n") : null;
        var length = body?.Length ?? text!.Length;
        var head = $"HTTP/1.1 {status} {reason}\r\n" +
                   $"Content-Length: {length}\r\n" +
                   $"Content-Type: {(body == null ? "text/plain; charset=utf-8" : "application/octet-stream")}\r\n" +
                   extraHeaders +
                   "Cache-Control: no-store\r\nConnection: close\r\n\r\n";
        await Write(stream, Encoding.ASCII.GetBytes(head), stop).ConfigureAwait(false);
        if (!headOnly)
        {
            if (body != null) await Copy(body, length, stream, stop).ConfigureAwait(false);
            else await Write(stream, text, stop).ConfigureAwait(false);
        }
        stream.Socket.Shutdown(SocketShutdown.Send);
    }

    /// <summary>The announced length and no more, piece by piece, each within the write timeout.</summary>
    async Task Copy(FileStream body, long length, NetworkStream stream, CancellationToken stop)
    {
        var buffer = new byte[64 * 1024];
        for (var left = length; left > 0;)
        {
            var n = await body.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, left)), stop).ConfigureAwait(false);
            if (n == 0) break;
            await Write(stream, buffer.AsMemory(0, n), stop).ConfigureAwait(false);
            left -= n;
        }
    }

    async Task Write(NetworkStream stream, ReadOnlyMemory<byte> bytes, CancellationToken stop)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeout.CancelAfter(WriteTimeout);
        await stream.WriteAsync(bytes, timeout.Token).ConfigureAwait(false);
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
