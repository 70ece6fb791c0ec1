using System.Numerics;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.Rig;

/// <summary>
/// Assembles a character node from its drawn pieces. All pieces of a character are drawn on one canvas with the
/// feet at the bottom centre, so they stack at one origin; the face features sit in groups placed at their own
/// centres so that emotions can squint the eyes, lift the brows and shape the mouth about the right point.
/// <code>
/// TaniaChar (CharacterScript, Animator)
///   figure              the feet; bobs, bounces
///     hair2/style0..    back hair, one node per style
///     body2, body, armL, armL2, armR, armR2, head
///     eyes/eyeL, eyeL2, eyeR, eyeR2
///     lips/Usta, Unused..   closed mouth per style
///     lips2/Usta, Unused..  open mouth per style
///     brows/NORMAL, HAPPY, SAD, ANGRY, SUPRISED, THINKING, SHY, FLIRT/L, R (the neutral brows cut in two)
///     hair/style0..     front hair
/// </code>
/// </summary>
public sealed class CharacterRigBuilder
{
    /// <summary>Drawing order of the pieces inside one character's band of orders.</summary>
    public static readonly IReadOnlyDictionary<string, int> PieceOrder = new Dictionary<string, int>
    {
        ["hair2"] = 0,
        ["body"] = 1,
        ["armL2"] = 2,
        ["armR2"] = 2,
        ["body2"] = 3,
        ["armL"] = 4,
        ["armR"] = 4,
        ["head"] = 5,
        ["eyeL"] = 6,
        ["eyeR"] = 6,
        ["eyeL2"] = 7,
        ["eyeR2"] = 7,
        ["lips"] = 8,
        ["lips2"] = 8,
        ["brows"] = 9,
        ["hair"] = 10,
    };

    /// <summary>Orders each character may use above its band's base.</summary>
    public const int BandSize = 20;

    /// <summary>Brows made of the neutral pair cut in two, so that one brow can rise on its own.</summary>
    public const string OneBrowRaised = "FLIRT";

    /// <summary>The brows drawn per emotion; the other emotions borrow one of these (or <see cref="OneBrowRaised"/>).</summary>
    public static readonly string[] BrowEmotions = ["NORMAL", "HAPPY", "SAD", "ANGRY", "SUPRISED", "THINKING", "SHY"];

    readonly Func<string, Sprite?> _load;
    readonly Func<string[], Sprite?> _loadLayered;
    readonly Func<string, bool, Sprite?> _loadHalf;

    /// <param name="load">Loads a piece by resource path ("characters/TANIA/head"); null when it is missing.
    /// The shipped art when null.</param>
    public CharacterRigBuilder(Func<string, Sprite?>? load = null)
    {
        _load = load ?? CharacterPieces.Load;
        _loadLayered = load == null ? CharacterPieces.LoadLayered : paths => load(paths[0]);
        _loadHalf = load == null ? CharacterPieces.LoadHalf : (path, left) => load(path + (left ? "#L" : "#R"));
    }

    /// <summary>World units from the stage origin down to where the figures' feet stand.</summary>
    public float FeetY { get; init; } = -9.75f;

