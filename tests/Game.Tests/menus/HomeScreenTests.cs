/*
 * Runs the home screen inside a complete main scene, with a manual clock, a temporary data folder
 * and chapter packages served from a folder on disk. The constructor builds the scene and runs one
 * frame. A test then writes progress keys or calls Serve, taps a card, and waits with
 * WaitTillPlaying until the chapter plays or a card reports failure. The passage being played, the
 * current chapter and the key balance are static, so they outlast a single step and sometimes have
 * to be reset. Cards and progress keys count chapters from zero, while package numbers count from
 * one.
 */
using System.Diagnostics;
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.StoryBuild;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>The home screen in the real main scene: chapter cards from the stored progress, unlocking early, playing and going home.</summary>
public sealed class HomeScreenTests : IDisposable
{
    /// <summary>
    /// Holds both the host's data and the "server" folder, so one disposal removes the kept
    /// packages together with the served ones.
    /// </summary>
    readonly TempDir _data = new();
    readonly GameHost _host;
    readonly MainScene _scene;

    /// <summary>
    /// "Start" leads on to "One", where a fresh opening is expected to stand, and "Two" leads to
    /// the end. The story is therefore two lines long, and a saved "Two" can be told from a fresh
    /// start.
    /// </summary>
    static readonly string Story = Doc(
        P("Start", "Narrator: hidden", null, "One"),
        P("One", "Narrator: The bus was late again.", null, "Two"),
        P("Two", "Narrator: And then it rained.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start"));

    /// <summary>
    /// The data folder and the sprite loader are set before the scene is built, so they are in
    /// place for anything the build or the first frame loads.
    /// </summary>
    public HomeScreenTests()
    {
        _host = TestHosts.Create();
        _host.DataFolder = _data.Path;
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        _scene = MainSceneBuilder.Build(_host, StageFixture.StandInPiece);
        _host.RunFrame();
    }

