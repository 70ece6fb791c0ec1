using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Layouts;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

public enum LintSeverity { Warning, Error }

/// <summary>
/// One problem of a story document: where (file, line and column when known, passage) and why. Written as
/// compilers do, "file:line:column: error: passage: reason", so editors can jump to it.
/// </summary>
public sealed record LintFinding(string File, string Passage, LintSeverity Severity, string Reason, int Line = 0, int Column = 0)
{
    public override string ToString() =>
        $"{File}{(Line > 0 ? $":{Line}:{Column}" : "")}: {(Severity == LintSeverity.Error ? "error" : "warning")}: {(Passage.Length > 0 ? Passage + ": " : "")}{Reason}";
}

/// <summary>
/// Checks a story document as the importer reads it and as the game plays it: every problem is reported with the
/// file, the passage and the reason. Documents are checked as written, with the base character names.
/// </summary>
/// <summary>Reports a finding at a passage, at one of its fields ("text", "links", "tags") when that is known.</summary>
public delegate void Reporter(string passage, LintSeverity severity, string reason, string? field = null);

public static partial class StoryLinter
{
    /// <summary>Emotion words the character animations provide (after upper-casing); others are flagged as warnings.</summary>
    public static readonly IReadOnlySet<string> Emotions = new HashSet<string>
    {
        "NORMAL", "HAPPY", "SAD", "ANGRY", "SURPRISED", "SUPRISED", "THINKING", "SHY",
    };

    static readonly HashSet<string> Tags = new(StoryMarkup.TagWords);

    public static List<LintFinding> LintFile(string path) =>
        StoryDocumentReader.TryRead(path, out var document, out var refusal) ? Lint(path, document!) : [refusal!];

    public static List<LintFinding> Lint(string file, string text) =>
        StoryDocumentReader.TryParse(file, text, out var document, out var refusal) ? Lint(file, document!) : [refusal!];

    public static List<LintFinding> Lint(string file, StoryDocument document)
    {
        var found = new List<LintFinding>();
        var map = document.Map;
        var indexOf = new Dictionary<string, int>(StringComparer.Ordinal);
        void Report(string passage, LintSeverity s, string reason, string? field = null)
        {
            // Findings name the passage; the place is that of its field when known, else of the first passage of the
            // name, or of "passage #N".
            var (line, column) = indexOf.TryGetValue(passage, out var i) ? field != null ? map.OfField(i, field) : map.OfPassage(i)
                : passage.StartsWith("passage #", StringComparison.Ordinal) && int.TryParse(passage[9..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? map.OfPassage(n - 1)
                : (1, 1);
            found.Add(new LintFinding(file, passage, s, reason, line, column));
        }

        if (document.Root["passages"] is not JsonArray list)
        {
            Report("", LintSeverity.Error, "no \"passages\" array: nothing can be built");
            return found;
        }

        var passages = new List<(string Name, JsonNode Node, List<string> Links)>();
        for (var i = 0; i < list.Count; i++)
        {
            var node = list[i];
            var name = node is JsonObject ? StoryMarkup.AsText(node["name"]) : null;
            if (name == null)
            {
                Report($"passage #{i + 1}", LintSeverity.Error, "has no name: the build stops here and the passages after it are lost");
                break;
            }
            indexOf.TryAdd(name, i);
            DecodeOnce((JsonObject)node!);
            passages.Add((name, node!, LinkNames(node!, name, Report)));
        }

        // Whether the fonts draw a character, asked once per character of the document rather than at each.
        var drawable = new Dictionary<int, bool>();
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, _, _) in passages)
        {
            if (byName.TryAdd(name, 1)) continue;
            if (byName[name]++ == 1) Report(name, LintSeverity.Error, "duplicate passage name: links to it reach only the first");
        }

        foreach (var (name, node, links) in passages)
        {
            LintPassage(name, node, links, byName, Report);
            LintNameWords(name, node, Report);
            LintCharacters(name, node, links, drawable, AtText(Report));
            LintWriting(name, node, links, Report);
        }
        LintNamesPerLanguage(passages.Select(p => p.Name).ToList(), Report);
        LintPricedLabels(passages, Report);
        LintFlow(passages, byName, Report);
        LintTraps(passages, Report);
        // The stage is followed along the paths once they are sound; over a broken flow it would only add noise.
        if (found.All(f => f.Severity != LintSeverity.Error)) LintStage(passages, Report);
        return found;
    }

