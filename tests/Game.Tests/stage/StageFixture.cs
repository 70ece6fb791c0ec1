using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Rig;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// The main scene's stage as the game builds it, with stand-in character pieces, a main menu with its splash, a
/// music recorder on the audio manager's node and a recording host activity.
/// </summary>
public sealed class StageFixture
{
    /// <summary>Receives the location music operations by name and notes when each came.</summary>
    public sealed class MusicRecorder : Component
    {
        public List<(string Operation, double Time)> Played { get; } = new();

        void Note(string op) => Played.Add((op, Host.Time.Time));

        public void PlayANTIQUEMusic() => Note(nameof(PlayANTIQUEMusic));
        public void PlayBalconyMusic() => Note(nameof(PlayBalconyMusic));
        public void PlayBEACHMusic() => Note(nameof(PlayBEACHMusic));
        public void PlaySchoolyardMusic() => Note(nameof(PlaySchoolyardMusic));
        public void PlayCarMusic() => Note(nameof(PlayCarMusic));
        public void PlayCountryMusic() => Note(nameof(PlayCountryMusic));
        public void PlayBus1Music() => Note(nameof(PlayBus1Music));
        public void PlayDHALLMusic() => Note(nameof(PlayDHALLMusic));
        public void PlayDHOUSEMusic() => Note(nameof(PlayDHOUSEMusic));
        public void PlayDROOMMusic() => Note(nameof(PlayDROOMMusic));
        public void PlayFROOMMusic() => Note(nameof(PlayFROOMMusic));
        public void PlayFROOM1Music() => Note(nameof(PlayFROOM1Music));
        public void PlayGHOUSEMusic() => Note(nameof(PlayGHOUSEMusic));
        public void PlayCampMusic() => Note(nameof(PlayCampMusic));
        public void PlayLPARKMusic() => Note(nameof(PlayLPARKMusic));
        public void PlayPartyMusic() => Note(nameof(PlayPartyMusic));
        public void PlayLakeNMusic() => Note(nameof(PlayLakeNMusic));
        public void PlayBusMusic() => Note(nameof(PlayBusMusic));
        public void PlayMainMenuMusic() => Note(nameof(PlayMainMenuMusic));
        public void PlayBus2Music() => Note(nameof(PlayBus2Music));
        public void PlayBroomMusic() => Note(nameof(PlayBroomMusic));
    }

    public required GameHost Host { get; init; }
    public required StageSection Stage { get; init; }
    public required MainMenuScript Menu { get; init; }
    public required SceneNode Splash { get; init; }
    public required Animator SplashAnimator { get; init; }
    public required MusicRecorder Music { get; init; }
    public required RecordingHostActivity Activity { get; init; }

    public RefScript Registry => Stage.Registry;

    public CharacterRig Rig(string key) => Stage.Character(key);

    /// <summary>Backgrounds the stand-in loader has no picture for.</summary>
    public static readonly HashSet<string> MissingBackgrounds = ["BGS/ANTIQUE"];

    public static StageFixture Create(string language = "local_en")
    {
        var host = TestHosts.Create();
        RefScript.LoadBuiltInSprite = path => MissingBackgrounds.Contains(path) ? null : new Sprite(path, 2160, 1920);

        var activity = new RecordingHostActivity(host);
        host.SetService<IHostActivity>(activity);
        var music = host.CreateRoot("AudioManager").AddComponent<MusicRecorder>();

        var scene = MainSceneBuilder.Build(host, StandInPiece);
        var (splash, splashAnimator) = scene.Splash;
        var menu = scene.Story.Menu;
        Assert.Same(splashAnimator, menu.splashAnimator);
        scene.Stage.Registry.SwapNameset(language);
        return new StageFixture
        {
            Host = host,
            Stage = scene.Stage,
            Menu = menu,
            Splash = splash,
            SplashAnimator = splashAnimator,
            Music = music,
            Activity = activity,
        };
    }

    /// <summary>A stand-in for every piece, sized like the drawn canvas.</summary>
    public static Sprite StandInPiece(string path) =>
        new(path, 700, 1200) { Pivot = new(0.5f, 0), PixelsPerUnit = CharacterArt.PixelsPerUnit };

    /// <summary>Makes a passage node the one on screen, as the passage player does when it activates one.</summary>
    public PassagScript ShowPassage(string name)
    {
        // Kept inactive: only its name matters here, not its playing.
        var node = new SceneNode(name);
        node.SetActive(false);
        var passage = Host.AddRoot(node).AddComponent<PassagScript>();
        ChapterScript.currentPassage = passage;
        return passage;
    }
}
