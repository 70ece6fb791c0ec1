using System.Numerics;
using Rosewood.Engine;
using Rosewood.Layouts;
using Rosewood.Localisation;
using Rosewood.Rig;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.Scenes;

/// <summary>What the main scene builder made, by section, for the sections that wire themselves to each other.</summary>
public sealed class MainScene
{
    public required StageSection Stage { get; init; }

    /// <summary>The splash node and its animator, for the main menu's <c>splash</c> and <c>splashAnimator</c>.</summary>
    public required (SceneNode Node, Animator Animator) Splash { get; init; }

    public required StorySection Story { get; init; }

    /// <summary>The audio manager (null when no sound library is set, as in most headless tests).</summary>
    public AudioManager? Audio { get; init; }

    public required ChapterListSection ChapterList { get; init; }

    /// <summary>The banner that tells the player when progress cannot be saved.</summary>
    public StoreBanner? StoreBanner { get; init; }

    /// <summary>The settings menu with its pages, and the exit question.</summary>
    public required SettingsSection Settings { get; init; }

    /// <summary>The loading screen and the age question; only in the scene the game opens with.</summary>
    public StartUpSection? StartUp { get; init; }
}

/// <summary>The story stage: camera, scene registry (which draws the background) and the nine characters.</summary>
public sealed class StageSection
{
    public required Camera Camera { get; init; }

    public required RefScript Registry { get; init; }

    /// <summary>The characters by key, in character-table order.</summary>
    public required IReadOnlyList<CharacterRig> Characters { get; init; }

    public CharacterRig Character(string key) => Characters.First(c => c.Key == key);
}

/// <summary>
/// Builds the main scene. Each subsystem has its own section below; a section builds its nodes detached and adds
/// them to the scene once wired, so every component is created with its scene references in place.
/// </summary>
public static partial class MainSceneBuilder
{
    public const string SceneName = "Main";

    /// <summary>Drawing order of the location background, below every character band.</summary>
    public const int BackgroundOrder = -100;

    /// <summary>Where the stage mark stands: the left character slot.</summary>
    public static readonly Vector3 LeftCharPos = new(-3, 0, 0);

    public static MainScene Build(GameHost host) => Build(host, null);

    /// <param name="loadPiece">Loads character pieces; the shipped art when null (tests give their own).</param>
    public static MainScene Build(GameHost host, Func<string, Sprite?>? loadPiece)
    {
        // Chapters instantiated in this scene use the game's passage layouts.
        StoryLayouts.RegisterAll();
        var stage = BuildStage(host, loadPiece);
        // The menus are built in the player's language. On a first start the first call only stores English and
        // the second loads it.
        TextManager.Init();
        if (!TextManager.setLng) TextManager.Init();
        var splash = BuildSplash(host);
        var audio = AudioSection.BuildIfConfigured(host);
        var story = BuildStory(host, stage, splash, new CharacterRigBuilder(loadPiece));
        var chapterList = BuildChapterList(host, stage, story);
        BuildRewards(host, story, chapterList);
        BuildCrossPromotion(host, story, chapterList);
        var settings = BuildSettings(host, story.Menu, chapterList.Root);
        BuildDebugOverlay(host, story.Menu, story.Wardrobe);
        AddStatisticsRow(settings);
        return new MainScene
        {
            Stage = stage,
            Splash = splash,
            Story = story,
            Audio = audio,
            ChapterList = chapterList,
            Settings = settings,
            StoreBanner = StoreBanner.Build(host),
        };
    }

    // ---------------------------------------------------------------- stage

    static StageSection BuildStage(GameHost host, Func<string, Sprite?>? loadPiece)
    {
        var cameraNode = new SceneNode("Main Camera") { LocalPosition = new Vector3(0, 0, -10) };
        var camera = cameraNode.AddComponent(new Camera { OrthographicSize = 10, Background = Color.FromHex("#3B2030") });

        var registryNode = new SceneNode("RefScript");
        registryNode.AddComponent(new SpriteRenderer { SortingOrder = BackgroundOrder });
        var registry = new RefScript { kamera = camera };

        var rigs = new List<CharacterRig>();
        var builder = new CharacterRigBuilder(loadPiece);
        for (var i = 0; i < RefScript.CharacterKeys.Length; i++)
        {
            var key = RefScript.CharacterKeys[i];
            // The heroine draws in front of everyone, the others in table order behind her.
            var band = 100 + CharacterRigBuilder.BandSize * (RefScript.CharacterKeys.Length - 1 - i);
            var rig = builder.Build(key, NodeName(key), band);
            rig.KeepOrdersOnStage();
            rig.Node.SetParent(registryNode);
            rig.Node.SetActive(false);
            rigs.Add(rig);
        }
        var nodes = rigs.Select(r => r.Node).ToArray();
        registry.TaniaChar = nodes[0];
        registry.HelenChar = nodes[1];
        registry.mikeChar = nodes[2];
        registry.danielChar = nodes[3];
        registry.rachelChar = nodes[4];
        registry.jakeChar = nodes[5];
        registry.grandmaChar = nodes[6];
        registry.mumChar = nodes[7];
        registry.teacherChar = nodes[8];
        registry.charIcons = rigs.Take(8).Select(r => r.Avatar).ToList();
        registry.leftCharPos = new SceneNode("leftCharPos", registryNode) { LocalPosition = LeftCharPos };
        registryNode.AddComponent(registry);

        host.AddRoot(cameraNode);
        host.AddRoot(registryNode);
        registry.ShapeArabicNamesForDisplay();
        return new StageSection { Camera = camera, Registry = registry, Characters = rigs };
    }

    // ---------------------------------------------------------------- splash

    static (SceneNode, Animator) BuildSplash(GameHost host)
    {
        var splash = SplashBuilder.Build(null);
        host.AddRoot(splash.Node.Parent!);
        return splash;
    }

    /// <summary>The scene names of the character nodes, as the registry's fields spell them.</summary>
    public static string NodeName(string key) => key switch
    {
        "TANIA" => "TaniaChar",
        "HELEN" => "HelenChar",
        _ => key[0] + key[1..].ToLowerInvariant() + "Char",
    };
}
