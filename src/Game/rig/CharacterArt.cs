using System.Numerics;
namespace Rosewood.Rig;

/// <summary>
/// Where a character's pieces are drawn (content/art/characters/&lt;KEY&gt;/) and how many wardrobe variants it has.
/// The heroine has outfits, hair, lips and eye styles to choose from; MIKE, HELEN, DANIEL and RACHEL have
/// alternative outfits the story puts on them.
/// </summary>
public sealed class CharacterArt
{
    /// <summary>Canvas of every piece when a character's art is missing.</summary>
    public static readonly Vector2 DefaultCanvas = new(700, 1200);

    /// <summary>Figures are drawn smaller than they stand on stage; this scale brings an adult to about 1560 px.</summary>
    public const float StageScale = 1.3f;

    public const float PixelsPerUnit = 96f / StageScale;

    CharacterArt(string key) => Key = key;

    public string Key { get; }

    string Folder => "characters/" + Key;

    public bool IsHeroine => Key == "TANIA";

    public int HairStyles => IsHeroine ? 5 : 1;

    public int LipStyles => IsHeroine ? 5 : 1;

    public int EyeStyles => IsHeroine ? 5 : 0;

    /// <summary>The heroine's five outfits plus her two alternative ones as entries 5 and 6; others their default.</summary>
    public int OutfitCount => IsHeroine ? 7 : 1;

    /// <summary>Party and ball outfits: the story re-dresses the heroine, MIKE, HELEN, DANIEL and RACHEL; JAKE has them drawn too.</summary>
    public int AltOutfitCount => Key is "TANIA" or "MIKE" or "HELEN" or "DANIEL" or "RACHEL" or "JAKE" ? 2 : 0;

    /// <summary>Face feature centres in canvas pixels, measured from the art (see tools/stage/measure_pieces.py).</summary>
    public FaceAnchors Anchors => FaceAnchors.For(Key);

    public static CharacterArt For(string key) => new(key);

    public string Piece(string name) => Folder + "/" + name;

    public string Hair(int style, bool back) => IsHeroine
        ? $"{Folder}/hair/{style + 1}/{(back ? "hair2" : "hair")}"
        : Piece(back ? "hair2" : "hair");

    public string Lips(int style, bool open) => IsHeroine
        ? $"{Folder}/lips/{style + 1}/{(open ? "lips2" : "lips")}"
        : Piece(open ? "lips2" : "lips");

    public string Eyes(int style, bool left) => $"{Folder}/eyes/{style + 1}/{(left ? "eyeL" : "eyeR")}";

    /// <summary>The lid, lashes and shadow drawn over an eye style.</summary>
    public string EyeLid(int style, bool left) => $"{Folder}/eyes/{style + 1}/{(left ? "eyeL2" : "eyeR2")}";

    /// <summary>The folder of outfit <paramref name="index"/>; the heroine's 5 and 6 are her alternative outfits.</summary>
    public string Outfit(int index)
    {
        if (!IsHeroine) return Folder;
        return index < 5 ? $"{Folder}/outfits/{index + 1}" : AltOutfit(index - 5);
    }

    public string AltOutfit(int index) => $"{Folder}/alt{index + 1}";
}
