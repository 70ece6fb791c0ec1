/*
 * Checks StaticFileServer over real loopback sockets, against a temporary tree that is built
 * afresh for each test case. The constructor makes a served folder, puts a file holding the word
 * "outside" beside it, and starts the server that most tests share through _server. Tests that
 * need other settings start a server of their own on the same folder. Ordinary downloads go
 * through HttpClient, while Raw sends a request line exactly as written and splits the reply into
 * status, headers and body. Dispose stops the shared server and then removes the whole tree.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Rosewood.ChapterServer;

namespace Rosewood.Authoring.Tests;

public sealed class ChapterServerTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own tree, so parallel runs and leftovers of earlier
    /// ones cannot collide.
    /// </summary>
    readonly string _parent = Path.Combine(Path.GetTempPath(), "rosewood-serve-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A child of _parent, so there is a place outside the served folder that the test still owns
    /// and Dispose still deletes.
    /// </summary>
    readonly string _root;
    readonly StaticFileServer _server;

    public ChapterServerTests()
    {
        _root = Path.Combine(_parent, "served");
        Directory.CreateDirectory(Path.Combine(_root, "upload", "stories", "teststory"));
        // The cast keeps the low eight bits, so the bytes run from 0 to 255 and start over; the
        // last one is 69999 mod 256 = 111. A shifted or cut-off chunk would therefore show in the
        // comparison.
        File.WriteAllBytes(Path.Combine(_root, "upload", "stories", "teststory", "enchapter1"), Enumerable.Range(0, 70000).Select(i => (byte)i).ToArray());
        File.WriteAllText(Path.Combine(_root, "a file.txt"), "spaced");
        File.WriteAllText(Path.Combine(_parent, "secret.txt"), "outside");
        _server = new StaticFileServer(_root).Start();
    }

    public void Dispose()
    {
        // The server stops first, so that nothing is being served from the tree while it is
        // deleted.
        _server.Dispose();
        Directory.Delete(_parent, true);
    }

    /// <summary>Sends a raw request (clients tidy up dot segments themselves, so escapes are tried by hand).</summary>
    async Task<(int Status, Dictionary<string, string> Headers, byte[] Body)> Raw(string requestLine)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, _server.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(requestLine + "\r\nHost: x\r\n\r\n"));
        using var ms = new MemoryStream();
        // Reads until the server closes the connection. The length header is not used here, so a
        // server that kept the connection open would leave this call waiting.
        await stream.CopyToAsync(ms);
        var all = ms.ToArray();
        // The first blank line ends the head. If there is none, the split is -1 and the next line
        // throws, which fails the test.
        var split = IndexOf(all, "\r\n\r\n"u8.ToArray());
        var head = Encoding.ASCII.GetString(all, 0, split).Split("\r\n");
        // The limit of 2 keeps any later ": " inside the value. A header that occurs twice makes
        // ToDictionary throw.
        var headers = head.Skip(1).Select(l => l.Split(": ", 2)).ToDictionary(p => p[0], p => p[1], StringComparer.OrdinalIgnoreCase);
        // "HTTP/1.1 404 Not Found" split at spaces gives "404" at index 1. The body starts 4 bytes
        // after the split, past the two line ends.
        return (int.Parse(head[0].Split(' ')[1], CultureInfo.InvariantCulture), headers, all[(split + 4)..]);
    }

    /// <summary>
    /// Returns the first match or -1. The bound keeps the window inside the data: with 10 bytes and
    /// a pattern of 4, i runs from 0 to 6.
    /// </summary>
    static int IndexOf(byte[] data, byte[] find)
    {
        for (var i = 0; i + find.Length <= data.Length; i++)
            if (data.AsSpan(i, find.Length).SequenceEqual(find)) return i;
        return -1;
    }

    [Fact]
    public async Task Get_returns_the_whole_file_with_its_length_and_head_only_the_length()
    {
        using var http = new HttpClient { BaseAddress = _server.BaseUrl };
        var response = await http.GetAsync("upload/stories/teststory/enchapter1");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.Content.ReadAsByteArrayAsync();
        Assert.Equal(File.ReadAllBytes(Path.Combine(_root, "upload", "stories", "teststory", "enchapter1")), body);
        Assert.Equal(70000, response.Content.Headers.ContentLength);

        // Sent raw so that any byte following the head would be seen; the length must be that of
        // the file although no body comes.
        var head = await Raw("HEAD /upload/stories/teststory/enchapter1 HTTP/1.1");
        Assert.Equal(200, head.Status);
        Assert.Equal("70000", head.Headers["Content-Length"]);
        Assert.Empty(head.Body);

        // The path is decoded to "a file.txt" and the query is left out of the file name.
        Assert.Equal("spaced", await http.GetStringAsync("a%20file.txt?cache=1"));
    }

    /// <summary>
    /// In the escape rows %2e is a dot, %2f a slash and %5c a backslash, so they only turn into a
    /// way out once decoded. The file secret.txt does exist, so its 404 is a refusal and not a
    /// plain miss. The POST row names a served file, which leaves the method as the reason for its
    /// 405.
    /// </summary>
    [Theory]
    [InlineData("GET /upload/stories/teststory/enchapter2 HTTP/1.1", 404)]
    [InlineData("GET /upload/stories/teststory HTTP/1.1", 404)]     // a folder is not a file
    [InlineData("GET /../secret.txt HTTP/1.1", 404)]
    [InlineData("GET /upload/../../secret.txt HTTP/1.1", 404)]
    [InlineData("GET /%2e%2e/secret.txt HTTP/1.1", 404)]
    [InlineData("GET /..%2fsecret.txt HTTP/1.1", 404)]
    [InlineData("GET /..%5csecret.txt HTTP/1.1", 404)]
    [InlineData("GET //etc/passwd HTTP/1.1", 404)]
    [InlineData("GET http://x/a%20file.txt HTTP/1.1", 404)]
    [InlineData("POST /a%20file.txt HTTP/1.1", 405)]
    [InlineData("GET /a file.txt HTTP/1.1", 400)]                    // a raw space breaks the request line
    public async Task Missing_files_escapes_and_other_methods_are_refused(string request, int status)
    {
        var (got, _, body) = await Raw(request);
        Assert.Equal(status, got);
        Assert.DoesNotContain("outside", Encoding.UTF8.GetString(body));
    }

    [Fact]
    public async Task A_link_out_of_the_folder_is_not_followed()
    {
        var link = Path.Combine(_root, "escape.txt");
        try
        {
            // The link lies inside the served folder and only its target is outside, so a check of
            // the path text alone would let it through.
            File.CreateSymbolicLink(link, Path.Combine(_parent, "secret.txt"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // the file system cannot make links here
        }
        Assert.Equal(404, (await Raw("GET /escape.txt HTTP/1.1")).Status);
    }

    [Fact]
    public void It_listens_on_loopback_unless_told_otherwise()
    {
        Assert.Equal("127.0.0.1", _server.BaseUrl.Host);
        // The folder has to exist when the server is constructed; the exception comes without
        // Start being called.
        Assert.Throws<DirectoryNotFoundException>(() => new StaticFileServer(Path.Combine(_parent, "nope")));
    }

    /// <summary>
    /// The files are really created below, so 404 means refused. The last row becomes ".git" only
    /// after decoding, so the rule has to hold for the decoded name.
    /// </summary>
    [Theory]
    [InlineData("GET /.git/config HTTP/1.1")]
    [InlineData("GET /upload/.hidden HTTP/1.1")]
    [InlineData("GET /%2egit/config HTTP/1.1")]
    public async Task Hidden_files_and_folders_are_not_served(string request)
    {
        Directory.CreateDirectory(Path.Combine(_root, ".git"));
        File.WriteAllText(Path.Combine(_root, ".git", "config"), "outside");
        File.WriteAllText(Path.Combine(_root, "upload", ".hidden"), "outside");
        var (status, _, body) = await Raw(request);
        Assert.Equal(404, status);
        Assert.DoesNotContain("outside", Encoding.UTF8.GetString(body));
    }

    [Fact]
    public async Task A_pipe_in_the_folder_is_refused_at_once()
    {
        // mkfifo is a Unix command, so elsewhere the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var fifo = Path.Combine(_root, "pipe");
        using (var make = System.Diagnostics.Process.Start("mkfifo", fifo)) await make.WaitForExitAsync();
        var answer = Raw("GET /pipe HTTP/1.1");
        // Opening a pipe for reading normally blocks until someone writes to it. WhenAny returns
        // whichever task ends first, so the assertion fails after five seconds instead of hanging.
        Assert.Same(answer, await Task.WhenAny(answer, Task.Delay(TimeSpan.FromSeconds(5))));
        Assert.Equal(404, (await answer).Status);
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_after_the_write_timeout()
    {
        var big = Path.Combine(_root, "big");
        // SetLength gives the file its 256 MiB without writing them. That is far more than socket
        // buffers normally hold, so the server's write has to stall once the client stops reading.
        using (var f = File.Create(big)) f.SetLength(256L * 1024 * 1024);
        await using var server = new StaticFileServer(_root) { WriteTimeout = TimeSpan.FromMilliseconds(500) }.Start();
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Port);
        var stream = client.GetStream();
        await stream.WriteAsync("GET /big HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
        // Two seconds are four times the write timeout of 500 ms.
        await Task.Delay(TimeSpan.FromSeconds(2)); // the client reads nothing meanwhile
        long received = 0;
        var buffer = new byte[1 << 20];
        try
        {
            int n;
            while ((n = await stream.ReadAsync(buffer)) > 0) received += n;
        }
        catch (IOException)
        {
            // the dropped connection may end in a reset
        }
        // At least one byte shows that the answer began; staying within 200 MiB shows that the 256
        // MiB file was cut off.
        Assert.InRange(received, 1, 200L * 1024 * 1024);
    }

    [Fact]
    public async Task Control_characters_of_a_request_are_escaped_in_the_log()
    {
        var logged = new List<string>();
        // The callback may run on a server thread, hence the lock around the list.
        await using var server = new StaticFileServer(_root) { RequestLogged = l => { lock (logged) logged.Add(l); } }.Start();
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Port);
        var stream = client.GetStream();
        await stream.WriteAsync("GET /\u001b[2Jx\u0007 HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
        await stream.CopyToAsync(Stream.Null);
        // Disposed before the list is read, so that no request is still being logged. The "await
        // using" disposes it again at the end, so DisposeAsync must bear a second call.
        await server.DisposeAsync();
        Assert.Equal(["GET /\\x1B[2Jx\\x07 404"], logged);
    }

    [Fact]
    public async Task A_server_started_before_its_files_are_ready_answers_only_once_they_are_and_refuses_after_a_failed_start()
    {
        // With this option SetResult does not run the server's continuation inside the test's own
        // call.
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using (var waiting = new StaticFileServer(_root).Start(ready.Task))
        {
            using var http = new HttpClient { BaseAddress = waiting.BaseUrl };
            var asked = http.GetAsync("late.txt");
            await Task.Delay(300);
            Assert.False(asked.IsCompleted); // not a 404 for a file still being written
            // The file must be complete before the ready task is, as the waiting request is
            // answered from then on.
            File.WriteAllText(Path.Combine(_root, "late.txt"), "written");
            ready.SetResult();
            var response = await asked.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("written", await response.Content.ReadAsStringAsync());
        }

        await using var failed = new StaticFileServer(_root).Start(Task.FromException(new IOException("disk full")));
        using var refused = new HttpClient { BaseAddress = failed.BaseUrl, Timeout = TimeSpan.FromSeconds(10) };
        // A timeout of HttpClient would surface as TaskCanceledException, so this also demands a
        // prompt refusal and not mere silence.
        await Assert.ThrowsAsync<HttpRequestException>(() => refused.GetAsync("a%20file.txt"));
    }

    [Fact]
    public void A_port_in_use_is_reported_plainly()
    {
        // Port 0 lets the system pick a free port, and the running listener then keeps it
        // occupied.
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            var err = new StringWriter();
            Assert.Equal(1, Program.Run(["serve", _root, "--port", port.ToString(CultureInfo.InvariantCulture)], TextWriter.Null, err));
            Assert.Equal($"error: port {port} on 127.0.0.1 is in use (choose another with --port, or 0 for a free one)", err.ToString().Trim());
            err = new StringWriter();
            // The address comes from a range reserved for documentation, so a machine should not
            // own it. Port 0 rules out a busy port as the cause.
            Assert.Equal(1, Program.Run(["serve", _root, "--port", "0", "--host", "203.0.113.9"], TextWriter.Null, err));
            Assert.Contains("error: the address 203.0.113.9 is not one of this machine's", err.ToString());
        }
        finally
        {
            taken.Stop();
        }
    }
}
