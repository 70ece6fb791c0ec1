using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The host activity's advertising, analytics and exit-dialog calls, and the two call-backs the host makes on the
/// node named <see cref="NodeName"/> when a rewarded video is ready and when one was watched to the end. The two
/// flags are set only by those call-backs and cleared only by <see cref="ShowRewardVideo"/>.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>The scene node the host calls back on.</summary>
    public const string NodeName = "AdManager";

    /// <summary>The host has a rewarded video ready.</summary>
    public static bool isVideoAvailable;

    /// <summary>The last rewarded video was watched to the end.</summary>
    public static bool didFinishWatchingVideo;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        isVideoAvailable = false;
        didFinishWatchingVideo = false;
    }

    public static void ShowBanner() => HostActivity.Call("ShowBanner");

    public static void HideBanner() => HostActivity.Call("HideBanner");

    /// <summary>Asks the host whether a rewarded video is ready; it answers with <see cref="IzAS_statusRewardVideo"/>.</summary>
    public static void CheckIfVideoAvailable() => HostActivity.Call("ImaLiVideoReward");

    /// <summary>
    /// Plays a rewarded video. Both flags are cleared first, with or without a host, so that a reward check after
    /// it never sees an earlier video's finish.
    /// </summary>
    public static void ShowRewardVideo()
    {
        isVideoAvailable = false;
        didFinishWatchingVideo = false;
        HostActivity.Call("ShowRewardVide0");
    }

    public static void ShowInterstitial() => HostActivity.Call("Zentar_Reklame");

    /// <summary>One analytics event.</summary>
    public static void FlurrySingle(string _event) => HostActivity.Call("callFlurry_single", _event);

    /// <summary>One analytics event with a value, sent as name + "***" + value.</summary>
    public static void FlurryStackedEvent(string _eventName, string _event) => HostActivity.Call("callFlurry", _eventName + "***" + _event);

    /// <summary>The host's exit dialog.</summary>
    public static void ShowBannerExitPanel(string str) => HostActivity.Call("show_custom_exit", str);

    /// <summary>The host's call-back: a rewarded video is ready.</summary>
    public void IzAS_statusRewardVideo(string s)
    {
        isVideoAvailable = true;
        // A shop that is open offers the video as soon as it is ready.
        Menus.MainMenuScript.Instance?.VideoReady();
    }

    /// <summary>The host's call-back: the rewarded video was watched to the end.</summary>
    public void IzAS_OdgledaoVideo(string s) => didFinishWatchingVideo = true;
}
