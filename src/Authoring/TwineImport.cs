using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using AngleSharp.Html.Parser;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>
/// Reads a story drafted in Twine 2 — its published HTML or a Twee 3 text file — and writes it as a story document:
/// the passages in order with their tags, a first passage named Start, and every Twine link ([[target]],
/// [[label|target]], [[label-&gt;target]], [[target&lt;-label]]) as a link of ours with its wording and price mark.
/// What has no place in our documents (macros of another story format, a start passage of another name) is a
/// warning at the passage.
/// </summary>
public static partial class TwineImport
{
    public sealed record TwinePassage(string Name, IReadOnlyList<string> Tags, string Text);

    public sealed record TwineStory(string Title, string? Start, IReadOnlyList<TwinePassage> Passages);

    public sealed record Result(JsonObject Document, List<string> Warnings);

    /// <summary>A published story: tw-storydata and its tw-passagedata, entities decoded; the story's scripts and styles are left out.</summary>
    public static TwineStory? FromHtml(string html, out string error)
    {
        var document = new HtmlParser().ParseDocument(html);
        var data = document.QuerySelector("tw-storydata");
        if (data == null)
        {
            error = "no tw-storydata element: not a published Twine 2 story";
            return null;
        }
        var passages = new List<TwinePassage>();
        string? start = null;
        var startNode = data.GetAttribute("startnode");
        foreach (var p in data.QuerySelectorAll("tw-passagedata"))
        {
            var name = p.GetAttribute("name") ?? "";
            var tags = (p.GetAttribute("tags") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            passages.Add(new TwinePassage(name, tags, p.TextContent));
            if (startNode != null && p.GetAttribute("pid") == startNode) start = name;
        }
        error = "";
        return new TwineStory(data.GetAttribute("name") ?? "", start, passages);
    }

    /// <summary>A Twee 3 text: ":: Name [tags] {metadata}" headers, StoryTitle and StoryData passages.</summary>
    public static TwineStory? FromTwee(string twee, out string error)
    {
        var passages = new List<TwinePassage>();
        string title = "", header = "";
        string? start = null, dataError = null;
        var body = new List<string>();
        int line = 0, headerLine = 0;
        void Close()
        {
            if (header.Length == 0) return;
            var (name, tags) = ReadHeader(header);
            var text = string.Join("\n", body).TrimEnd('\n', '\r', ' ', '\t');
            if (name == "StoryTitle") title = text.Trim();
            else if (name == "StoryData")
            {
                // Read as strictly as a story document: a key given twice is an error here, not a crash later.
                if (!SafeJson.TryParseNode(text, JsonLimits.Manifest, out var data, out var reason)) dataError ??= $"line {headerLine}: StoryData is not JSON: {reason}";
                else if (data is JsonObject o && o["start"] is JsonValue s && s.TryGetValue<string>(out var startName)) start = startName;
            }
            else passages.Add(new TwinePassage(name, tags, text));
            body.Clear();
        }
        foreach (var raw in twee.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            line++;
            if (raw.StartsWith("::", StringComparison.Ordinal))
            {
                Close();
                header = raw[2..].Trim();
                headerLine = line;
            }
            else if (header.Length > 0) body.Add(raw);
        }
        Close();
        if (dataError != null)
        {
            error = dataError;
            return null;
        }
        error = passages.Count == 0 ? "no passages (a Twee 3 passage starts with a line \":: Name\")" : "";
        return passages.Count == 0 ? null : new TwineStory(title, start, passages);
    }

    /// <summary>"Name [tag1 tag2] {"position":"1,1"}": the name (Twee escapes undone), the tags; the metadata is left out.</summary>
    static (string Name, string[] Tags) ReadHeader(string header)
    {
        var name = new System.Text.StringBuilder();
        var i = 0;
        for (; i < header.Length; i++)
        {
            var c = header[i];
            if (c == '\\' && i + 1 < header.Length) { name.Append(header[++i]); continue; }
            if (c is '[' or '{') break;
            name.Append(c);
        }
        var tags = Array.Empty<string>();
        if (i < header.Length && header[i] == '[')
        {
            var close = header.IndexOf(']', i);
            if (close > i) tags = header[(i + 1)..close].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }
        return (name.ToString().Trim(), tags);
    }

    [GeneratedRegex(@"\[\[(.*?)\]\](?!\])", RegexOptions.Singleline)]
    private static partial Regex Link();

    [GeneratedRegex(@"<<.*?>>|\(\w[\w-]*:[^)]*\)|\{\{.*?\}\}", RegexOptions.Singleline)]
    private static partial Regex Macro();

    /// <summary>Our link name for a Twine link's inside: "label|target" when it has wording, else the target.</summary>
    public static string LinkName(string inside) => StoryMarkup.SectionLinkName(inside);

    public static Result ToDocument(TwineStory story)
    {
        var warnings = new List<string>();
        var passages = new JsonArray();
        var start = story.Start ?? (story.Passages.Count > 0 ? story.Passages[0].Name : null);
        if (start != null && start != "Start")
        {
            // Our first passage is named Start and moves on by itself.
            warnings.Add($"{start}: the start passage is not named Start: a Start passage leading to it is put first");
            passages.Add(Passage("Start", [], "", [start]));
        }
        foreach (var p in story.Passages)
        {
            var links = Link().Matches(p.Text).Select(m => LinkName(m.Groups[1].Value)).ToList();
            var line = Link().Replace(p.Text, "");
            foreach (Match m in Macro().Matches(line))
                warnings.Add($"{p.Name}: \"{m.Value}\" is a macro of another story format and is left out");
            line = Regex.Replace(Macro().Replace(line, ""), @"[ \t]*\n\s*", " ").Trim();
            passages.Add(Passage(p.Name, p.Tags, line, links));
        }
        return new Result(new JsonObject { ["passages"] = passages }, warnings);
    }

    static JsonObject Passage(string name, IReadOnlyList<string> tags, string line, List<string> links)
    {
        var section = links.Count == 0 ? "" : "\n\n" + string.Join("\n", links.Select(l => "[[" + l + "]]"));
        var passage = new JsonObject { ["name"] = name };
        if (tags.Count > 0) passage["tags"] = new JsonArray(tags.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray());
        passage["text"] = line + section;
        if (links.Count > 0) passage["links"] = new JsonArray(links.Select(l => (JsonNode?)new JsonObject { ["name"] = l }).ToArray());
        return passage;
    }

    /// <summary>The largest story file an import reads: four times what a story document may take.</summary>
    public static long MaxStoryBytes => 4 * StoryDocumentReader.MaxBytes;

    static readonly JsonSerializerOptions Written = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads <paramref name="path"/> (HTML when it looks like it, else Twee 3) and writes DIR/CHAPTER&lt;N&gt;.txt.</summary>
    public static int Run(string path, int chapter, string folder, TextWriter o, TextWriter err)
    {
        if (!File.Exists(path))
        {
            err.WriteLine($"{path}: error: no such file");
            return 1;
        }
        // The story format's own scripts come with a published story; beyond that margin the document it makes
        // could not be read anyway, so the file is not read at all.
        var size = new FileInfo(path).Length;
        if (size > MaxStoryBytes)
        {
            err.WriteLine($"{path}: error: the story is {size} bytes, more than the {MaxStoryBytes / (1024 * 1024)} MB an import reads (a story document may take {StoryDocumentReader.MaxBytes / (1024 * 1024)} MB)");
            return 1;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            err.WriteLine($"{path}: error: cannot be read: {e.Message}");
            return 1;
        }
        var html = text.TrimStart().StartsWith('<');
        var story = html ? FromHtml(text, out var error) : FromTwee(text, out error);
        if (story == null)
        {
            err.WriteLine($"{path}: error: {error}");
            return 1;
        }
        var (document, warnings) = ToDocument(story);
        foreach (var w in warnings) o.WriteLine($"{path}: warning: {w}");
        try
        {
            Directory.CreateDirectory(folder);
            var target = Path.Combine(folder, $"CHAPTER{chapter}.txt");
            File.WriteAllText(target, document.ToJsonString(Written) + "\n");
            o.WriteLine($"{target}: {story.Passages.Count} passages from \"{story.Title}\"");
            var found = StoryLinter.LintFile(target);
            foreach (var f in found) (f.Severity == LintSeverity.Error ? err : o).WriteLine(f);
            // The document is written either way, to be mended; its errors fail the command as they fail lint.
            return found.Any(f => f.Severity == LintSeverity.Error) ? 1 : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            err.WriteLine($"{folder}: error: cannot write the document: {e.Message}");
            return 1;
        }
    }
}