    /// <summary>
    /// Every check reads the passage's text, and a value of the parsed document is decoded from its bytes at each
    /// read: the text is decoded once here and kept as the string it is.
    /// </summary>
    static void DecodeOnce(JsonObject passage)
    {
        if (passage["text"] is JsonValue text && text.GetValueKind() == System.Text.Json.JsonValueKind.String)
            passage["text"] = JsonValue.Create(text.GetValue<string>());
    }

    /// <summary>
    /// The importer replaces the character keys everywhere in the document, inside longer words too; a key glued
    /// to other letters ("MUMMY", "JAKES") is almost always a word that would come out mangled.
    /// </summary>
    static void LintNameWords(string name, JsonNode passage, Reporter report)
    {
        var parts = new List<string?> { name, StoryMarkup.AsText(passage["text"]) };
        if (passage["tags"] is JsonArray tags) parts.AddRange(tags.Select(StoryMarkup.AsText));
        if (passage["links"] is JsonArray links) parts.AddRange(links.Select(l => l is JsonObject o ? StoryMarkup.AsText(o["name"]) : null));
        var text = string.Join("\n", parts.Where(p => p != null));
        foreach (var key in NameSet.Keys)
        {
            for (var i = text.IndexOf(key, StringComparison.Ordinal); i >= 0; i = text.IndexOf(key, i + key.Length, StringComparison.Ordinal))
            {
                var before = i > 0 && char.IsLetter(text[i - 1]);
                var after = i + key.Length < text.Length && char.IsLetter(text[i + key.Length]);
                if (!before && !after) continue;
                var start = i;
                while (start > 0 && char.IsLetter(text[start - 1])) start--;
                var end = i + key.Length;
                while (end < text.Length && char.IsLetter(text[end])) end++;
                report(name, LintSeverity.Warning, $"\"{text[start..end]}\" holds the character key {key}, which is replaced by the character's name in every language");
            }
        }
    }

    /// <summary>
    /// A character that none of the game's fonts has (most emoji among them) is not drawn: the line or the option
    /// shows a gap where the writer meant something. Each such character is named once per passage.
    /// </summary>
    static void LintCharacters(string name, JsonNode passage, List<string> links, Dictionary<int, bool> drawable, Reporter report)
    {
        var fonts = TrueTypeFontMetrics.Shared;
        var texts = new List<string?> { StoryMarkup.AsText(passage["text"]) };
        texts.AddRange(links.Select(StoryMarkup.LabelOf));
        var named = new HashSet<int>();
        foreach (var text in texts)
        {
            if (text == null) continue;
            foreach (var rune in text.EnumerateRunes())
            {
                var cp = rune.Value;
                // Joiners and variation selectors shape their neighbours and draw nothing themselves.
                if (Rune.IsControl(rune) || cp is 0x200D or 0xFE0F or 0xFE0E || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format) continue;
                if (!drawable.TryGetValue(cp, out var draws)) drawable[cp] = draws = fonts.CanDraw(cp);
                if (draws || !named.Add(cp)) continue;
                report(name, LintSeverity.Warning, $"the character \"{rune}\" (U+{cp:X4}) is in none of the game's fonts: it is drawn as a blank");
            }
        }
    }

