using Rosewood.Economy;

namespace Rosewood.Menus;

/// <summary>What the back key does over the daily reward panel.</summary>
public partial class MainMenuScript
{
    /// <summary>
    /// The back key over the daily reward panel collects the reward, as its button does; pressed again once it is
    /// collected, it closes the panel at once.
    /// </summary>
    void CollectDailyReward()
    {
        if (dailyRewardPanel?.GetComponent<DailyChallangeScript>() is not { } daily)
        {
            dailyRewardPanel?.SetActive(false);
            return;
        }
        if (DailyChallangeScript.didCollect) daily.DoDestuction();
        else daily.CollectReward();
    }
}
