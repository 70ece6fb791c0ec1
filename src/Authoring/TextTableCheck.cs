using System.Text.RegularExpressions;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Scenes;

namespace Rosewood.Authoring;

/// <summary>One problem of an interface text table, as file:line: error|warning: reason.</summary>
sealed record TextFinding(string File, int Line, bool Error, string Reason)
{
    public override string ToString() => $"{File}:{Line}: {(Error ? "error" : "warning")}: {Reason}";
}

/// <summary>
/// Checks the interface text tables: entries the game's reader would drop or merge, keys missing against English,
/// keys the interface does not use, and translations that do not fit their label in the main scene at the layout's
/// reference size.
/// </summary>
static partial class TextTableCheck
{
    /// <summary>The eleven languages of the interface, by file name.</summary>
    public static readonly string[] FileNames =
        ["local_en", "local_it", "local_fr", "local_tr", "local_ru", "local_de", "local_pt", "local_es", "local_ar", "local_pl", "local_sr"];

    /// <summary>What a "{0}" is measured as: the longest thing the code puts in (a countdown).</summary>
    const string SampleValue = "00:00:00";

    sealed class Table
    {
        public required string File { get; init; }
        public Dictionary<string, string> Entries { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, int> ValueLines { get; } = new(StringComparer.Ordinal);
    }

    /// <param name="folder">the tables (local_en.po, …)</param>
    /// <param name="sources">the game's source folder, searched for the keys the code uses; null skips that check</param>
    public static List<TextFinding> Check(string folder, string? sources)
    {
        var findings = new List<TextFinding>();
        var tables = new List<Table>();
        foreach (var name in FileNames)
        {
            var path = Path.Combine(folder, name + ".po");
            if (!File.Exists(path))
            {
                findings.Add(new TextFinding(path, 0, true, "no table for this language"));
                continue;
            }
            tables.Add(Read(path, File.ReadAllText(path), findings));
        }
        foreach (var extra in Directory.GetFiles(folder, "*.po").Where(f => !FileNames.Contains(Path.GetFileNameWithoutExtension(f))).Order(StringComparer.Ordinal))
            findings.Add(new TextFinding(extra, 0, false, "not one of the eleven languages: the game never loads it"));

        var english = tables.FirstOrDefault(t => Path.GetFileNameWithoutExtension(t.File) == TextManager.English);
        if (english == null) return findings;
        foreach (var table in tables.Where(t => t != english))
        {
            foreach (var key in english.Entries.Keys.Where(k => !table.Entries.ContainsKey(k)))
                findings.Add(new TextFinding(table.File, LastLine(table), true, $"no entry for \"{key}\": the English key is shown"));
            foreach (var (key, line) in table.ValueLines.Where(e => !english.Entries.ContainsKey(e.Key)))
                findings.Add(new TextFinding(table.File, line, false, $"\"{key}\" is not in the English table"));
            foreach (var (key, value) in table.Entries)
            {
                foreach (Match m in Placeholder().Matches(key))
                    if (!value.Contains(m.Value, StringComparison.Ordinal))
                        findings.Add(new TextFinding(table.File, table.ValueLines[key], true, $"the translation of \"{key}\" leaves out {m.Value}"));
            }
        }

        if (sources != null && Directory.Exists(sources))
        {
            var (keys, prefixes) = KeysInCode(sources);
            foreach (var (key, line) in english.ValueLines)
            {
                if (!keys.Contains(key) && !prefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal) && key[p.Length..].All(char.IsAsciiDigit) && key.Length > p.Length))
                    findings.Add(new TextFinding(english.File, line, false, $"\"{key}\" is not used by the interface"));
            }
            foreach (var key in keys.Where(k => !english.Entries.ContainsKey(k)).Order(StringComparer.Ordinal))
                findings.Add(new TextFinding(english.File, LastLine(english), false, $"the interface shows \"{key}\", which has no entry"));
        }

