using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.HostBridge;

/// <summary>
/// Where the game tells what the player sees and what it does, for the desktop's --events file and for tests: a
/// host service that the places doing the thing call (the passage player, the wallet, the chapter list's
/// downloads, the store's flush, the error texts); screens and panels it watches itself (see
/// GameEvents.Screens.cs). Without a listener nothing is recorded. <see cref="Raised"/> is called on the thread
/// of the thing, the frame thread but for the store's flush.
/// </summary>
public sealed partial class GameEvents
{
    readonly GameHost _host;
    readonly int _frameThread = Environment.CurrentManagedThreadId;
    readonly Dictionary<string, int> _downloadQuarter = new(StringComparer.Ordinal);
    readonly object _gate = new();
    KeyValueStore? _store;
    (int Gems, int Diamonds)? _balance;

    GameEvents(GameHost host)
    {
        _host = host;
        Clock = () => host.Time.UnscaledTime;
        host.FrameEnded += OnFrameEnded;
        WatchStore();
    }

    /// <summary>Makes a sink the host's service; call on the frame thread, before the scene is built.</summary>
    public static GameEvents Install(GameHost host)
    {
        var events = new GameEvents(host);
        host.SetService(events);
        return events;
    }

    /// <summary>The sink of a host, or null when nobody listens.</summary>
    public static GameEvents? Of(GameHost? host) => host?.GetService<GameEvents>();

    /// <summary>The sink of the running host, or null.</summary>
    public static GameEvents? Current => Of(GameHost.Current);

    /// <summary>Raised for each event, in order.</summary>
    public event Action<GameEvent>? Raised;

    /// <summary>The time of an event; by default the host's unscaled time, the desktop sets its own timeline.</summary>
    public Func<double> Clock { get; set; }

    /// <summary>
    /// While set, an event for which it answers true is not told: the story preview holds back the passages it plays
    /// through on its way to the one it starts at, which nobody reads.
    /// </summary>
    public Predicate<GameEvent>? Hold { get; set; }

    /// <summary>Raises an event of any kind; the kinds the game raises have their own methods below.</summary>
    public void Raise(string kind, params (string Name, object? Value)[] fields)
    {
        // Screens are brought up to date first, so a passage follows the screen it is shown on.
        if (Environment.CurrentManagedThreadId == _frameThread && kind is not (ScreenShown or ScreenHidden or PanelShown or PanelHidden))
            ObserveScreens();
        var e = new GameEvent(Clock(), kind, fields);
        if (Hold?.Invoke(e) == true) return;
        lock (_gate) Raised?.Invoke(e);
    }

    public const string ScreenShown = "screen-shown", ScreenHidden = "screen-hidden", PanelShown = "panel-shown", PanelHidden = "panel-hidden";

    /// <summary>A line of the story on screen: the passage's name, who speaks ("Narrator" for narration) and the line.</summary>
    public void PassageShown(string passage, string speaker, string line) =>
        Raise("passage", ("name", passage), ("speaker", speaker), ("line", line));

    /// <summary>The choices of a passage, each with its price in diamonds (0 when free or paid already).</summary>
    public void OptionsOffered(string passage, IEnumerable<(string Label, int Price)> options) =>
        Raise("options", ("passage", passage),
            ("options", options.Select(o => (IReadOnlyList<(string, object?)>)[("label", o.Label), ("price", o.Price)]).ToList()));

    /// <summary>What the chapter list's downloads tell (the chapters' and the icon package's).</summary>
    public void Download(DownloadEvent e)
    {
        switch (e.Kind)
        {
            case DownloadEventKind.Started: DownloadStarted(e.Package); break;
            case DownloadEventKind.Progress: DownloadProgress(e.Package, e.Percent / 100f); break;
            case DownloadEventKind.Failed: DownloadFailed(e.Package, e.Message); break;
            case DownloadEventKind.Done: DownloadDone(e.Package); break;
        }
    }

    public void DownloadStarted(string package)
    {
        _downloadQuarter[package] = 0;
        Raise("download-started", ("package", package));
    }

    /// <summary>Called as often as the progress is looked at; told at each quarter only.</summary>
    public void DownloadProgress(string package, float fraction)
    {
        var quarter = (int)Math.Clamp(fraction * 4, 0, 4);
        if (quarter is 0 or 4 || _downloadQuarter.TryGetValue(package, out var last) && quarter <= last) return;
        _downloadQuarter[package] = quarter;
        Raise("download-progress", ("package", package), ("percent", (int)Math.Round(fraction * 100)));
    }

    /// <summary>A download gave nothing to play; the message is the one the player reads.</summary>
    public void DownloadFailed(string package, string message)
    {
        _downloadQuarter.Remove(package);
        Raise("download-failed", ("package", package), ("message", message));
    }

    public void DownloadDone(string package)
    {
        _downloadQuarter.Remove(package);
        Raise("download-done", ("package", package));
    }

    /// <summary>The balances as shown; told when either differs from the last told (the first time too).</summary>
    public void Balance(int gems, int diamonds)
    {
        if (_balance == (gems, diamonds)) return;
        _balance = (gems, diamonds);
        Raise("balance", ("gems", gems), ("diamonds", diamonds));
    }

    /// <summary>An error text put in front of the player.</summary>
    public void ErrorShown(string text) => Raise("error", ("text", text));

    /// <summary>A step of the desktop's script did what it says.</summary>
    public void ScriptStep(int line, string step) => Raise("step", ("line", line), ("step", step));

    void OnFrameEnded()
    {
        if (!ReferenceEquals(_store, _host.Store)) WatchStore();
        ObserveScreens();
    }

    /// <summary>The store is swapped when the data folder is known; the sink follows it.</summary>
    void WatchStore()
    {
        if (_store != null) _store.Flushed -= OnFlushed;
        _store = _host.Store;
        _store.Flushed += OnFlushed;
    }

    void OnFlushed(string? error)
    {
        if (error == null) Raise("store-flushed");
        else Raise("store-flushed", ("error", error));
    }
}
