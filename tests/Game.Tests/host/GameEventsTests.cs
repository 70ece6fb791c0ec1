/*
 * Checks the stream of events that GameEvents.Install attaches to a host. Most tests collect what
 * the sink raises in a list, drive the game by taps, frames or direct calls on the sink, and then
 * compare a filtered text form of that list, so the order of events is tested along with their
 * content. PlayWithEvents starts a story with the list already subscribed, and Kinds and the local
 * Told turn events into short strings. The two debug strip tests collect no events: they register
 * a DebugOverlay service before the game starts and read the menu, the stage and the wardrobe
 * instead.
 */
using Rosewood.Chapters;
using Rosewood.HostBridge;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>What the game tells its event sink while a chapter plays in the real main scene.</summary>
public sealed class GameEventsTests
{
    /// <summary>
    /// Ask and Again offer the same two choices on purpose: the gown costs 30 at Ask, and a player
    /// who took it there must find it free at Again. A choice is written as its label, its price in
    /// brackets and, after the bar, the passage it leads to; without brackets the price is 0.
    /// </summary>
    static readonly string Story = Doc(
        P("Start", "Narrator: hidden", null, "Stage"),
        P("Stage", "HELEN\nshe walks in", ["CHANGE"], "One"),
        P("One", "HELEN: (HAPPY) Hi TANIA!", null, "Ask"),
        P("Ask", "Narrator: What will you wear?", null, "Wear the silk gown [30]|Silk", "Keep the jeans|Jeans"),
        P("Silk", "Narrator: You shine.", null, "Again"),
        P("Jeans", "Narrator: Comfortable.", null, "Again"),
        P("Again", "Narrator: Once more?", null, "Wear the silk gown [30]|Silk", "Keep the jeans|Jeans"));

    /// <summary>
    /// The default of 30 diamonds is exactly the gown's price, so one purchase takes the balance
    /// from 30 to 0.
    /// </summary>
    static (PlayerFixture Game, List<GameEvent> Events) PlayWithEvents(string story, int diamonds = 30)
    {
        var events = new List<GameEvent>();
        // The list is subscribed in the prepare callback and not after Play returns, so that it
        // also holds what is raised while the chapter opens, such as the screen-shown event and
        // the first balance.
        var game = Play(story, diamonds: diamonds, playerName: "Lena", prepare: host => GameEvents.Install(host).Raised += events.Add);
        return (game, events);
    }

    /// <summary>
    /// Keeps the order of the events and drops the kinds not asked for. An options event has no
    /// name field but a passage field, hence the fallback: the offer at Ask becomes "options Ask".
    /// </summary>
    static List<string> Kinds(IEnumerable<GameEvent> events, params string[] kinds) =>
        [.. events.Where(e => kinds.Contains(e.Kind)).Select(e => $"{e.Kind} {e["name"] ?? e["passage"]}")];

