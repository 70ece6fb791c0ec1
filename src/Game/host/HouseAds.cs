using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The advertising methods of the host activity answered with our own house promo instead of an ad network: a
/// rewarded video and an interstitial are both the trailer (<see cref="HousePromo"/>), a rewarded one reports back
/// on <see cref="AdManager"/> when it was watched to the end, and a video is ready whenever the trailer is not on
/// screen. There is no banner. A desktop host activity hands these methods here.
/// </summary>
public sealed class HouseAds
{
    readonly GameHost _host;
    bool _readyAsked;

    public HouseAds(GameHost host) => _host = host;

    /// <summary>The methods answered here.</summary>
    public static bool Handles(string method) =>
        method is "ImaLiVideoReward" or "ShowRewardVide0" or "Zentar_Reklame" or "ShowBanner" or "HideBanner" or "refresh_Native_AdMob";

    /// <summary>Answers one advertising call of the game; false for a method that is not advertising.</summary>
    public bool Call(string method, string arg)
    {
        switch (method)
        {
            case "ImaLiVideoReward":
                if (Promo is { IsPlaying: false }) TellReady();
                else _readyAsked = true; // answered when the trailer on screen ends
                return true;
            case "ShowRewardVide0":
                Play(rewarded: true);
                return true;
            case "Zentar_Reklame":
                Play(rewarded: false);
                return true;
            case "ShowBanner" or "HideBanner" or "refresh_Native_AdMob":
                return true; // no banner and no native ads: the menus' units show our cross-promotion
            default:
                return false;
        }
    }

    HousePromo? Promo => HousePromo.Instance is { Node.IsDestroyed: false } p && p.Node.Host == _host ? p : null;

    void Play(bool rewarded)
    {
        var promo = Promo;
        if (promo == null)
        {
            Log.Debug("HouseAds: no promo in this scene");
            return;
        }
        // A request while the trailer plays is the same trailer: it is neither restarted nor reported twice.
        if (promo.IsPlaying) return;
        promo.Play(rewarded, finished =>
        {
            if (rewarded && finished) _host.SendMessage(AdManager.NodeName, nameof(AdManager.IzAS_OdgledaoVideo), "");
            if (_readyAsked)
            {
                _readyAsked = false;
                TellReady();
            }
        });
    }

    void TellReady() => _host.SendMessage(AdManager.NodeName, nameof(AdManager.IzAS_statusRewardVideo), "");
}
