/*
 * Checks how EmbeddedChapterServer.Install settles the chapter server of a host: an address named
 * by option or environment variable is used, otherwise the shipped chapters are built and served
 * on loopback. Install leaves its result on the host as a ChapterServerSettings service with a
 * BaseUrl and a Ready task. The running server and the environment variable belong to the whole
 * process, so Dispose stops the one and restores the other. Building needs the host's frames, so
 * the long test runs them itself.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop.Tests;

public sealed class EmbeddedChapterServerTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), "rosewood-embedded-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read while the object is constructed, before a test changes the variable. If it was unset
    /// this is null, and setting null removes it again.
    /// </summary>
    readonly string? _previousEnv = Environment.GetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable);

    public void Dispose()
    {
        EmbeddedChapterServer.Stop();
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, _previousEnv);
        // Tests that build nothing may never create the folder; the exception for a missing folder
        // is an IOException and is ignored too.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    GameHost NewHost()
    {
        StoryBuildState.Reset();
        return new GameHost(new FixedStepClock(1.0 / 60.0)) { CatchBehaviourErrors = false, DataFolder = _data };
    }

    [Theory]
    [InlineData("--server http://127.0.0.1:8080", "http://127.0.0.1:8080/", null)]
    [InlineData("--server=https://chapters.example/base/", "https://chapters.example/base/", null)]
    [InlineData("--server http://localhost:9000/x", "http://localhost:9000/x/", null)]
    [InlineData("--server http://chapters.example/", null, "--server: not an https (or loopback http) address: http://chapters.example/")]
    [InlineData("--server ftp://chapters.example/", null, "--server: not an https (or loopback http) address: ftp://chapters.example/")]
    [InlineData("--server chapters", null, "--server: not an https (or loopback http) address: chapters")]
    [InlineData("--server", null, "--server needs a value")]
    public void The_server_option_takes_an_http_address(string args, string? baseUrl, string? error)
    {
        var options = DesktopOptions.Parse(args.Split(' '), out var message);
        Assert.Equal(error, message);
        // The rows with an error have no options to install.
        if (baseUrl == null) return;
        var host = NewHost();
        EmbeddedChapterServer.Install(host, options!);
        Assert.Equal(baseUrl, host.GetService<ChapterServerSettings>()!.BaseUrl);
        Assert.Null(EmbeddedChapterServer.Running);
    }

    [Fact]
    public async Task Without_a_named_server_the_shipped_chapters_are_built_and_served_on_loopback_until_stopped()
    {
        // A value that is not an address counts as no server named, so Install falls back to the
        // embedded one.
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, "not an address");
        var options = new DesktopOptions { DataDir = _data };
        var host = NewHost();
        EmbeddedChapterServer.Install(host, options);
        var settings = host.GetService<ChapterServerSettings>()!;
        Assert.StartsWith("http://127.0.0.1:", settings.BaseUrl);
        var packagePath = Path.Combine(_data, EmbeddedChapterServer.FolderName, ChapterServerLayout.Folder, "enchapter1");

        // The packages are built beside the game, each chapter imported in a frame of the game's host: before any
        // frame runs none exists, the server is not ready, and a request made now waits for its answer.
        using var http = new HttpClient();
        var early = http.GetAsync(settings.ChapterUrl("en", 1));
        // Leaves time for a premature answer or package to show up before the three checks below.
        await Task.Delay(200);
        Assert.False(settings.Ready.IsCompleted);
        Assert.False(File.Exists(packagePath));
        Assert.False(early.IsCompleted);

        // A second host of the same run (a scene reload) shares the running server, and its readiness.
        var again = NewHost();
        EmbeddedChapterServer.Install(again, options);
        Assert.Equal(settings.BaseUrl, again.GetService<ChapterServerSettings>()!.BaseUrl);
        Assert.Same(settings.Ready, again.GetService<ChapterServerSettings>()!.Ready);

        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The time limit turns a build that never finishes into a failed assertion, and the short
        // sleep leaves processor time to work going on beside the frames.
        while (!settings.Ready.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(120))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        Assert.True(settings.Ready.IsCompletedSuccessfully);
        // The imports ran beside the game's host, which stays current and keeps its folder.
        Assert.Same(host, GameHost.Current);
        Assert.Equal(Path.GetFullPath(_data), host.DataFolder);
        Assert.True(File.Exists(packagePath));

        var package = await early.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(200, (int)package.StatusCode);
        // The request sent before the build gets the finished package, byte for byte as it lies on
        // disk.
        Assert.Equal(File.ReadAllBytes(packagePath), await package.Content.ReadAsByteArrayAsync());

        EmbeddedChapterServer.Stop();
        // A refused connection shows that the port itself is closed.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(settings.ChapterUrl("en", 1)));

        // The variable names a server when it holds an address.
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, "https://chapters.example");
        var named = NewHost();
        EmbeddedChapterServer.Install(named, new DesktopOptions { DataDir = _data });
        // The options name no server, so the address comes from the variable, with the final slash
        // added.
        Assert.Equal("https://chapters.example/", named.GetService<ChapterServerSettings>()!.BaseUrl);
        Assert.Null(EmbeddedChapterServer.Running);
    }
}
