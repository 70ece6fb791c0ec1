using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Rosewood.Stage;

namespace Rosewood.StoryBuild;

/// <summary>Checks of how a passage is written: what the game plays, but not as the writer probably meant.</summary>
public static partial class StoryLinter
{
    /// <summary>Tags that set one property of a passage: of two in a passage, only the last read counts.</summary>
    static readonly string[][] SharedTags =
    [
        ["INCOMING", "OUTGOING", "SCHOOLRINGING", "KNOCKING"],
        ["SUSPENSESTART", "SUSPENSEEND"],
        ["DEFAULTCLOTHES", "CHANGECHARSCLOTHES", "CHANGECHARSCLOTHESBALL"],
    ];

    /// <summary>The camera shows 11.25 world units across; the backgrounds end half a screen past x ±5.625.</summary>
    const float CameraLimit = 5.625f;

    static void LintWriting(string name, JsonNode passage, List<string> links, Reporter report)
    {
        var tags = passage["tags"] is JsonArray t ? t.Select(x => (StoryMarkup.AsText(x) ?? "").ToUpperInvariant()).ToList() : [];
        foreach (var group in SharedTags)
        {
            var given = StoryMarkup.TagWords.Where(w => group.Contains(w) && tags.Contains(w)).ToList();
            if (given.Count > 1)
                report(name, LintSeverity.Warning, $"the tags {string.Join(" and ", given)} set one thing: only {given[^1]} counts");
        }
        if ((tags.Contains("INCOMING") || tags.Contains("OUTGOING")) && !tags.Contains("CALL"))
            report(name, LintSeverity.Warning, "a ringing tone (INCOMING or OUTGOING) on a passage that is not a call (CALL)");
        if (StoryMarkup.IsChapterEnd(name) && links.Count > 0)
            report(name, LintSeverity.Warning, "a chapter end ends the chapter: its links are never followed");

        var body = StoryMarkup.AsText(passage["text"]);
        if (body == null) return;
        if (tags.Contains("CHANGE"))
        {
            if (StoryMarkup.DirectiveLine(body) is { } line) LintCamera(name, line, report);
            return;
        }
        var rest = StoryMarkup.CutLinkSection(body, out var hasSection);
        var (speaker, said) = StoryMarkup.SplitSpeaker(rest.Trim());
        if (hasSection && said.IndexOf('(') > 0 && StoryMarkup.TryTakeEmotion(said, out _, out _))
            report(name, LintSeverity.Warning, "words in parentheses inside the line are taken as the emotion and cut out of it");
        if (hasSection && speaker == StoryMarkup.Narrator && said.StartsWith('('))
            report(name, LintSeverity.Warning, "narration shows no emotion: the parentheses are cut out and nobody shows it");
        if (tags.Contains("THINKING") && speaker != null && speaker != "TANIA" && speaker != StoryMarkup.Narrator)
            report(name, LintSeverity.Warning, $"a thought of {speaker}: thoughts are drawn as the heroine's");

        // A word in capitals one slip from a character key ("TANYA") is shown as written instead of the name. Short
        // words are left alone: TAKE is a word, not a mistyped JAKE.
        foreach (Match word in CapitalWord().Matches(said))
        {
            if (NameSet.Keys.Contains(word.Value) || Suggestions.Closest(word.Value, NameSet.Keys) is not { } key) continue;
            report(name, LintSeverity.Warning, $"\"{word.Value}\" is no character key (did you mean {key}?): it is shown as written");
        }
        var shown = new List<string> { said };
        shown.AddRange(links.Select(StoryMarkup.LabelOf).OfType<string>());
        foreach (var (key, written, pattern) in WrittenNames)
        {
            if (shown.Any(pattern.IsMatch))
                report(name, LintSeverity.Warning, $"\"{written}\" stays as written in every language: write the key {key} so each language gets its own name");
        }
    }

    [GeneratedRegex(@"\b\p{Lu}{5,}\b", RegexOptions.CultureInvariant)]
    private static partial Regex CapitalWord();

    /// <summary>Each character key as a name is written ("Helen"), with its pattern made once rather than at every passage.</summary>
    static readonly (string Key, string Written, Regex Pattern)[] WrittenNames = [.. NameSet.Keys.Select(key =>
    {
        var written = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(key.ToLowerInvariant());
        return (key, written, new Regex($@"\b{written}\b", RegexOptions.CultureInvariant));
    })];

