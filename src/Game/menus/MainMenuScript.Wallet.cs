using System.Globalization;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Menus;

/// <summary>The two balances and every operation that changes or shows them.</summary>
public partial class MainMenuScript
{
    /// <summary>Gem balance (drawn as a key), stored under "gems".</summary>
    public static int totalGems;

    /// <summary>Diamond balance, stored under "diamond".</summary>
    public static int diamonds;

    /// <summary>Balances of a store that has never held them.</summary>
    public const int FirstStartGems = 5;
    public const int FirstStartDiamonds = 7;

    /// <summary>Shows the gem (key) balance.</summary>
    public TextElement? gemDisplay;

    /// <summary>Shows the diamond balance.</summary>
    public TextElement? diamondDisplay;

    /// <summary>Further balance displays (the chapter list's counters), kept equal to the first ones.</summary>
    public List<TextElement> gemDisplays { get; } = [];

    public List<TextElement> diamondDisplays { get; } = [];

    /// <summary>The number on the gems-bought popup and the reward panels.</summary>
    public TextElement? amountBoughtDisplay;

    /// <summary>The popup confirming credited gems.</summary>
    public SceneNode? gemsBoughtPopup;

    /// <summary>The flying gem icon (it carries a <see cref="Economy.MovingGemScript"/>).</summary>
    public SceneNode? animatedGem;

    /// <summary>Highlight animation of the gem (key) balance.</summary>
    public Animator? KeyCase;

    /// <summary>Highlight animation of the diamond balance.</summary>
    public Animator? DiamondCase;

    /// <summary>Marker that the follow reward (one diamond) can still be had.</summary>
    public SceneNode? instaGemIndicator;

    partial void AwakeWallet() => LoadBalances();

    /// <summary>
    /// Loads the balances at the menu's start; a store that has never held them gets the first-start balances,
    /// stored at once.
    /// </summary>
    public void LoadBalances()
    {
        if (!Progress.HasGems || !Progress.HasDiamonds)
        {
            if (!Progress.HasGems) Progress.Gems = FirstStartGems;
            if (!Progress.HasDiamonds) Progress.Diamonds = FirstStartDiamonds;
            Progress.Flush();
        }
        totalGems = Progress.Gems;
        diamonds = Progress.Diamonds;
        ShowBalances();
    }

    /// <summary>The spending path for gems; 0 only stores and redisplays.</summary>
    public void RefreshGemDisplay(int amoutToDeduce)
    {
        totalGems -= amoutToDeduce;
        StoreGems();
        ShowBalances();
        CheckForVideo();
    }

    /// <summary>The spending path for diamonds.</summary>
    public void RefreshDiaomondDisplay(int amoutToDeduce)
    {
        diamonds -= amoutToDeduce;
        StoreDiamonds();
        ShowBalances();
        CheckForVideo();
    }

    /// <summary>One gem more; the bought-amount display shows the whole new balance.</summary>
    public void ShowGemsx()
    {
        totalGems += 1;
        StoreGems();
        ShowBalances();
        if (amountBoughtDisplay != null) amountBoughtDisplay.Text = Number(totalGems);
    }

    /// <summary>The follow reward: one diamond more and the gem flight.</summary>
    public void ShowAfterInstaReward()
    {
        diamonds += 1;
        StoreDiamonds();
        instaGemIndicator?.SetActive(false);
        Invoke(nameof(AnimateGem), 0.75f);
        ShowBalances();
    }

    /// <summary>Credits bought gems (called from outside the game with the amount) and confirms them.</summary>
    public void ShowGemsBoughtPopup(int amount)
    {
        totalGems += amount;
        StoreGems();
        ShowBalances();
        gemsBoughtPopup?.SetActive(true);
        if (amountBoughtDisplay != null) amountBoughtDisplay.Text = Number(amount);
        Invoke(nameof(AnimateGem), 0.5f);
    }

    /// <summary>A tester's grant: 100 of each, stored only with the next operation that stores balances.</summary>
    public void AddGemsSpecialyForOrsina()
    {
        totalGems += 100;
        diamonds += 100;
        ShowBalances();
    }

    public void AnimateGem() => animatedGem?.SetActive(true);

    /// <summary>Lights up the gem (key) balance.</summary>
    public void KeyLight() => KeyCase?.Play("key");

    /// <summary>Lights up the diamond balance: i = 0 plays "diamond", 1 plays "diamond2".</summary>
    public void DiamondLight(int i)
    {
        if (i == 0) DiamondCase?.Play("diamond");
        else if (i == 1) DiamondCase?.Play("diamond2");
    }

    /// <summary>The rewarded-video availability check of the rewards; a no-op until rewards are in the scene.</summary>
    partial void CheckForVideo();

    static void StoreGems()
    {
        Progress.Gems = totalGems;
        Progress.Flush();
    }

    static void StoreDiamonds()
    {
        Progress.Diamonds = diamonds;
        Progress.Flush();
    }

    void ShowBalances()
    {
        if (gemDisplay != null) gemDisplay.Text = Number(totalGems);
        if (diamondDisplay != null) diamondDisplay.Text = Number(diamonds);
        foreach (var d in gemDisplays) d.Text = Number(totalGems);
        foreach (var d in diamondDisplays) d.Text = Number(diamonds);
        GameEvents.Current?.Balance(totalGems, diamonds);
    }

    /// <summary>Shows the balances on every display (a display added after the menu loaded them).</summary>
    public void ShowBalancesNow() => ShowBalances();

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
