using System.Numerics;
using Rosewood.Engine;
using Rosewood.Rig;
using Rosewood.Stage;
namespace Rosewood.Scenes;

/// <summary>
/// Review scenes for the stage, reachable from the desktop with --scene: "stage" shows three of the cast standing
/// in a location with the heroine talking; "cast-&lt;KEY&gt;" shows one character's bust in every emotion, side by
/// side and frozen on a telling frame, for the emotion sheet (tools/stage/cast_sheet.sh).
/// </summary>
public static class StagePreviewBuilder
{
    public const string StageScene = "stage";

    public const string WardrobeScene = "cast-TANIA-wardrobe";

    /// <summary>Every scene this builder offers, by name.</summary>
    public static IEnumerable<(string Name, Action<GameHost> Build)> Scenes
    {
        get
        {
            yield return (StageScene, BuildStage);
            foreach (var key in RefScript.CharacterKeys) yield return ("cast-" + key, host => BuildCast(host, key));
            yield return (WardrobeScene, BuildWardrobe);
            yield return ("splash", BuildSplash);
        }
    }

    /// <summary>The emotions in the order of the sheet's columns.</summary>
    public static readonly string[] SheetEmotions =
        ["NORMAL", "HAPPY", "LAUGH", "FLIRT", "SHY", "SAD", "ANGRY", "SUPRISED", "THINKING", "IDDLENORMAL"];

    /// <summary>The stage behind the splash, the splash fully shown.</summary>
    public static void BuildSplash(GameHost host)
    {
        var splash = Stage(host).Splash;
        splash.Node.SetActive(true);
        splash.Animator.Play("LogoDemoStart");
    }

    public static void BuildStage(GameHost host) => Stage(host);

    /// <summary>The stage scene's cast in the café; <paramref name="loadPiece"/> stands in for the character art in tests.</summary>
    internal static MainScene Stage(GameHost host, Func<string, Sprite?>? loadPiece = null)
    {
        var scene = MainSceneBuilder.Build(host, loadPiece);
        var stage = scene.Stage;
        var registry = stage.Registry;
        registry.SwapNameset("local_en");
        RefScript.thisRend!.Sprite = Resources.LoadSprite(LocationTable.BackgroundPath("CAFE"));
        foreach (var (name, x) in new[] { ("Helen", -3f), ("Tania", 0f), ("Mike", 3f) })
        {
            registry.ActivateItem(name);
            registry.GetCharScript(name)!.Node.Position = new Vector3(x, 0, 0);
        }
        registry.GetCharScript("Tania")!.StartTalking("HAPPY");
        registry.GetCharScript("Mike")!.StopTalking("NORMALP1");
        // The scene builds the whole game, which opens on its home screen: the story view takes its place, as when
        // a chapter is opened, so the cast stands in view under the story's top bar.
        scene.Story.Menu.StartStory();
        return scene;
    }

    /// <summary>Width of one bust's column, in world units.</summary>
    const float Column = 4f;

    public static void BuildCast(GameHost host, string key) => BuildRow(host, key, SheetEmotions.Length, (rig, i) =>
    {
        rig.Script.StartTalking(SheetEmotions[i]);
        // Frozen on the loop's first frame: the talking mouth open, the eyes open.
        rig.Animator.Speed = 0;
    });

    /// <summary>The heroine in each of her five looks (outfit, hair, lips and eyes of one number), then her two alternative outfits.</summary>
    public static void BuildWardrobe(GameHost host) => BuildRow(host, "TANIA", 7, (rig, i) =>
    {
        var look = Math.Min(i, 4);
        Dress(rig, i, look, look, look);
        rig.Animator.Play(CharacterAnimations.Idle);
        rig.Animator.Speed = 0;
    });

    /// <summary>Puts a look on a figure the way the wardrobe does: outfit, both hair layers, both lips layers, eyes.</summary>
    public static void Dress(CharacterRig rig, int outfit, int hair, int lips, int eyes)
    {
        rig.Script.clothesRends.SetNewClothes(rig.Outfits[outfit]);
        for (var i = 0; i < rig.Hairs.Count; i++)
        {
            rig.Hairs[i].SetActive(i == hair);
            rig.Hairs2[i].SetActive(i == hair);
        }
        for (var i = 0; i < rig.Lips.Count; i++)
        {
            rig.Lips[i].Name = rig.Lips2[i].Name = i == lips ? "Usta" : "Unused";
            rig.Lips[i].SetActive(i == lips);
            rig.Lips2[i].SetActive(i == lips);
        }
        // Each side's two renderers show one sprite, the left ones the style's right-hand picture (the canvas places it).
        var style = rig.Eyes[eyes];
        rig.EyeL.Sprite = rig.EyeL2.Sprite = style.eyeR;
        rig.EyeR.Sprite = rig.EyeR2.Sprite = style.eyeL;
    }

    static void BuildRow(GameHost host, string key, int columns, Action<CharacterRig, int> pose)
    {
        const float size = 3f;
        host.ScreenHeight = (int)MathF.Round(2 * size * 96);
        host.ScreenWidth = (int)MathF.Round(SheetEmotions.Length * Column * 96);

        var anchors = FaceAnchors.For(key);
        var builder = new CharacterRigBuilder();
        var faceY = builder.FeetY + (CharacterArt.DefaultCanvas.Y - anchors.Eyes.Y) / CharacterArt.PixelsPerUnit;
        var cameraNode = new SceneNode("Main Camera") { LocalPosition = new Vector3(0, faceY - 1.1f, -10) };
        cameraNode.AddComponent(new Camera { OrthographicSize = size, Background = Color.FromHex("#EADCD3") });
        host.AddRoot(cameraNode);

        var rigs = new List<CharacterRig>();
        for (var i = 0; i < columns; i++)
        {
            var rig = builder.Build(key, $"{key}_{i}", CharacterRigBuilder.BandSize * i);
            rig.Node.LocalPosition = new Vector3((i - (SheetEmotions.Length - 1) / 2f) * Column, 0, 0);
            host.AddRoot(rig.Node);
            rigs.Add(rig);
        }
        for (var i = 0; i < rigs.Count; i++) pose(rigs[i], i);
    }
}
