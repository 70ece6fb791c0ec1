using System.Collections;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>
/// The looks of the heroine: an outfit, a hair style, lips and eyes, each chosen by index. Shows them on the
/// wardrobe's preview character and on the heroine of the stage, stores them when the player leaves the wardrobe,
/// dresses four others for the clothes passages, and moves the story on from the passage that opened the wardrobe.
/// </summary>
public partial class GameControl : Component
{
    public static GameControl? Instance;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => Instance = null;

    /// <summary>The heroine's outfits by index (5 and 6 are the ones the party and the ball put on), and her
    /// alternative outfits.</summary>
    public List<SetSprites> outfits = new(), outfitsAlt = new();

    public List<SetSprites> outfitsMike = new(), outfitsAltMike = new(), outfitsHelen = new(), outfitsAltHelen = new();

    public List<SetSprites> outfitsDaniel = new(), outfitsAltDaniel = new(), outfitsRachel = new(), outfitsAltRachel = new();

    /// <summary>The eye styles.</summary>
    public List<EyesSprites> eyes = new();

    /// <summary>The heroine as the wardrobe shows her.</summary>
    public CharacterScript? previewChar;

    public SpriteRenderer? previewEyeLRend, previewEyeL2Rend, previewEyeRRend, previewEyeR2Rend;

    /// <summary>The preview's hair styles and lips, two layers each, the same index in both.</summary>
    public List<SceneNode> previewHairs = new(), previewHairs2 = new(), previewLips = new(), previewLips2 = new();

    /// <summary>The heroine on the story stage.</summary>
    public CharacterScript? mainChar;

    public CharacterScript? MikeChar, HelenChar, DanielChar, RachelChar;

    public SpriteRenderer? mainCharEyeLRend, mainCharEyeL2Rend, mainCharEyeRRend, mainCharEyeR2Rend;

    public List<SceneNode> mainCharHairs = new(), mainCharHairs2 = new(), mainCharLips = new(), mainCharLips2 = new();

    /// <summary>The wardrobe's tab buttons (only their count is used) and the tab pages in the same order.</summary>
    public List<ImageElement> buttons = new();

    public List<SceneNode> tabs = new();

    /// <summary>The sparkle shown while a hair style or an outfit changes.</summary>
    public SceneNode? Particlee;

    /// <summary>The wardrobe screen; while it is shown the passage player ignores taps.</summary>
    public SceneNode? changeRoom;

    /// <summary>The looks being edited: indexes into <see cref="eyes"/>, the hair lists, the lips lists and <see cref="outfits"/>.</summary>
    public int eyesID, hairID, lipsID, outfitID;

    /// <summary>The passage that opened the wardrobe.</summary>
    public PassagScript? nodeToContinueFromAfterChange;

    /// <summary>Name of the shown mouth in each lips layer, the one the heroine's animations address.</summary>
    public const string ShownMouth = "Usta";

