using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// The main scene with a sound manager whose sources play into the recording backend, and a host activity that
/// records what it was asked; the store is given its values before the scene starts.
/// </summary>
public sealed class MenuFixture
{
    public GameHost Host { get; }
    public RecordingHostActivity Activity { get; }
    public RecordingSoundBackend Sound => (RecordingSoundBackend)Host.Sound;
    public AudioManager Audio { get; }
    public MainScene Scene { get; }
    public MainMenuScript Menu => Scene.Story.Menu;
    public SettingsSection Settings => Scene.Settings;

    public MenuFixture(Action<KeyValueStore>? stored = null, bool withHost = true)
    {
        Host = TestHosts.Create();
        Activity = new RecordingHostActivity(Host);
        if (withHost) Host.SetService<IHostActivity>(Activity);
        stored?.Invoke(Host.Store);
        Audio = BuildAudio(Host);
        MainScene? scene = null;
        // Registered as the first scene, so a language change can reload it.
        Host.RegisterScene(MainSceneBuilder.SceneName, h =>
        {
            var built = MainSceneBuilder.Build(h, StageFixture.StandInPiece);
            scene ??= built;
        });
        Host.LoadScene(MainSceneBuilder.SceneName);
        Scene = scene!;
        Host.RunFrame();
    }

    static AudioManager BuildAudio(GameHost host)
    {
        var node = new SceneNode("AudioManager");
        SoundSource Source(string name, bool loop) => new SceneNode(name, node).AddComponent(new SoundSource { Loop = loop });
        static SoundClip Clip(string name) => new(name, new float[1000], 100, 1);
        var audio = new AudioManager
        {
            musicAsrc = Source("Music", loop: true),
            effectsAsrc = Source("Effects", loop: false),
            ringingAsrc = Source("Ringing", loop: false),
            mainMenuAudio = Clip("mainMenuAudio"),
            clickSound = Clip("clickSound"),
            BEACHAudio = Clip("BEACHAudio"),
        };
        node.AddComponent(audio);
        host.AddRoot(node);
        return audio;
    }

    /// <summary>A node by name, or by a path of names whose first is found anywhere ("RenameMenu/Panel/Message").</summary>
    public SceneNode Find(string path)
    {
        var names = path.Split('/');
        foreach (var root in Host.Roots)
        {
            var node = root.FindDeep(names[0]);
            foreach (var name in names.Skip(1)) node = node?.Find(name);
            if (node != null) return node;
        }
        throw new InvalidOperationException("no node " + path);
    }

    /// <summary>Taps the button at <paramref name="path"/> (a node name, or a path ending in it), as a player would.</summary>
    public void Tap(string path)
    {
        Host.Tap(Find(path));
        Host.RunFrame();
    }

    public void Back() => Host.PressKey(Key.Back);

    public bool Shown(SceneNode? node) => node is { ActiveInHierarchy: true };

    public string Stored(string key) => Host.Store.GetString(key);

    public int StoredInt(string key) => Host.Store.GetInt(key);

    /// <summary>Every write so far is flushed.</summary>
    public bool Flushed => !Host.Store.HasPendingChanges;

    public bool MusicPlaying => Audio.musicAsrc is { IsPlaying: true };
}