    [Fact]
    public void A_chapter_tells_its_screen_then_each_line_with_its_speaker_and_the_choices_with_their_prices()
    {
        var (f, events) = PlayWithEvents(Story);
        // The reveal of a line has to be finished before the tap, so that the tap moves the story
        // on from One to Ask.
        f.FinishReveal();
        f.TapStory();
        f.Passage("Ask").SelectOption0();
        // The choice needs this time to hand over to Silk; only then can Silk's line be finished
        // and tapped away to reach Again.
        f.Host.RunFor(1.6);
        f.FinishReveal();
        f.TapStory();

        // The entry passage and the stage change are never on screen; the chapter's screen comes before its lines.
        Assert.Equal(["screen-shown enChapter1", "passage One", "passage Ask", "options Ask", "passage Silk", "passage Again", "options Again"],
            Kinds(events, "passage", "options", GameEvents.ScreenShown).SkipWhile(k => k != "screen-shown enChapter1"));
        // Single also fails if the line was told twice. The story's "HELEN: (HAPPY) Hi TANIA!"
        // arrives split into speaker and line, with the mood left out of both.
        var one = events.Single(e => e.Kind == "passage" && (string?)e["name"] == "One");
        Assert.Equal(("Helen", "Hi Lena!"), (one["speaker"], one["line"])); // as shown: the cast's name, the player's in the line
        Assert.Equal("Narrator", events.First(e => (string?)e["name"] == "Ask")["speaker"]);

        // Each event is rebuilt with time 0, because the real times depend on the run. The
        // comparison as JSON text then fixes the names and the order of the fields as well as
        // their values.
        var offers = events.Where(e => e.Kind == "options").Select(e => new GameEvent(0, e.Kind, e.Fields).ToJson()).ToList();
        Assert.Equal([
            """{"time":0,"kind":"options","passage":"Ask","options":[{"label":"Wear the silk gown","price":30},{"label":"Keep the jeans","price":0}]}""",
            // paid once, free from then on
            """{"time":0,"kind":"options","passage":"Again","options":[{"label":"Wear the silk gown","price":0},{"label":"Keep the jeans","price":0}]}""",
        ], offers);

        // The first balance as shown, then the one after paying; the payment is flushed.
        Assert.Equal(["5 30", "5 0"], events.Where(e => e.Kind == "balance").Select(e => $"{e["gems"]} {e["diamonds"]}"));
        // The balance check before this proves that a balance of 0 diamonds exists and is not the
        // first event, so the index is at least 1. Skipping paid - 1 events starts the search one
        // event before it, which accepts a flush told just before the new balance or at any point
        // after it.
        var paid = events.FindIndex(e => e.Kind == "balance" && (int)e["diamonds"]! == 0);
        Assert.Contains(events.Skip(paid - 1), e => e.Kind == "store-flushed");
        // Comparing the times with a sorted copy of themselves lets events share a time but fails
        // as soon as one is earlier than the event before it.
        Assert.True(events.Select(e => e.Time).SequenceEqual(events.Select(e => e.Time).Order()), "events out of time order");
    }

    [Fact]
    public void The_debug_overlay_shows_each_passage_name_as_it_is_shown_and_is_hidden_without_it()
    {
        // Registering this service before the game starts is what brings up the strip; the second
        // game below is started without it and must keep the strip off.
        var f = Play(Story, prepare: host => host.SetService(new Rosewood.Scenes.DebugOverlay()));
        var strip = f.Menu.debugMenu!;
        Assert.True(strip.ActiveInHierarchy);
        // The passage on screen is named: a stage direction that hands over as it starts leaves the name to the next.
        Assert.True(f.Host.RunUntil(() => f.Menu.debugText!.Text == "One", 5), f.Menu.debugText!.Text);
        f.FinishReveal();
        f.TapStory();
        Assert.Equal("Ask", f.Menu.debugText.Text);

        var plain = Play(Story);
        Assert.False(plain.Menu.debugMenu!.ActiveSelf);
        Assert.False(plain.Menu.isDebug);
    }

    [Fact]
    public void The_debug_strips_outfit_shortcut_steps_the_heroine_through_her_alternative_outfits_and_back()
    {
        // The story needs TANIA on the stage before One is shown, since the shortcut changes the
        // clothes of the character standing there.
        var f = Play(Doc(
            P("Start", "Narrator: hidden", null, "Stage"),
            P("Stage", "TANIA\nshe walks in", ["CHANGE"], "One"),
            P("One", "TANIA: (HAPPY) Hi!", null, "Start")), prepare: host => host.SetService(new Rosewood.Scenes.DebugOverlay()));
        Assert.True(f.Host.RunUntil(() => f.Menu.debugText!.Text == "One", 5), f.Menu.debugText!.Text);
        var tania = f.Scene.Stage.Character("TANIA");
        var button = f.Menu.debugMenu!.FindDeep("DebugOutfitButton")!;
        var worn = new List<string?>();
        // The cycle has three steps, alt1, alt2 and her own outfit 1, so the fourth tap shows that
        // it starts over at alt1.
        for (var i = 0; i < 4; i++)
        {
            f.Host.Tap(button);
            f.Host.RunFor(0.2); // each change blinks her
            Assert.True(tania.Node.ActiveInHierarchy);
            worn.Add(tania.Script.clothesRends.bodyRend!.Sprite?.Name);
        }
        Assert.Equal(["characters/TANIA/alt1/body", "characters/TANIA/alt2/body", "characters/TANIA/outfits/1/body", "characters/TANIA/alt1/body"], worn);
        Assert.Equal(0, Rosewood.Stage.GameControl.Instance!.outfitID); // her kept outfit is not changed
    }

