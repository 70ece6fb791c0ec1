using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>
/// How a story document is read: link names, the link section of a body, speakers, emotions, tags and directive
/// lines. The importer and the story linter share these rules so they never disagree.
/// </summary>
public static partial class StoryMarkup
{
    /// <summary>Tag words in the order the importer tests them.</summary>
    public static readonly IReadOnlyList<string> TagWords =
    [
        "SMS", "CALL", "CHANGEROOM", "DEFAULTCLOTHES", "CHANGECHARSCLOTHES", "CHANGECHARSCLOTHESBALL",
        "SUSPENSESTART", "SUSPENSEEND", "INCOMING", "OUTGOING", "THINKING", "SCHOOLRINGING", "KNOCKING", "CHANGE",
    ];

    public const string Narrator = StoryNames.Narrator;

    /// <summary>Stage-direction markers: '@' moves a character, '^' moves the camera, '#' zooms the camera.</summary>
    public const string StageMarkers = "@^#";

    /// <summary>The target of a link name: after the first '|' when it stands at position 1 or later, else the whole name.</summary>
    public static string TargetOf(string linkName)
    {
        var bar = linkName.IndexOf('|');
        return bar >= 1 ? linkName[(bar + 1)..] : linkName;
    }

    /// <summary>
    /// The link name ("label|target", or the target) a link of a link section stands for, in each form a story
    /// editor writes: "[[target]]", "[[label|target]]", "[[label->target]]", "[[target&lt;-label]]" (given inside).
    /// </summary>
    public static string SectionLinkName(string inside)
    {
        var arrow = inside.IndexOf("->", StringComparison.Ordinal);
        if (arrow >= 0) return inside[..arrow].Trim() + "|" + inside[(arrow + 2)..].Trim();
        var back = inside.IndexOf("<-", StringComparison.Ordinal);
        if (back >= 0) return inside[(back + 2)..].Trim() + "|" + inside[..back].Trim();
        var bar = inside.IndexOf('|');
        return bar >= 0 ? inside[..bar].Trim() + "|" + inside[(bar + 1)..].Trim() : inside.Trim();
    }

    /// <summary>The label of a link name (the part before the first '|'), or null when it has none.</summary>
    public static string? LabelOf(string linkName)
    {
        var bar = linkName.IndexOf('|');
        return bar >= 1 ? linkName[..bar] : null;
    }

    /// <summary>Cuts the link section off a body: at the first "\n\n[[" (position 1 or later), else at "\n[[".</summary>
    public static string CutLinkSection(string body, out bool hadLinkSection)
    {
        var cut = body.IndexOf("\n\n[[", StringComparison.Ordinal);
        if (cut < 1) cut = body.IndexOf("\n[[", StringComparison.Ordinal);
        hadLinkSection = cut >= 1;
        return hadLinkSection ? body[..cut] : body;
    }

    /// <summary>Splits a trimmed body into speaker and line at the first ':' (position 1 or later).</summary>
    public static (string? Speaker, string Line) SplitSpeaker(string trimmedBody)
    {
        var colon = trimmedBody.IndexOf(':');
        if (colon < 1) return (null, trimmedBody);
        return (trimmedBody[..colon].Trim(), trimmedBody[(colon + 1)..].Trim());
    }

    /// <summary>The stored emotion for a written emotion word (already upper-cased).</summary>
    public static string MapEmotion(string word) => word switch
    {
        "NORMAL" => "NORMALP1",
        "SURPRISED" or "SUPRISED" => "SUPRISED",
        _ => word,
    };

    /// <summary>
    /// Takes the emotion out of a line of a body with a link section. Returns false when a '(' has no ')' after it,
    /// which stops the reading of that body.
    /// </summary>
    public static bool TryTakeEmotion(string line, out string emotion, out string rest)
    {
        emotion = "NORMAL";
        rest = line;
        var open = line.IndexOf('(');
        if (open < 0) return true;
        var close = line.IndexOf(')');
        if (close < open) return false;
        emotion = MapEmotion(line[(open + 1)..close].Trim().ToUpperInvariant()).ToUpperInvariant();
        rest = (line[..open] + line[(close + 1)..]).Trim();
        return true;
    }

    /// <summary>The directive line of a scene-change body: the text before the first line feed, trimmed; null without one.</summary>
    public static string? DirectiveLine(string body)
    {
        var lf = body.IndexOf('\n');
        return lf < 0 ? null : body[..lf].Trim();
    }

    public static bool IsStageDirection(string directive) => directive.Length > 0 && StageMarkers.Contains(directive[0]);

    /// <summary>Splits at every '$', dropping empty pieces (pieces are not trimmed).</summary>
    public static List<string> SplitDirective(string directive) =>
        directive.Split('$', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>The text of a JSON value, as the importer reads every listed member; null when absent or null.</summary>
    public static string? AsText(JsonNode? node)
    {
        if (node is null) return null;
        if (node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        return node.ToJsonString();
    }

    [GeneratedRegex(@"^(?<label>.*\S) \[(?<price>[0-9]{1,9})\]$", RegexOptions.Singleline)]
    private static partial Regex PriceMark();

    /// <summary>
    /// Splits an option label into wording and price: "Wear the silk gown [30]" is "Wear the silk gown" for 30
    /// diamonds. A label without the mark is free (price 0).
    /// </summary>
    public static (string Wording, int Price) SplitPrice(string label)
    {
        var m = PriceMark().Match(label);
        return m.Success ? (m.Groups["label"].Value, int.Parse(m.Groups["price"].Value, System.Globalization.CultureInfo.InvariantCulture)) : (label, 0);
    }

    /// <summary>True when a text carries a price mark at its end.</summary>
    public static bool HasPriceMark(string text) => PriceMark().IsMatch(text);

    /// <summary>A chapter-end passage name ("CHAPTEREND" or "CHAPTEREND1", any letter case).</summary>
    public static bool IsChapterEnd(string name) => StoryNames.IsChapterEnd(name);
}
