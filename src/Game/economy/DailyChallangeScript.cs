using System.Globalization;
using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Economy;

/// <summary>
/// The daily reward panel: a ladder of days, each paying its keys once. It opens when the main menu starts or
/// the player comes home on a day with no collect yet (days on the host's local clock); a day missed starts the
/// ladder again, and past its last step it wraps to the first. Collecting twice on one day pays once.
/// </summary>
public sealed class DailyChallangeScript : Component
{
    /// <summary>"x" and today's amount.</summary>
    public TextElement? rewardDisplay;

    /// <summary>One per step: its check mark, a fillable image.</summary>
    public List<SceneNode> checkmarks = [];

    /// <summary>One per step: its lock.</summary>
    public List<SceneNode> locks = [];

    /// <summary>One per step: played ("collect") when that step is collected.</summary>
    public List<Animator> dailyButtonAnimators = [];

    /// <summary>Shown on collect; may be absent.</summary>
    public SceneNode? dailyGemWonEffect;

    /// <summary>Keys per ladder step; set in the scene.</summary>
    public List<int> rewards = [];

    /// <summary>The step to collect next.</summary>
    public int currentReward;

    /// <summary>Today's reward was collected in this run.</summary>
    public static bool didCollect;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => didCollect = false;

    /// <summary>The local date a collect is stored under.</summary>
    public static string DayOf(DateTime local) => local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>True when today (on <paramref name="clock"/>) has no collect yet.</summary>
    public static bool IsDue(ILocalClock clock) => Progress.LastCollectDate != DayOf(clock.Now);

    /// <summary>True when the last collect was before yesterday, so the ladder starts again.</summary>
    public static bool MissedADay(ILocalClock clock)
    {
        var last = Progress.LastCollectDate;
        if (last.Length == 0) return false;
        return string.CompareOrdinal(last, DayOf(clock.Now.AddDays(-1))) < 0;
    }

    /// <summary>Shows the ladder with today's step; <paramref name="reset"/> starts it again from the first.</summary>
    public void ShowPanel(bool reset)
    {
        if (reset) Progress.CurrentReward = 0;
        didCollect = !IsDue(Host.LocalClock);
        currentReward = Progress.CurrentReward;
        if (currentReward < 0 || currentReward >= rewards.Count) currentReward = 0;
        if (rewardDisplay != null && rewards.Count > 0) rewardDisplay.Text = "x" + rewards[currentReward].ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Math.Max(checkmarks.Count, locks.Count); i++)
        {
            var check = i < checkmarks.Count ? checkmarks[i] : null;
            var lockNode = i < locks.Count ? locks[i] : null;
            check?.SetActive(i <= currentReward);
            if (check?.GetComponent<ImageElement>() is { } fill) fill.FillAmount = i < currentReward ? 1 : 0;
            lockNode?.SetActive(i > currentReward);
        }
    }

    /// <summary>Pays today's step once; the panel closes 2 s later.</summary>
    public void CollectReward()
    {
        var clock = Host.LocalClock;
        if (didCollect || !IsDue(clock) || rewards.Count == 0) return;
        didCollect = true;
        var now = clock.Now;
        Progress.LastCollect = now.DayOfWeek.ToString();
        Progress.LastCollectDate = DayOf(now);
        var step = currentReward;
        // The next step is stored with the keys' flush, so a collect is never half kept.
        currentReward += 1;
        Progress.CurrentReward = currentReward;
        var menu = MainMenuScript.Instance;
        MainMenuScript.totalGems += rewards[step];
        menu?.RefreshGemDisplay(0);
        if (menu == null) Progress.Flush();
        if (step < dailyButtonAnimators.Count)
        {
            dailyButtonAnimators[step].Enabled = true;
            dailyButtonAnimators[step].Play("collect");
        }
        if (step < checkmarks.Count && checkmarks[step].GetComponent<ImageElement>() is { } fill) fill.FillAmount = 1;
        dailyGemWonEffect?.SetActive(true);
        menu?.AnimateGem();
        HostBridge.AdManager.FlurryStackedEvent("Daily:", (step + 1).ToString(CultureInfo.InvariantCulture));
        Invoke(nameof(DoDestuction), 2f);
    }

    /// <summary>Closes the panel and its effect (they open again on the next day's first visit).</summary>
    public void DoDestuction()
    {
        dailyGemWonEffect?.SetActive(false);
        Node.SetActive(false);
    }
}
