using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>Putting the looks on the preview, on the heroine and on the cast the clothes passages re-dress.</summary>
public partial class GameControl
{
    /// <summary>The hair styles both characters have in both layers.</summary>
    int HairCount => Shortest(previewHairs, previewHairs2, mainCharHairs, mainCharHairs2);

    int LipsCount => Shortest(previewLips, previewLips2, mainCharLips, mainCharLips2);

    /// <summary>The shortest of the lists that are set (a scene may leave the preview or the heroine out).</summary>
    static int Shortest(params List<SceneNode>[] lists)
    {
        var set = lists.Where(l => l.Count > 0).ToList();
        return set.Count == 0 ? 0 : set.Min(l => l.Count);
    }

    /// <summary>The stored looks have been read and put on (at start-up, or by whatever came before it).</summary>
    bool _looksLoaded;

    /// <summary>The wardrobe was opened; start-up then leaves it open.</summary>
    bool _roomShown;

    /// <summary>
    /// The start-up's stored looks on the preview and the heroine, once: whatever runs first (the first frame, or a
    /// chapter opened before it) puts them on, and the later changes go on top of them.
    /// </summary>
    void LoadStartingLooks()
    {
        if (_looksLoaded) return;
        ReadStoredLooks();
        RefreshPreview();
        ApplyChangesToMainChar();
    }

    /// <summary>
    /// Reads the four stored looks. A look beyond its list (stored before a content update made the list shorter)
    /// becomes item 0 and is stored again, so the game never indexes past a list.
    /// </summary>
    void ReadStoredLooks()
    {
        _looksLoaded = true;
        hairID = Stored(ProgressKeys.LastUsedHair, Progress.LastUsedHair, HairCount, v => Progress.LastUsedHair = v);
        lipsID = Stored(ProgressKeys.LastUsedLips, Progress.LastUsedLips, LipsCount, v => Progress.LastUsedLips = v);
        outfitID = Stored(ProgressKeys.LastUsedOutfit, Progress.LastUsedOutfit, outfits.Count, v => Progress.LastUsedOutfit = v);
        eyesID = Stored(ProgressKeys.LastUsedEyes, Progress.LastUsedEyes, eyes.Count, v => Progress.LastUsedEyes = v);
    }

    static int Stored(string key, int value, int count, Action<int> store)
    {
        if (count == 0 || (value >= 0 && value < count)) return value;
        Log.Warning($"Stored look {key} = {value} is beyond its {count} items: item 0 instead");
        store(0);
        return 0;
    }

    static bool InRange(string kind, int id, int count)
    {
        if (id >= 0 && id < count) return true;
        Log.Warning($"No {kind} item {id} (there are {count})");
        return false;
    }

    static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>Entry <paramref name="id"/> of both layers shown, every other entry hidden.</summary>
    static void ShowOne(List<SceneNode> layer, List<SceneNode> layer2, int id)
    {
        foreach (var n in layer) n.SetActive(false);
        foreach (var n in layer2) n.SetActive(false);
        At(layer, id)?.SetActive(true);
        At(layer2, id)?.SetActive(true);
    }

    static void PutOn(CharacterScript? character, List<SetSprites> list, int index)
    {
        if (character != null && At(list, index) is { } outfit) character.clothesRends.SetNewClothes(outfit);
    }

    /// <summary>Eye sides as the scene has them: the left renderers show the style's right-eye picture and the
    /// right renderers its left-eye one.</summary>
    static void SetEyes(EyesSprites? style, SpriteRenderer? l, SpriteRenderer? l2, SpriteRenderer? r, SpriteRenderer? r2)
    {
        if (style == null) return;
        if (l != null) l.Sprite = style.eyeR;
        if (l2 != null) l2.Sprite = style.eyeR;
        if (r != null) r.Sprite = style.eyeL;
        if (r2 != null) r2.Sprite = style.eyeL;
    }

    /// <summary>The current looks on the wardrobe's preview character.</summary>
    void RefreshPreview()
    {
        ShowOne(previewHairs, previewHairs2, hairID);
        ShowOne(previewLips, previewLips2, lipsID);
        PutOn(previewChar, outfits, outfitID);
        SetEyes(At(eyes, eyesID), previewEyeLRend, previewEyeL2Rend, previewEyeRRend, previewEyeR2Rend);
    }

    /// <summary>The current looks on the heroine; her shown mouth in each layer is the one named "Usta".</summary>
    public void ApplyChangesToMainChar()
    {
        LoadStartingLooks();
        ShowOne(mainCharHairs, mainCharHairs2, hairID);
        for (var i = 0; i < mainCharLips.Count; i++)
        {
            mainCharLips[i].SetActive(false);
            mainCharLips[i].Name = HiddenMouth;
            if (At(mainCharLips2, i) is { } open)
            {
                open.SetActive(false);
                open.Name = HiddenMouth;
            }
        }
        if (At(mainCharLips, lipsID) is { } closed)
        {
            closed.SetActive(true);
            closed.Name = ShownMouth;
        }
        if (At(mainCharLips2, lipsID) is { } shownOpen)
        {
            shownOpen.SetActive(true);
            shownOpen.Name = ShownMouth;
        }
        PutOn(mainChar, outfits, outfitID);
        SetEyes(At(eyes, eyesID), mainCharEyeLRend, mainCharEyeL2Rend, mainCharEyeRRend, mainCharEyeR2Rend);
    }

    /// <summary>
    /// Back to the stored looks (edits not confirmed are dropped) and everyone else into their everyday outfits.
    /// </summary>
    public void EquipDefaultClothes()
    {
        ReadStoredLooks();
        RefreshPreview();
        ApplyChangesToMainChar();
        PutOn(MikeChar, outfitsMike, 0);
        PutOn(HelenChar, outfitsHelen, 0);
        PutOn(DanielChar, outfitsDaniel, 0);
        PutOn(RachelChar, outfitsRachel, 0);
        Progress.Flush();
    }

    /// <summary>
    /// Set 1 (the party) dresses the heroine, Mike and Helen; set 2 (the ball) Daniel and Rachel as well. The
    /// heroine's outfit becomes 5 or 6, which is what leaving the wardrobe then stores.
    /// </summary>
    public void EquipAltClothes(int altID)
    {
        if (altID is not (1 or 2)) return;
        LoadStartingLooks();
        var set = altID - 1;
        outfitID = 5 + set;
        PutOn(previewChar, outfitsAlt, set);
        PutOn(mainChar, outfitsAlt, set);
        PutOn(MikeChar, outfitsAltMike, set);
        PutOn(HelenChar, outfitsAltHelen, set);
        if (altID != 2) return;
        PutOn(DanielChar, outfitsAltDaniel, 0);
        PutOn(RachelChar, outfitsAltRachel, 0);
    }
}
