using Rosewood.Engine;

namespace Rosewood.Menus;

/// <summary>The rewards' panels and effects the back key and the menus switch; set in the scene.</summary>
public partial class MainMenuScript
{
    /// <summary>The main menu's two effects, hidden while another screen covers it.</summary>
    public SceneNode? flareEffect, mainMenuEffect;

    /// <summary>The rate-us menu.</summary>
    public SceneNode? rateMenu;

    /// <summary>The two video questions (for gems, for diamonds).</summary>
    public SceneNode? askToWatchVideo, asktowatchdiamond;

    /// <summary>The video outcomes: watched for gems, watched for diamonds, not watched to the end.</summary>
    public SceneNode? videoFinished, videoFinishedDiamond, videoNotFinished;

    /// <summary>Thank-you panels after a follow or a rating, and after Instagram or Pinterest.</summary>
    public SceneNode? afterRateOrLikeReward, afterInstagram;

    /// <summary>The daily reward panel; it removes itself once the reward is collected.</summary>
    public SceneNode? dailyRewardPanel;

    /// <summary>Closes the gem shop.</summary>
    public void CloseShopPanel()
    {
        shopPanel?.SetActive(false);
        flareEffect?.SetActive(true);
    }

    /// <summary>Closes the diamond shop.</summary>
    public void Closediamond()
    {
        shopDiamond?.SetActive(false);
        flareEffect?.SetActive(true);
    }

    /// <summary>The back key over the daily reward panel collects the reward: the panel's own collect operation.</summary>
    void CollectDailyReward()
    {
        if (dailyRewardPanel == null) return;
        if (!Operations.Send(dailyRewardPanel, "Collect", null)) dailyRewardPanel.SetActive(false);
    }
}
