using Rosewood.Economy;
using Rosewood.Rig;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>Dressing the cast for the clothes tags of the story: default outfits, the party set and the ball set.</summary>
public partial class GameControl
{
    /// <summary>The characters of the stage, by key; set in the scene.</summary>
    public IReadOnlyList<CharacterRig> cast = [];

    CharacterRig? Rig(string key) => cast.FirstOrDefault(r => r.Key == key);

    partial void Dress(int outfitSet)
    {
        if (outfitSet == 0)
        {
            // The heroine wears the looks the player chose; the others their everyday outfits.
            if (Rig("TANIA") is { } tania) PutOn(tania, tania.Outfits, Progress.LastUsedOutfit);
            foreach (var key in new[] { "MIKE", "HELEN", "DANIEL", "RACHEL" })
                if (Rig(key) is { } rig) PutOn(rig, rig.Outfits, 0);
            Progress.Flush();
            return;
        }
        if (outfitSet is not (1 or 2)) return;
        // Set 1 (the party) dresses the heroine, Mike and Helen; set 2 (the ball) the four leads as well.
        var dressed = outfitSet == 1 ? new[] { "TANIA", "MIKE", "HELEN" } : new[] { "TANIA", "MIKE", "HELEN", "DANIEL", "RACHEL" };
        foreach (var key in dressed)
        {
            if (Rig(key) is not { } rig || rig.OutfitsAlt.Count == 0) continue;
            // Characters with a single alternative outfit wear it to the ball.
            PutOn(rig, rig.OutfitsAlt, Math.Min(outfitSet - 1, rig.OutfitsAlt.Count - 1));
        }
    }

    static void PutOn(CharacterRig rig, List<SetSprites> outfits, int index)
    {
        if (outfits.Count == 0) return;
        rig.Script.clothesRends.SetNewClothes(outfits[Math.Clamp(index, 0, outfits.Count - 1)]);
    }
}
