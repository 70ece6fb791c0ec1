/*
 * Plays out the wait between chapters in the real main scene, which ChapterListFixture brings up
 * on a host with a key-value store and a hand-moved clock. A test puts kept copies and stored
 * progress in place, calls Start, then acts through taps or menu calls and reads the store, tiles
 * and panels. Two times are in play: Host.RunFor and Until run the game's frames, while
 * Clock.Advance moves the clock on which the wait is counted.
 */
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;

namespace Rosewood.Game.Tests;

/// <summary>The wait after a finished chapter, its countdown, and buying it off, in the real main scene.</summary>
public sealed class ChapterUnlockTests : IDisposable
{
    readonly ChapterListFixture _f = new();

    public void Dispose() => _f.Dispose();

    KeyValueStore Store => _f.Host.Store;

    /// <summary>
    /// Running frames does not move this clock, so an unlock time can be compared exactly with a
    /// moment noted before the chapter was played.
    /// </summary>
    ManualLocalClock Clock => (ManualLocalClock)_f.Host.LocalClock;

    MainMenuScript Menu => _f.Scene.Story.Menu;

    /// <summary>
    /// A node that is not in the list gives -1, so a shop under another parent would fail the
    /// drawing-order check.
    /// </summary>
    static int IndexOf(IReadOnlyList<SceneNode> nodes, SceneNode node) => nodes.ToList().IndexOf(node);

    string TileCountdown(int number) => _f.Tile(number).timerButton!.Node.Find("Label")!.GetComponent<TextElement>()!.Text;

    /// <summary>Plays chapter 1 from its tile, jumps to its end and taps past it.</summary>
    void PlayChapterOneToItsEnd()
    {
        _f.Host.Tap(_f.Tile(1).playButton!.Node);
        Assert.True(_f.Until(() => _f.Scene.Story.StoryView.ActiveSelf));
        Menu.FinishChapter();
        Assert.Equal("CHAPTEREND", ChapterScript.currentPassage!.Node.Name);
        _f.Host.RunUntil(() => ChapterScript.currentPassage is { animateText: false }, 10);
        _f.Host.TapAt(new Vector2(540, 500));
        Assert.True(_f.Until(() => _f.Scene.ChapterList.Root.ActiveSelf));
    }

    [Fact]
    public void A_first_finish_pays_a_key_shows_the_chapter_done_menu_and_starts_a_five_hour_wait_that_a_replay_never_moves()
    {
        _f.Keep(1);
        _f.Keep(2);
        _f.ServeIcons(3).Start();
        var gems = MainMenuScript.totalGems;
        var finished = Clock.Now;
        PlayChapterOneToItsEnd();

        Assert.Equal(gems + 1, Store.GetInt(ProgressKeys.Gems));
        Assert.Equal(finished + TimeSpan.FromHours(5), Progress.GetUnlockTime(1, Clock));
        // Five hours after the finish is Friday 17:00:00, so the clock stood at Friday noon. The
        // time is stored in parts, a weekday name and numbers.
        Assert.Equal((1, "Friday", 17, 0, 0), (Store.GetInt(ProgressKeys.HasActiveTimer), Store.GetString(ProgressKeys.DayUnlock),
            Store.GetInt(ProgressKeys.HourUnlock), Store.GetInt(ProgressKeys.MinuteUnlock), Store.GetInt(ProgressKeys.SecondUnlock)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.ChapterUnlocked(1)));
        _f.Host.RunFor(0.8);
        Assert.True(_f.Scene.Story.ChapterDoneMenu.ActiveSelf);
        Assert.Equal(ButtonName.Timer, _f.Tile(2).State);
        Clock.Advance(TimeSpan.FromSeconds(0.3)); // within the first second of the wait
        _f.Host.RunFor(1.05);
        // 4:59:59.7 remain and the label drops the fraction. The 1.05 seconds of frames give it
        // time to be written anew.
        Assert.Equal("04:59:59", TileCountdown(2));
        Assert.Equal(1, Menu.currentChapterIndex);

        _f.Host.Tap(_f.Scene.Story.ChapterDoneMenu.FindDeep("CloseButton")!);
        // The hour makes a restarted wait visible: it would end six hours after the first finish
        // instead of five.
        Clock.Advance(TimeSpan.FromHours(1));
        PlayChapterOneToItsEnd();
        _f.Host.RunFor(0.8);
        Assert.Equal(gems + 1, Store.GetInt(ProgressKeys.Gems));
        Assert.Equal(finished + TimeSpan.FromHours(5), Progress.GetUnlockTime(1, Clock));
        Assert.False(_f.Scene.Story.ChapterDoneMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)] // exactly the price: opens and leaves nothing
    [InlineData(25, true)]
    public void Unlock_now_charges_the_chapter_price_once_or_opens_the_shop_and_charges_nothing(int gems, bool opens)
    {
        _f.Keep(2);
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Store.SetInt(ProgressKeys.HasActiveTimer, 1);
        Progress.SetUnlockTime(1, Clock.Now + TimeSpan.FromHours(4), Clock);
        Store.SetInt(ProgressKeys.Gems, gems);
        _f.ServeIcons(2).Start();
        Menu.LoadBalances();
        _f.Host.Tap(_f.Tile(2).timerButton!.Node);
        Assert.True(_f.Until(() => Menu.timerPanel!.ActiveSelf));
        var price = _f.Scene.Story.Chapters.chapterGemPrice;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Menu.chapterPriceDisplay!.Text);

