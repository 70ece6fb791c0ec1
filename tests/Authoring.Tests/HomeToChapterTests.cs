/*
 * Drives the game from its chapter list to the first line of chapter 1 in one test. Packages are
 * built into a temporary folder and served from there, and a game host with an empty data folder
 * is given the server's address before its scene is built. The test then steps frames itself,
 * because nothing in the host moves on between its calls, and waits for the tile and the passage
 * to reach the expected state. Server, data folder and download all live under one temporary
 * folder that Dispose removes.
 */
using System.Diagnostics;
using Rosewood.Chapters;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

/// <summary>The game as a player starts it: packages built from the shipped chapters, served on loopback, chapter 1 tapped on the chapter list.</summary>
public sealed class HomeToChapterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID keeps runs from sharing a
    /// folder.
    /// </summary>
    readonly string _temp = Path.Combine(Path.GetTempPath(), "rosewood-home-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Loaded packages are static state that would outlive this test, so they are unloaded
        // before their folder goes. A folder that is missing or still in use raises an
        // IOException, which must not fail the test.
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
        // Requests may be logged on a server thread while the test reads the list, so both sides
        // take the same lock.
        server.RequestLogged = line => { lock (requests) requests.Add(line); };

        StoryBuildState.Reset();
        var host = new GameHost(new FixedStepClock(1.0 / 60.0)) { CatchBehaviourErrors = false, DataFolder = Path.Combine(_temp, "data") };
        host.SetService(new ChapterServerSettings(server.BaseUrl.ToString()));
        var scene = MainSceneBuilder.Build(host);
        host.RunFrame();
        var watch = Stopwatch.StartNew();
        // Steps frames until the condition holds or 30 seconds of real time have passed. The watch
        // is never restarted, so all waits share that one budget. The sleep lets the server and
        // the download get on between frames.
        bool Until(Func<bool> condition)
        {
            while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(30))
            {
                host.RunFrame();
                Thread.Sleep(1);
            }
            return condition();
        }
        // A fresh data folder: chapter 1 to download, 2 and 3 locked, then the coming-soon tile.
        var list = scene.ChapterList.List;
        Assert.True(Until(() => list.Tiles.Count() == 4 && list.Tiles.All(t => !t.IsProbing)));
        Assert.Equal([ButtonName.Download, ButtonName.Lock, ButtonName.Lock, ButtonName.ComingSoon], list.Tiles.Select(t => t.State));
        host.RunFor(0.6);

        var tile = ChapterDownloaderContorl.TileAt(0)!;
        host.Tap(tile.downloadButton!.Node);
        Assert.True(Until(() => tile.State == ButtonName.Play), "the download failed: " + string.Join("\n", Log.Lines.TakeLast(5)));
        host.RunFor(0.2);
        host.Tap(tile.playButton!.Node);
        PassagScript? shown = null;
        // The result is dropped on purpose: the asserts below tell a passage that never came from
        // one still animating.
        Until(() =>
        {
            shown = ChapterScript.currentPassage;
            return shown?.contentDisplay is { Text.Length: > 0 } && !shown.animateText;
        });
        Assert.NotNull(shown);
        Assert.NotEmpty(shown!.contentDisplay!.Text);
        Assert.False(shown.animateText, "the first line was not shown in time");
        Assert.Same(scene.Story.Chapters.OpenChapterRoot, shown.Node.GetComponentInParent<ChapterScript>()!.Node);
        Assert.False(scene.ChapterList.Root.ActiveSelf);
        Assert.True(scene.Story.StoryView.ActiveSelf);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "Chapters", "en", "enchapter1")));
        lock (requests) Assert.Contains(requests, r => r.Contains("/upload/stories/teststory/enchapter1") && r.Contains("200"));
        Console.WriteLine($"chapter list tap to first line of chapter 1: {watch.ElapsedMilliseconds} ms");
    }
}
