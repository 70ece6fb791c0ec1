namespace Rosewood.Scenes;

/// <summary>
/// Review scenes for the stage, reachable from the desktop with --scene: "stage" shows three of the cast standing
/// in a location with the heroine talking; "cast-&lt;KEY&gt;" shows one character's bust in every emotion, side by
/// side and frozen on a telling frame, for the emotion sheet (tools/stage/cast_sheet.sh).
/// </summary>
public static class StagePreviewBuilder
{
    public const string StageScene = "stage";

    /// <summary>Every scene this builder offers, by name.</summary>
    public static IEnumerable<(string Name, Action<GameHost> Build)> Scenes
    {
        get
        {
            yield return (StageScene, BuildStage);
            foreach (var key in RefScript.CharacterKeys) yield return ("cast-" + key, host => BuildCast(host, key));
        }
    }

    /// <summary>The emotions in the order of the sheet's columns.</summary>
    public static readonly string[] SheetEmotions =
        ["NORMAL", "HAPPY", "LAUGH", "FLIRT", "SHY", "SAD", "ANGRY", "SUPRISED", "THINKING", "IDDLENORMAL"];

    public static void BuildStage(GameHost host)
    {
        var stage = MainSceneBuilder.Build(host).Stage;
        var registry = stage.Registry;
        registry.SwapNameset("local_en");
        RefScript.thisRend!.sprite = Resources.LoadSprite(LocationTable.BackgroundPath("CAFE"));
        foreach (var (name, x) in new[] { ("Helen", -3f), ("Tania", 0f), ("Mike", 3f) })
        {
            registry.ActivateItem(name);
            registry.GetCharScript(name)!.Node.Position = new Vector3(x, 0, 0);
        }
        registry.GetCharScript("Tania")!.StartTalking("HAPPY");
        registry.GetCharScript("Mike")!.StopTalking("NORMALP1");
    }

    /// <summary>Width of one bust's column, in world units.</summary>
    const float Column = 3.6f;

    public static void BuildCast(GameHost host, string key)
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

        var rigs = new List<(CharacterRig Rig, string Emotion)>();
        for (var i = 0; i < SheetEmotions.Length; i++)
        {
            var rig = builder.Build(key, $"{key}_{SheetEmotions[i]}", CharacterRigBuilder.BandSize * i);
            rig.Node.LocalPosition = new Vector3((i - (SheetEmotions.Length - 1) / 2f) * Column, 0, 0);
            host.AddRoot(rig.Node);
            rigs.Add((rig, SheetEmotions[i]));
        }
        foreach (var (rig, emotion) in rigs)
        {
            rig.Script.StartTalking(emotion);
            // Frozen on the loop's first frame: the talking mouth open, the eyes open.
            rig.Animator.Speed = 0;
        }
    }
}
