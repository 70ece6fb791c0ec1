using Rosewood.Engine;
namespace Rosewood.Menus;

/// <summary>
/// The main menu: balances, panels, splash screens and going home. Each concern lives in its own partial file
/// (MainMenuScript.Wallet.cs, MainMenuScript.Splash.cs, …); this file holds the singleton and the shared flags.
/// </summary>
public partial class MainMenuScript : Component
{
    public static MainMenuScript? Instance;

    /// <summary>The advertising splash is up; the passage player does not move on by itself meanwhile.</summary>
    public static bool showingAd;

    /// <summary>A chapter is being started or played.</summary>
    public static bool ClickOnPlayChapter;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        showingAd = false;
        ClickOnPlayChapter = false;
        playerName = "";
        totalGems = 0;
        diamonds = 0;
    }

    protected override void Awake()
    {
        Instance = this;
        AwakeWallet();
        AwakeSplash();
        AwakeChapters();
        AwakeNavigation();
    }

    // Creation steps of the partial files, in this order; a file implements its own.
    partial void AwakeWallet();

    partial void AwakeSplash();

    partial void AwakeChapters();

    partial void AwakeNavigation();
}
