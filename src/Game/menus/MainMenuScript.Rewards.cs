using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Menus;

/// <summary>What the rewards do when the main menu starts and when the player comes home: the rate-us check, the
/// in-story video button's first block, the follow markers and the daily reward.</summary>
public partial class MainMenuScript
{
    /// <summary>The daily reward panel (it carries a <see cref="DailyChallangeScript"/>); may be absent.</summary>
    public SceneNode? dailyRewardPanel;

    /// <summary>The rewards' part of the menu's start, called once the scene has placed the reward panels.</summary>
    public void StartRewards()
    {
        CheckRateMenu();
        videoButtonGO = watchVideoButton;
        DeactivateWatchVideoButtonAndStopAnims();
        CheckForVideo();
        facebookGemIndicator?.SetActive(!Progress.GetFlag(ProgressKeys.ClickedFB));
        instaGemIndicator?.SetActive(!Progress.GetFlag(ProgressKeys.ClickedInsta));
        CheckDailyReward();
    }

    /// <summary>
    /// Opens the daily reward panel on a day with no collect yet. The very first start only marks the day the
    /// ladder begins: the first reward waits for the next day the game is played, so a new player's first screen is
    /// the story and not a panel.
    /// </summary>
    public void CheckDailyReward()
    {
        var daily = dailyRewardPanel?.GetComponent<DailyChallangeScript>();
        if (daily == null || dailyRewardPanel!.ActiveSelf) return;
        var clock = Host.LocalClock;
        if (Progress.LastCollectDate.Length == 0)
        {
            Progress.LastCollectDate = DailyChallangeScript.DayOf(clock.Now);
            return;
        }
        if (!DailyChallangeScript.IsDue(clock)) return;
        dailyRewardPanel.SetActive(true);
        daily.ShowPanel(DailyChallangeScript.MissedADay(clock));
    }
}
