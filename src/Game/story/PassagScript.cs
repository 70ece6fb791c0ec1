using System.Numerics;
using Rosewood.Engine;

namespace Rosewood.Story;

/// <summary>
/// One passage of a chapter: what the importer read from the story document, what the wiring step completed
/// (links, options, actions, layout) and the player's run-time state. This file holds the record; playing it lives
/// in its own partial file.
/// </summary>
public partial class PassagScript : Component
{
    // ---- shared flags ----

    /// <summary>A stage action is running; while set, a scene-change passage does not move on by itself.</summary>
    public static bool klik;

    /// <summary>The story language is Arabic: shaping, right-to-left reveal and Arabic name substitution apply.</summary>
    public static bool isArabic;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        klik = false;
        isArabic = false;
        topLimit = 0;
        shopPanel = shopdiamond = videoFinished = videoFinishedDiamond = videoNotFinished = null;
        askTowatchVideo = asktowatchdiamond = dropDownMenu = changeroom = historyPanel = null;
        oneFrame = null;
        nextId = 0;
    }

    // ---- the record, in declaration order ----

    /// <summary>Scene-change passage: tagged CHANGE with a directive line.</summary>
    public bool isChangeScene;

    /// <summary>Wardrobe passage: tagged CHANGEROOM.</summary>
    public bool isChangeRoom;

    /// <summary>0 none, −1 default outfits, 1 alternative set 1, 2 alternative set 2 (the ball).</summary>
    public int isChangeCharsDefaultClothes;

    /// <summary>Scene items of the directive line, trimmed, in line order.</summary>
    public List<string> itemsToActivate = new();

    /// <summary>A counter the passage template carries; nothing reads it.</summary>
    public int Countint;

    /// <summary>Hidden measuring copy of the line; its display lines size the bubble.</summary>
    public TextElement? Testtext;

    /// <summary>Where the line is shown as it is revealed.</summary>
    public TextElement? contentDisplay;

    /// <summary>The template's separate thought text; thoughts show in contentDisplay too, so nothing reads it.</summary>
    public TextElement? contentThink;

    /// <summary>Where the speaker's name is shown; null when the layout shows no name.</summary>
    public TextElement? charNameDisplay;

    /// <summary>The options panel; null for a passage without options.</summary>
    public SceneNode? optionsHolder;

    /// <summary>Option labels, three slots; each label sits in its option button.</summary>
    public List<TextElement?> options = [null, null, null];

    /// <summary>The speaker; "Narrator" for narration.</summary>
    public string charName = "";

    /// <summary>The line.</summary>
    public string text = "";

    /// <summary>Target passage nodes in link order; slot 0 is the continuation.</summary>
    public List<SceneNode?> linkRefs = new();

    /// <summary>Target names in link order; a slot whose link had no name stays null.</summary>
    public List<string?> links = new();

    /// <summary>The speaker's animation state for this line.</summary>
    public string emotion = "";

    /// <summary>Speech bubble variants (left, right, middle); the bubble placement shows one by where the speaker stands.</summary>
    public SceneNode? L, R, M;

    /// <summary>Thought bubble variants (left, right, middle), chosen like the speech ones.</summary>
    public SceneNode? LThink, RThink, MThink;

    /// <summary>Bubble backgrounds for one to five display lines; the placement shows the one for the measured count (<see cref="lenght"/>).</summary>
    public SceneNode? p1, p2, p3, p4, p5;

    /// <summary>Position and timing strings of the passage template; nothing reads them.</summary>
    public string pozicija = "", poztime = "";

    /// <summary>A character position of the passage template; nothing reads it.</summary>
    public float pozicijachar;

    /// <summary>A character timing of the passage template; nothing reads it.</summary>
    public int poztimechar;

    /// <summary>Speaker position captured for the bubble placement.</summary>
    public Vector3 strelicatomove;

    /// <summary>Camera position captured for the bubble placement.</summary>
    public Vector3 Kamerapozicija;

    /// <summary>Run first thing each time the passage is activated.</summary>
    public PassageActions OnEnableEvent = new();

    /// <summary>Carried for the scene's use; the player never runs it.</summary>
    public PassageActions OnStartEvent = new();

    /// <summary>Run each time the passage is deactivated.</summary>
    public PassageActions OnDisableEvent = new();

    /// <summary>Character move: marker, character, target x, speed, sorting step.</summary>
    public List<string> _params = new();

    /// <summary>Camera move: marker, target x, speed.</summary>
    public List<string> _paramskam = new();

    /// <summary>Camera zoom: marker, target size, speed factor.</summary>
    public List<string> _paramzoom = new();

    /// <summary>Background-change parameters of the passage record; nothing fills or reads them.</summary>
    public List<string> _parpozadina = new();

    /// <summary>Bubble-pointer parameters of the passage record; nothing fills or reads them.</summary>
    public List<string> _parstrelica = new();

    /// <summary>Sorting step of the last character move.</summary>
    public int layers;

    /// <summary>Tagged THINKING.</summary>
    public bool Think;

    /// <summary>Display line count measured on <see cref="Testtext"/>.</summary>
    public int lenght;

    /// <summary>The line is being revealed.</summary>
    public bool animateText;

    /// <summary>A tap may advance.</summary>
    public bool checkForInput;

    /// <summary>The child named "PhoneHolder", looked up on activation.</summary>
    public SceneNode? phoneholder;

    /// <summary>A tag word slot of the passage record; nothing reads or writes it.</summary>
    public string taggedWord = "";
}
