using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>Scene items: putting characters on stage and switching the location, its background and its music.</summary>
public partial class RefScript
{
    /// <summary>The pending location change; <see cref="DoChange"/> runs it, as often as it is called.</summary>
    public static MyDelegate? OnChangeDelegate;

    /// <summary>The last location applied; survives a return to the menu.</summary>
    public static string? nameofbg;

    /// <summary>The last location applied; cleared when the player goes back to the menu.</summary>
    public static string? currentActiveBg;

    /// <summary>Loads a built-in stage picture by resource path, or null when there is none.</summary>
    public static Func<string, Sprite?> LoadBuiltInSprite = Resources.LoadSprite;

    partial void AwakeLocations()
    {
        nameofbg = null;
        currentActiveBg = null;
        OnChangeDelegate = null;
    }

    /// <summary>
    /// A scene item of a passage: a character's current name puts that character on stage; a location key
    /// switches the location behind the splash; anything else is logged and ignored.
    /// </summary>
    public void ActivateItem(string s)
    {
        if (s == currentActiveBg) return;
        var key = (s ?? "").ToUpperInvariant();
        var character = MatchCharacter(key, withBaseNames: false);
        if (character >= 0)
        {
            PositionCharactersAndEnableIt(CharacterNodes()[character]);
            return;
        }
        if (key == LocationTable.PartyHallLong) key = LocationTable.PartyHall;
        // A resumed chapter applies its location even when it is the one last shown before going home.
        if (key == nameofbg && !ContinueChap) return;
        if (!LocationTable.IsLocation(key))
        {
            Log.Debug("INVALID ACTIVEATE    " + key);
            return;
        }

        nameofbg = key;
        ResetStart();
        if (MainMenuScript.Instance != null) MainMenuScript.Instance.ShowSplashForAd();
        else Log.Debug("ActivateItem: no main menu for the splash");
        StoreSavedPassage();
        currentActiveBg = key;
        if (ContinueChap) ApplyLocation(key);
        OnChangeDelegate = () => ApplyLocation(key);
    }

    /// <summary>Runs the pending location change; before any switch it does nothing.</summary>
    public static void DoChange() => OnChangeDelegate?.Invoke();

    static void StoreSavedPassage()
    {
        var passage = ChapterScript.currentPassage;
        if (passage == null || GameHost.Current == null) return;
        Progress.SetLastPlayedPassage(ChapterControl.currentChapterID, passage.Node.Name);
    }

    /// <summary>The background picture and the music of a location.</summary>
    static void ApplyLocation(string key)
    {
        if (thisRend != null) thisRend.Sprite = LoadBuiltInSprite(LocationTable.BackgroundPath(key));
        PlayLocationMusic(LocationTable.Music[key]);
    }

    /// <summary>Starts a location's music through the audio manager's operation of that name.</summary>
    static void PlayLocationMusic(string operation)
    {
        var audio = AudioManager.Instance is { Node.IsDestroyed: false } manager && manager.Node.Host == GameHost.Current
            ? manager.Node
            : GameHost.Current?.FindAny("AudioManager");
        if (audio == null || !Operations.Send(audio, operation, null))
            Log.Debug("No audio manager for " + operation);
    }
}
