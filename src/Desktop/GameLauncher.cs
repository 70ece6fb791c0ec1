using Rosewood.Engine;
using Rosewood.Scenes;

namespace Rosewood.Desktop;

/// <summary>
/// Builds the host the window runs: the clock, the data folder, the scenes by name, and the first scene. The game's
/// scenes plug in here through <see cref="AddScene"/> (with a builder from src/Game/scenes) and
/// <see cref="BeforeFirstScene"/> (services such as the embedded chapter server), without touching the renderer.
/// The program makes one launcher; the host it creates holds the scenes and the data folder from then on.
/// </summary>
public sealed class GameLauncher
{
    readonly List<(string Name, Action<GameHost> Build)> _scenes =
        [(DemoSceneBuilder.SceneName, DemoSceneBuilder.Build), .. StagePreviewBuilder.Scenes];

    /// <summary>The scene started without --scene.</summary>
    public string DefaultScene { get; private set; } = DemoSceneBuilder.SceneName;

    /// <summary>Called with the new host before its first scene is built.</summary>
    public event Action<GameHost, DesktopOptions>? BeforeFirstScene;

    public IEnumerable<string> SceneNames => _scenes.Select(s => s.Name);

    /// <summary>Makes a scene reachable by name; the default one starts when no scene is asked for.</summary>
    public void AddScene(string name, Action<GameHost> build, bool isDefault = false)
    {
        _scenes.RemoveAll(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
        _scenes.Add((name, build));
        if (isDefault) DefaultScene = name;
    }

    /// <summary>
    /// The data folder: --data-dir, else the ROSEWOOD_DATA_DIR variable, else the per-user folder of the platform.
    /// It becomes the host's <see cref="GameHost.DataFolder"/>, where every part of the game looks for it.
    /// </summary>
    public static string DataFolder(DesktopOptions options) => DataDirectory.Resolve(options.DataDir);

    /// <summary>A running host with the asked-for scene built; throws for an unknown scene name.</summary>
    /// <param name="firstFrame">The window's first frame, which work of the start-up may wait for; none without a window.</param>
    public GameHost CreateHost(DesktopOptions options, IFrameClock clock, FirstFrame? firstFrame = null)
    {
        var name = options.Scene ?? DefaultScene;
        var scene = _scenes.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
        if (scene.Build == null) throw new ArgumentException($"no scene {name} (known: {string.Join(", ", SceneNames)})");
        var host = new GameHost(clock, AheadClock.Of(new SystemLocalClock(), options.ClockAheadHours)) { DataFolder = DataFolder(options) };
        host.Store = KeyValueStore.Open(host.DataFolder);
        if (firstFrame != null) host.SetService(firstFrame);
        BeforeFirstScene?.Invoke(host, options);
        // The chosen scene is registered first so that a reload of the first scene rebuilds it.
        host.RegisterScene(scene.Name, scene.Build);
        foreach (var s in _scenes)
            if (s.Name != scene.Name) host.RegisterScene(s.Name, s.Build);
        host.LoadScene(scene.Name);
        return host;
    }
}

/// <summary>The computer's calendar clock, run some hours ahead (--clock-ahead).</summary>
sealed class AheadClock(ILocalClock inner, TimeSpan ahead) : ILocalClock
{
    public static ILocalClock Of(ILocalClock inner, double hours) => hours > 0 ? new AheadClock(inner, TimeSpan.FromHours(hours)) : inner;

    public DateTime Now => inner.Now + ahead;

    public TimeSpan UtcOffset => inner.UtcOffset;
}
