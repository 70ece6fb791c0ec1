using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Stage;
namespace Rosewood.Menus;

/// <summary>The splash that covers scene changes, and the interstitial shown behind it.</summary>
public partial class MainMenuScript
{
    /// <summary>The splash node; set in the scene.</summary>
    public SceneNode? splash;

    /// <summary>The splash node's animator, with the states "LogoDemoStart" and "LogoDemoEnd".</summary>
    public Animator? splashAnimator;

    partial void AwakeSplash()
    {
        splashAnimator ??= splash?.GetComponent<Animator>();
    }

    /// <summary>Shows the splash; it hides itself 1.5 s later.</summary>
    public void ShowSplash(bool fromStart)
    {
        PlaySplash(fromStart);
        Invoke(nameof(DeactivateSplash), 1.5f);
    }

    /// <summary>As <see cref="ShowSplash"/>, but hiding it also applies the registry's pending location.</summary>
    public void ShowSplashx(bool fromStart)
    {
        PlaySplash(fromStart);
        Invoke(nameof(DeactivateSplash2), 1.5f);
    }

    /// <summary>Hides the splash and ends the advertising pause.</summary>
    public void DeactivateSplash()
    {
        showingAd = false;
        splash?.SetActive(false);
    }

    /// <summary>As <see cref="DeactivateSplash"/>, and applies the registry's pending location.</summary>
    public void DeactivateSplash2()
    {
        showingAd = false;
        splash?.SetActive(false);
        RefScript.DoChange();
    }

    /// <summary>
    /// Covers a location switch: the interstitial is asked for at 1.4 s, the new location is applied and the
    /// splash starts to close at 1.5 s, and it is gone at 2.8 s.
    /// </summary>
    public void ShowSplashForAd()
    {
        showingAd = true;
        splash?.SetActive(true);
        splashAnimator?.Play("LogoDemoStart");
        Invoke(nameof(ShowAd), 1.4f);
        Invoke(nameof(HideSplashForAd), 1.5f);
    }

    /// <summary>Asks the host activity for the interstitial ("Zentar_Reklame": the ad centre).</summary>
    public void ShowAd() => HostActivity.Call("Zentar_Reklame");

    /// <summary>Applies the pending location and starts closing the splash; it is gone 1.3 s later.</summary>
    public void HideSplashForAd()
    {
        RefScript.DoChange();
        splashAnimator?.Play("LogoDemoEnd");
        Invoke(nameof(DeactivateSplash), 1.3f);
    }

    void PlaySplash(bool fromStart)
    {
        splash?.SetActive(true);
        if (fromStart) splashAnimator?.Play("LogoDemoStart", 0, 3);
        else splashAnimator?.Play("LogoDemoEnd");
    }
}
