/*
 * Drives the back key through MenuFixture, which builds the main scene on a test host with a
 * recording sound backend and a recording host activity. The table-driven test opens one thing
 * directly through its node, presses once, and checks the click, the closed node and the calls the
 * host received. The other tests press several times in a row, or tap real buttons, to check the
 * order between open things and the way from a settings page to the exit question. Frames are run
 * between opening and pressing, so each press meets a scene that has taken in the change.
 */
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;

namespace Rosewood.Game.Tests;

/// <summary>
/// The back key (Escape) over every state of the menus and the story: each press closes the topmost thing open,
/// in a fixed order, with the click sound; at the root it asks the host for its exit dialog.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>A stand-in for a panel the scene does not build yet (the rewards'), stretched over a canvas of its own.</summary>
    static SceneNode Panel(MenuFixture f, string name)
    {
        // The node is switched off before it joins the host's roots, so the host gets it closed
        // and it opens only when a case activates it.
        var node = Canvas.Create(name, null, 40).Node;
        node.SetActive(false);
        f.Host.AddRoot(node);
        return node;
    }

    /// <summary>Each case: what is open before the press, and what must be true after it.</summary>
    public static TheoryData<string> Cases =>
    [
        "dropdownMenu", "askToWatchVideo", "asktowatchdiamond", "dailyRewardPanel", "afterInstagram", "afterRateOrLikeReward",
        "gemsBoughtPopup", "timerPanel", "videoFinished", "videoFinishedDiamond", "videoNotFinished", "chapterDoneMenu",
        "shopDiamond", "shopPanel", "wardrobe", "storyView", "optionsPanel", "rateMenu", "exitMenu", "exit", "renameMenu",
        "languagesMenu", "infoMenu", "settingsMenu",
    ];

    /// <summary>
    /// Runs once for each name in Cases. The name picks the node to open, and a few names also need
    /// a second node open behind it or an extra check at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_back_key_closes_the_topmost_thing_open(string state)
    {
        // All the panels are assigned to the menu closed, whichever case runs. The one under test
        // is then the only one of them open, so a press that closes it cannot have been meant for
        // another.
        var f = new MenuFixture();
        var m = f.Menu;
        (m.dropdownMenu, m.askToWatchVideo, m.asktowatchdiamond, m.dailyRewardPanel) =
            (Panel(f, "DropDown"), Panel(f, "AskVideo"), Panel(f, "AskDiamondVideo"), Panel(f, "DailyReward"));
        (m.afterInstagram, m.afterRateOrLikeReward, m.gemsBoughtPopup, m.rateMenu) =
            (Panel(f, "AfterInstagram"), Panel(f, "AfterRate"), Panel(f, "GemsBought"), Panel(f, "RateMenu"));
        (m.videoFinished, m.videoFinishedDiamond, m.videoNotFinished) = (Panel(f, "VideoDone"), Panel(f, "VideoDoneDiamond"), Panel(f, "VideoNotDone"));
        var story = f.Scene.Story;
        // Maps the case to its node. "exit" has no arm of its own and falls to null: nothing is
        // opened, so the press finds the menus at their root.
        SceneNode? open = state switch
        {
            "dropdownMenu" => m.dropdownMenu,
            "askToWatchVideo" => m.askToWatchVideo,
            "asktowatchdiamond" => m.asktowatchdiamond,
            "dailyRewardPanel" => m.dailyRewardPanel,
            "afterInstagram" => m.afterInstagram,
            "afterRateOrLikeReward" => m.afterRateOrLikeReward,
            "gemsBoughtPopup" => m.gemsBoughtPopup,
            "timerPanel" => m.timerPanel,
            "videoFinished" => m.videoFinished,
            "videoFinishedDiamond" => m.videoFinishedDiamond,
            "videoNotFinished" => m.videoNotFinished,
            "chapterDoneMenu" => story.ChapterDoneMenu,
            "shopDiamond" => story.DiamondShop,
            "shopPanel" => story.GemShop,
            "wardrobe" => story.Wardrobe.changeRoom,
            "storyView" => story.StoryView,
            "optionsPanel" => m.optionsPanel,
            "rateMenu" => m.rateMenu,
            "exitMenu" => f.Settings.ExitMenu,
            "renameMenu" => f.Settings.RenameMenu,
            "languagesMenu" => f.Settings.LanguagesMenu,
            "infoMenu" => f.Settings.InfoMenu,
            "settingsMenu" => f.Settings.SettingsMenu,
            _ => null,
        };
        // The wardrobe is opened over the story view, because the check at the end is that the
        // press leaves that view showing.
        if (state is "wardrobe") story.StoryView.SetActive(true);
        // These pages lie over the settings menu, so it must be open too if the press is to show
        // that it closes the page alone.
        if (state is "renameMenu" or "languagesMenu" or "infoMenu") f.Settings.SettingsMenu.SetActive(true);
        open?.SetActive(true);
        f.Host.RunFrame();
        // The baseline is taken after the opening frame and just before the press, so a click that
        // sounded earlier cannot pass for the click of the key.
        var clicks = f.Sound.Plays.Count(p => p.ClipName == "clickSound");
        // Building the scene can already have recorded host calls. Clearing them leaves only what
        // the press itself causes.
        f.Activity.Calls.Clear();

        f.Back();

        Assert.True(f.Sound.Plays.Count(p => p.ClipName == "clickSound") > clicks, "no click");
        if (open != null) Assert.False(open.ActiveSelf, state + " stays open");
        var askedToQuit = f.Activity.Calls.Where(c => c.Method == "show_custom_exit").Select(c => c.Arg);
        // Only "exit" may ask the host, once and with "str". Each other case expects an empty
        // list, so a press that closes something and also asks to quit fails here.
        Assert.Equal(state == "exit" ? ["str"] : [], askedToQuit);
        switch (state)
        {
            case "wardrobe":
                // The story goes on; it does not go home.
                Assert.True(story.StoryView.ActiveSelf);
                break;
            case "storyView":
                // Closing the story view means going home, so the chapter list has to be back as
                // well.
                Assert.True(f.Scene.ChapterList.Root.ActiveSelf);
                Assert.True(f.Scene.Splash.Node.ActiveSelf); // the way home is covered
                break;
            case "renameMenu" or "languagesMenu" or "infoMenu":
                Assert.True(f.Settings.SettingsMenu.ActiveSelf); // one page at a time
                break;
        }
    }

    /// <summary>
    /// Opens two things at once: the first press must close the timer panel and leave the shop, and
    /// the second must close the shop and leave the chapter list showing.
    /// </summary>
    [Fact]
    public void The_first_case_in_the_order_is_taken_and_the_next_press_takes_the_next()
    {
        var f = new MenuFixture();
        var story = f.Scene.Story;
        story.GemShop.SetActive(true);
        f.Menu.timerPanel!.SetActive(true); // the shop opens over the timer panel that sent the player there
        f.Host.RunFrame();
        f.Back();
        Assert.False(f.Menu.timerPanel.ActiveSelf);
        Assert.True(story.GemShop.ActiveSelf);
        f.Back();
        Assert.False(story.GemShop.ActiveSelf);
        Assert.True(f.Scene.ChapterList.Root.ActiveSelf);
    }

    [Fact]
    public void From_a_settings_page_the_back_key_walks_home_and_on_to_the_exit_question_and_no_closes_it()
    {
        var f = new MenuFixture();
        // The corner button opens the language page over the settings menu, so three presses are
        // needed: page, settings, then the question to the host.
        f.Tap("LanguageButton");
        f.Back();
        Assert.True(f.Shown(f.Settings.SettingsMenu) && !f.Shown(f.Settings.LanguagesMenu));
        f.Back();
        Assert.False(f.Shown(f.Settings.SettingsMenu));
        f.Back();
        // The calls are not cleared in this test, so a single match also proves that the two
        // earlier presses did not ask.
        Assert.Single(f.Activity.Calls, c => c.Method == "show_custom_exit");
        // The recording activity only notes the request and opens nothing, so the test has to show
        // the menu itself.
        f.Menu.ShowExitMenu("str"); // what the desktop's host does with the call
        f.Host.RunFrame();
        f.Back();
        Assert.False(f.Shown(f.Settings.ExitMenu));
        Assert.Single(f.Activity.Calls, c => c.Method == "show_custom_exit"); // a second press closed the question instead

        f.Menu.ShowExitMenu("str");
        f.Host.RunFrame();
        f.Tap("NoButton");
        Assert.False(f.Shown(f.Settings.ExitMenu));
        Assert.False(f.Host.QuitRequested);
        Assert.True(f.Scene.ChapterList.Root.ActiveSelf);
    }

    [Fact]
    public void Yes_to_the_exit_question_saves_everything_then_ends_the_game()
    {
        var f = new MenuFixture();
        // The store now has a pending change, so Flushed can hold at the end only if the Yes
        // button saved before quitting.
        f.Host.Store.SetInt("ChapFinish", 3); // a write that waits for the next flush
        f.Menu.ShowExitMenu("str");
        f.Host.RunFrame();
        f.Tap("YesButton");
        Assert.True(f.Host.QuitRequested);
        Assert.True(f.Flushed);
    }

    [Fact]
    public void Typing_escape_in_the_name_field_closes_the_page_without_saving()
    {
        var f = new MenuFixture();
        f.Tap("SettingsButton");
        f.Tap("RenameButton");
        // Queued text reaches the focused name field in the next frame, so the field holds "Mara"
        // when the key is pressed.
        f.Host.Input.QueueText("Mara");
        f.Host.RunFrame();
        f.Back();
        Assert.False(f.Shown(f.Settings.RenameMenu));
        Assert.True(f.Shown(f.Settings.SettingsMenu));
        // Both places a name could have gone are checked: the store has none, and the static name
        // is still the default of the current name set.
        Assert.Equal("", f.Stored("playerName"));
        Assert.NotEqual("Mara", MainMenuScript.playerName);
        Assert.Equal(RefScript.currNameset.Player, MainMenuScript.playerName);
    }
}