    [Fact]
    public void The_debug_strips_finish_shortcut_ends_the_running_chapter_even_from_the_wardrobe()
    {
        // The chapter stops at the wardrobe in Dress, with One still to come, so a finish from
        // here has to close the wardrobe and pass over One to reach CHAPTEREND.
        var f = Play(Doc(
            P("Start", "Narrator: hidden", null, "Dress"),
            P("Dress", "Narrator: dress", ["CHANGEROOM"], "One"),
            P("One", "Narrator: A long day.", null, "CHAPTEREND"),
            P("CHAPTEREND", "Narrator: The end.", null, "Start")), prepare: host => host.SetService(new Rosewood.Scenes.DebugOverlay()));
        var wardrobe = f.Scene.Story.Wardrobe;
        Assert.True(f.Host.RunUntil(() => wardrobe.changeRoom!.ActiveInHierarchy, 5));

        f.Host.Tap(f.Menu.debugMenu!.FindDeep("DebugFinishButton")!);
        Assert.False(wardrobe.changeRoom!.ActiveSelf);
        Assert.Equal("CHAPTEREND", f.Current!.Node.Name);
        Assert.Equal("CHAPTEREND", f.Menu.debugText!.Text);
        f.FinishReveal();
        f.TapStory();
        // A game started with the fixture's defaults tells a first balance of 5 gems in the events
        // test above, so 6 means that the end of the chapter added one.
        Assert.Equal(6, Rosewood.Menus.MainMenuScript.totalGems);
        Assert.True(f.Host.RunUntil(() => f.Scene.Story.ChapterDoneMenu.ActiveSelf, 3));
        // Only the end moved on: the wardrobe's passage did not come back to play beside it.
        Assert.Null(f.Scene.Story.Chapters.OpenChapterRoot);

        // With no chapter running it does nothing.
        f.Host.Tap(f.Menu.debugMenu.FindDeep("DebugFinishButton")!);
        // The total is read again after a tap with no open chapter: a chapter end counted twice
        // would show here as more than 6.
        Assert.Equal(6, Rosewood.Menus.MainMenuScript.totalGems);
    }

    [Fact]
    public void Panels_and_screens_are_told_shown_and_hidden_the_hiding_first()
    {
        var (f, events) = PlayWithEvents(Story);
        // This frame lets the events of the opening be told, and the list is then emptied, so that
        // it starts with the shop panel.
        f.Host.RunFrame();
        events.Clear();
        f.Menu.ShowShopPanel();
        f.Host.RunFrame();
        // The panel is closed by switching its node off, without any call on the sink, and the
        // hidden event must still follow in the next frame.
        f.Scene.Story.GemShop.SetActive(false);
        f.Host.RunFrame();
        f.Menu.GoHome();
        f.Host.RunFrame();

        Assert.Equal([
            "panel-shown ShopPanel",
            "panel-hidden ShopPanel",
            "screen-hidden StoryView", "screen-hidden enChapter1", "screen-shown ChapterList", "panel-shown Splash",
        ], Kinds(events, GameEvents.ScreenShown, GameEvents.ScreenHidden, GameEvents.PanelShown, GameEvents.PanelHidden));
        // The first entry of the unfiltered list is used, so this also requires that no other kind
        // of event came before the shop panel.
        Assert.Equal("Panels", events[0]["screen"]);
        Assert.Equal("""{"time":0,"kind":"panel-shown","name":"ShopPanel","screen":"Panels"}""",
            new GameEvent(0, events[0].Kind, events[0].Fields).ToJson());
    }

