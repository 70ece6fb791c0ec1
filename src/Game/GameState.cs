using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Layouts;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Rig;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood;

/// <summary>
/// The game's shared flags, singletons and caches (static fields of its subsystems), as a fresh start of the game
/// has them. Each type keeps the reset of its own statics next to their declarations; this is the list of them.
/// </summary>
public static class GameState
{
    /// <summary>
    /// Puts them back, then the engine's (<see cref="EngineState.Reset"/>): the game starts once per process, but
    /// a tool or a test that builds the main scene again must not inherit the last run's location, flags, passage
    /// on screen or singletons. A new static field of the game is reset here; the reset test fails until it is.
    /// </summary>
    public static void Reset()
    {
        // story
        PassagScript.ResetStatics();
        PassageLayouts.ResetToPlain();
        PlainPassageLayout.ResetStatics();
        AudioManager.ResetStatics();
        CharacterScript.ResetStatics();
        // stage
        RefScript.ResetStatics();
        GameControl.ResetStatics();
        NameSetTable.ResetStatics();
        // chapters
        ChapterControl.ResetStatics();
        ChapterScript.ResetStatics();
        AgePick.ResetStatics();
        // localisation
        TextManager.ResetStatics();
        // menus
        MainMenuScript.ResetStatics();
        SettingsMenuScript.ResetStatics();
        // host
        HostBridge.MakerLinks.ResetStatics();
        ChapterDownloaderContorl.ResetStatics();
        // economy and host
        Economy.DailyChallangeScript.ResetStatics();
        HostBridge.AdManager.ResetStatics();
        HostBridge.MakerLinks.ResetStatics();
        HostBridge.HousePromo.ResetStatics();
        Widgets.ScrollSnapRect2.ResetStatics();
        HostBridge.NativeADControl.ResetStatics();
        // layouts
        CallScreen.ResetStatics();
        KitArt.ResetStatics();
        // rig
        CharacterPieces.ResetStatics();
        RigMeasurements.ResetStatics();

        EngineState.Reset();
    }
}