    /// <summary>A bought option is remembered by its wording, so priced options with the same wording are bought together.</summary>
    static void LintPricedLabels(List<(string Name, JsonNode Node, List<string> Links)> passages, Reporter report)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, node, links) in passages)
        {
            if (links.Count < 2) continue;
            foreach (var label in links.Take(3).Select(StoryMarkup.LabelOf))
            {
                if (label == null || !StoryMarkup.HasPriceMark(label)) continue;
                var wording = StoryMarkup.SplitPrice(label).Wording;
                if (seen.TryGetValue(wording, out var other))
                    report(name, LintSeverity.Warning, $"priced option \"{wording}\" is also offered in {other}: buying one buys both");
                else seen[wording] = name;
            }
        }
    }

    /// <summary>
    /// The same across the chapters of one language folder: the player's store keeps one mark per wording, so an
    /// option bought in one chapter is bought in every other that offers the same wording.
    /// </summary>
    public static List<LintFinding> LintPricedAcrossDocuments(IEnumerable<string> files)
    {
        var found = new List<LintFinding>();
        var seen = new Dictionary<(string Folder, string Wording), (string File, string Passage)>();
        // Only a document with another in its folder can share a wording with one; a lone one is not read again.
        var documents = files.ToList();
        var siblings = documents.Distinct().GroupBy(f => Path.GetDirectoryName(Path.GetFullPath(f)) ?? "").Where(g => g.Count() > 1)
            .Select(g => g.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var file in documents)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? "";
            if (!siblings.Contains(folder)) continue;
            if (!StoryDocumentReader.TryRead(file, out var document, out _) || document!.Root["passages"] is not JsonArray list) continue;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not JsonObject passage || StoryMarkup.AsText(passage["name"]) is not { } name) break;
                if (passage["links"] is not JsonArray links || links.Count < 2) continue;
                foreach (var link in links.Take(3))
                {
                    var label = link is JsonObject o && StoryMarkup.AsText(o["name"]) is { } linkName ? StoryMarkup.LabelOf(linkName) : null;
                    if (label == null || !StoryMarkup.HasPriceMark(label)) continue;
                    var wording = StoryMarkup.SplitPrice(label).Wording;
                    if (!seen.TryGetValue((folder, wording), out var first)) seen[(folder, wording)] = (file, name);
                    else if (first.File != file)
                    {
                        var (line, column) = document.Map.OfField(i, "links");
                        found.Add(new LintFinding(file, name, LintSeverity.Warning,
                            $"priced option \"{wording}\" is also offered in {Path.GetFileName(first.File)} ({first.Passage}): buying one buys both", line, column));
                    }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Checks a built chapter against the game's passage layouts at every text size a player can choose: a speech
    /// line must fit the bubble's one to five display lines (and a line in a plain box must fit the box), an
    /// option its button. Lines are measured with the game's fonts at the layout's width. A passage that overflows
    /// is named once, at the smallest size it overflows at.
    /// </summary>
    public static List<LintFinding> LintLayout(string file, ChapterData chapter)
    {
        var found = new List<LintFinding>();
        var named = new HashSet<(string Passage, string What)>();
        _ = GameHost.Current ?? new GameHost();
        StoryLayouts.RegisterAll();
        for (var size = 0; size < ReadingSettings.SizeFactors.Length; size++)
        {
            var factor = ReadingSettings.SizeFactors[size];
            var at = size == 0 ? "" : $" at the {ReadingSettings.SizeNames[size].ToLowerInvariant()} text size";
            void Add(PassagScript p, string what, string message)
            {
                if (named.Add((p.Node.Name, what))) found.Add(new LintFinding(file, p.Node.Name, LintSeverity.Warning, message + at));
            }
            // The tree is built a batch of passages at a time (a passage is measured on its own; links are not
            // followed here), so the measure needs the memory of a batch however long the chapter.
            for (var first = 0; first < chapter.Passages.Count; first += LayoutBatch)
            {
                var batch = new ChapterData
                {
                    Name = chapter.Name,
                    Language = chapter.Language,
                    Passages = chapter.Passages.GetRange(first, Math.Min(LayoutBatch, chapter.Passages.Count - first)),
                };
                var root = ChapterTemplate.Build(batch, factor);
                foreach (var p in ChapterTrees.Passages(root))
                {
                    if (p.isChangeScene || p.isChangeRoom || p.Node.Name == "Start" || p.Testtext == null) continue;
                    var lines = p.Testtext.LineCount;
                    foreach (var label in p.options)
                    {
                        // An option's words must fit its button, whose height holds two lines of them.
                        if (label?.Node.Rect is { } box && label.PreferredHeight > box.Size.Y + 0.5f)
                            Add(p, "option " + label.Text, $"option \"{label.Text}\" takes {label.LineCount} display lines and overflows its button");
                    }
                    if (p.layout is PassageLayouts.Speech or PassageLayouts.Thought)
                    {
                        if (lines > 5) Add(p, "line", $"the line takes {lines} display lines; the {(p.layout == PassageLayouts.Speech ? "speech" : "thought")} bubble holds 5");
                    }
                    else if (p.layout == PassageLayouts.Narration && PassageLayouts.Get(p.layout) is not PlainPassageLayout && lines > MaxNarrationLines(factor))
                    {
                        Add(p, "line", $"the narration takes {lines} display lines; the box holds {MaxNarrationLines(factor)} below the top bar");
                    }
                    // The game's own layouts size narration, thoughts and phone messages to their lines; the plain boxes do not.
                    else if (PassageLayouts.Get(p.layout) is PlainPassageLayout && p.Testtext.PreferredHeight > p.Testtext.Node.Rect!.Size.Y + 0.5f)
                    {
                        Add(p, "line", $"the line takes {lines} display lines and overflows its {p.layout} box");
                    }
                }
                root.Destroy();
            }
        }
        return found;
    }

    /// <summary>Passages whose trees the layout measure builds at once.</summary>
    const int LayoutBatch = 256;

    /// <summary>
    /// Lines the narration box holds at a text size: it grows upwards from its bottom edge and must stay below the
    /// top bar (the purse and the menu, about 200 px of the 1920).
    /// </summary>
    static int MaxNarrationLines(float textScale) => (int)((1920 - 200 - StoryLayouts.NarrationGeometry.Bottom - StoryLayouts.NarrationGeometry.BoxHeight(0, textScale)
        + StoryLayouts.NarrationGeometry.LinePitch * textScale) / (StoryLayouts.NarrationGeometry.LinePitch * textScale));

    static List<string> LinkNames(JsonNode passage, string name, Reporter report)
    {
        var result = new List<string>();
        var links = passage["links"];
        if (links == null) return result;
        if (links is not JsonArray array)
        {
            report(name, LintSeverity.Error, "\"links\" is not an array: the passage has no targets", "links");
            return result;
        }
        for (var i = 0; i < array.Count; i++)
        {
            var linkName = array[i] is JsonObject o ? StoryMarkup.AsText(o["name"]) : null;
            if (linkName == null)
            {
                report(name, LintSeverity.Error, $"link #{i + 1} has no name: it and the links after it are not read", "links");
                break;
            }
            result.Add(linkName);
        }
        return result;
    }

    static void LintPassage(string name, JsonNode passage, List<string> links, Dictionary<string, int> byName,
        Reporter report)
    {
        var tags = new List<string>();
        var tagsNode = passage["tags"];
        if (tagsNode is JsonArray tagArray)
        {
            foreach (var t in tagArray)
            {
                var word = (StoryMarkup.AsText(t) ?? "").ToUpperInvariant();
                if (!Tags.Contains(word)) report(name, LintSeverity.Warning, $"unknown tag \"{StoryMarkup.AsText(t)}\" is ignored", "tags");
                tags.Add(word);
            }
        }
        else if (tagsNode != null) report(name, LintSeverity.Warning, "\"tags\" is not an array: the passage has no tags");

        var body = StoryMarkup.AsText(passage["text"]);
        if (body == null)
            report(name, LintSeverity.Error, "has no \"text\": the builder reads neither its line nor its links, and the player stops here");
        var changeIndex = tags.IndexOf("CHANGE");
        var changesScene = false;
        if (changeIndex >= 0)
        {
            var line = body == null ? null : StoryMarkup.DirectiveLine(body);
            if (line == null)
            {
                report(name, LintSeverity.Error, "bad directive line: a CHANGE passage needs the directive and a line feed; it is not a scene change and its later tags are ignored");
            }
            else
            {
                changesScene = true;
                LintDirective(name, line, AtText(report));
            }
        }
        var opensWardrobe = tags.Contains("CHANGEROOM");

        foreach (var target in links.Select(StoryMarkup.TargetOf))
            if (!byName.ContainsKey(target))
                report(name, LintSeverity.Error, $"missing target: no passage named \"{target}\"{Suggestions.DidYouMean(target, byName.Keys)}", "links");

        var offers = PassageWiring.OffersOptions(name, changesScene, opensWardrobe, links);
        if (offers)
        {
            if (links.Count > 3) report(name, LintSeverity.Error, $"more than three options ({links.Count}): only the first three are shown");
            var priced = 0;
            foreach (var link in links.Take(3))
            {
                var label = StoryMarkup.LabelOf(link);
                if (label == null)
                {
                    report(name, LintSeverity.Warning, $"option to \"{link}\" has no wording (write [[wording|{link}]]); the target name is shown");
                    continue;
                }
                var (wording, price) = StoryMarkup.SplitPrice(label);
                if (StoryMarkup.HasPriceMark(label)) priced++;
                if (StoryMarkup.HasPriceMark(label) && Economy.ProgressKeys.IsProgressKey(wording))
                    report(name, LintSeverity.Error, $"option \"{wording}\" has the wording of a progress key: a bought option is stored under its wording, so buying it would overwrite the progress; word it otherwise");
                if (StoryMarkup.HasPriceMark(label) && price == 0) report(name, LintSeverity.Error, $"option \"{wording}\" has a price of 0 diamonds");
                if (wording.Contains('[') || wording.Contains(']'))
                    report(name, LintSeverity.Error, $"malformed price mark in \"{label}\" (write \"wording [N]\")");
            }
            foreach (var same in links.Take(3).GroupBy(StoryMarkup.TargetOf).Where(g => g.Count() > 1))
                report(name, LintSeverity.Warning, $"{same.Count()} options lead to one passage, \"{same.Key}\": the choice changes nothing", "links");
            if (priced > 0 && priced == Math.Min(3, links.Count))
                report(name, LintSeverity.Warning, "every option is priced: a reader without diamonds must visit the shop");
        }
        else
        {
            foreach (var label in links.Select(StoryMarkup.LabelOf))
                if (label != null && StoryMarkup.HasPriceMark(label))
                    report(name, LintSeverity.Error, $"price on a passage without options: \"{label}\" is never charged");
            if (links.Count > 1)
                report(name, LintSeverity.Error, changesScene || opensWardrobe
                    ? $"a {(changesScene ? "scene change" : "wardrobe")} passage moves on by its first link only; {links.Count - 1} more are never followed"
                    : $"{links.Count - 1} links after the first are never followed");
        }

        if (changesScene || body == null) return;
        LintBody(name, body, links, AtText(report));
    }

    /// <summary>Findings about the body are placed at its "text" field.</summary>
    static Reporter AtText(Reporter report) =>
        (string passage, LintSeverity severity, string reason, string? field = null) => report(passage, severity, reason, field ?? "text");

    /// <summary>The insides of the links written in a body's link section, "[[...]]" each (a price mark's "]" kept).</summary>
    static List<string> SectionLinks(string body)
    {
        var cut = body.IndexOf("\n\n[[", StringComparison.Ordinal);
        if (cut < 1) cut = body.IndexOf("\n[[", StringComparison.Ordinal);
        return [.. SectionLink().Matches(body[cut..]).Select(m => m.Groups[1].Value)];
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\[\[(.+?)\]\](?!\])")]
    private static partial System.Text.RegularExpressions.Regex SectionLink();

    static void LintBody(string name, string body, List<string> links, Reporter report)
    {
        var rest = StoryMarkup.CutLinkSection(body, out var hasSection);
        var (speaker, line) = StoryMarkup.SplitSpeaker(rest.Trim());
        if (speaker != null && speaker != StoryMarkup.Narrator && !NameSet.Keys.Contains(speaker))
        {
            var key = NameSet.Keys.FirstOrDefault(k => string.Equals(k, speaker, StringComparison.OrdinalIgnoreCase));
            report(name, LintSeverity.Error, key != null
                ? $"unknown speaker \"{speaker}\": write {key} so the name follows the language"
                : Suggestions.Closest(speaker, [.. NameSet.Keys, StoryMarkup.Narrator]) is { } meant
                    ? $"unknown speaker \"{speaker}\" (did you mean {meant}?)"
                    : $"unknown speaker \"{speaker}\" (the speakers are Narrator and {string.Join(", ", NameSet.Keys)})");
        }
        if (!hasSection)
        {
            if (links.Count > 0) report(name, LintSeverity.Warning, "the body has no link section (\"\\n[[\"): it gets no emotion and its parentheses stay in the line");
            return;
        }
        var written = SectionLinks(body);
        if (!written.Select(StoryMarkup.SectionLinkName).SequenceEqual(links.Select(StoryMarkup.SectionLinkName), StringComparer.Ordinal))
            report(name, LintSeverity.Warning, $"the link section ({(written.Count > 0 ? string.Join(", ", written.Select(l => $"[[{l}]]")) : "no links")}) differs from \"links\" ({(links.Count > 0 ? string.Join(", ", links) : "none")}): the game follows \"links\"");
        if (!StoryMarkup.TryTakeEmotion(line, out _, out var spoken))
        {
            report(name, LintSeverity.Error, "a \"(\" without a \")\" after it: the line, emotion and links of this passage are lost");
            return;
        }
        var open = line.IndexOf('(');
        if (open >= 0)
        {
            var word = line[(open + 1)..line.IndexOf(')')].Trim().ToUpperInvariant();
            if (!Emotions.Contains(word)) report(name, LintSeverity.Warning, $"emotion \"{word}\" is not one the characters can show");
        }
        if (spoken.Length == 0 && name != "Start") report(name, LintSeverity.Warning, "the line is empty");
    }

    static void LintDirective(string name, string line, Reporter report)
    {
        var pieces = StoryMarkup.SplitDirective(line);
        if (StoryMarkup.IsStageDirection(line))
        {
            var marker = line[0];
            var action = StoryVocabulary.StageAction(marker)!;
            var want = StoryVocabulary.ParameterCount(marker);
            var pars = pieces.Skip(1).ToList();
            if (pieces[0] != marker.ToString())
            {
                report(name, LintSeverity.Error, $"bad directive line \"{line}\": the marker {marker} must stand alone before the first $");
                return;
            }
            // A character move's sorting step may be left empty; the empty piece is dropped.
            if (marker == '@' && pars.Count == 3) pars.Add("0");
            if (pars.Count != want)
            {
                report(name, LintSeverity.Error, $"bad directive line \"{line}\": {action} takes {want} parameters, not {pieces.Count - 1}");
                return;
            }
            bool Number(string s, out float v) => float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v);
            if (marker == '@')
            {
                if (!NameSet.Keys.Contains(StoryNames.MovedCharacter(pieces) ?? ""))
                    report(name, LintSeverity.Error, $"unknown character \"{pars[0]}\" in a character move{Suggestions.DidYouMean(pars[0].Trim(), NameSet.Keys, quoted: false)}");
                if (!Number(pars[1], out _)) report(name, LintSeverity.Error, $"bad directive line \"{line}\": target x \"{pars[1]}\" is not a number");
                if (!Number(pars[2], out var speed) || speed < 0) report(name, LintSeverity.Error, $"bad directive line \"{line}\": speed \"{pars[2]}\" is not a number of 0 or more");
                if (!int.TryParse(pars[3].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    report(name, LintSeverity.Error, $"bad directive line \"{line}\": sorting step \"{pars[3]}\" is not an integer");
            }
            else
            {
                if (!Number(pars[0], out _)) report(name, LintSeverity.Error, $"bad directive line \"{line}\": \"{pars[0]}\" is not a number");
                if (!Number(pars[1], out var speed) || speed <= 0)
                    report(name, LintSeverity.Error, $"bad directive line \"{line}\": speed \"{pars[1]}\" must be a positive number, or the camera never arrives");
            }
            return;
        }

        var items = pieces.Select(p => p.Trim()).ToList();
        if (items.Count == 0) report(name, LintSeverity.Error, "bad directive line: a scene change names no items");
        var sawCharacter = false;
        foreach (var item in items)
        {
            if (item.Length == 0) report(name, LintSeverity.Error, $"bad directive line \"{line}\": an empty item");
            else if (StoryVocabulary.IsLocation(item))
            {
                if (sawCharacter) report(name, LintSeverity.Warning, $"location {item} after a character: the location switch clears the stage again");
            }
            else if (NameSet.Keys.Contains(item)) sawCharacter = true;
            else report(name, LintSeverity.Error, $"unknown location or character \"{item}\"{Suggestions.DidYouMean(item, [.. NameSet.Keys, .. LocationTable.Music.Keys], quoted: false)}");
        }
    }

    static void LintFlow(List<(string Name, JsonNode Node, List<string> Links)> passages, Dictionary<string, int> byName,
        Reporter report)
    {
        if (passages.Count == 0)
        {
            report("", LintSeverity.Error, "the document has no passages");
            return;
        }
        var start = passages.FindLastIndex(p => string.Equals(p.Name, "START", StringComparison.OrdinalIgnoreCase));
        if (start < 0)
        {
            report("", LintSeverity.Error, "no passage named START (any letter case): the chapter has no first passage");
            return;
        }
        if (passages[start].Name != "Start")
            report(passages[start].Name, LintSeverity.Warning, "the first passage is not named exactly \"Start\": it is shown instead of moving on by itself");

        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < passages.Count; i++) first.TryAdd(passages[i].Name, i);
        var seen = new bool[passages.Count];
        var queue = new Queue<int>([start]);
        seen[start] = true;
        var reachesEnd = false;
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            var (name, _, links) = passages[i];
            if (StoryMarkup.IsChapterEnd(name)) reachesEnd = true;
            else if (links.Count == 0) report(name, LintSeverity.Error, "dead end: no links and not a chapter end (CHAPTEREND)");
            foreach (var target in links.Select(StoryMarkup.TargetOf))
                if (first.TryGetValue(target, out var j) && !seen[j])
                {
                    seen[j] = true;
                    queue.Enqueue(j);
                }
        }
        for (var i = 0; i < passages.Count; i++)
            if (!seen[i] && first[passages[i].Name] == i)
                report(passages[i].Name, LintSeverity.Error, $"unreachable passage: no path from {passages[start].Name} leads here");
        if (!reachesEnd) report("", LintSeverity.Error, "no chapter end (CHAPTEREND) can be reached from the first passage");
    }
}