    public const string HiddenMouth = "Unused";

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Particlee?.SetActive(false);
        // A chapter opened before this first frame (the story preview opens one at once) has dressed the heroine
        // and may have opened the wardrobe already; starting over from the stored looks would undo both.
        LoadStartingLooks();
        if (!_roomShown) changeRoom?.SetActive(false);
        var audio = AudioManager.Instance;
        if (audio == null) return;
        if (Progress.SoundMuted) audio.MuteAudio();
        else audio.EnableAudio();
    }

    protected override void OnEnable() => SwapItemTabs(0);

    /// <summary>Shows tab page <paramref name="id"/> of the wardrobe and hides the others.</summary>
    public void SwapItemTabs(int id)
    {
        for (var i = 0; i < buttons.Count && i < tabs.Count; i++) tabs[i].SetActive(false);
        if (At(tabs, id) is { } tab) tab.SetActive(true);
    }

    public void ChangeHair(int id)
    {
        LoadStartingLooks();
        if (!InRange("hair", id, HairCount)) return;
        StartParticle();
        hairID = id;
        ShowOne(previewHairs, previewHairs2, id);
    }

    public void ChangeLips(int id)
    {
        LoadStartingLooks();
        if (!InRange("lips", id, LipsCount)) return;
        ShowOne(previewLips, previewLips2, id);
        lipsID = id;
    }

    public void ChangeOutfit(int id)
    {
        LoadStartingLooks();
        if (!InRange("outfit", id, outfits.Count)) return;
        StartParticle();
        PutOn(previewChar, outfits, id);
        outfitID = id;
    }

    public void ChangeEyes(int id)
    {
        LoadStartingLooks();
        if (!InRange("eyes", id, eyes.Count)) return;
        SetEyes(eyes[id], previewEyeLRend, previewEyeL2Rend, previewEyeRRend, previewEyeR2Rend);
        eyesID = id;
    }

    /// <summary>Puts the first alternative outfit on the heroine (whatever the argument) and blinks her.</summary>
    public void ChangeOutfitAlt(int id) => ShowOutfitAlt(0);

    /// <summary>Puts alternative outfit <paramref name="index"/> on the heroine of the stage and blinks her; the
    /// looks kept are not changed, so the next apply of them dresses her as before.</summary>
    public void ShowOutfitAlt(int index)
    {
        LoadStartingLooks();
        if (!InRange("alternative outfit", index, outfitsAlt.Count)) return;
        PutOn(mainChar, outfitsAlt, index);
        StartCoroutine(cekajkar());
    }

    /// <summary>Shows the sparkle for two seconds unless it is already showing.</summary>
    public void StartParticle()
    {
        if (Particlee == null || Particlee.ActiveInHierarchy) return;
        StartCoroutine(partikal());
    }

    IEnumerator partikal()
    {
        Particlee!.SetActive(true);
        yield return new WaitForSeconds(2f);
        Particlee.SetActive(false);
    }

    /// <summary>Re-shows the heroine's node so that her animations pick up the newly named mouth.</summary>
    IEnumerator cekajkar()
    {
        var node = mainChar?.Node;
        if (node == null || !node.ActiveInHierarchy) yield break;
        node.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        node.SetActive(true);
    }

    /// <summary>Stores the four looks and writes the store.</summary>
    public void SaveLastUsedItem()
    {
        LoadStartingLooks();
        Progress.LastUsedHair = hairID;
        Progress.LastUsedLips = lipsID;
        Progress.LastUsedOutfit = outfitID;
        Progress.LastUsedEyes = eyesID;
        Progress.Flush();
    }

    public void ShowChangeRoom()
    {
        _roomShown = true;
        changeRoom?.SetActive(true);
        MainMenuScript.Instance?.watchVideoButton?.SetActive(false);
    }

    public void HideChangeRoom() => changeRoom?.SetActive(false);

    /// <summary>Leaves the wardrobe: keeps the looks, moves the story on from the passage that opened it.</summary>
    public void ContinueStory()
    {
        SaveLastUsedItem();
        ApplyChangesToMainChar();
        changeRoom?.SetActive(false);
        if (nodeToContinueFromAfterChange is { } passage)
        {
            passage.SelectOption0();
            changeRoom?.SetActive(false);
        }
        nodeToContinueFromAfterChange = null;
        AudioManager.Instance?.PlayClickSound();
        StartCoroutine(cekajkar());
        StackedEvent("Dress:", outfitID);
        StackedEvent("Lips:", lipsID);
        StackedEvent("Hair:", hairID);
        StackedEvent("Eyes:", eyesID);
    }

    /// <summary>An analytics event with one value, through the host.</summary>
    static void StackedEvent(string name, int value) =>
        HostActivity.Call("callFlurry", name + "***" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void WaitCharacter() { }

    /// <summary>One vibration of the device; a failure of the host reaches the caller.</summary>
    public void Vibrate() => HostActivity.Call("Vibrate", "");
}
