/*
 * Turns a key press into one closing step: Update polls the key, Back does the work common to each
 * press, and BackCase runs down a list of checks and returns at the first that matches. The order
 * of the checks decides which of two open panels goes first, so moving one changes what the player
 * sees. Plain panels go through Hide, while those with more to undo or pay out use their own
 * closing methods.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>
/// The back key (Escape on the desktop): each press closes the topmost thing open, in a fixed order, so every
/// screen and panel has a way back; at the root it asks whether to quit.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>The history of the chapter being read, over the story.</summary>
    public HistoryPanel? historyPanel;

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Back)) Back();
    }

    /// <summary>What one press of the back key does; the name of the case taken, for the log and the tests.</summary>
    public string Back()
    {
        // Runs before the case is chosen, so it happens whichever panel the press then closes.
        ChapterControl.Instance?.WarderobeClose();
        if (klikshop is { ActiveSelf: false }) klikshop.SetActive(true);
        var taken = BackCase();
        Log.Debug("Back: " + taken);
        PlayClickAudio();
        return taken;
    }

    string BackCase()
    {
        if (historyPanel is { IsOpen: true })
        {
            historyPanel.Close();
            return "historyPanel";
        }
        // Hide both tests and closes, so a true result means this press is used up and the later
        // checks must not run.
        if (Hide(dropdownMenu)) return "dropdownMenu";
        if (Hide(askToWatchVideo)) return "askToWatchVideo";
        if (Hide(asktowatchdiamond)) return "asktowatchdiamond";
        // This panel is not simply hidden: the first press collects the reward, and the panel
        // stays matched here until it is gone.
        if (dailyRewardPanel is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            CollectDailyReward();
            return "dailyRewardPanel";
        }
        if (Hide(afterInstagram)) return "afterInstagram";
        if (Hide(afterRateOrLikeReward)) return "afterRateOrLikeReward";
        if (Hide(gemsBoughtPopup)) return "gemsBoughtPopup";
        if (Hide(timerPanel)) return "timerPanel";
        if (IsOpen(videoFinished) || IsOpen(videoFinishedDiamond))
        {
            // Chosen before the node is switched off, since IsOpen would be false afterwards; with
            // both open, videoFinishedDiamond waits for the next press.
            var open = IsOpen(videoFinished) ? videoFinished! : videoFinishedDiamond!;
            ChapterControl.Instance?.WarderobeClose();
            open.SetActive(false);
            return open == videoFinished ? "videoFinished" : "videoFinishedDiamond";
        }
        if (Hide(videoNotFinished)) return "videoNotFinished";
        if (Hide(chapterDoneMenu)) return "chapterDoneMenu";
        if (IsOpen(shopDiamond))
        {
            Closediamond();
            return "shopDiamond";
        }
        if (IsOpen(shopPanel))
        {
            CloseShopPanel();
            return "shopPanel";
        }
        if (IsOpen(storyView))
        {
            var wardrobe = GameControl.Instance;
            if (wardrobe?.changeRoom is { ActiveSelf: true })
            {
                wardrobe.ContinueStory();
                changeroomButton?.SetActive(true);
                return "wardrobe";
            }
            GoHome();
            return "storyView";
        }
        if (Hide(optionsPanel)) return "optionsPanel";
        if (!IsOpen(settingsMenu))
        {
            if (Hide(rateMenu))
            {
                // CheckRateMenu turned the flare off when it showed this menu, so closing it must
                // turn it back on, as CloseRateMenu does.
                flareEffect?.SetActive(true);
                return "rateMenu";
            }
            if (Hide(exitMenu)) return "exitMenu";
            // Once ShowExitMenu has opened exitMenu, the next press closes it in the check above
            // instead of asking again.
            HostActivity.Call("show_custom_exit", "str");
            return "exit";
        }
        // Pages inside the settings go one per press; CloseSettingsMenu comes last because it
        // closes them all together.
        if (SettingsMenuScript.Instance?.renameMenu is { ActiveSelf: true })
        {
            SettingsMenuScript.Instance.CloseRename();
            return "renameMenu";
        }
        if (Hide(languagesMenu)) return "languagesMenu";
        if (Hide(infoMenu)) return "infoMenu";
        if (Hide(readingMenu)) return "readingMenu";
        CloseSettingsMenu();
        return "settingsMenu";
    }

    /// <summary>
    /// A null or destroyed node counts as closed; ActiveSelf is the node's own switch, so a hidden
    /// parent doesn't matter.
    /// </summary>
    static bool IsOpen(SceneNode? node) => node is { IsDestroyed: false, ActiveSelf: true };

    static bool Hide(SceneNode? node)
    {
        if (!IsOpen(node)) return false;
        node!.SetActive(false);
        return true;
    }
}
