using System.Collections;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Story;

namespace Rosewood.Chapters;

/// <summary>
/// The start-up flow: a loading screen covers the menu scene for about two seconds while the chapter menu is
/// prepared (and, on a first start, while the chapter server's packages are built), then offers a continue button whose tap asks for the interstitial and lifts the screen. Right after a
/// language change the screen lifts by itself. On the very first start the age picker follows.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The loading screen, the age picker panel and the continue button; set in the scene.</summary>
    public SceneNode? Loadingg;

    public SceneNode? AgePick;
    public SceneNode? buttoncontinue;

    /// <summary>The language-change flag as read at start (1: continue without the button), then the launch phase.</summary>
    public int StartLaunch;

    /// <summary>"firsttimeage" as read at start: 1 once an age has been confirmed.</summary>
    public int firsttimeage;

    /// <summary>False while the menus under the screen are still to be built (the game shows the screen first).</summary>
    public bool MenusBuilt = true;

    /// <summary>Seconds the menus are prepared under the screen before the continue button.</summary>
    public const float PrepareSeconds = 2f;

    /// <summary>Seconds between the interstitial request and the screen lifting.</summary>
    public const float LiftSeconds = 0.6f;

    protected override void Start()
    {
        StartLaunch = Progress.LanguageJustChanged ? 1 : 0;
        HostActivity.Call("HideBanner");
        firsttimeage = Progress.AgeAnswered ? 1 : 0;
        buttoncontinue?.SetActive(false);
        Loadingg?.SetActive(true);
        StartCoroutine(load());
    }

    public IEnumerator load()
    {
        AgePick?.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        if (!MenusBuilt) yield return new WaitUntil(() => MenusBuilt);
        PrepareMenus();
        yield return new WaitForSeconds(PrepareSeconds);
        // The button says the game is ready: the chapter server answers (the embedded one builds its packages first).
        if (Host.GetService<ChapterServerSettings>() is { Ready.IsCompleted: false } server)
            yield return new WaitUntil(() => server.Ready.IsCompleted);
        if (StartLaunch == 0)
        {
            buttoncontinue?.SetActive(true);
            StartLaunch = 1;
            Progress.StartLaunch = true;
        }
        else if (StartLaunch == 1)
        {
            buttoncontinue?.SetActive(false);
            Continue();
            StartLaunch = 0;
            Progress.LanguageJustChanged = false;
            Progress.Flush();
        }
    }

    static void PrepareMenus()
    {
        try
        {
            AudioManager.Instance?.PlayClickSound();
            var menu = MainMenuScript.Instance;
            menu?.mainMenu?.SetActive(false);
            menu?.ShowChaptersMenu();
            menu?.CheckUnlockedChapters();
            ChapterControl.Instance?.SwapChapters();
        }
        catch (Exception e)
        {
            // The screen still offers its button: the menus under it are what they are.
            Log.Debug("neceload " + e.Message);
        }
    }

    /// <summary>The continue button.</summary>
    public void Continue() => StartCoroutine(ContinueCek());

    public IEnumerator ContinueCek()
    {
        buttoncontinue?.SetActive(false);
        HostActivity.Call("Zentar_Reklame");
        yield return new WaitForSeconds(LiftSeconds);
        Loadingg?.SetActive(false);
        // The age question is asked once, on the first start, when the screen lifts.
        if (firsttimeage == 0) AgePick?.SetActive(true);
    }
}