        findings.AddRange(Fits(tables));
        return findings;
    }

    /// <summary>Reads a table as the game does, telling every line that makes the reader drop or merge an entry.</summary>
    static Table Read(string path, string text, List<TextFinding> findings)
    {
        var table = new Table { File = path };
        TextManager.Read(text, table.Entries);
        string? key = null, lastKey = null, value = null;
        int keyLine = 0, valueLine = 0;
        var lines = TextManager.Lines(text);
        void Report(int line, string reason) => findings.Add(new TextFinding(path, line, true, reason));
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var number = i + 1;
            var isKey = line.StartsWith(TextManager.KeyPrefix, StringComparison.Ordinal);
            var isValue = !isKey && line.StartsWith(TextManager.ValuePrefix, StringComparison.Ordinal);
            if ((isKey || isValue) && (line.Length <= (isKey ? TextManager.KeyPrefix : TextManager.ValuePrefix).Length || line[^1] != '"'))
                Report(number, "the line does not end with its closing quote; its last character is dropped");
            if (isKey)
            {
                if (key != null && value == null) Report(keyLine, $"\"{key}\" is followed by another key line and is forgotten");
                else if (key != null) Report(valueLine, $"no line between the entry of \"{key}\" and the next key: \"{key}\" is dropped");
                // A value still being continued stays with the reader, but a value line of this key replaces it.
                value = null;
                key = lastKey = line[TextManager.KeyPrefix.Length..^1];
                keyLine = number;
            }
            else if (isValue)
            {
                if (key == null) Report(number, lastKey == null ? "a value before any key is dropped" : $"a value without a key line replaces the value of \"{lastKey}\"");
                else if (value != null) Report(number, $"a second value line for \"{key}\" replaces the first");
                value = line.Length <= TextManager.ValuePrefix.Length ? "" : line[TextManager.ValuePrefix.Length..^1];
                valueLine = number;
            }
            else if (key != null && value != null)
            {
                if (!table.ValueLines.TryAdd(key, valueLine)) Report(keyLine, $"\"{key}\" is already in the table (line {table.ValueLines[key]}); this entry is dropped");
                key = value = null;
            }
            else if (key != null)
            {
                Report(keyLine, $"\"{key}\" has no value line");
                value = line;
            }
            else if (value == null)
            {
                Report(number, lastKey == null ? "a line before the first key" : $"a further line after the entry of \"{lastKey}\" replaces its value");
                if (lastKey != null) value = line;
            }
        }
        if (key != null && value != null) Report(valueLine, $"no line after the last entry: \"{key}\" is dropped (end the file with an empty line)");
        else if (key != null) Report(keyLine, $"\"{key}\" has no value line");
        return table;
    }

    static int LastLine(Table table) => table.ValueLines.Count == 0 ? 1 : table.ValueLines.Values.Max();

    /// <summary>The literal keys the game's code looks up or puts on a label, and the prefixes it adds a number to.</summary>
    static (HashSet<string> Keys, HashSet<string> Prefixes) KeysInCode(string sources)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var prefixes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (var line in File.ReadLines(file))
            {
                var call = LookUp().Match(line);
                if (!call.Success) continue;
                foreach (Match literal in Literal().Matches(line[call.Index..]))
                {
                    var text = literal.Groups[1].Value;
                    if (!text.Any(char.IsLetter)) continue;
                    if (literal.Groups[2].Success) prefixes.Add(text);
                    else keys.Add(text);
                }
            }
        }
        return (keys, prefixes);
    }

    /// <summary>Each label of the main scene (and of the templates it instantiates) measured in each language.</summary>
    static List<TextFinding> Fits(List<Table> tables)
    {
        var findings = new List<TextFinding>();
        var host = new GameHost();
        var scene = MainSceneBuilder.Build(host);
        var nodes = host.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        DownloadPanelHelper? panel = null;
        foreach (var template in new[] { scene.ChapterList.List.chapterPrefab, scene.ChapterList.List.downloadPanelPrefab })
        {
            if (template == null) continue;
            var instance = template.Instantiate(null);
            panel ??= instance.GetComponent<DownloadPanelHelper>();
            nodes.AddRange(instance.SelfAndDescendants());
        }

        var shown = nodes.Select(n => (Node: n, Key: n.GetComponent<tx_LOC>()?.STRING)).Where(s => s.Key != null).ToList();
        // A label whose key changes with what it tells is measured with each key it can show.
        if (scene.StoreBanner != null) shown.AddRange(StoreBanner.Keys.Select(k => (scene.StoreBanner.Message.Node, (string?)k)));
        if (panel?.errorMessageDisplay != null)
            shown.AddRange(Enum.GetValues<DownloadFault>().SelectMany(f => new[] { DownloadFaults.Key(f), DownloadFaults.ListKey(f) })
                .Where(k => k.Length > 0).Distinct().Append(DownloadPanelHelper.LoadFailedMessage)
                .Select(k => (panel.errorMessageDisplay.Node, (string?)k)));
        // The chapter-done menu says "coming soon" instead of the wait after the last released chapter.
        shown.AddRange(shown.Where(s => s.Key == MainMenuScript.ChapterDoneText)
            .Select(s => (s.Node, (string?)MainMenuScript.ChapterDoneLastText)).ToList());
        if (panel?.errorTitleDisplay != null)
            shown.AddRange(DownloadPanelHelper.Titles.Select(k => (panel.errorTitleDisplay.Node, (string?)k)));

        var fonts = host.Fonts;
        foreach (var (node, key) in shown)
        {
            var label = node.GetComponent<TextElement>();
            if (label == null || node.Rect == null) continue;
            var size = node.Rect.Size;
            foreach (var table in tables)
            {
                if (!table.Entries.TryGetValue(key!, out var translation) || translation.Length == 0) continue;
                var arabic = Path.GetFileNameWithoutExtension(table.File) == "local_ar";
                var text = Placeholder().Replace(translation, SampleValue);
                if (arabic) text = ArabicShaper.Shape(text);
                var lines = TextLayout.Wrap(text, label.Wrap ? size.X : 0, label.FontSize, label.Style, fonts, arabic);
                var widest = lines.Count == 0 ? 0 : lines.Max(l => fonts.MeasureWidth(l, label.FontSize, label.Style));
                var height = lines.Count * fonts.LineHeight(label.FontSize) * Math.Abs(label.LineSpacing);
                var line = table.ValueLines.GetValueOrDefault(key!);
                if (widest > size.X + 0.5f)
                    findings.Add(new TextFinding(table.File, line, true, $"\"{key}\" is {widest:0} px wide; {node.PathName} is {size.X:0}"));
                else if (height > size.Y + 0.5f)
                    findings.Add(new TextFinding(table.File, line, true, $"\"{key}\" takes {lines.Count} lines ({height:0} px); {node.PathName} is {size.Y:0} px high"));
            }
        }
        return findings;
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // The calls whose string arguments are interface keys: look-ups, shown and marked keys, labels and button labels.
    [GeneratedRegex(@"UiText\.(Get|Show|Key)\(|TextManager\.GetText\(|Ui\.Label\(|label:\s*""")]
    private static partial Regex LookUp();

    // A string literal; followed by " + " it is a prefix a number is added to.
    [GeneratedRegex(@"(?<![\w$@])""((?:[^""\\]|\\.)*)""(\s*\+)?")]
    private static partial Regex Literal();
}