        var buy = Menu.timerPanel!.FindDeep("BuyButton")!;
        _f.Host.Tap(buy);
        // A second press (the shop now covers the button when keys are short) charges nothing either.
        if (Menu.timerPanel.ActiveInHierarchy) Menu.BuyChapter();

        // With a price of 10, 25 keys leave 15, 10 leave 0, and 9 stay 9.
        Assert.Equal(opens ? gems - price : gems, Store.GetInt(ProgressKeys.Gems));
        // The purchase is stored under chapter 1, whose wait it ends, though chapter 2 is what
        // opens.
        Assert.Equal(opens ? 1 : 0, Store.GetInt(ProgressKeys.ChapterBought(1)));
        Assert.Equal(opens ? 0 : 1, Store.GetInt(ProgressKeys.HasActiveTimer));
        Assert.Equal(!opens, Menu.shopPanel!.ActiveSelf);
        Assert.Equal(!opens, Menu.keysShortNote!.ActiveInHierarchy); // "Not enough keys"
        var panels = Menu.timerPanel.Parent!.Children;
        Assert.True(IndexOf(panels, Menu.shopPanel) > IndexOf(panels, Menu.timerPanel), "the shop is drawn under the timer panel");
        Assert.Equal(!opens, Menu.timerPanel.ActiveSelf);
        // Until returns as soon as the view shows, so success may take up to 5 seconds; the other
        // case has to sit out its whole time, so it gets 0.5.
        Assert.Equal(opens, _f.Until(() => _f.Scene.Story.StoryView.ActiveSelf, opens ? 5 : 0.5));
        Assert.Equal(opens, _f.Scene.Story.Chapters.OpenChapterRoot != null);
    }

    [Fact]
    public void A_clock_set_back_shows_no_more_than_the_five_hours_and_the_tile_plays_when_they_have_passed()
    {
        _f.Keep(2);
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Progress.SetUnlockTime(1, Clock.Now + TimeSpan.FromHours(3), Clock);
        _f.ServeIcons(2).Start();
        // Two days back, the stored time lies 51 hours ahead, and the label is held at five.
        Clock.Advance(TimeSpan.FromDays(-2));
        _f.Host.RunFor(1.05);
        Assert.Equal("05:00:00", TileCountdown(2));

        Clock.Advance(TimeSpan.FromHours(5) + TimeSpan.FromSeconds(0.5));
        _f.Host.RunFor(1.05);
        // The clock is still almost 46 hours short of the time first stored, so the wait was
        // counted anew from the set-back clock.
        Assert.Equal(ButtonName.Play, _f.Tile(2).State);
        Assert.True(_f.Tile(2).Lightgo!.ActiveSelf);
        Assert.Equal(0, Store.GetInt(ProgressKeys.HasActiveTimer));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 2, 9 }, 2)] // reached keys past the list do not count
    public void The_highest_reached_chapter_is_found_and_paging_stays_within_the_list(int[] reached, int highest)
    {
        // The case of 2 and 9 leaves chapter 1 out and still gives 2: the highest reached key
        // counts, not an unbroken run.
        foreach (var i in reached) Store.SetInt(ProgressKeys.ChapterUnlocked(i), 1);
        _f.ServeIcons(3).Start(); // three chapters and the coming-soon tile
        Menu.CheckUnlockedChapters();
        Assert.Equal(highest, Menu.currentChapterIndex);
        // Five steps are more than the list holds. The index is zero-based, so 3 is the
        // coming-soon tile after three chapters, and both ends stop rather than wrap.
        for (var i = 0; i < 5; i++) Menu.NextChapter();
        Assert.Equal(3, Menu.currentChapterIndex);
        for (var i = 0; i < 5; i++) Menu.PreviousChapter();
        Assert.Equal(0, Menu.currentChapterIndex);
        Menu.FinishChapter(); // no chapter runs: nothing happens
        Assert.Null(_f.Scene.Story.Chapters.OpenChapterRoot);
    }
}
