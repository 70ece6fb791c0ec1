using System.Text.Json;
using System.Text.Json.Serialization;
using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.Chapters;

/// <summary>
/// A chapter tree as data: what a chapter package carries instead of code. Instantiating it (see
/// <see cref="ChapterTemplate"/>) builds the root and passage nodes again through the registered passage layouts.
/// </summary>
public sealed class ChapterData
{
    public const int CurrentFormat = 1;

    public int Format { get; set; } = CurrentFormat;

    /// <summary>The name of the chapter root ("enChapter3").</summary>
    public string Name { get; set; } = "";

    /// <summary>The story language code; Arabic chapters lay out right to left.</summary>
    public string Language { get; set; } = "";

    /// <summary>Index into <see cref="Passages"/> of the first passage, or −1 when the chapter has none.</summary>
    public int FirstPassage { get; set; } = -1;

    public List<PassageData> Passages { get; set; } = new();

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Whether the tree can be played through: no hole among the options and every link naming a passage of the
    /// chapter. A package is checked with this when it is opened; a tree that fails would leave the player on a
    /// screen whose taps do nothing.
    /// </summary>
    public bool IsPlayable(out string error)
    {
        var names = Passages.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var p in Passages)
        {
            if ((p.Options ?? []).Any(o => o == null))
            {
                error = $"passage {p.Name} has an empty option";
                return false;
            }
            foreach (var link in p.Links ?? [])
            {
                if (link != null && names.Contains(link)) continue;
                error = link == null ? $"passage {p.Name} links to no passage" : $"passage {p.Name} links to \"{link}\", which is not in the chapter";
                return false;
            }
        }
        error = "";
        return true;
    }

    public byte[] ToUtf8() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <summary>Writes the same bytes as <see cref="ToUtf8"/> into a stream, a buffer at a time.</summary>
    public void WriteUtf8(Stream stream) => JsonSerializer.Serialize(stream, this, Json);

    /// <summary>Reads a chapter tree; null with the reason when it is malformed, too big or of another format.</summary>
    public static ChapterData? FromUtf8(ReadOnlySpan<byte> utf8, out string error)
    {
        if (!SafeJson.TryDeserialize<ChapterData>(utf8, JsonLimits.ChapterTree, out var data, out error, Json)) return null;
        if (data!.Format != CurrentFormat)
        {
            error = $"chapter tree format {data.Format} is not {CurrentFormat}";
            return null;
        }
        if (data.FirstPassage < -1 || data.FirstPassage >= data.Passages.Count)
        {
            error = $"first passage {data.FirstPassage} is outside the {data.Passages.Count} passages";
            return null;
        }
        if (data.Passages.Any(p => p == null || p.Name == null))
        {
            error = "a passage has no name";
            return null;
        }
        foreach (var p in data.Passages)
        {
            foreach (var action in (p.OnEnable ?? []).Concat(p.OnStart ?? []).Concat(p.OnDisable ?? []))
            {
                if (action != null && PassageActions.Vocabulary.Contains(action)) continue;
                error = $"passage {p.Name} names \"{action}\", which is not a passage action";
                return null;
            }
        }
        return data;
    }
}

/// <summary>One passage node as data: the record's fields and what the wiring step chose for it.</summary>
public sealed class PassageData
{
    public string Name { get; set; } = "";
    public string Layout { get; set; } = "";
    public bool IsChangeScene { get; set; }
    public bool IsChangeRoom { get; set; }
    public int Clothes { get; set; }
    public List<string> Items { get; set; } = new();
    public string CharName { get; set; } = "";
    public string Text { get; set; } = "";
    public string Emotion { get; set; } = "";
    public List<string?> Links { get; set; } = new();
    public List<OptionData> Options { get; set; } = new();
    public List<string> OnEnable { get; set; } = new();
    public List<string> OnStart { get; set; } = new();
    public List<string> OnDisable { get; set; } = new();
    public List<string> Params { get; set; } = new();
    public List<string> ParamsKam { get; set; } = new();
    public List<string> ParamsZoom { get; set; } = new();
    public bool Think { get; set; }
    public bool HasSms { get; set; }
    public bool HasCall { get; set; }
    public string CallTag { get; set; } = "";
    public int SuspenseMusic { get; set; }
}

/// <summary>An option's wording and its price in diamonds (0 free).</summary>
public sealed class OptionData
{
    public string Label { get; set; } = "";
    public int Price { get; set; }
}
