using System.Reflection;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Story;

namespace Rosewood.Stage;

/// <summary>The registry's character names by language: the twelve sets, the current set and the language switch.</summary>
public partial class RefScript
{
    /// <summary>The base names the story documents are written with (Arabic chapters keep them).</summary>
    public NameSet defaultNames = new();

    /// <summary>Arabic names, put into the text only when a passage is shown.</summary>
    public NameSet arabicNames = new();
    public NameSet englishNames = new();
    public NameSet frenchNames = new();
    public NameSet italianNames = new();
    public NameSet turkishNames = new();

    /// <summary>Russian names.</summary>
    public NameSet rusianNames = new();
    public NameSet germanNames = new();

    /// <summary>Portuguese names.</summary>
    public NameSet portugeseNames = new();
    public NameSet spanishNames = new();

    /// <summary>Polish names.</summary>
    public NameSet PolandNames = new();

    /// <summary>Serbian names.</summary>
    public NameSet SerbianNames = new();

    /// <summary>A copy of the set of the current language; empty (matching no name) before the first switch.</summary>
    public static NameSet currNameset = new();

    // Language file name → the set it selects, Arabic display rules, and its icon in both menus. Each language has
    // an icon of its own in the settings menu too (an Italian flag for Polish, or a Serbian one for Arabic, would
    // tell the player the wrong language), so both menus use the main menu's eleven.
    static readonly Dictionary<string, (string Set, bool Arabic, int SettingsIcon, int MainIcon)> Languages = new()
    {
        ["local_en"] = ("englishNames", false, 0, 0),
        ["local_it"] = ("italianNames", false, 8, 8),
        ["local_fr"] = ("frenchNames", false, 1, 1),
        ["local_tr"] = ("turkishNames", false, 7, 7),
        ["local_ru"] = ("rusianNames", false, 3, 3),
        ["local_de"] = ("germanNames", false, 2, 2),
        ["local_pt"] = ("portugeseNames", false, 10, 10),
        ["local_es"] = ("spanishNames", false, 5, 5),
        ["local_ar"] = ("defaultNames", true, 9, 9),
        ["local_pl"] = ("PolandNames", false, 4, 4),
        ["local_sr"] = ("SerbianNames", false, 6, 6),
    };

    /// <summary>The language codes in the order of the menus' icon lists (the icon index of each language).</summary>
    public static readonly string[] IconOrder = ["en", "fr", "de", "ru", "pl", "es", "sr", "tr", "it", "ar", "pt"];

    /// <summary>The icon index of a language file name in both menus, or -1 for a name outside the table.</summary>
    public static int IconOf(string lng) => Languages.TryGetValue(lng, out var entry) ? entry.MainIcon : -1;

    partial void AwakeNames()
    {
        foreach (var (setName, set) in NameSetTable.Shipped) SetByName(setName, set.Copy());
    }

    /// <summary>The registry's set with this field name ("englishNames", …), or null.</summary>
    public NameSet? GetNameSet(string setName) => setName switch
    {
        "defaultNames" => defaultNames,
        "arabicNames" => arabicNames,
        "englishNames" => englishNames,
        "frenchNames" => frenchNames,
        "italianNames" => italianNames,
        "turkishNames" => turkishNames,
        "rusianNames" => rusianNames,
        "germanNames" => germanNames,
        "portugeseNames" => portugeseNames,
        "spanishNames" => spanishNames,
        "PolandNames" => PolandNames,
        "SerbianNames" => SerbianNames,
        _ => null,
    };

    void SetByName(string setName, NameSet set)
    {
        switch (setName)
        {
            case "defaultNames": defaultNames = set; break;
            case "arabicNames": arabicNames = set; break;
            case "englishNames": englishNames = set; break;
            case "frenchNames": frenchNames = set; break;
            case "italianNames": italianNames = set; break;
            case "turkishNames": turkishNames = set; break;
            case "rusianNames": rusianNames = set; break;
            case "germanNames": germanNames = set; break;
            case "portugeseNames": portugeseNames = set; break;
            case "spanishNames": spanishNames = set; break;
            case "PolandNames": PolandNames = set; break;
            case "SerbianNames": SerbianNames = set; break;
        }
    }

    /// <summary>
    /// Makes a language current. <paramref name="lng"/> is a language file name ("local_en"); an unknown one
    /// leaves the names and icons as they are but still clears the Arabic rules and settles the player's name.
    /// </summary>
    public void SwapNameset(string lng)
    {
        PassagScript.isArabic = false;
        if (Languages.TryGetValue(lng, out var entry))
        {
            currNameset = GetNameSet(entry.Set)!.Copy();
            PassagScript.isArabic = entry.Arabic;
            if (MainMenuScript.Instance != null)
            {
                // The menus switch their own icons; a menu without the operation (or absent) is skipped.
                CallIconSwitch(FindSettingsMenu(), entry.SettingsIcon);
                CallIconSwitch(MainMenuScript.Instance, entry.MainIcon);
            }
        }

        var stored = StoredPlayerName();
        MainMenuScript.playerName = stored.Length > 0 ? stored
            : PassagScript.isArabic ? arabicNames.Player
            : currNameset.Player;
    }

    /// <summary>
    /// Arabic name substitution at display time. With an empty <paramref name="name"/>: the player word of the base
    /// set becomes the player's name, then each base name its Arabic name. With a speaker label that upper-cases to
    /// a character key: only that character's base name is replaced. Anything else returns the text unchanged.
    /// </summary>
    public string ReplaceArabicNames(string text, string name)
    {
        text ??= "";
        var upper = (name ?? "").ToUpperInvariant();
        if (upper.Length == 0)
        {
            text = ReplaceAll(text, defaultNames.Player, MainMenuScript.playerName);
            foreach (var key in NameSet.Keys) text = ReplaceAll(text, defaultNames[key], arabicNames[key]);
            return text;
        }
        foreach (var key in NameSet.Keys)
            if (upper == key) return ReplaceAll(text, defaultNames[key], arabicNames[key]);
        return text;
    }

    static string ReplaceAll(string text, string from, string to) =>
        string.IsNullOrEmpty(from) ? text : text.Replace(from, to ?? "", StringComparison.Ordinal);

    /// <summary>The player's stored name; empty when none is stored.</summary>
    static string StoredPlayerName() => GameHost.Current == null ? "" : Progress.PlayerName;

    static Component? FindSettingsMenu()
    {
        var type = typeof(RefScript).Assembly.GetType("Rosewood.Menus.SettingsMenuScript");
        var field = type?.GetField("Instance", BindingFlags.Public | BindingFlags.Static);
        return field?.GetValue(null) as Component;
    }

    static void CallIconSwitch(Component? menu, int id)
    {
        var method = menu?.GetType().GetMethod("SwitchLngIcon", BindingFlags.Public | BindingFlags.Instance, [typeof(int)]);
        if (method != null) Operations.Call(method, menu!, [id]);
    }
}
