using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>The characters on stage: the character table, name matching, focus and the stage resets.</summary>
public partial class RefScript
{
    /// <summary>The sprite renderer on the registry's own node; it draws the location background.</summary>
    public static SpriteRenderer? thisRend;

    /// <summary>The nine characters' presenters (CharacterScript), taken from the character nodes when the registry is created.</summary>
    public static CharacterScript? taniaCharScr, helenCharScr, mikeCharScr, danielCharScr, rachelCharScr,
        jakeCharScr, grandmaCharScr, mumCharScr, teacherCharScr;

    /// <summary>True while a saved chapter is being resumed.</summary>
    public static bool ContinueChap;

    /// <summary>The story camera (orthographic).</summary>
    public Camera? kamera;

    /// <summary>Avatars for phone messages, entries 0 to 7 in character-table order.</summary>
    public List<Sprite?> charIcons = new();

    /// <summary>The nine character nodes in table order; each carries a CharacterScript.</summary>
    public SceneNode? TaniaChar, HelenChar, mikeChar, danielChar, rachelChar, jakeChar, grandmaChar, mumChar, teacherChar;

    /// <summary>The stage mark that focus falls back to when no character matches.</summary>
    public SceneNode? leftCharPos;

    /// <summary>The end-of-frame wait, made once when the registry is created and reused.</summary>
    public WaitForEndOfFrame? oneFrame;

    /// <summary>The last focus position recorded by <see cref="FocusCamera"/>.</summary>
    public Vector3 targetChar;

    /// <summary>The node chosen by the last <see cref="GetChar"/>.</summary>
    public SceneNode? characterToLookAt;

    /// <summary>The nine character keys in table order; every lookup walks them in this order.</summary>
    public static readonly string[] CharacterKeys =
        ["TANIA", "HELEN", "MIKE", "DANIEL", "RACHEL", "JAKE", "GRANDMA", "MUM", "TEACHER"];

    /// <summary>Characters that have a phone avatar: TANIA to MUM.</summary>
    const int CharactersWithAvatar = 8;

    partial void AwakeStage()
    {
        thisRend = Node.GetComponent<SpriteRenderer>();
        var nodes = CharacterNodes();
        CharacterScript? Presenter(int i) => nodes[i]?.GetComponent<CharacterScript>();
        taniaCharScr = Presenter(0);
        helenCharScr = Presenter(1);
        mikeCharScr = Presenter(2);
        danielCharScr = Presenter(3);
        rachelCharScr = Presenter(4);
        jakeCharScr = Presenter(5);
        grandmaCharScr = Presenter(6);
        mumCharScr = Presenter(7);
        teacherCharScr = Presenter(8);
        oneFrame = WaitForEndOfFrame.Instance;
    }

    /// <summary>The nine character nodes in table order.</summary>
    public SceneNode?[] CharacterNodes() =>
        [TaniaChar, HelenChar, mikeChar, danielChar, rachelChar, jakeChar, grandmaChar, mumChar, teacherChar];

    static CharacterScript?[] Presenters() =>
        [taniaCharScr, helenCharScr, mikeCharScr, danielCharScr, rachelCharScr, jakeCharScr, grandmaCharScr, mumCharScr, teacherCharScr];

    /// <summary>A character's name in a name set, by table index.</summary>
    public static string? NameOf(NameSet? set, int index)
    {
        if (set == null) return null;
        return index switch
        {
            0 => set.TANIA,
            1 => set.HELEN,
            2 => set.MIKE,
            3 => set.DANIEL,
            4 => set.RACHEL,
            5 => set.JAKE,
            6 => set.GRANDMA,
            7 => set.MUM,
            8 => set.TEACHER,
            _ => null,
        };
    }

    /// <summary>
    /// The table index of the first character whose current name (and, with <paramref name="withBaseNames"/>,
    /// whose base name) equals <paramref name="name"/> in any letter case; -1 when none does. Names are compared
    /// exactly otherwise: no trimming, no partial match, and an empty name never matches.
    /// </summary>
    public int MatchCharacter(string? name, bool withBaseNames, int count = 9)
    {
        if (name == null) return -1;
        var wanted = name.ToUpperInvariant();
        for (var i = 0; i < count; i++)
        {
            if (Matches(NameOf(currNameset, i), wanted)) return i;
            if (withBaseNames && Matches(NameOf(defaultNames, i), wanted)) return i;
        }
        return -1;
    }

    static bool Matches(string? candidate, string wanted) =>
        !string.IsNullOrEmpty(candidate) && string.Equals(candidate, wanted, StringComparison.OrdinalIgnoreCase);

    /// <summary>The presenter of the character named <paramref name="character"/> (current or base name), or null.</summary>
    public CharacterScript? GetCharScript(string character)
    {
        var i = MatchCharacter(character, withBaseNames: true);
        return i < 0 ? null : Presenters()[i];
    }

    /// <summary>
    /// Where focus goes for <paramref name="character"/> (current names only): the character's position when it is
    /// on stage, else the stage mark's.
    /// </summary>
    public Vector3 GetChar(string character)
    {
        var i = MatchCharacter(character, withBaseNames: false);
        var chosen = i < 0 ? leftCharPos : CharacterNodes()[i];
        characterToLookAt = chosen;
        if (chosen != null && chosen.ActiveInHierarchy) return chosen.Position;
        return leftCharPos?.Position ?? Vector3.Zero;
    }

    /// <summary>Records the focus position of <paramref name="charName"/>; camera moves are stage directions.</summary>
    public void FocusCamera(string charName)
    {
        targetChar = GetChar(charName);
        StartCoroutine(FocusOn());
    }

    System.Collections.IEnumerator FocusOn()
    {
        yield return oneFrame;
    }

    /// <summary>Puts a character on stage: an inactive node is activated, an active one left alone.</summary>
    public void PositionCharactersAndEnableIt(SceneNode? character)
    {
        if (character != null && !character.ActiveSelf) character.SetActive(true);
    }

    /// <summary>Clears the stage: camera home at size 10, every character at the origin and off.</summary>
    public void ResetStart() => ResetStage(resetSize: true);

    public void DeactivateAll() => ResetStage(resetSize: true);

    /// <summary>As <see cref="DeactivateAll"/>, keeping the camera's zoom.</summary>
    public void DeactivateCharacters()
    {
        ResetStage(resetSize: false);
        Log.Debug("deactivated");
    }

    void ResetStage(bool resetSize)
    {
        if (kamera != null)
        {
            kamera.Node.Position = new Vector3(0, 0, -10);
            if (resetSize) kamera.OrthographicSize = 10;
        }
        foreach (var node in CharacterNodes())
        {
            if (node == null) continue;
            node.Position = Vector3.Zero;
            node.SetActive(false);
        }
    }

    /// <summary>The phone avatar of TANIA to MUM (current or base name); TEACHER and unknown keys have none.</summary>
    public Sprite? GetCharSmsIcon(string key)
    {
        Log.Debug("key");
        var i = MatchCharacter(key, withBaseNames: true, count: CharactersWithAvatar);
        return i >= 0 && i < charIcons.Count ? charIcons[i] : null;
    }

    public void ContinueChapBOOL() => ContinueChap = true;

    /// <summary>Called when a chapter starts, restarts or resumes; outfits are the wardrobe's business.</summary>
    public void ResetAllCharsClothes() { }

    public void EquipAltClothes() { }

    public void CenterCamera() { }
}
