using System.Text.Json;
using Rosewood.Engine;

namespace Rosewood.Stage;

/// <summary>
/// The twelve name sets as shipped in content/names/namesets.json: one object per set, keyed by the set's field
/// name on the scene registry, each holding Player and the nine character keys.
/// </summary>
public static class NameSetTable
{
    /// <summary>The registry's set fields, in the order the registry declares them.</summary>
    public static readonly IReadOnlyList<string> SetNames =
    [
        "defaultNames", "arabicNames", "englishNames", "frenchNames", "italianNames", "turkishNames",
        "rusianNames", "germanNames", "portugeseNames", "spanishNames", "PolandNames", "SerbianNames",
    ];

    /// <summary>The set that holds the names of each story language code.</summary>
    public static readonly IReadOnlyDictionary<string, string> SetOfLanguage = new Dictionary<string, string>
    {
        ["en"] = "englishNames",
        ["it"] = "italianNames",
        ["fr"] = "frenchNames",
        ["tr"] = "turkishNames",
        ["ru"] = "rusianNames",
        ["de"] = "germanNames",
        ["pt"] = "portugeseNames",
        ["es"] = "spanishNames",
        ["ar"] = "arabicNames",
        ["pl"] = "PolandNames",
        ["sr"] = "SerbianNames",
    };

    static Dictionary<string, NameSet>? _shipped;
    static string? _shippedPath;

    /// <summary>Read again on next use (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        _shipped = null;
        _shippedPath = null;
    }

    public static string DefaultPath => ContentPaths.Combine("names", "namesets.json");

    /// <summary>The shipped table, read once per content folder; a missing or broken file gives empty sets and a log line.</summary>
    public static IReadOnlyDictionary<string, NameSet> Shipped
    {
        get
        {
            var path = DefaultPath;
            if (_shipped == null || _shippedPath != path)
            {
                _shippedPath = path;
                _shipped = TryLoad(path, out var error) ?? Empty();
                if (error != null) Log.Debug("Name sets: " + error);
            }
            return _shipped;
        }
    }

    /// <summary>Reads a table; null with the reason when the file is missing or malformed.</summary>
    public static Dictionary<string, NameSet>? TryLoad(string path, out string? error)
    {
        error = null;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            error = $"{path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Parses the table's JSON. Every set must be present with all ten names as strings.</summary>
    public static Dictionary<string, NameSet> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var result = new Dictionary<string, NameSet>();
        foreach (var setName in SetNames)
        {
            if (!doc.RootElement.TryGetProperty(setName, out var obj) || obj.ValueKind != JsonValueKind.Object)
                throw new FormatException($"name set {setName} is missing");
            var set = new NameSet();
            foreach (var key in (string[])["Player", .. NameSet.Keys])
            {
                if (!obj.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String)
                    throw new FormatException($"name set {setName} has no name for {key}");
                set[key] = v.GetString()!;
            }
            result[setName] = set;
        }
        return result;
    }

    static Dictionary<string, NameSet> Empty() => SetNames.ToDictionary(n => n, _ => new NameSet());
}
