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
public sealed partial class CharacterRigBuilder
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
        var figure = new FigureBuilder(this, art, root, orderBase);
        var backHair = figure.HairStyles("hair2", back: true);
        var (clothes, head) = figure.Body();
        var eyes = figure.Eyes();
        var mouths = figure.Mouths();
        var brows = figure.Brows();
        var frontHair = figure.HairStyles("hair", back: false);

        script.clothesRends = clothes;
        script.clothesRendsAlt = script.clothesRends;
        var animator = root.AddComponent(new Animator
        {
            Controller = CharacterAnimations.Build(new CharacterAnimations.Layout(
                figure.Node.LocalPosition, eyes.Group.LocalPosition, brows.Group.LocalPosition, mouths.Closed.LocalPosition,
                CharacterArt.PixelsPerUnit, IdleTempo: IdleTempo(key))),
        });

        var rig = new CharacterRig
        {
            Key = key,
            Node = root,
            Script = script,
            Animator = animator,
            Figure = figure.Node,
            Head = head,
            EyeL = eyes.L,
            EyeL2 = eyes.L2,
            EyeR = eyes.R,
            EyeR2 = eyes.R2,
            Avatar = Piece(art.Piece("avatar")),
        };
        rig.Hairs.AddRange(frontHair);
        rig.Hairs2.AddRange(backHair);
        rig.Lips.AddRange(mouths.ClosedStyles);
        rig.Lips2.AddRange(mouths.OpenStyles);
        foreach (var (k, v) in brows.ByEmotion) rig.Brows[k] = v;
        AddWardrobe(rig, art);
        return rig;
    }

    // Each character idles at its own tempo, so figures standing side by side do not breathe in step.
    static float IdleTempo(string key) => 0.85f + 0.07f * Math.Max(0, Array.IndexOf(RefScript.CharacterKeys, key));

    /// <summary>What the wardrobe swaps in: the outfits, the alternative outfits and the eye styles.</summary>
    void AddWardrobe(CharacterRig rig, CharacterArt art)
    {
        for (var i = 0; i < art.OutfitCount; i++) rig.Outfits.Add(Outfit(art.Outfit(i)));
        for (var i = 0; i < art.AltOutfitCount; i++) rig.OutfitsAlt.Add(Outfit(art.AltOutfit(i)));
        // An eye style is one sprite per side, shown by both of that side's renderers: the eye with its lid.
        for (var i = 0; i < art.EyeStyles; i++)
            rig.Eyes.Add(new EyesSprites
            {
                eyeL = _loadLayered([art.Eyes(i, left: true), art.EyeLid(i, left: true)]),
                eyeR = _loadLayered([art.Eyes(i, left: false), art.EyeLid(i, left: false)]),
            });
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
