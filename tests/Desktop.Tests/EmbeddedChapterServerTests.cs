using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop.Tests;

public sealed class EmbeddedChapterServerTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), "rosewood-embedded-" + Guid.NewGuid().ToString("N"));
    readonly string? _previousEnv = Environment.GetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable);

    public void Dispose()
    {
        EmbeddedChapterServer.Stop();
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, _previousEnv);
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
        if (baseUrl == null) return;
        var host = NewHost();
        EmbeddedChapterServer.Install(host, options!);
        Assert.Equal(baseUrl, host.GetService<ChapterServerSettings>()!.BaseUrl);
        Assert.Null(EmbeddedChapterServer.Running);
    }

    [Fact]
    public async Task Without_a_named_server_the_shipped_chapters_are_built_and_served_on_loopback_until_stopped()
    {
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, "not an address");
        var options = new DesktopOptions { DataDir = _data };
        var host = NewHost();
        EmbeddedChapterServer.Install(host, options);
        var settings = host.GetService<ChapterServerSettings>()!;
        Assert.StartsWith("http://127.0.0.1:", settings.BaseUrl);
        // Building the packages imported every chapter beside the game's host, which stays current and keeps its folder.
        Assert.Same(host, GameHost.Current);
        Assert.Equal(Path.GetFullPath(_data), host.DataFolder);
        Assert.True(File.Exists(Path.Combine(_data, EmbeddedChapterServer.FolderName, ChapterServerLayout.Folder, "enchapter1")));

        // A second host of the same run (a scene reload) shares the running server.
        var again = NewHost();
        EmbeddedChapterServer.Install(again, options);
        Assert.Equal(settings.BaseUrl, again.GetService<ChapterServerSettings>()!.BaseUrl);

        using var http = new HttpClient();
        var package = await http.GetAsync(settings.ChapterUrl("en", 1));
        Assert.Equal(200, (int)package.StatusCode);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_data, EmbeddedChapterServer.FolderName, ChapterServerLayout.Folder, "enchapter1")),
            await package.Content.ReadAsByteArrayAsync());

        EmbeddedChapterServer.Stop();
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(settings.ChapterUrl("en", 1)));

        // The variable names a server when it holds an address.
        Environment.SetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable, "https://chapters.example");
        var named = NewHost();
        EmbeddedChapterServer.Install(named, new DesktopOptions { DataDir = _data });
        Assert.Equal("https://chapters.example/", named.GetService<ChapterServerSettings>()!.BaseUrl);
        Assert.Null(EmbeddedChapterServer.Running);
    }
}
