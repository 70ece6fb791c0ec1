using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Desktop.Host;

/// <summary>
/// The host activity of the desktop: what a phone's activity does with ratings, sharing, the maker's other games
/// and the exit dialog, done the desktop's way. Pages open in the system browser, the share text goes to the
/// clipboard with a short confirmation on screen, and the exit dialog is the game's own question. Rewarded videos
/// and interstitials are our own trailer (<see cref="HouseAds"/>), analytics a local file in the data folder
/// (<see cref="AnalyticsLog"/>), a vibration a short shake of the picture (<see cref="ScreenShake"/>). Methods the
/// desktop has nothing for are logged and ignored.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    /// <summary>The node whose operations the host calls back, as a phone's activity would by name.</summary>
    public const string MenuNode = "MainMenu";

    readonly GameHost _host;
    readonly IBrowser _browser;
    readonly IClipboard _clipboard;
    readonly HouseAds _ads;
    readonly AnalyticsLog _analytics;

    public DesktopHostActivity(GameHost host, IBrowser browser, IClipboard clipboard)
    {
        _host = host;
        _browser = browser;
        _clipboard = clipboard;
        _ads = new HouseAds(host);
        _analytics = new AnalyticsLog(host);
    }

    /// <summary>The desktop's own: the system browser (or ROSEWOOD_BROWSER) and SDL's clipboard.</summary>
    public static DesktopHostActivity ForDesktop(GameHost host) => new(host, SystemBrowser.FromEnvironment(), new SdlClipboard());

    public void Call(string method, string arg)
    {
        if (HouseAds.Handles(method))
        {
            _ads.Call(method, arg);
            return;
        }
        if (AnalyticsLog.Handles(method))
        {
            _analytics.Call(method, arg);
            return;
        }
        switch (method)
        {
            case "Vibrate":
                ScreenShake.Of(_host).Vibrate();
                break;
            case "Rate":
                Open(MakerLinks.Get("rate"));
                break;
            case "More":
                Open(MakerLinks.Get("more"));
                break;
            case HostActivity.OpenUrl:
                Open(arg);
                break;
            case "Share":
                Share();
                break;
            case "show_custom_exit":
                _host.SendMessage(MenuNode, "ShowExitMenu", arg);
                break;
            default:
                Log.Debug($"Host: {method} is not offered on the desktop");
                break;
        }
    }

    void Share()
    {
        var text = Menus.SettingsMenuScript.ShareText();
        if (!_clipboard.SetText(text))
        {
            Log.Debug("Host: the clipboard cannot be reached; nothing to share with");
            return;
        }
        GameEvents.Of(_host)?.Raise("shared", ("text", text));
        _host.SendMessage(MenuNode, "ShareCopied", "");
    }

    /// <summary>Only web addresses are handed to the browser; a machine without one only logs.</summary>
    void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            Log.Debug($"Host: not a web address: \"{address}\"");
            return;
        }
        GameEvents.Of(_host)?.Raise("link-opened", ("address", uri.AbsoluteUri));
        if (!_browser.Open(uri.AbsoluteUri, out var why)) Log.Debug($"Host: no browser to open {uri.AbsoluteUri} ({why})");
    }
}