    [Fact]
    public void Download_progress_is_told_at_quarters_and_balances_only_when_they_change()
    {
        var host = TestHosts.Create();
        var events = new List<GameEvent>();
        var sink = GameEvents.Install(host);
        sink.Raised += events.Add;
        sink.DownloadStarted("enchapter1");
        // The 101 calls run from 0 to 1 in steps of a hundredth, yet only 25, 50 and 75 may be
        // told: the start and the end have events of their own.
        for (var i = 0; i <= 100; i++) sink.DownloadProgress("enchapter1", i / 100f);
        sink.DownloadProgress("enchapter1", 0.3f); // never told backwards
        sink.DownloadDone("enchapter1");
        // Three calls give two events: the repeated 5/7 is dropped, and 6/7 is told because one of
        // the two numbers differs.
        sink.Balance(5, 7);
        sink.Balance(5, 7);
        sink.Balance(6, 7);
        host.Store.Save();

        // The switch binds more tightly than the plus sign, so its result is a suffix to the kind:
        // a progress event at a quarter reads "download-progress 25", and kinds without an arm
        // stay bare.
        Assert.Equal(["download-started", "download-progress 25", "download-progress 50", "download-progress 75", "download-done",
            "balance 5/7", "balance 6/7", "store-flushed"],
            events.Select(e => e.Kind + e.Kind switch
            {
                "download-progress" => $" {e["percent"]}",
                "balance" => $" {e["gems"]}/{e["diamonds"]}",
                _ => "",
            }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a web page where the package should be
    public void A_tiles_download_is_told_with_its_panel_and_a_failure_with_the_error_the_player_reads(bool good)
    {
        using var f = new ChapterListFixture();
        var events = new List<GameEvent>();
        GameEvents.Install(f.Host).Raised += events.Add;
        // The package is sent in eight chunks with a pause of 40 ms between them, so the download
        // is spread over time and has progress to tell.
        f.Server.Serve(ChapterListFixture.PathOf("enchapter1"), good ? ChapterListFixture.Chapter(1) : "<html>Moved</html>"u8.ToArray(),
            chunks: 8, pauseMs: 40);
        f.ServeIcons(3).Start();
        // The list's own fetch came first, under its veil.
        Assert.Equal(["download-started chaptericons", "download-done chaptericons"], Told(events).Where(t => t.StartsWith("download", StringComparison.Ordinal)));
        Assert.Contains("panel-hidden DownloadIconPanel", Told(events));
        Assert.Contains(events, e => e.Kind == GameEvents.ScreenShown && (string?)e["name"] == "ChapterList");

        // The events of the icon download are dropped here, so the lists below hold only what the
        // tap on the tile causes.
        events.Clear();
        var tile = f.Tile(1);
        f.Host.Tap(tile.downloadButton!.Node);
        Assert.True(f.Until(() => events.Any(e => e.Kind is "download-done" or "download-failed")));
        // The panel is hidden a little after the download is done. In the failing case the same
        // wait shows that no panel-hidden event follows the error.
        f.Host.RunFor(0.3);
        var fault = DownloadFaults.Message(DownloadFault.BadPackage);
        Assert.Equal(good
            ? ["panel-shown DownloadPanel", "download-started enchapter1", "download-done enchapter1", "panel-hidden DownloadPanel"]
            : ["panel-shown DownloadPanel", "download-started enchapter1", "error ERROR DOWNLOADING: " + fault, "download-failed enchapter1: " + fault],
            Told(events));
        // This holds for an empty list too, so it limits the progress values without demanding
        // any: neither 0 nor 100 may be told as progress.
        Assert.All(events.Where(e => e.Kind == "download-progress"), e => Assert.InRange((int)e["percent"]!, 25, 99));

        // Leaves out the kinds whose number depends on timing or which do not concern the
        // download, so that the rest can be compared as an exact sequence. Kinds without an arm of
        // their own are written with their package.
        static List<string> Told(List<GameEvent> events) =>
        [
            .. events.Where(e => e.Kind is not ("download-progress" or "balance" or "store-flushed" or GameEvents.ScreenShown or GameEvents.ScreenHidden))
                .Select(e => e.Kind switch
                {
                    "error" => $"error {e["text"]}",
                    "download-failed" => $"download-failed {e["package"]}: {e["message"]}",
                    GameEvents.PanelShown or GameEvents.PanelHidden => $"{e.Kind} {e["name"]}",
                    _ => $"{e.Kind} {e["package"]}",
                }),
        ];
    }
}
