using Rosewood.Rig;
namespace Rosewood.Stage;

/// <summary>Filling the wardrobe's scene references from the assembled characters.</summary>
public partial class GameControl
{
    /// <summary>
    /// Takes the heroine's lists and renderers from <paramref name="heroine"/> (and the preview's from
    /// <paramref name="preview"/>), and the outfits of the four characters the clothes passages re-dress.
    /// </summary>
    public void WireCast(CharacterRig heroine, CharacterRig? preview, IReadOnlyList<CharacterRig> cast)
    {
        CharacterRig? Rig(string key) => cast.FirstOrDefault(r => r.Key == key);

        outfits = heroine.Outfits;
        outfitsAlt = heroine.OutfitsAlt;
        eyes = heroine.Eyes;
        mainChar = heroine.Script;
        mainCharEyeLRend = heroine.EyeL;
        mainCharEyeL2Rend = heroine.EyeL2;
        mainCharEyeRRend = heroine.EyeR;
        mainCharEyeR2Rend = heroine.EyeR2;
        mainCharHairs = heroine.Hairs;
        mainCharHairs2 = heroine.Hairs2;
        mainCharLips = heroine.Lips;
        mainCharLips2 = heroine.Lips2;
        if (preview != null)
        {
            previewChar = preview.Script;
            previewEyeLRend = preview.EyeL;
            previewEyeL2Rend = preview.EyeL2;
            previewEyeRRend = preview.EyeR;
            previewEyeR2Rend = preview.EyeR2;
            previewHairs = preview.Hairs;
            previewHairs2 = preview.Hairs2;
            previewLips = preview.Lips;
            previewLips2 = preview.Lips2;
        }
        if (Rig("MIKE") is { } mike) (MikeChar, outfitsMike, outfitsAltMike) = (mike.Script, mike.Outfits, mike.OutfitsAlt);
        if (Rig("HELEN") is { } helen) (HelenChar, outfitsHelen, outfitsAltHelen) = (helen.Script, helen.Outfits, helen.OutfitsAlt);
        // Daniel and Rachel are re-dressed only for the ball, so their alternative list is their ball outfit alone.
        if (Rig("DANIEL") is { } daniel) (DanielChar, outfitsDaniel, outfitsAltDaniel) = (daniel.Script, daniel.Outfits, daniel.OutfitsAlt.Skip(1).ToList());
        if (Rig("RACHEL") is { } rachel) (RachelChar, outfitsRachel, outfitsAltRachel) = (rachel.Script, rachel.Outfits, rachel.OutfitsAlt.Skip(1).ToList());
    }
}
