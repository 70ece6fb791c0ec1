using Rosewood.Engine;
using Rosewood.Scenes;

namespace Rosewood.Desktop;

/// <summary>
/// Builds the host the window runs: the clock, the data folder, the scenes by name, and the first scene. The game's
/// scenes plug in here through <see cref="AddScene"/> (with a builder from src/Game/scenes) and
/// <see cref="BeforeFirstScene"/> (services such as the embedded chapter server), without touching the renderer.
/// </summary>
public static class GameLauncher
{
    static readonly List<(string Name, Action<GameHost> Build)> SceneList =
        [(DemoSceneBuilder.SceneName, DemoSceneBuilder.Build), .. StagePreviewBuilder.Scenes];

    /// <summary>The scene started without --scene.</summary>
    public static string DefaultScene { get; private set; } = DemoSceneBuilder.SceneName;

    /// <summary>Called with the new host before its first scene is built.</summary>
    public static event Action<GameHost, DesktopOptions>? BeforeFirstScene;

    public static IEnumerable<string> SceneNames => SceneList.Select(s => s.Name);

    /// <summary>Makes a scene reachable by name; the default one starts when no scene is asked for.</summary>
    public static void AddScene(string name, Action<GameHost> build, bool isDefault = false)
    {
        SceneList.RemoveAll(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
        SceneList.Add((name, build));
        if (isDefault) DefaultScene = name;
    }

    /// <summary>
    /// The data folder: --data-dir, else the ROSEWOOD_DATA_DIR variable, else the per-user folder of the platform.
    /// It becomes <see cref="DataDirectory.Path"/>, where every part of the game looks for it.
    /// </summary>
    public static string DataFolder(DesktopOptions options)
    {
        var folder = DataDirectory.Resolve(options.DataDir);
        DataDirectory.Path = folder;
        return folder;
    }

    /// <summary>A running host with the asked-for scene built; throws for an unknown scene name.</summary>
    public static GameHost CreateHost(DesktopOptions options, IFrameClock clock)
    {
        var name = options.Scene ?? DefaultScene;
        var scene = SceneList.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
        if (scene.Build == null) throw new ArgumentException($"no scene {name} (known: {string.Join(", ", SceneNames)})");
        var host = new GameHost(clock);
        host.Store = KeyValueStore.Open(DataFolder(options));
        BeforeFirstScene?.Invoke(host, options);
        // The chosen scene is registered first so that a reload of the first scene rebuilds it.
        host.RegisterScene(scene.Name, scene.Build);
        foreach (var s in SceneList)
            if (s.Name != scene.Name) host.RegisterScene(s.Name, s.Build);
        host.LoadScene(scene.Name);
        return host;
    }
}