    static void LintCamera(string name, string line, Reporter report)
    {
        if (line.Length == 0 || line[0] is not ('^' or '#')) return;
        var pieces = StoryMarkup.SplitDirective(line);
        if (pieces.Count < 2 || !float.TryParse(pieces[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return;
        if (line[0] == '^' && MathF.Abs(v) > CameraLimit)
            report(name, LintSeverity.Warning, $"camera x {pieces[1].Trim()} shows past the edge of the background (keep it within ±{CameraLimit})");
        if (line[0] == '#' && v is < 3 or > 12)
            report(name, LintSeverity.Warning, $"zoom size {pieces[1].Trim()} is outside the stage (3 to 12)");
    }

    /// <summary>
    /// The importer puts each language's names into the whole document, passage names included: two passages whose
    /// names differ only by a character key and a name can become one, and links then reach only the first.
    /// </summary>
    static void LintNamesPerLanguage(List<string> names, Reporter report)
    {
        var baseNames = NameSetTable.Shipped.TryGetValue("defaultNames", out var b) ? b : null;
        if (baseNames == null) return;
        // A name that holds no base name comes out the same in every language; only the others are replaced.
        var distinct = names.Distinct().Select(n => (Name: n, HoldsName: NameSet.Keys.Any(k => baseNames[k].Length > 0 && n.Contains(baseNames[k], StringComparison.Ordinal))))
            .ToList();
        foreach (var (language, setName) in NameSetTable.SetOfLanguage)
        {
            if (language == "ar" || !NameSetTable.Shipped.TryGetValue(setName, out var set)) continue;
            var seen = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, holdsName) in distinct)
            {
                var replaced = name;
                if (holdsName)
                    foreach (var key in NameSet.Keys)
                        if (baseNames[key].Length > 0) replaced = replaced.Replace(baseNames[key], set[key], StringComparison.Ordinal);
                if (seen.TryGetValue(replaced, out var other))
                    report(name, LintSeverity.Error, $"with the {language} names this passage and {other} are both named \"{replaced}\"");
                else seen[replaced] = name;
            }
        }
    }

    /// <summary>
    /// A passage the reader can reach but from which no chapter end can be: the story goes round for ever there. The
    /// first such passage is named; dead ends and missing targets have their own findings.
    /// </summary>
    static void LintTraps(List<(string Name, JsonNode Node, List<string> Links)> passages, Reporter report)
    {
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < passages.Count; i++) first.TryAdd(passages[i].Name, i);
        var start = passages.FindLastIndex(p => string.Equals(p.Name, "START", StringComparison.OrdinalIgnoreCase));
        if (start < 0) return;
        // What the player follows: every option of a choice, else the first link.
        List<int> Next(int i)
        {
            var (name, node, links) = passages[i];
            var follow = links.Count > 1 && OffersOptions(name, node, links) ? links.Take(3) : links.Take(1);
            return follow.Select(StoryMarkup.TargetOf).Where(first.ContainsKey).Select(t => first[t]).ToList();
        }
        var next = Enumerable.Range(0, passages.Count).Select(Next).ToList();
        // Which passages reach a chapter end: walked back from the ends along the links, each passage once.
        var from = Enumerable.Range(0, passages.Count).Select(_ => new List<int>()).ToList();
        for (var i = 0; i < passages.Count; i++)
            foreach (var j in next[i]) from[j].Add(i);
        var ends = new bool[passages.Count];
        var back = new Queue<int>();
        for (var i = 0; i < passages.Count; i++)
        {
            if (!StoryMarkup.IsChapterEnd(passages[i].Name)) continue;
            ends[i] = true;
            back.Enqueue(i);
        }
        while (back.Count > 0)
        {
            foreach (var i in from[back.Dequeue()])
            {
                if (ends[i]) continue;
                ends[i] = true;
                back.Enqueue(i);
            }
        }
        var seen = new bool[passages.Count];
        var order = new List<int>();
        var queue = new Queue<int>([start]);
        seen[start] = true;
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            order.Add(i);
            foreach (var j in next[i].Where(j => !seen[j]))
            {
                seen[j] = true;
                queue.Enqueue(j);
            }
        }
        // Among the reached passages that reach no end, peel off those that lead only out of the set (to a dead
        // end, reported as such); what is left goes round in a loop.
        var trapped = Enumerable.Range(0, passages.Count).Select(i => seen[i] && !ends[i]).ToArray();
        var before = Enumerable.Range(0, passages.Count).Select(_ => new List<int>()).ToList();
        var left = new int[passages.Count];
        var peel = new Queue<int>();
        for (var i = 0; i < passages.Count; i++)
        {
            if (!trapped[i]) continue;
            foreach (var j in next[i].Where(j => trapped[j]))
            {
                before[j].Add(i);
                left[i]++;
            }
            if (left[i] == 0) peel.Enqueue(i);
        }
        while (peel.Count > 0)
        {
            var j = peel.Dequeue();
            trapped[j] = false;
            foreach (var i in before[j])
                if (--left[i] == 0) peel.Enqueue(i);
        }
        if (order.FirstOrDefault(i => trapped[i], -1) is var loop and >= 0)
            report(passages[loop].Name, LintSeverity.Error, "no path from here reaches a chapter end: the reader goes round for ever");
    }

    static bool OffersOptions(string name, JsonNode node, List<string> links)
    {
        var tags = node["tags"] is JsonArray t ? t.Select(x => (StoryMarkup.AsText(x) ?? "").ToUpperInvariant()).ToList() : [];
        var body = StoryMarkup.AsText(node["text"]);
        var changesScene = tags.Contains("CHANGE") && body != null && StoryMarkup.DirectiveLine(body) != null;
        return PassageWiring.OffersOptions(name, changesScene, tags.Contains("CHANGEROOM"), links);
    }
}
