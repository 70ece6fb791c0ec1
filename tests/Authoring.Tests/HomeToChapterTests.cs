using System.Diagnostics;
using Rosewood.Chapters;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

/// <summary>The game as a player starts it: packages built from the shipped chapters, served on loopback, chapter 1 tapped on the home screen.</summary>
public sealed class HomeToChapterTests : IDisposable
{
    readonly string _temp = Path.Combine(Path.GetTempPath(), "rosewood-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        try { Directory.Delete(_temp, true); } catch (IOException) { }
    }

    [Fact]
    public async Task Tapping_chapter_one_on_the_home_screen_downloads_it_from_the_server_and_shows_its_first_line()
    {
        var served = Path.Combine(_temp, "server");
        Assert.NotNull(PackageBuilder.ForShippedContent(served).BuildIfStale());
        Assert.Null(PackageBuilder.ForShippedContent(served).BuildIfStale()); // up to date: the game starts without building
        await using var server = new StaticFileServer(served).Start();
        var requests = new List<string>();
        server.RequestLogged = line => { lock (requests) requests.Add(line); };

        StoryBuildState.Reset();
        var host = new GameHost(new FixedStepClock(1.0 / 60.0)) { CatchBehaviourErrors = false, DataFolder = Path.Combine(_temp, "data") };
        host.SetService(new ChapterServerSettings(server.BaseUrl.ToString()));
        var scene = MainSceneBuilder.Build(host);
        host.RunFrame();
        var home = scene.Home!;
        Assert.True(home.Node.ActiveInHierarchy);
        Assert.Equal(ChapterAccess.Open, home.Cards[0].Access);
        Assert.Equal(ChapterAccess.Locked, home.Cards[1].Access);

        var watch = Stopwatch.StartNew();
        host.Tap(home.Cards[0].Play.Node);
        PassagScript? shown = null;
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.RunFrame();
            shown = ChapterScript.currentPassage;
            if (shown?.contentDisplay is { Text.Length: > 0 } && !shown.animateText) break;
            Thread.Sleep(1);
        }
        Assert.False(home.Cards[0].Failed, "the download failed");
        Assert.NotNull(shown);
        Assert.NotEmpty(shown!.contentDisplay!.Text);
        Assert.False(shown.animateText, "the first line was not shown in time");
        Assert.Same(scene.Story.Chapters.OpenChapterRoot, shown.Node.GetComponentInParent<ChapterScript>()!.Node);
        Assert.False(home.Node.ActiveSelf);
        Assert.True(scene.Story.StoryView.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "Chapters", "en", "enchapter1")));
        lock (requests) Assert.Contains(requests, r => r.Contains("/upload/stories/teststory/enchapter1") && r.Contains("200"));
        Console.WriteLine($"home screen tap to first line of chapter 1: {watch.ElapsedMilliseconds} ms");
    }
}
