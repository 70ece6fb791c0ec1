using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Stage;

namespace Rosewood.Localisation;

/// <summary>
/// The interface texts of the chosen language: one table per language, read from the built-in resource
/// "Languages/" + file name ("Languages/local_de") in a small line-oriented subset of the PO format, and looked up
/// by key. The keys are the English texts, so a key without a translation is shown as it is.
/// </summary>
public static class TextManager
{
    /// <summary>Where the tables live among the built-in resources.</summary>
    public const string ResourceFolder = "Languages/";

    public const string English = "local_en";

    /// <summary>The loaded table; null before the first load.</summary>
    public static Dictionary<string, string>? textTable;

    /// <summary>A table was loaded by the last <see cref="Init"/> or <see cref="SetLanguage"/>.</summary>
    public static bool setLng;

    internal static void ResetStatics()
    {
        textTable = null;
        setLng = false;
    }

    /// <summary>
    /// Called by the main menu before its first frame, and by a localised label while no table is loaded: loads the
    /// stored language. With none stored (the very first start) it stores English without loading it, so the next
    /// call loads English.
    /// </summary>
    public static void Init()
    {
        var used = GameHost.Current == null ? "" : Progress.UsedLanguage;
        if (used.Length > 0)
        {
            if (LoadLanguage(used))
            {
                setLng = true;
                return;
            }
            setLng = false;
        }
        FallBackToEnglish();
    }

    /// <summary>
    /// The language choice: loads the table of <paramref name="lang"/> (a file name such as "local_ar"). When there
    /// is no such table English is stored instead and the table loaded before stays in use. Labels on screen keep
    /// their text until they are activated again.
    /// </summary>
    public static void SetLanguage(string lang)
    {
        if (LoadLanguage(lang))
        {
            setLng = true;
            return;
        }
        setLng = false;
        FallBackToEnglish();
    }

    /// <summary>Reads the table of <paramref name="filename"/>; true when it was found. Stores the choice and switches the names.</summary>
    public static bool LoadLanguage(string? filename)
    {
        if (filename == null)
        {
            textTable = null;
            return false;
        }
        var text = Resources.LoadText(ResourceFolder + filename);
        if (text == null) return false;
        textTable ??= new Dictionary<string, string>(StringComparer.Ordinal);
        textTable.Clear();
        Read(text, textTable);
        Remember(filename);
        return true;
    }

    /// <summary>The translation of <paramref name="key"/>; the key itself when the table has none or an empty one.</summary>
    public static string? GetText(string? key)
    {
        if (key == null) return null;
        return textTable != null && textTable.TryGetValue(key, out var value) && value.Length > 0 ? value : key;
    }

    /// <summary>The language code of a file name: the text after the first "_" ("local_pt" → "pt").</summary>
    public static string CodeOf(string filename)
    {
        var cut = filename.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? filename : filename[(cut + 1)..];
    }

    /// <summary>The lines of a table file: they end at "\n", "\r\n" or "\r", which are not part of them.</summary>
    public static List<string> Lines(string text)
    {
        var lines = new List<string>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    public const string KeyPrefix = "msgid \"";
    public const string ValuePrefix = "msgstr \"";

    /// <summary>
    /// Reads a table into <paramref name="table"/>. A key line and a value line make an entry, stored when any
    /// other line follows; further lines that are neither replace the value of the last key and then extend it line
    /// by line. No escapes are read: the text between the prefix and the last character is taken as written.
    /// </summary>
    public static void Read(string text, Dictionary<string, string> table)
    {
        string? key = null, lastKey = null, value = null;
        foreach (var line in Lines(text))
        {
            if (line.StartsWith(KeyPrefix, StringComparison.Ordinal))
            {
                key = lastKey = Inner(line, KeyPrefix.Length);
            }
            else if (line.StartsWith(ValuePrefix, StringComparison.Ordinal))
            {
                value = Inner(line, ValuePrefix.Length);
            }
            else if (key != null && value != null)
            {
                // A key seen once as a whole entry keeps its first value.
                table.TryAdd(key, value);
                key = value = null;
            }
            else if (value != null)
            {
                value = value + "\n" + line;
                if (lastKey != null) table[lastKey] = value;
            }
            else if (lastKey != null)
            {
                // A line before any key has nothing to attach to and is passed over.
                table[lastKey] = line;
                value = line;
            }
        }
    }

    /// <summary>A key or value line without its prefix and its last character, whatever that is.</summary>
    static string Inner(string line, int prefix) => line.Length <= prefix ? "" : line[prefix..^1];

    static void FallBackToEnglish()
    {
        if (GameHost.Current == null) return;
        Progress.UsedLanguage = English;
        RefScript.Instance?.SwapNameset(English);
        Progress.Flush();
    }

    static void Remember(string filename)
    {
        if (GameHost.Current == null) return;
        Progress.UsedLanguage = filename;
        RefScript.Instance?.SwapNameset(filename);
        Progress.Flush();
    }
}
