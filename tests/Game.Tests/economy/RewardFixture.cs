using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// The real main scene with a host activity that answers like the desktop's: the house promo for videos and
/// interstitials, analytics into the data folder, the shake for vibration; every call is also recorded.
/// </summary>
public sealed class RewardFixture : IDisposable
{
    sealed class HouseActivity(GameHost host, TimeSpan interstitialGap) : IHostActivity
    {
        public readonly HouseAds Ads = new(host) { InterstitialGap = interstitialGap };
        public readonly AnalyticsLog Analytics = new(host);
        public readonly List<(string Method, string Arg)> Calls = [];

        public void Call(string method, string arg)
        {
            Calls.Add((method, arg));
            if (HouseAds.Handles(method)) Ads.Call(method, arg);
            else if (AnalyticsLog.Handles(method)) Analytics.Call(method, arg);
            else if (ScreenShake.Handles(method)) ScreenShake.Of(host).Vibrate();
        }
    }

    readonly TempDir _data = new();
    readonly HouseActivity _activity;

    /// <param name="prepare">Progress to start from, before the scene is built.</param>
    /// <param name="interstitialGap">Play between two interstitial trailers (none by default here).</param>
    public RewardFixture(Action<GameHost, ManualLocalClock>? prepare = null, TimeSpan? interstitialGap = null)
    {
        Host = TestHosts.Create();
        Host.DataFolder = _data.Path;
        Clock = (ManualLocalClock)Host.LocalClock;
        _activity = new HouseActivity(Host, interstitialGap ?? TimeSpan.Zero);
        Host.SetService<IHostActivity>(_activity);
        prepare?.Invoke(Host, Clock);
        Scene = MainSceneBuilder.Build(Host, StageFixture.StandInPiece);
        Host.RunFrame();
    }

    public GameHost Host { get; }

    public ManualLocalClock Clock { get; }

    public MainScene Scene { get; }

    public MainMenuScript Menu => Scene.Story.Menu;

    public HousePromo Promo => HousePromo.Instance!;

    public string DataFolder => _data.Path;

    public IReadOnlyList<(string Method, string Arg)> Calls => _activity.Calls;

    public int Gems => Host.Store.GetInt(Economy.ProgressKeys.Gems);

    public int Diamonds => Host.Store.GetInt(Economy.ProgressKeys.Diamond);

    /// <summary>Taps a button found by name under <paramref name="under"/>, which must be on screen.</summary>
    public void Tap(SceneNode under, string name)
    {
        var node = under.FindDeep(name) ?? throw new InvalidOperationException($"no {name} under {under.PathName}");
        Assert.True(node.ActiveInHierarchy, $"{node.PathName} is not on screen");
        Host.Tap(node);
    }

    /// <summary>Runs until the promo is on screen, then lets it play <paramref name="seconds"/> (to its end by default).</summary>
    public void WatchPromo(double seconds = HousePromo.Length + 0.1)
    {
        Assert.True(Host.RunUntil(() => Promo.IsPlaying, 2), "no promo started");
        Host.RunFor(seconds);
    }

    public void Dispose() => _data.Dispose();
}