    /// <summary>Builds the character <paramref name="key"/> as a detached node named <paramref name="nodeName"/>.</summary>
    public CharacterRig Build(string key, string nodeName, int orderBase)
    {
        var art = CharacterArt.For(key);
        var root = new SceneNode(nodeName);
        var script = root.AddComponent<CharacterScript>();
        var figure = new SceneNode("figure", root) { LocalPosition = new Vector3(0, FeetY, 0) };

        // Feature centres are measured on the shared canvas, whose bottom centre is the figure's origin.
        var canvas = CharacterArt.DefaultCanvas;
        const float ppu = CharacterArt.PixelsPerUnit;
        Vector3 Local(Vector2 px) => new((px.X - canvas.X / 2) / ppu, (canvas.Y - px.Y) / ppu, 0);
        var anchors = art.Anchors;

        SpriteRenderer Add(SceneNode parent, string name, string piece, string orderOf, Vector3 offset = default)
        {
            var n = new SceneNode(name, parent) { LocalPosition = offset };
            var r = n.AddComponent<SpriteRenderer>();
            if (piece.Length > 0) r.Sprite = Piece(piece);
            r.SortingOrder = orderBase + PieceOrder[orderOf];
            return r;
        }

        SceneNode Group(string name, Vector2 anchorPx)
        {
            return new SceneNode(name, figure) { LocalPosition = Local(anchorPx) };
        }

        // Back hair, one node per style.
        var hair2 = new SceneNode("hair2", figure);
        var hairs2 = new List<SceneNode>();
        for (var i = 0; i < art.HairStyles; i++) hairs2.Add(Add(hair2, "style" + i, art.Hair(i, back: true), "hair2").Node);

        var body = Add(figure, "body", art.Piece("body"), "body");
        var armL2 = Add(figure, "armL2", art.Piece("armL2"), "armL2");
        var armR2 = Add(figure, "armR2", art.Piece("armR2"), "armR2");
        var body2 = Add(figure, "body2", art.Piece("body2"), "body2");
        var armL = Add(figure, "armL", art.Piece("armL"), "armL");
        var armR = Add(figure, "armR", art.Piece("armR"), "armR");
        var head = Add(figure, "head", art.Piece("head"), "head");

        var eyes = Group("eyes", anchors.Eyes);
        var eyeOffset = -eyes.LocalPosition;
        var eyeL = Add(eyes, "eyeL", art.Piece("eyeL"), "eyeL", eyeOffset);
        var eyeL2 = Add(eyes, "eyeL2", art.Piece("eyeL2"), "eyeL2", eyeOffset);
        var eyeR = Add(eyes, "eyeR", art.Piece("eyeR"), "eyeR", eyeOffset);
        var eyeR2 = Add(eyes, "eyeR2", art.Piece("eyeR2"), "eyeR2", eyeOffset);

        var lips = Group("lips", anchors.Mouth);
        var lips2 = Group("lips2", anchors.Mouth);
        var lipsList = new List<SceneNode>();
        var lips2List = new List<SceneNode>();
        for (var i = 0; i < art.LipStyles; i++)
        {
            var name = i == 0 ? "Usta" : "Unused";
            lipsList.Add(Add(lips, name, art.Lips(i, open: false), "lips", -lips.LocalPosition).Node);
            lips2List.Add(Add(lips2, name, art.Lips(i, open: true), "lips2", -lips2.LocalPosition).Node);
            lipsList[i].SetActive(i == 0);
            lips2List[i].SetActive(false);
        }

        var brows = Group("brows", anchors.Brows);
        var browNodes = new Dictionary<string, SceneNode>();
        foreach (var emotion in BrowEmotions)
        {
            var b = Add(brows, emotion, art.Piece("brows_" + emotion), "brows", -brows.LocalPosition).Node;
            b.SetActive(emotion == "NORMAL");
            browNodes[emotion] = b;
        }
        var split = new SceneNode(OneBrowRaised, brows);
        split.SetActive(false);
        Add(split, "L", "", "brows", -brows.LocalPosition).Sprite = _loadHalf(art.Piece("brows_NORMAL"), true);
        Add(split, "R", "", "brows", -brows.LocalPosition).Sprite = _loadHalf(art.Piece("brows_NORMAL"), false);
        browNodes[OneBrowRaised] = split;

        var hair = new SceneNode("hair", figure);
        var hairs = new List<SceneNode>();
        for (var i = 0; i < art.HairStyles; i++)
        {
            hairs.Add(Add(hair, "style" + i, art.Hair(i, back: false), "hair").Node);
            hairs[i].SetActive(i == 0);
            hairs2[i].SetActive(i == 0);
        }

        script.clothesRends = new SetRenderers
        {
            bodyRend = body,
            bodyRend2 = body2,
            armLRend = [armL],
            armLRend2 = [armL2],
            armRRend = [armR],
            armRRend2 = [armR2],
        };
        script.clothesRendsAlt = script.clothesRends;

        var animator = root.AddComponent(new Animator
        {
            Controller = CharacterAnimations.Build(new CharacterAnimations.Layout(
                figure.LocalPosition, eyes.LocalPosition, brows.LocalPosition, lips.LocalPosition, ppu,
                IdleTempo: 0.85f + 0.07f * Math.Max(0, Array.IndexOf(RefScript.CharacterKeys, key)))),
        });

        var rig = new CharacterRig
        {
            Key = key,
            Node = root,
            Script = script,
            Animator = animator,
            Figure = figure,
            Head = head,
            EyeL = eyeL,
            EyeL2 = eyeL2,
            EyeR = eyeR,
            EyeR2 = eyeR2,
            Avatar = Piece(art.Piece("avatar")),
        };
        rig.Hairs.AddRange(hairs);
        rig.Hairs2.AddRange(hairs2);
        rig.Lips.AddRange(lipsList);
        rig.Lips2.AddRange(lips2List);
        foreach (var (k, v) in browNodes) rig.Brows[k] = v;
        for (var i = 0; i < art.OutfitCount; i++) rig.Outfits.Add(Outfit(art.Outfit(i)));
        for (var i = 0; i < art.AltOutfitCount; i++) rig.OutfitsAlt.Add(Outfit(art.AltOutfit(i)));
        // An eye style is one sprite per side, shown by both of that side's renderers: the eye with its lid.
        for (var i = 0; i < art.EyeStyles; i++)
            rig.Eyes.Add(new EyesSprites
            {
                eyeL = _loadLayered([art.Eyes(i, left: true), art.EyeLid(i, left: true)]),
                eyeR = _loadLayered([art.Eyes(i, left: false), art.EyeLid(i, left: false)]),
            });
        return rig;
    }

    Sprite? Piece(string path) => _load(path);

    /// <summary>An outfit's sprites from the folder holding its body and arm pieces.</summary>
    SetSprites Outfit(string folder) => new()
    {
        bodySprite = Piece(folder + "/body"),
        bodySprite2 = Piece(folder + "/body2"),
        armLSprite = [Piece(folder + "/armL")],
        armLSprite2 = [Piece(folder + "/armL2")],
        armRSprite = [Piece(folder + "/armR")],
        armRSprite2 = [Piece(folder + "/armR2")],
    };
}
