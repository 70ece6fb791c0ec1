/*
 * Each accepted connection is handled by its own unawaited task, which reads the request line and
 * headers, counts the request and lets the function registered for the path write everything from
 * the status line on; an unknown path gets a 404. The constructor already listens and starts the
 * accept loop, so Port and Url can be used at once, while a path has to be registered before it is
 * requested. Dispose cancels the waiting accept and stops the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rosewood.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 with a random port that writes raw responses, so a test can send a body in
/// slow chunks, lie about its length or hang up half way.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Dictionary<string, Func<Stream, Task>> _routes = new();
    readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        _listener.Start();
        // The listener was bound to port 0, so the system's chosen port is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    int _requests;

    /// <summary>Requests answered so far; the server counts them on its own thread.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public void Route(string path, Func<Stream, Task> respond) => _routes[path] = respond;

    /// <summary>A 200 response with Content-Length, sent in chunks with a pause between them.</summary>
    public void Serve(string path, byte[] body, int chunks = 1, int pauseMs = 0, int? declaredLength = null, int? sendOnly = null) =>
        Route(path, async s =>
        {
            // declaredLength changes only the header and sendOnly only the bytes sent: a 100-byte
            // body with sendOnly 40 promises 100, delivers 40 and then hangs up.
            await Write(s, $"HTTP/1.1 200 OK\r\nContent-Length: {declaredLength ?? body.Length}\r\nConnection: close\r\n\r\n");
            var total = sendOnly ?? body.Length;
            // The division rounds down, so a remainder becomes an extra chunk: 10 bytes in 3
            // chunks go out as 3, 3, 3 and 1. The minimum of 1 keeps the loop moving when there
            // are more chunks than bytes.
            var size = Math.Max(1, total / chunks);
            for (var off = 0; off < total; off += size)
            {
                await s.WriteAsync(body.AsMemory(off, Math.Min(size, total - off)));
                await s.FlushAsync();
                if (pauseMs > 0) await Task.Delay(pauseMs);
            }
        });

    /// <summary>
    /// extraHeaders is pasted in just before the Connection header, so each header in it must end
    /// with its own \r\n.
    /// </summary>
    public void Status(string path, int code, string reason, string body = "", string extraHeaders = "") =>
        Route(path, s => Write(s, $"HTTP/1.1 {code} {reason}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n{extraHeaders}Connection: close\r\n\r\n{body}"));

    public static Task Write(Stream s, string text) => s.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener makes this throw, which is how the loop ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Handle(client);
        }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync() ?? "";
                // Skips the headers up to the blank line; a closed connection gives null and ends
                // the loop too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                // Counted before the response is written, so a client holding its answer already
                // finds it in Requests; a 404 counts as well.
                Interlocked.Increment(ref _requests);
                var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
                if (_routes.TryGetValue(path, out var respond)) await respond(stream);
                else await Write(stream, "HTTP/1.1 404 Not Found\r\nContent-Length: 9\r\nConnection: close\r\n\r\nnot found");
                await stream.FlushAsync();
            }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
