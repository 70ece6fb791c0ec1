using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>
/// The scene registry: the characters, the locations and the name sets that passages address. Each concern lives
/// in its own partial file (characters and stage, locations, names by language); this file holds the singleton.
/// </summary>
public partial class RefScript : Component
{
    public static RefScript? Instance;

    /// <summary>
    /// The registry's shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>); each
    /// partial file's statics are listed with it.
    /// </summary>
    internal static void ResetStatics()
    {
        Instance = null;
        // Stage
        thisRend = null;
        taniaCharScr = helenCharScr = mikeCharScr = danielCharScr = rachelCharScr = null;
        jakeCharScr = grandmaCharScr = mumCharScr = teacherCharScr = null;
        ContinueChap = false;
        // Locations
        OnChangeDelegate = null;
        nameofbg = null;
        currentActiveBg = null;
        LoadBuiltInSprite = Resources.LoadSprite;
        // Names
        currNameset = new NameSet();
    }

    protected override void Awake()
    {
        Instance = this;
        AwakeStage();
        AwakeNames();
        AwakeLocations();
    }

    // Creation steps of the partial files, in this order; a file implements its own.
    partial void AwakeStage();

    partial void AwakeNames();

    partial void AwakeLocations();
}
