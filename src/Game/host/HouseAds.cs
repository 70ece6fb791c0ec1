using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The advertising methods of the host activity answered with our own house promo instead of an ad network: a
/// rewarded video and an interstitial are both the trailer (<see cref="HousePromo"/>), a rewarded one reports back
/// on <see cref="AdManager"/> when it was watched to the end, and a video is ready whenever the trailer is not on
/// screen. There is no banner. An interstitial is asked for at every start and every change of location; our
/// trailer comes at most once in <see cref="InterstitialGap"/> of play (the first not before that much play), so a
/// reader is not held up by the same twelve seconds again and again. A desktop host activity hands these methods here.
/// </summary>
public sealed class HouseAds
{
    /// <summary>Least play between two trailers shown as interstitials (a rewarded one counts too).</summary>
    public static readonly TimeSpan DefaultInterstitialGap = TimeSpan.FromMinutes(10);

    readonly GameHost _host;
    bool _readyAsked;
    double _nextInterstitial;

    public HouseAds(GameHost host)
    {
        _host = host;
        _nextInterstitial = host.Time.UnscaledTime + InterstitialGap.TotalSeconds;
    }

    /// <summary>Least play between two interstitial trailers; the first comes after this much play.</summary>
    public TimeSpan InterstitialGap
    {
        get => _gap;
        init
        {
            _gap = value;
            _nextInterstitial = _host.Time.UnscaledTime + value.TotalSeconds;
        }
    }

    readonly TimeSpan _gap = DefaultInterstitialGap;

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
                if (_host.Time.UnscaledTime >= _nextInterstitial) Play(rewarded: false);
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
            _nextInterstitial = _host.Time.UnscaledTime + InterstitialGap.TotalSeconds;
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