    /// <summary>
    /// Packages are unloaded before the folder they were loaded from is deleted. The package
    /// registry is static, so a package left loaded would also reach the next test.
    /// </summary>
    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        _data.Dispose();
    }

    HomeScreen Home => _scene.Home!;

    ManualLocalClock Clock => (ManualLocalClock)_host.LocalClock;

    KeyValueStore Store => _host.Store;

    /// <summary>Serves the story as chapter packages from a folder of the data directory, through "file:///" addresses.</summary>
    string Serve(params int[] numbers)
    {
        // Serve(1) writes the English package of chapter one, which belongs to Home.Cards[0]. Each
        // number gets the same story under its own package name. With no numbers nothing is
        // written, but the server address is still set, so a download has somewhere to look and
        // fails.
        var root = Path.Combine(_data.Path, "server");
        var data = Import(Story);
        foreach (var n in numbers)
        {
            var name = ChapterServerLayout.ChapterPackage("en", n);
            new ContentPackageWriter().AddChapterTemplate(name, data.ToUtf8()).WriteTo(Path.Combine(root, ChapterServerLayout.Folder, name));
        }
        _host.SetService(new ChapterServerSettings("file:///" + root.Replace('\\', '/')));
        return root;
    }

    /// <summary>Runs frames until the condition holds: downloads finish on another thread, in real time.</summary>
    bool Until(Func<bool> condition)
    {
        // The condition is tested before the first frame, so one that already holds returns at
        // once. After twenty seconds the loop gives up, and the last evaluation is the result, so
        // callers must assert it.
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.RunFrame();
            Thread.Sleep(2);
        }
        return condition();
    }

    void WaitTillPlaying()
    {
        // A failed card also ends the wait, so a broken download is reported at once with the last
        // log lines instead of after the full timeout. A passage left over from an earlier chapter
        // would satisfy the condition immediately.
        Assert.True(Until(() => ChapterScript.currentPassage != null || Home.Cards.Any(c => c.Failed)), "the download did not end");
        Assert.False(Home.Cards.Any(c => c.Failed), "the download failed: " + _host.DataFolder + " " + string.Join("\n", Log.Lines.TakeLast(5)));
    }

    [Fact]
    public void The_cards_show_each_chapter_open_locked_or_counting_down_from_the_stored_keys()
    {
        Assert.True(Home.Node.ActiveInHierarchy);
        Assert.False(_scene.Story.StoryView.ActiveSelf);
        Assert.Equal(new StoryImport(ContentPaths.Combine("stories")).ChaptersOf("en").Count, Home.Cards.Count);
        // The checks below index the first three cards, so fewer chapters would break them with a
        // less helpful error.
        Assert.True(Home.Cards.Count >= 3);

        // Key 1 belongs to the second card. Unlocked with a time five hours ahead, it waits; the
        // third has no key and stays locked, and its text names chapter 2 because texts count from
        // one.
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Progress.SetUnlockTime(1, Clock.Now + TimeSpan.FromHours(5), Clock);
        _host.RunFrame();
        var (first, second, third) = (Home.Cards[0], Home.Cards[1], Home.Cards[2]);
        Assert.Equal((ChapterAccess.Open, "Ready to read", "Read"), (first.Access, first.Status.Text, first.PlayLabel.Text));
        Assert.True(first.Play.Node.ActiveSelf);
        Assert.Equal((ChapterAccess.Waiting, "Opens in 05:00:00"), (second.Access, second.Status.Text));
        Assert.True(second.UnlockNow.Node.ActiveSelf);
        Assert.False(second.Play.Node.ActiveSelf);
        Assert.Equal((ChapterAccess.Locked, "Finish chapter 2 first"), (third.Access, third.Status.Text));
        Assert.True(third.LockIcon.ActiveSelf && third.LockedBadge.ActiveSelf);
        Assert.True(second.TimerIcon.ActiveSelf);
        Assert.False(first.TimerIcon.ActiveSelf || first.LockedBadge.ActiveSelf || second.LockedBadge.ActiveSelf);
        Assert.False(third.Play.Node.ActiveSelf || third.UnlockNow.Node.ActiveSelf);

        // Five hours less 1.5 seconds is 04:59:58.5, which rounds up to 04:59:59.
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        _host.RunFrame();
        Assert.Equal("Opens in 04:59:59", second.Status.Text);
        // The clock has now moved 4:59:59.5 in all. The half second left still shows as 00:00:01,
        // so the card never reads zero while it is waiting.
        Clock.Advance(TimeSpan.FromHours(4) + TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(58));
        _host.RunFrame();
        Assert.Equal("Opens in 00:00:01", second.Status.Text);
        // This passes the unlock time by half a second, and the card opens on the next frame
        // without any key being written.
        Clock.Advance(TimeSpan.FromSeconds(1));
        _host.RunFrame();
        Assert.Equal((ChapterAccess.Open, "Ready to read"), (second.Access, second.Status.Text));

        // Bought chapters are open whatever the clock says; a saved passage offers to continue.
        Store.SetInt(ProgressKeys.ChapterUnlocked(2), 1);
        Progress.SetUnlockTime(2, Clock.Now + TimeSpan.FromHours(5), Clock);
        Store.SetInt(ProgressKeys.ChapterBought(2), 1);
        Store.SetString(ProgressKeys.LastPlayedPassage(0), "Two");
        _host.RunFrame();
        Assert.Equal(ChapterAccess.Open, third.Access);
        Assert.Equal(("Continue where you left off", "Continue"), (first.Status.Text, first.PlayLabel.Text));
    }

    /// <summary>
    /// Null means that the chapter begins afresh. The end marker is given in two letter cases
    /// because both must count as finished.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Start", null)]
    [InlineData("chapterend", null)]
    [InlineData("CHAPTEREND", null)]
    [InlineData("Two", "Two")]
    public void A_chapter_resumes_at_its_saved_passage_unless_it_is_the_start_or_the_end(string saved, string? resumed)
    {
        Store.SetString(ProgressKeys.LastPlayedPassage(0), saved);
        Assert.Equal(resumed, HomeScreen.ResumePassage(0));
    }

    /// <summary>
    /// A started second counts as a whole one: 0.2 becomes 1, and 59.5 becomes 60 and carries into
    /// the minutes. Hours do not wrap at a day, so 26 hours, 1 minute and 1 second reads 26:01:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(0.2, "00:00:01")]
    [InlineData(59.5, "00:01:00")]
    [InlineData(5 * 3600, "05:00:00")]
    [InlineData(26 * 3600 + 61, "26:01:01")]
    public void The_countdown_rounds_up_to_whole_seconds(double seconds, string text) =>
        Assert.Equal(text, HomeScreen.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Tapping_an_open_chapter_downloads_it_and_plays_it_where_it_was_left_and_going_home_brings_the_cards_back()
    {
        Serve(1);
        Store.SetString(ProgressKeys.LastPlayedPassage(0), "Two");
        // The tap only starts the download. The package is fetched on another thread, so nothing
        // about the story can be checked before the wait below.
        _host.Tap(Home.Cards[0].Play.Node);
        WaitTillPlaying();
        Assert.Equal("Two", ChapterScript.currentPassage!.Node.Name);
        Assert.True(File.Exists(Home.PackagePath(0)));
        Assert.False(Home.Node.ActiveSelf);
        Assert.True(_scene.Story.StoryView.ActiveSelf);
        Assert.Equal(0, ChapterControl.currentChapterID);

        _host.Tap(_scene.Story.StoryView.FindDeep("HomeButton")!);
        Assert.True(Home.Node.ActiveSelf);
        Assert.False(_scene.Story.StoryView.ActiveSelf);
        // Going home must close the chapter too, not merely hide the story view.
        Assert.Null(_scene.Story.Chapters.OpenChapterRoot);
    }

    [Fact]
    public void Finishing_a_chapter_comes_home_to_the_done_popup_and_the_next_chapters_five_hour_wait()
    {
        Serve(1);
        _host.Tap(Home.Cards[0].Play.Node);
        WaitTillPlaying();
        Assert.Equal("One", ChapterScript.currentPassage!.Node.Name);
        // Each round waits for the line to finish its reveal, then taps to move on. Ten rounds are
        // more than this story needs; the cap stops a chapter that never ends from looping for
        // ever, and the assertion after the loop then fails.
        for (var i = 0; i < 10 && _scene.Story.Chapters.OpenChapterRoot != null; i++)
        {
            _host.RunUntil(() => ChapterScript.currentPassage is { animateText: false }, 20);
            _host.TapAt(new Vector2(540, 500));
        }
        Assert.Null(_scene.Story.Chapters.OpenChapterRoot);
        Assert.True(Home.Node.ActiveSelf);
        // The popup is looked for only after a further second of frames, which gives it time to
        // appear over the home screen.
        _host.RunFor(1);
        Assert.True(_scene.Story.ChapterDoneMenu.ActiveSelf);
        var second = Home.Cards[1];
        // The wait still shows the full five hours because the test never advances the manual
        // clock.
        Assert.Equal((ChapterAccess.Waiting, "Opens in 05:00:00"), (second.Access, second.Status.Text));
        Assert.Equal(6, MainMenuScript.totalGems); // the chapter's key
    }

    /// <summary>
    /// The price is ten keys: twelve pay it and leave two, while nine fall one short and must lead
    /// to the key shop.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(9, false)]
    public void Unlock_now_pays_the_price_in_keys_and_plays_or_opens_the_key_shop(int keys, bool pays)
    {
        Serve(2);
        Store.SetInt(ProgressKeys.Gems, keys);
        // The scene was built before the keys were written, so the menu has to read its balance
        // again or it would work with the old one.
        _scene.Story.Menu.LoadBalances();
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Store.SetInt(ProgressKeys.HasActiveTimer, 1);
        Progress.SetUnlockTime(1, Clock.Now + TimeSpan.FromHours(3), Clock);
        _host.RunFrame();
        Assert.Equal(MainSceneBuilder.ChapterGemPrice, _scene.Story.Chapters.chapterGemPrice);

        _host.Tap(Home.Cards[1].UnlockNow.Node);
        if (pays)
        {
            // With twelve keys this expects 2 left, the chapter marked as bought and the active
            // timer cleared.
            Assert.Equal((keys - 10, 1, 0), (Store.GetInt(ProgressKeys.Gems), Store.GetInt(ProgressKeys.ChapterBought(1)), Store.GetInt(ProgressKeys.HasActiveTimer)));
            Assert.False(_scene.Story.GemShop.ActiveSelf);
            WaitTillPlaying();
            Assert.Equal(1, ChapterControl.currentChapterID);
            Assert.NotNull(_scene.Story.Chapters.OpenChapterRoot);
        }
        else
        {
            Assert.True(_scene.Story.GemShop.ActiveSelf);
            // A refused purchase must leave the store as it was: same keys, not bought, timer
            // still active.
            Assert.Equal((keys, 0, 1), (Store.GetInt(ProgressKeys.Gems), Store.GetInt(ProgressKeys.ChapterBought(1)), Store.GetInt(ProgressKeys.HasActiveTimer)));
            Assert.Equal(ChapterAccess.Waiting, Home.Cards[1].Access);
            Assert.Null(_scene.Story.Chapters.OpenChapterRoot);
        }
    }

    [Fact]
    public void A_failed_download_says_so_and_offers_a_retry_that_plays_once_the_package_is_there()
    {
        var root = Serve(); // the server has no packages yet
        var card = Home.Cards[0];
        _host.Tap(card.Play.Node);
        // Waits on the failure itself, since WaitTillPlaying treats a failed card as a test
        // failure.
        Assert.True(Until(() => card.Failed));
        Assert.Equal(("ERROR DOWNLOADING", "Retry"), (card.Status.Text, card.PlayLabel.Text));
        Assert.True(Home.Node.ActiveSelf);
        Assert.Null(_scene.Story.Chapters.OpenChapterRoot);

        // Writes the package into the same folder the failed attempt looked in, so the retry
        // differs only in what the server now holds.
        Serve(1);
        _host.Tap(card.Play.Node);
        WaitTillPlaying();
        Assert.False(card.Failed);
        Assert.Equal("One", ChapterScript.currentPassage!.Node.Name);
        Assert.True(Directory.Exists(root));
    }

    [Fact]
    public void A_chapter_downloaded_once_plays_from_its_kept_copy_when_the_server_cannot_be_reached()
    {
        Serve(1);
        var card = Home.Cards[0];
        _host.Tap(card.Play.Node);
        WaitTillPlaying();
        // The kept file must exist before the server is taken away, because it is what the second
        // opening plays from.
        Assert.True(File.Exists(Home.PackagePath(0)));
        _scene.Story.Menu.GoHome();

        // The server is gone: the download fails, the kept package plays.
        _host.SetService(new ChapterServerSettings("file:///" + Path.Combine(_data.Path, "nowhere").Replace('\\', '/')));
        // Only the passage of the next opening counts.
        ChapterScript.currentPassage = null;
        _host.Tap(card.Play.Node);
        WaitTillPlaying();
        Assert.Equal("One", ChapterScript.currentPassage!.Node.Name);
        // The passage alone would look the same after a normal download; the log line proves that
        // the kept copy was used.
        Assert.True(Log.Contains("playing the copy kept on this device"));
    }

    [Fact]
    public void A_chapter_opened_with_the_scene_keeps_the_story_on_screen()
    {
        // Builds its own host and scene, because the chapter must be opened before the first frame
        // and the constructor has already run one for the shared scene.
        var host = TestHosts.Create();
        var scene = MainSceneBuilder.Build(host, StageFixture.StandInPiece);
        scene.Story.Chapters.OpenChapter(ChapterTemplate.FromData("enchapter1", Import(Story)), 0);
        host.RunFrame();
        Assert.False(scene.Home!.Node.ActiveSelf);
        Assert.True(scene.Story.StoryView.ActiveSelf);
        scene.Story.Menu.GoHome();
        Assert.True(scene.Home.Node.ActiveSelf);
    }
}
