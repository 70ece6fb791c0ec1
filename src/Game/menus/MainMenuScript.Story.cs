using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>What the main menu does for a chapter being played: shops, the chapter-done menu, the next wait, going home.</summary>
public partial class MainMenuScript
{
    /// <summary>Shows each passage's node name in <see cref="debugText"/>.</summary>
    public bool isDebug;

    public TextElement? debugText;

    /// <summary>The container of the in-story video button, and the button itself.</summary>
    public SceneNode? WatchVideoButtonCase;

    public SceneNode? watchVideoButton;

    /// <summary>The stored player name as the bubble placement last read it.</summary>
    public string NameCharacter = "";

    /// <summary>The gem shop and the diamond shop.</summary>
    public SceneNode? shopPanel;

    public SceneNode? shopDiamond;

    /// <summary>The menu shown when a chapter is finished for the first time.</summary>
    public SceneNode? chapterDoneMenu;

    /// <summary>The story view (the stage and the chapter's canvas) and the menus it replaces.</summary>
    public SceneNode? storyView;

    public SceneNode? mainMenu;
    public SceneNode? chapterMenu;

    /// <summary>Chapter-done menus shown since the menu was created, from the scene's starting value.</summary>
    public int ChapterFinish;

    /// <summary>The wait before the next chapter can be played without paying.</summary>
    public static readonly TimeSpan fiveHours = UnlockWait.Length;

    /// <summary>The chapter reward: one gem, then the chapter-done menu 0.7 s later.</summary>
    public void ShowChapterDoneMenu()
    {
        totalGems += 1;
        StoreGems();
        ShowBalances();
        Invoke(nameof(ShowChapterDoneDelay), 0.7f);
        MoveChapHold();
        // At once, before the chapter end re-initialises the next tile, which lends its button to the holder.
        DestroyAllChilds();
        CheckForVideo();
    }

    /// <summary>The chapter-done menu's words: the five-hour wait, or, when the chapter list has no released
    /// chapter after the one just read, that it is coming soon (no wait would end in a chapter).</summary>
    public static readonly string ChapterDoneText = UiText.Key("You earned a key. The next chapter unlocks in five hours.");

    public static readonly string ChapterDoneLastText = UiText.Key("You earned a key. The next chapter is coming soon.");

    public void ShowChapterDoneDelay()
    {
        if (chapterDoneMenu?.FindDeep("Message")?.GetComponent<TextElement>() is { } message)
            UiText.Show(message, NextChapterReleased() ? ChapterDoneText : ChapterDoneLastText);
        chapterDoneMenu?.SetActive(true);
        ChapterFinish += 1;
        Progress.ChapFinish = ChapterFinish;
        Invoke(nameof(AnimateGem), 0.5f);
    }

    /// <summary>Whether the chapter list has a released tile (not the coming-soon one) for the chapter after the one
    /// just finished; without a list (a story preview) the wait is told as always.</summary>
    static bool NextChapterReleased()
    {
        var tiles = ChapterDownloaderContorl.chapters;
        if (tiles.Length == 0 || tiles.All(t => t == null)) return true;
        var next = ChapterControl.currentChapterID + 1;
        return next < tiles.Length && tiles[next] is { } tile && !tile.Node.IsDestroyed && tile.Node.Name != "ComingSoon";
    }

    /// <summary>Starts the next chapter's five-hour wait, once per chapter: replaying never restarts it.</summary>
    public void SetChapterUnlockTime(int chapterID)
    {
        if (Progress.HasUnlockTime(chapterID)) return;
        var clock = Host.LocalClock;
        var unlock = clock.Now + fiveHours;
        Log.Debug("WTF set time " + unlock.ToString(CultureInfo.InvariantCulture));
        Progress.SetUnlockTime(chapterID, unlock, clock);
        Progress.SetUnlockClock(unlock);
        Progress.HasActiveTimer = true;
        Progress.Flush();
        ChapterWaitStarted?.Invoke(chapterID);
    }

    /// <summary>Raised when a chapter's wait starts, so the chapter list can refresh that chapter's tile.</summary>
    public event Action<int>? ChapterWaitStarted;

    /// <summary>Closes the running chapter and returns to the menus.</summary>
    public void GoHome()
    {
        Log.Debug("GoHome");
        ClickOnPlayChapter = false;
        watchVideoButton?.SetActive(false);
        chapterMenu?.SetActive(true);
        storyView?.SetActive(false);
        mainMenu?.SetActive(true);
        settingsMenu?.SetActive(false);
        mainMenuEffect?.SetActive(false);
        flareEffect?.SetActive(false);
        shopPanel?.SetActive(false);
        shopDiamond?.SetActive(false);
        chapterDoneMenu?.SetActive(false);
        timerPanel?.SetActive(false);
        GameControl.Instance?.HideChangeRoom();
        ChapterClosing?.Invoke();
        if (ChapterControl.Instance != null) ChapterControl.Instance.CloseChapter();
        else if (ChapterScript.Instance is { Node.IsDestroyed: false } chapter) chapter.Node.Destroy();
        AudioManager.Instance?.PlayMainMenuMusic();
        RefScript.currentActiveBg = "";
        Progress.Flush();
        optionsPanel?.SetActive(false);
        // The splash covers the change from the story to the list.
        ShowSplash(false);
        CheckForVideo();
        // The stage reset also puts the camera back at (0, 0, -10), size 10.
        RefScript.Instance?.DeactivateAll();
        HostActivity.Call("ShowBanner");
        RefScript.Instance?.ResetStart();
        CheckUnlockedChapters();
        CheckDailyReward();
    }

    /// <summary>Raised by <see cref="GoHome"/> before the chapter tree is destroyed.</summary>
    public event Action? ChapterClosing;

    /// <summary>May offer the in-story video button; the rewards decide when it is offered.</summary>
    public void CheckForVideoAndActivateButton() => OfferVideoButton();

    partial void OfferVideoButton();
}
