/*
 * Drives the chapter list through the real main scene, from the icon fetch to tiles, downloads,
 * unlock waits, offline starts and broken packages. A test first arranges the device, the store
 * and the loopback server, then calls Start, which builds the scene and waits for the list; the
 * scene does not exist before that. After it, taps and frames move things on, and Until polls for
 * results that arrive from download threads. Store and tile state are both checked, since the
 * chapter-done menu borrows its buttons from the tiles.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;

namespace Rosewood.Game.Tests;

/// <summary>The chapter list in the real main scene, from a chapter server of the test's own.</summary>
public sealed class ChapterListTests : IDisposable
{
    readonly ChapterListFixture _f = new();

    public void Dispose() => _f.Dispose();

    KeyValueStore Store => _f.Host.Store;

    ManualLocalClock Clock => (ManualLocalClock)_f.Host.LocalClock;

    /// <summary>
    /// Store keys count chapters from zero while tiles count from one, so passing 1 marks the first
    /// chapter as finished and opens the second: key 1 belongs to tile 2. The unlock time is put
    /// one minute in the past, so that chapter's wait is already over.
    /// </summary>
    void FinishChapter(int number)
    {
        Store.SetInt(ProgressKeys.ChapterUnlocked(number), 1);
        Progress.SetUnlockTime(number, Clock.Now - TimeSpan.FromMinutes(1), Clock);
    }

    [Fact]
    public void The_icon_package_alone_decides_the_tiles_one_per_chapter_then_the_coming_soon_tile_with_its_date()
    {
        _f.ServeIcons(5, "14 February").ServeChapters(1).Start();

        Assert.Equal(["Chapter1", "Chapter2", "Chapter3", "Chapter4", "Chapter5", "ComingSoon"], _f.List.Tiles.Select(t => t.Node.Name));
        Assert.Equal(7, ChapterDownloaderContorl.chapters.Length); // one slot more than the tiles, the last one empty
        Assert.Null(ChapterDownloaderContorl.chapters[^1]);
        // Six tiles, and room at each end for the first and last to be scrolled to the middle of the 1080 wide view.
        Assert.Equal(MainSceneBuilder.TileWidth * 5 + 1080, _f.List.chaptersParent!.Rect!.Size.X);
        Assert.Equal(ButtonName.Download, _f.Tile(1).State);
        // Nothing has been finished in the fresh store, so chapters 2 to 5 are locked, while
        // chapter 1 needs no unlocking and can be downloaded.
        Assert.All(Enumerable.Range(2, 4), n => Assert.Equal(ButtonName.Lock, _f.Tile(n).State));
        Assert.Equal(ButtonName.ComingSoon, _f.Tile(6).State);
        Assert.Equal("14 February", _f.Tile(6).comingSoon!.Find("Date")!.GetComponent<TextElement>()!.Text);
        Assert.Equal("Chapter 3", _f.Tile(3).Node.Find("Text")!.GetComponent<TextElement>()!.Text);
        Assert.NotNull(_f.Tile(2).Node.Find("IconDisplay")!.GetComponent<ImageElement>()!.Sprite);
        Assert.True(File.Exists(ChapterStorage.IconPackagePath(_f.DataFolder)), "the good fetch is kept for offline starts");
        Assert.False(_f.Scene.ChapterList.OfflineNotice.ActiveSelf);
        Assert.DoesNotContain(_f.Host.Roots.SelectMany(r => r.SelfAndDescendants()), n => n.Name == "DownloadPanel" && n.ActiveInHierarchy);
    }

    /// <summary>
    /// NextId counts from zero. Three chapters give four tiles, indexes 0 to 3, so 0 and 2 centre
    /// their own tile while 9 lies past the end and stops at index 3, the coming-soon tile. Tile
    /// takes a number from one, hence the + 1 below. The centres are compared to one decimal place.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void The_list_scrolls_to_the_chapter_due_next(int nextId, int centred)
    {
        Store.SetInt(ProgressKeys.NextId, nextId);
        _f.ServeIcons(3).Start();
        _f.Host.RunFor(1.1);
        var tile = _f.Tile(centred + 1).Node.Rect!.ScreenRect;
        var view = _f.Scene.ChapterList.Scroll.Node.Rect!.ScreenRect;
        Assert.Equal(view.Center.X, tile.Center.X, 1);
    }

    [Fact]
    public void Each_tile_shows_its_state_from_the_store_and_the_device_and_lends_the_chapter_done_menu_its_button()
    {
        // Packages and store values have to be in place before Start, because the tiles work out
        // their first state while the list is being built. Chapter 4 is left off the device on
        // purpose, to get a bought chapter that still needs its download.
        _f.Keep(1);
        _f.Keep(2);
        _f.Keep(3);
        FinishChapter(1); // chapter 2: reached, its wait over
        Store.SetInt(ProgressKeys.ChapterUnlocked(2), 1); // chapter 3: reached, waiting
        Progress.SetUnlockTime(2, Clock.Now + TimeSpan.FromHours(5), Clock);
        Store.SetInt(ProgressKeys.ChapterUnlocked(3), 1); // chapter 4: reached, bought, not on this device
        Progress.SetUnlockTime(3, Clock.Now + TimeSpan.FromHours(5), Clock);
        Store.SetInt(ProgressKeys.ChapterBought(3), 1);
        _f.ServeIcons(5).ServeChapters(4).Start(); // chapter 5 locked, chapter 6 announced

        Assert.Equal([ButtonName.Play, ButtonName.Play, ButtonName.Timer, ButtonName.Download, ButtonName.Lock, ButtonName.ComingSoon],
            _f.List.Tiles.Select(t => t.State));
        var shown = new[] { "Download", "Play", "Timer", "Lock", "ComingSoon" };
        // Joins the names of all the state buttons that are switched on, so a tile showing two at
        // once gives "Play,Timer" and fails the comparison.
        string Visible(ChapterDownloader t) => string.Join(",", shown.Where(n => t.Node.Find(n) is { ActiveSelf: true }));
        Assert.Equal(["Play", "Play", "Timer", "Download", "Lock", "ComingSoon"], _f.List.Tiles.Select(Visible));
        Assert.True(_f.Tile(4).DownloadProg!.Node.ActiveSelf);
        Assert.False(_f.Tile(3).DownloadProg!.Node.ActiveSelf);

        // The wait is measured on the manual clock and the label is refreshed by running frames,
        // so both have to move. Five hours less 1.5 s is 04:59:58.5, and the fraction is dropped.
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        _f.Host.RunFor(1.1);
        Assert.Equal("04:59:58", _f.Tile(3).timerButton!.Node.Find("Label")!.GetComponent<TextElement>()!.Text);
        // Chapter 1 never lends; each later tile lends play (Play, Timer) or download (Download); locked ones nothing.
        var holder = _f.Scene.Story.Menu.ChapterDoneMenuHolder!;
        Assert.Equal([_f.Tile(2).playNext!.Node, _f.Tile(3).playNext!.Node, _f.Tile(4).playnextchap!.Node], holder.Children);
        Assert.All(holder.Children, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Downloading_shows_the_panel_and_bar_then_lights_the_tile_up_for_three_seconds_and_play_opens_the_chapter()
    {
        var events = new List<DownloadEvent>();
        // Eight chunks with a pause of 60 ms stretch the download over many frames, so that
        // part-way percentages can be seen. Served in one go, the package might arrive before a
        // single one was shown.
        _f.Server.Serve(ChapterListFixture.PathOf("enchapter1"), ChapterListFixture.Chapter(1), chunks: 8, pauseMs: 60);
        _f.ServeIcons(3).Start();
        // The list belongs to the scene that Start builds, so the handler cannot be added earlier;
        // it must be there before the tap to catch Started.
        _f.List.Download += events.Add;
        var tile = _f.Tile(1);
        _f.Host.Tap(tile.downloadButton!.Node);

        Assert.Equal(ButtonName.None, tile.State);
        // Held in a local because the tile lets go of its panel soon after the download ends,
        // while the sampling below still reads the text.
        var panel = tile.downloadPanel!;
        Assert.Equal("DOWNLOAD", panel.errorTitleDisplay!.Text);
        Assert.True(panel.cancelButton!.Node.ActiveSelf);
        var percents = new List<string>();
        // The condition doubles as a sampler: Until evaluates it between frames, so the panel's
        // text is recorded each time, including the pass on which the tile turns to Play.
        Assert.True(_f.Until(() =>
        {
            percents.Add(panel.errorMessageDisplay!.Text);
            return tile.State == ButtonName.Play;
        }));
        Assert.Contains(percents, p => p is not "0%" && p.EndsWith('%'));
        Assert.DoesNotContain("100%", percents);
        Assert.True(File.Exists(ChapterStorage.PackagePath(_f.DataFolder, "en", 1)));
        // A finished download leaves no partial file beside the package.
        Assert.Empty(Directory.GetFiles(ChapterStorage.LanguageFolder(_f.DataFolder, "en"), "*.part*"));
        // How many Progress events come depends on timing, so they are filtered out; what is left
        // must be exactly one Started followed by one Done.
        Assert.Equal([DownloadEventKind.Started, DownloadEventKind.Done], events.Where(e => e.Kind != DownloadEventKind.Progress).Select(e => e.Kind));
        _f.Host.RunFor(0.2);
        Assert.Null(tile.downloadPanel);
        Assert.True(tile.Lightgo!.ActiveSelf);
        // With the 0.2 s above this makes 3.3 s since the download finished, past the three
        // seconds of light.
        _f.Host.RunFor(3.1);
        Assert.False(tile.Lightgo.ActiveSelf);

        _f.Host.Tap(tile.playButton!.Node);
        Assert.True(_f.Until(() => ChapterScript.currentPassage != null));
        // The story begins at "Start", whose text is hidden, and passes straight on to "One", the
        // first passage the player sees.
        Assert.Equal("One", ChapterScript.currentPassage!.Node.Name);
        Assert.True(_f.Until(() => _f.Scene.Story.StoryView.ActiveSelf));
        Assert.False(_f.Scene.ChapterList.Root.ActiveSelf);
        Assert.True(_f.Scene.Story.StoryView.ActiveSelf);
        Assert.NotNull(ChapterDownloaderContorl.bundle);
    }

    [Fact]
    public void After_the_last_released_chapter_the_chapter_done_menu_says_the_next_is_coming_soon_not_five_hours_away()
    {
        // One released chapter means tile 2 is the coming-soon tile, which is what the menu's
        // message must take into account.
        _f.Keep(1);
        _f.ServeIcons(1).ServeChapters(1).Start();
        _f.Host.Tap(_f.Tile(1).playButton!.Node);
        Assert.True(_f.Until(() => _f.Scene.Story.StoryView.ActiveSelf));
        // Reads the chapter to its end: wait until the text has stopped animating, then tap the
        // middle of the screen to go on. The chapter root becomes null when the chapter closes.
        // The limit of ten taps, ample for this short story, keeps a stuck chapter from looping
        // for ever and lets the assertions below fail instead.
        for (var i = 0; i < 10 && _f.Scene.Story.Chapters.OpenChapterRoot != null; i++)
        {
            _f.Host.RunUntil(() => ChapterScript.currentPassage is { animateText: false }, 20);
            _f.Host.TapAt(new Vector2(540, 500));
        }
        _f.Host.RunFor(1.6);
        var done = _f.Scene.Story.ChapterDoneMenu;
        Assert.True(done.ActiveSelf);
        Assert.Equal("ComingSoon", _f.Tile(2).Node.Name);
        Assert.Equal("You earned a key. The next chapter is coming soon.", done.FindDeep("Message")!.GetComponent<TextElement>()!.Text);
    }

    [Fact]
    public void After_chapter_one_the_chapter_done_menu_offers_chapter_two_and_its_wait_can_be_bought_with_keys()
    {
        _f.Keep(1);
        // Chapter 1 is on the device and chapter 2 is on the server, so finishing the first leads
        // into a real download of the second.
        _f.ServeIcons(3).ServeChapters(2).Start();
        // The balance is written straight to the store behind the menu's back, so LoadBalances has
        // to follow for the menu to count from 12.
        Store.SetInt(ProgressKeys.Gems, 12);
        _f.Scene.Story.Menu.LoadBalances();
        _f.Host.Tap(_f.Tile(1).playButton!.Node);
        Assert.True(_f.Until(() => _f.Scene.Story.StoryView.ActiveSelf)); // the story replaces the menus 1.5 s after the start
        for (var i = 0; i < 10 && _f.Scene.Story.Chapters.OpenChapterRoot != null; i++)
        {
            _f.Host.RunUntil(() => ChapterScript.currentPassage is { animateText: false }, 20);
            _f.Host.TapAt(new Vector2(540, 500));
        }
        Assert.True(_f.Scene.ChapterList.Root.ActiveSelf);
        _f.Host.RunFor(1.6); // the menu comes at 0.7 s, under the splash over the way home, which goes at 1.5 s
        var done = _f.Scene.Story.ChapterDoneMenu;
        Assert.True(done.ActiveSelf);
        Assert.Equal("You earned a key. The next chapter unlocks in five hours.", done.FindDeep("Message")!.GetComponent<TextElement>()!.Text);
        // Chapter 2's download button, lent to the menu, pressed itself as the menu opened; once the package is in,
        // the tile lends its play button instead, and the menu stays for the player to read.
        var holder = _f.Scene.Story.Menu.ChapterDoneMenuHolder!;
        Assert.True(_f.Tile(2).playnextchap!.Node.IsDestroyed || !_f.Tile(2).playnextchap!.Node.ActiveSelf);
        Assert.True(_f.Until(() => _f.Tile(2).State == ButtonName.Timer));
        Assert.True(done.ActiveSelf);
        // The 12 keys stored above and the one earned by finishing the chapter.
        Assert.Equal(13, MainMenuScript.totalGems); // the chapter's key
        // Single also proves that the used download button no longer shows beside the play button
        // that took its place.
        var lent = holder.Children.Single(c => c.ActiveSelf);
        Assert.Same(_f.Tile(2).playNext!.Node, lent);
        // The splash covers the menu, so the tap on the lent button has to wait until it has gone.
        Assert.True(_f.Until(() => !_f.Scene.Splash.Node.ActiveSelf)); // shown by the button that pressed itself
        _f.Host.Tap(lent);
        var timerPanel = _f.Scene.Story.Menu.timerPanel!;
        Assert.True(_f.Until(() => timerPanel.ActiveSelf));
        Assert.Null(_f.Scene.Story.Chapters.OpenChapterRoot);
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        _f.Host.RunFor(2.1);
        Assert.Equal("04:59:58", _f.Scene.Story.Menu.chapterUnlockTimeDisplay!.Text);

        _f.Host.Tap(timerPanel.FindDeep("BuyButton")!);
        Assert.True(_f.Until(() => ChapterScript.currentPassage != null));
        // Of 13 keys, 10 pay for skipping the wait and 3 remain. The purchase is stored under id
        // 1, which is chapter 2, and the timer flag is cleared because no wait is running any
        // more.
        Assert.Equal((3, 1, 0), (Store.GetInt(ProgressKeys.Gems), Store.GetInt(ProgressKeys.ChapterBought(1)), Store.GetInt(ProgressKeys.HasActiveTimer)));
        Assert.Equal(1, ChapterControl.currentChapterID);
    }

    [Fact]
    public void A_wait_that_ends_while_the_list_is_shown_turns_the_timer_into_play_within_a_second()
    {
        // The package is already on the device, so the wait is all that stands between tile 2 and
        // Play. The clock then jumps 3.2 s, past the 3 s wait, and 1.05 s of frames gives the
        // once-a-second check time to notice.
        _f.Keep(2);
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Progress.SetUnlockTime(1, Clock.Now + TimeSpan.FromSeconds(3), Clock);
        _f.ServeIcons(2).Start();
        Assert.Equal(ButtonName.Timer, _f.Tile(2).State);
        Clock.Advance(TimeSpan.FromSeconds(3.2));
        _f.Host.RunFor(1.05);
        Assert.Equal(ButtonName.Play, _f.Tile(2).State);
        Assert.Equal(0, Store.GetInt(ProgressKeys.HasActiveTimer));
    }

    /// <summary>
    /// Each part is cut off, not rounded: 17999.5 s gives 04:59:59 and not 05:00:00, and 3661 s
    /// gives one hour, one minute and one second. A time that has already passed, such as -5 s,
    /// shows as zero instead of a negative countdown.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(0.9, "00:00:00")]
    [InlineData(5 * 3600 - 0.5, "04:59:59")]
    [InlineData(3600 + 61, "01:01:01")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_drops_the_fractions_of_each_part(double seconds, string text) =>
        Assert.Equal(text, MainMenuScript.CountdownText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Offline_the_list_comes_from_the_icon_package_of_the_last_good_fetch_and_says_so_and_the_kept_chapter_plays()
    {
        Directory.CreateDirectory(ChapterStorage.Root(_f.DataFolder));
        File.WriteAllBytes(ChapterStorage.IconPackagePath(_f.DataFolder), ChapterListFixture.Icons(4));
        _f.Keep(1);
        // The fixture disposes of the server again at the end of the test, so its Dispose has to
        // bear a second call.
        _f.Server.Dispose(); // nobody answers
        _f.Start();

        Assert.True(_f.List.BuiltFromKeptCopy);
        Assert.Equal(DownloadFault.NoConnection, _f.List.IconFault);
        Assert.True(_f.Scene.ChapterList.OfflineNotice.ActiveSelf);
        // Four chapter pictures in the kept icon package and the coming-soon tile.
        Assert.Equal(5, _f.List.Tiles.Count());
        Assert.Equal(ButtonName.Play, _f.Tile(1).State);
        _f.Host.Tap(_f.Tile(1).playButton!.Node);
        Assert.True(_f.Until(() => ChapterScript.currentPassage != null));
        Assert.Equal("One", ChapterScript.currentPassage!.Node.Name);
    }

    [Fact]
    public void The_offline_notice_stands_clear_of_the_promotion_carousel_and_its_retry_fetches_the_list_again()
    {
        Directory.CreateDirectory(ChapterStorage.Root(_f.DataFolder));
        File.WriteAllBytes(ChapterStorage.IconPackagePath(_f.DataFolder), ChapterListFixture.Icons(2));
        _f.Keep(1);
        // Unlike the test above, the server is reachable here but lacks the package; the kept copy
        // is used and the notice shown all the same.
        _f.Start(); // the server answers 404 for the icon package
        Assert.True(_f.Scene.ChapterList.OfflineNotice.ActiveSelf);

        var notice = _f.Scene.ChapterList.OfflineNotice.Rect!.ScreenRect;
        var carousel = _f.Scene.ChapterList.Root.FindDeep("PromoCarousel")!.Rect!.ScreenRect;
        Assert.False(Overlap(notice, carousel), $"the notice {notice} lies under the carousel {carousel}");
        var card = _f.Tile(1).Node.Find("Card")!.Rect!.ScreenRect;
        Assert.False(Overlap(notice, card), $"the notice {notice} lies over the chapter card {card}");

        // The player taps the Retry they see: the list is fetched again and the notice goes once it is fresh.
        _f.ServeIcons(3);
        _f.Host.Tap(_f.Scene.ChapterList.OfflineNotice.FindDeep("RetryButton")!);
        // The kept package gave three tiles, two chapters and coming soon. A count of four can
        // therefore come from nothing but the newly served package with three chapters.
        Assert.True(_f.Until(() => _f.List.Tiles.Count() == 4));
        Assert.False(_f.Scene.ChapterList.OfflineNotice.ActiveSelf);
    }

    /// <summary>
    /// The first row serves nothing, so the request ends in a 404. The second answers with a web
    /// page in place of the package, which downloads well but cannot be read as one. With no kept
    /// copy, both leave the list empty and must name the list in the message.
    /// </summary>
    [Theory]
    [InlineData(false, "The chapter list is not on the server. Try again later.")]
    [InlineData(true, "The server sent something that is not the chapter list. Try again later.")]
    public void A_failed_list_fetch_says_the_list_failed_not_a_chapter(bool servePage, string message)
    {
        if (servePage) _f.Server.Serve(ChapterListFixture.PathOf(ChapterServerLayout.IconPackage), "<html>Maintenance</html>"u8.ToArray());
        _f.Start();
        Assert.Empty(_f.List.Tiles);
        Assert.Equal(("ERROR!", message), (_f.List.downloadPanel!.errorTitleDisplay!.Text, _f.List.downloadPanel.errorMessageDisplay!.Text));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: spans 0 to 10
    /// and 10 to 20 give 10 &lt; 10, which is false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void With_no_server_and_no_kept_list_an_error_panel_offers_a_retry_that_builds_the_list_once_the_server_answers()
    {
        _f.Start();
        Assert.Empty(_f.List.Tiles);
        Assert.Equal(DownloadFault.NotOnServer, _f.List.IconFault);
        var panel = _f.List.downloadPanel!;
        Assert.Equal("ERROR!", panel.errorTitleDisplay!.Text);
        // The list is what is missing, not a chapter.
        Assert.Equal("The chapter list is not on the server. Try again later.", panel.errorMessageDisplay!.Text);
        Assert.True(_f.Scene.Story.Menu.nointernetconnect!.ActiveInHierarchy);
        // Retry is the panel's only button here: it stands in the middle, not where it stands beside Close.
        Assert.False(panel.closeButton!.Node.ActiveSelf);
        Assert.Equal(panel.Node.Rect!.ScreenRect.Center.X, panel.retryButton!.Node.Rect!.ScreenRect.Center.X, 1);

        _f.ServeIcons(3);
        _f.Host.Tap(panel.retryButton!.Node);
        Assert.True(_f.Until(() => _f.List.Tiles.Count() == 4));
        // Gives the panel and the veil of the icon fetch time to go; the veil lifts half a second
        // after the list is built.
        _f.Host.RunFor(0.6);
        Assert.Null(_f.List.downloadPanel);
        Assert.False(_f.Scene.Story.Menu.DownloadIconPanel!.ActiveSelf);
    }

    /// <summary>
    /// The first row is not a package at all. The other three are well-formed packages whose story
    /// tree is spoilt in passage "One", so the failure comes later, when the chapter is built from
    /// the tree. All four must end in the same recovery.
    /// </summary>
    [Theory]
    [InlineData("not a package")]
    [InlineData("an empty option")]
    [InlineData("a link to null")]
    [InlineData("a link to a missing passage")]
    public void A_kept_package_that_no_longer_opens_is_set_aside_and_the_tile_offers_the_download_again(string kept)
    {
        _f.Keep(1, kept switch
        {
            "an empty option" => ChapterListFixture.BrokenTree(p => p["options"] = new JsonArray((JsonNode?)null)),
            "a link to null" => ChapterListFixture.BrokenTree(p => p["links"] = new JsonArray((JsonNode?)null)),
            "a link to a missing passage" => ChapterListFixture.BrokenTree(p => p["links"] = new JsonArray("Nowhere")),
            _ => "<html>not a package</html>"u8.ToArray(),
        });
        _f.ServeIcons(2).ServeChapters(1).Start();
        var tile = _f.Tile(1);
        // The tile offers Play although the package is broken: the damage comes to light when the
        // chapter is opened, not when the list is built.
        Assert.Equal(ButtonName.Play, tile.State);
        _f.Host.Tap(tile.playButton!.Node);
        Assert.True(_f.Until(() => tile.downloadPanel != null));
        Assert.Equal(("ERROR LOADING", "Something went wrong, redownload chapter"),
            (tile.downloadPanel!.errorTitleDisplay!.Text, tile.downloadPanel.errorMessageDisplay!.Text));
        Assert.Equal(ButtonName.Download, tile.State);
        Assert.Null(_f.Scene.Story.Chapters.OpenChapterRoot);
        // The bad package is moved to a name with the set-aside suffix. With its usual path free,
        // the tile falls back to Download and the retry can put a good copy there.
        Assert.False(File.Exists(ChapterStorage.PackagePath(_f.DataFolder, "en", 1)));
        Assert.True(File.Exists(ChapterStorage.PackagePath(_f.DataFolder, "en", 1) + ChapterStorage.SetAsideSuffix));

        _f.Host.Tap(tile.downloadPanel.retryButton!.Node);
        Assert.True(_f.Until(() => tile.State == ButtonName.Play));
        // The download panel closes shortly after the package is in; the tap on Play waits for
        // that.
        _f.Host.RunFor(0.2);
        _f.Host.Tap(tile.playButton.Node);
        Assert.True(_f.Until(() => ChapterScript.currentPassage != null));
    }
}
