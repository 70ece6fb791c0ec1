using System.Collections;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly TempDir _dir = new();

    public void Dispose()
    {
        _server.Dispose();
        _dir.Dispose();
    }

    /// <summary>Runs frames (and lets real time pass) until the request is done.</summary>
    static List<float> RunUntilDone(GameHost host, WebRequest request, double seconds = 10)
    {
        var seen = new List<float>();
        var watch = Stopwatch.StartNew();
        while (!request.isDone && watch.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame();
            seen.Add(request.downloadProgress);
            Thread.Sleep(2);
        }
        Assert.True(request.isDone, "request did not finish");
        return seen;
    }

    static byte[] Body(int size) => Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void A_download_reports_rising_progress_then_the_body_on_the_frame_loop()
    {
        var host = TestHosts.Create();
        var body = Body(200_000);
        _server.Serve("/upload/stories/teststory/enchapter3", body, chunks: 10, pauseMs: 40);

        var request = WebRequest.Get(_server.Url("/upload/stories/teststory/enchapter3")).Send();
        var seen = RunUntilDone(host, request);

        Assert.Equal(seen.OrderBy(p => p), seen); // never falls
        Assert.True(seen.Where(p => p is > 0 and < 1).Distinct().Count() >= 3, string.Join(",", seen.Distinct()));
        Assert.Equal(1f, request.downloadProgress);
        Assert.False(request.isNetworkError);
        Assert.False(request.isHttpError);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal(body, request.downloadHandler.Data);
    }

    [Fact]
    public void Completion_waits_for_the_next_frame_and_a_routine_can_wait_for_it()
    {
        var host = TestHosts.Create();
        _server.Serve("/date", Encoding.UTF8.GetBytes("\uFEFF14 February"));
        var waiter = host.CreateRoot("Tile").AddComponent<Waiter>();
        waiter.Begin(_server.Url("/date"));
        var request = waiter.Request!;

        var watch = Stopwatch.StartNew();
        while (_server.Requests == 0 && watch.Elapsed.TotalSeconds < 5) Thread.Sleep(5);
        Thread.Sleep(300); // the transfer is over by now, but no frame has run
        Assert.False(request.isDone);
        Assert.Null(waiter.Result);

        RunUntilDone(host, request);
        host.RunFrame();
        Assert.Equal("14 February", waiter.Result);
    }

    sealed class Waiter : Component
    {
        public WebRequest? Request;
        public string? Result;

        public void Begin(string url) => StartCoroutine(Fetch(url));

        IEnumerator Fetch(string url)
        {
            Request = WebRequest.Get(url);
            yield return Request.Send();
            Result = Request.downloadHandler.Text;
        }
    }

    [Theory]
    [InlineData("404", false, true, "HTTP/1.1 404 Not Found")]
    [InlineData("500", false, true, "HTTP/1.1 500 Internal Server Error")]
    [InlineData("refused", true, false, "Connection refused")]
    [InlineData("truncated", true, false, "prematurely")]
    [InlineData("insecure", true, false, "Insecure address refused")]
    [InlineData("redirect to insecure", true, false, "Insecure address refused")]
    [InlineData("malformed", true, false, "Malformed address")]
    [InlineData("redirect without target", true, false, "without a target")]
    [InlineData("gzip", true, false, "encoded as gzip")]
    [InlineData("too large", true, false, "larger than 1000")]
    public void Failures_set_the_right_flag_and_text(string kind, bool network, bool http, string errorFragment)
    {
        var host = TestHosts.Create();
        _server.Status("/500", 500, "Internal Server Error", "oops");
        _server.Serve("/truncated", Body(10_000), declaredLength: 10_000, sendOnly: 4_000);
        _server.Status("/redirect", 302, "Found", extraHeaders: "Location: http://example.com/enchapter1\r\n");
        _server.Status("/nowhere", 302, "Found", "a page");
        _server.Status("/gzip", 200, "OK", "\u001f\u008b", "Content-Encoding: gzip\r\n");
        _server.Serve("/large", Body(5000));
        var url = kind switch
        {
            "404" => _server.Url("/upload/stories/teststory/enchapter99"),
            "500" => _server.Url("/500"),
            "refused" => $"http://127.0.0.1:{ClosedPort()}/x",
            "truncated" => _server.Url("/truncated"),
            "insecure" => "http://example.com/upload/stories/teststory/enchapter1",
            "redirect to insecure" => _server.Url("/redirect"),
            "redirect without target" => _server.Url("/nowhere"),
            "gzip" => _server.Url("/gzip"),
            "too large" => _server.Url("/large"),
            _ => "not an address",
        };

        var request = WebRequest.Get(url, maxBytes: kind == "too large" ? 1000 : null).Send();
        RunUntilDone(host, request);

        Assert.Equal((network, http), (request.isNetworkError, request.isHttpError));
        Assert.Equal(kind is "redirect without target" or "gzip" or "too large", request.isBadReply);
        Assert.Equal(kind == "truncated", request.isCutOff);
        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Contains(errorFragment, request.error);
        if (kind == "404") Assert.Equal(404, request.responseCode);
    }

    [Fact]
    public void Saving_to_a_file_moves_it_into_place_only_when_the_whole_body_arrived()
    {
        var host = TestHosts.Create();
        var target = _dir.File("Chapters/en/enchapter1");
        _server.Serve("/ok", Body(50_000), chunks: 5);
        _server.Serve("/cut", Body(50_000), chunks: 5, pauseMs: 10, sendOnly: 30_000);

        var broken = WebRequest.Get(_server.Url("/cut"), target).Send();
        RunUntilDone(host, broken);
        Assert.True(broken.isNetworkError);
        Assert.False(File.Exists(target));
        Assert.Empty(Directory.GetFiles(_dir.File("Chapters/en")));

        var missing = WebRequest.Get(_server.Url("/nothing"), target).Send();
        RunUntilDone(host, missing);
        Assert.True(missing.isHttpError);
        Assert.False(File.Exists(target));

        var good = WebRequest.Get(_server.Url("/ok"), target).Send();
        RunUntilDone(host, good);
        Assert.Null(good.error);
        Assert.Equal(Body(50_000), File.ReadAllBytes(target));

        // A later broken download leaves the earlier good file as it was.
        var again = WebRequest.Get(_server.Url("/cut"), target).Send();
        RunUntilDone(host, again);
        Assert.Equal(Body(50_000), File.ReadAllBytes(target));
        Assert.Single(Directory.GetFiles(_dir.File("Chapters/en")));
    }

    [Fact]
    public void A_probe_only_reads_the_status()
    {
        var host = TestHosts.Create();
        _server.Serve("/enchapter2", Body(1000));
        var present = WebRequest.Probe(_server.Url("/enchapter2")).Send();
        var absent = WebRequest.Probe(_server.Url("/enchapter3")).Send();
        RunUntilDone(host, present);
        RunUntilDone(host, absent);
        Assert.Equal((200L, false), (present.responseCode, present.isHttpError));
        Assert.Empty(present.downloadHandler.Data);
        Assert.True(absent.isHttpError);
    }

    [Fact]
    public void A_stalled_server_times_out_as_a_network_error()
    {
        var host = TestHosts.Create();
        _server.Route("/stall", async s =>
        {
            await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nabc");
            await s.FlushAsync();
            await Task.Delay(3000);
        });
        var old = WebRequest.IdleTimeout;
        WebRequest.IdleTimeout = TimeSpan.FromMilliseconds(300);
        try
        {
            var request = WebRequest.Get(_server.Url("/stall")).Send();
            RunUntilDone(host, request);
            Assert.True(request.isNetworkError);
            Assert.Equal("Request timeout", request.error);
        }
        finally
        {
            WebRequest.IdleTimeout = old;
        }
    }

    [Fact]
    public void A_server_that_trickles_a_byte_at_a_time_is_given_up_once_too_few_bytes_came_in_the_stall_time()
    {
        var host = TestHosts.Create();
        _server.Serve("/trickle", Body(2000), chunks: 2000, pauseMs: 50);
        var (oldIdle, oldBytes) = (WebRequest.IdleTimeout, WebRequest.StallBytes);
        WebRequest.IdleTimeout = TimeSpan.FromMilliseconds(600);
        WebRequest.StallBytes = 100;
        try
        {
            var watch = Stopwatch.StartNew();
            var request = WebRequest.Get(_server.Url("/trickle"), _dir.File("Chapters/en/enchapter1")).Send();
            RunUntilDone(host, request);
            Assert.True(request.isTimeout);
            Assert.True(request.downloadedBytes > 0, "bytes were coming, only too slowly");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"given up after {watch.Elapsed}");
            Assert.Empty(Directory.GetFiles(_dir.File("Chapters/en")));
        }
        finally
        {
            (WebRequest.IdleTimeout, WebRequest.StallBytes) = (oldIdle, oldBytes);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void A_full_disk_fails_the_save_as_a_file_error_and_leaves_no_partial_file(int room)
    {
        var host = TestHosts.Create();
        var target = _dir.File("Chapters/en/enchapter1");
        _server.Serve("/ok", Body(50_000), chunks: 5);
        using (FullDisk.Install(room))
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var request = WebRequest.Get(_server.Url("/ok"), target).Send();
                RunUntilDone(host, request);
                Assert.True(request.isFileError);
                Assert.Contains(FullDisk.Message, request.error);
            }
        }
        Assert.Empty(Directory.GetFiles(_dir.File("Chapters/en")));
    }

    [Fact]
    public void Disposing_a_running_request_aborts_it_and_a_finished_one_keeps_its_outcome()
    {
        var host = TestHosts.Create();
        _server.Route("/stall", async s =>
        {
            await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nabc");
            await s.FlushAsync();
            await Task.Delay(3000);
        });
        _server.Serve("/ok", Encoding.UTF8.GetBytes("fine"));

        var stalled = WebRequest.Get(_server.Url("/stall")).Send();
        var watch = Stopwatch.StartNew();
        while (_server.Requests == 0 && watch.Elapsed.TotalSeconds < 5) Thread.Sleep(5);
        stalled.Dispose();
        RunUntilDone(host, stalled, seconds: 2);
        Assert.True(stalled.isNetworkError);
        Assert.Equal("Request aborted", stalled.error);
        stalled.Abort(); // after disposal: nothing left to cancel, and no throw

        var done = WebRequest.Get(_server.Url("/ok")).Send();
        RunUntilDone(host, done);
        done.Dispose();
        Assert.Null(done.error);
        Assert.Equal("fine", done.downloadHandler.Text);
        var unsent = WebRequest.Get(_server.Url("/ok"));
        unsent.Dispose();
        Assert.Throws<ObjectDisposedException>(() => unsent.Send());
    }

    [Fact]
    public void Local_files_are_read_by_file_address_inside_the_game_folders_only()
    {
        var host = TestHosts.Create();
        host.DataFolder = _dir.Path;
        Directory.CreateDirectory(_dir.File("en"));
        File.WriteAllText(_dir.File("en/CHAPTER3.txt"), "[{\"name\":\"Start\"}]");
        // The game builds "file:///" + the data path, which on Unix gives four slashes.
        var requests = new[]
        {
            GameFiles.ReadLocal("file:///" + _dir.Path + "/en/CHAPTER3.txt"),
            GameFiles.ReadLocal(GameFiles.ToFileUrl(_dir.File("en/CHAPTER3.txt"))),
            GameFiles.ReadLocal("file:///" + _dir.Path + "/en/CHAPTER4.txt"),
            GameFiles.ReadLocal("file:///" + _dir.Path + "/../../etc/hostname"),
        };
        foreach (var r in requests) RunUntilDone(host, r);
        // The folder is the sending host's: another host (a tool's, with a folder of its own) may not read it.
        using var other = new TempDir();
        var elsewhere = GameHost.Isolated();
        elsewhere.DataFolder = other.Path;
        var foreign = WebRequest.Get(GameFiles.ToFileUrl(_dir.File("en/CHAPTER3.txt"))).Send(elsewhere);
        RunUntilDone(elsewhere, foreign);
        Assert.Same(host, GameHost.Current);

        Assert.Equal("[{\"name\":\"Start\"}]", requests[0].downloadHandler.Text);
        Assert.Equal(requests[0].downloadHandler.Text, requests[1].downloadHandler.Text);
        Assert.True(requests[2].isNetworkError);
        Assert.Contains("Cannot open file", requests[2].error);
        Assert.True(requests[3].isNetworkError);
        Assert.Contains("outside the game's folders", requests[3].error);
        Assert.Contains("outside the game's folders", foreign.error);
    }

    static int ClosedPort()
    {
        var l = new TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        var port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
