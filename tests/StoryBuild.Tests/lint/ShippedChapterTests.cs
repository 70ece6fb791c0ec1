/*
 * Checks the story documents in the repository itself, so its test rows follow the files found on
 * disk. Chapters lists language and chapter pairs, and Languages reduces them to one row per
 * language. The first theory lints a document, imports it as a scene tree, tests each passage with
 * Playable, then walks the links from Start to count the paths that reach the chapter end. The
 * second imports a language's chapters as plain passage data and asks whether, taken together,
 * they contain each listed construct.
 */
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild.Tests;

/// <summary>
/// The chapters we ship, linted and read through the real importer: every passage is something the player can
/// show, and every choice path from the first passage reaches the chapter end.
/// </summary>
public class ShippedChapterTests
{
    /// <summary>
    /// Compared letter for letter and case for case with a passage's emotion, so a spelling here
    /// has to be the one the imported passages carry.
    /// </summary>
    static readonly HashSet<string> Emotions = ["NORMAL", "NORMALP1", "HAPPY", "SAD", "ANGRY", "SUPRISED", "THINKING", "SHY"];

    /// <summary>
    /// Climbs from the test binaries' folder to the one holding Rosewood.sln, so the tests don't
    /// depend on the build's output depth. Past the root the parent is null, the loop ends and the
    /// assertion fails.
    /// </summary>
    static string StoriesFolder(string language)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Rosewood.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "content", "stories", language);
    }

    /// <summary>Every shipped chapter of every language: English has chapters 1 to 3, a translation follows it.</summary>
    public static TheoryData<string, int> Chapters()
    {
        // The parent of the "en" folder is the folder of all languages. A number without a file
        // adds no row, and ordinal sorting keeps the row order the same on each machine.
        var data = new TheoryData<string, int>();
        foreach (var dir in Directory.GetDirectories(Path.GetDirectoryName(StoriesFolder("en"))!).Order(StringComparer.Ordinal))
            for (var n = 1; n <= 3; n++)
                if (File.Exists(Path.Combine(dir, "CHAPTER" + n + ".txt"))) data.Add(Path.GetFileName(dir), n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_path_of_a_shipped_chapter_plays_to_its_end(string language, int chapter)
    {
        using var f = new StoryFixture();
        var file = Path.Combine(StoriesFolder(language), "CHAPTER" + chapter + ".txt");
        Assert.Empty(StoryLinter.LintFile(file));
        var json = File.ReadAllText(file);
        var root = f.Import(json, language, chapter);
        var passages = ChapterTrees.Passages(root).ToList();
        Assert.InRange(passages.Count, 80, 150);
        // A repeated name makes the distinct count smaller than the total.
        Assert.Equal(passages.Count, passages.Select(p => p.Node.Name).Distinct().Count());

        var first = root.GetComponent<ChapterScript>()!.firstPassage;
        Assert.Equal("Start", first?.Name);

        foreach (var p in passages) Assert.True(Playable(p, out var why), $"{p.Node.Name}: {why}");

        // Walk every choice path; a passage on the current path seen again would be a loop.
        var paths = new Dictionary<SceneNode, long>();
        // Holds only the passages between the first one and the current one; each is taken out
        // again once its links are done.
        var onPath = new HashSet<SceneNode>();
        // Depth-first count of the paths from a passage to the chapter end, remembered per passage
        // so that merging branches are walked once. If two options both lead to a passage with one
        // path to the end, the choice counts 1 + 1 = 2.
        long Walk(SceneNode node)
        {
            // Has to come before the onPath check. A passage is stored only after its links are
            // finished, so branches that meet again get the stored count, while a real loop finds
            // no count and fails below.
            if (paths.TryGetValue(node, out var known)) return known;
            Assert.True(onPath.Add(node), $"{node.Name} loops back on itself");
            var p = node.GetComponent<PassagScript>()!;
            long count;
            if (StoryMarkup.IsChapterEnd(node.Name)) count = 1;
            else
            {
                // Empty option slots are null and don't count. With two options, the first two
                // links are followed; with none, only the first link is, as the plain
                // continuation.
                var offered = p.options.Count(o => o != null);
                var next = offered > 0 ? p.linkRefs.Take(offered).ToList() : p.linkRefs.Take(1).ToList();
                Assert.True(next.Count > 0, $"{node.Name} leads nowhere");
                Assert.All(next, n => Assert.True(n != null, $"{node.Name} links to a passage that does not exist"));
                count = next.Sum(n => Walk(n!));
            }
            onPath.Remove(node);
            return paths[node] = count;
        }
        // A chapter with no branching would give exactly 1.
        Assert.True(Walk(first!) >= 2);

        var choices = passages.Where(p => p.options.Any(o => o != null)).ToList();
        Assert.NotEmpty(choices);
        // Prices are counted over the whole chapter, one to three of them, while the check after
        // it looks at each choice alone: one option must cost nothing, so no choice can be passed
        // only by paying.
        var priced = choices.SelectMany(PassageAssembly.OptionsOf).Count(o => o.Price > 0);
        Assert.InRange(priced, 1, 3);
        Assert.All(choices, c => Assert.Contains(PassageAssembly.OptionsOf(c), o => o.Price == 0));
    }

    /// <summary>What the player needs of a passage to show it or act on it.</summary>
    static bool Playable(PassagScript p, out string why)
    {
        why = "";
        var registry = RefScript.Instance!;
        // The first filled parameter list decides the result: a character move, then a camera
        // move, then a zoom. Scene items are looked at only when all three lists are empty.
        if (p.isChangeScene)
        {
            // The count is tested first because the && stops there, which keeps the index into
            // _params in range. Piece 1 must be a known character and pieces 2 and 3 numbers.
            if (p._params.Count > 0)
                return Check(p._params.Count == 5 && registry.MatchCharacter(p._params[1], withBaseNames: false) >= 0 && Numbers(p._params.Skip(2).Take(2)),
                    "character move " + string.Join("$", p._params), out why);
            if (p._paramskam.Count > 0)
                return Check(p._paramskam.Count == 3 && Numbers(p._paramskam.Skip(1)), "camera move", out why);
            if (p._paramzoom.Count > 0)
                return Check(p._paramzoom.Count == 3 && Numbers(p._paramzoom.Skip(1)), "camera zoom", out why);
            foreach (var item in p.itemsToActivate)
                if (!StoryVocabulary.IsLocation(item) && registry.MatchCharacter(item, withBaseNames: false) < 0)
                    return Check(false, "scene item " + item, out why);
            return Check(p.itemsToActivate.Count > 0, "scene change with nothing to change", out why);
        }
        // Wardrobe passages and Start pass without a look at speaker, emotion or text.
        if (p.isChangeRoom || p.Node.Name == "Start") return true;
        if (p.charName != StoryMarkup.Narrator && registry.MatchCharacter(p.charName, withBaseNames: false) < 0)
            return Check(false, "speaker " + p.charName, out why);
        // The chapter end may have any emotion, but its speaker and text are still checked.
        if (!StoryMarkup.IsChapterEnd(p.Node.Name) && !Emotions.Contains(p.emotion))
            return Check(false, "emotion " + p.emotion, out why);
        // A parenthesis anywhere in the text fails the passage, even one meant as prose.
        return Check(p.text.Length > 0 && !p.text.Contains('(') && !p.text.Contains(')'), "line " + p.text, out why);
    }

    /// <summary>
    /// True for an empty sequence, so callers check the piece count first. The invariant culture
    /// makes "0.5" parse alike under any system locale.
    /// </summary>
    static bool Numbers(IEnumerable<string> pieces) =>
        pieces.All(s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    /// <summary>
    /// Sets the reason and returns the verdict together, so Playable can return a failure in one
    /// statement.
    /// </summary>
    static bool Check(bool ok, string what, out string why)
    {
        why = ok ? "" : what;
        return ok;
    }

    /// <summary>The languages shipped, each with the chapters it has.</summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var (language, _) in Chapters().Select(r => ((string)r[0], (int)r[1])).DistinctBy(r => r.Item1)) data.Add(language);
        return data;
    }

    /// <summary>The chapters of a language, taken together, show the player every kind of passage the game has.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_chapters_of_a_language_show_every_construct(string language)
    {
        var stories = Path.GetDirectoryName(StoriesFolder(language))!;
        var import = new StoryImport(stories);
        // A failed import throws with the importer's own message. ToList runs the imports once,
        // although each construct below searches the passages again.
        var passages = import.ChaptersOf(language).SelectMany(n => import.Import(language, n, out var error)?.Passages
            ?? throw new InvalidOperationException(error)).ToList();
        // The keys are the words shown on failure. One passage may satisfy several entries, and it
        // doesn't matter which chapter it comes from.
        var constructs = new Dictionary<string, Func<PassageData, bool>>
        {
            ["narration"] = p => p.Layout == PassageLayouts.Narration && !p.IsChangeScene && !p.IsChangeRoom && p.Name != "Start",
            ["dialogue"] = p => p.Layout == PassageLayouts.Speech,
            ["emotion"] = p => p.Layout == PassageLayouts.Speech && p.Emotion is not ("" or "NORMAL" or "NORMALP1"),
            ["thought"] = p => p.Layout == PassageLayouts.Thought,
            ["sms"] = p => p.Layout == PassageLayouts.Sms,
            ["call"] = p => p.Layout == PassageLayouts.Call,
            ["incoming call"] = p => p.CallTag == "INCOMING",
            ["outgoing call"] = p => p.CallTag == "OUTGOING",
            ["school bell"] = p => p.CallTag == "SCHOOLRINGING",
            ["knocking"] = p => p.CallTag == "KNOCKING",
            ["suspense start"] = p => p.SuspenseMusic < 0,
            ["suspense end"] = p => p.SuspenseMusic > 0,
            ["location change"] = p => p.OnEnable.Contains("Pozadinachange"),
            ["characters in scene change"] = p => p.IsChangeScene && p.Items.Any(i => !StoryVocabulary.IsLocation(i)),
            ["character move"] = p => p.Params.Count > 0,
            ["camera move"] = p => p.ParamsKam.Count > 0,
            ["camera zoom"] = p => p.ParamsZoom.Count > 0,
            ["wardrobe"] = p => p.IsChangeRoom,
            ["default clothes"] = p => p.Clothes == -1,
            ["alternative clothes"] = p => p.Clothes == 1,
            ["ball clothes"] = p => p.Clothes == 2,
            ["choice"] = p => p.Options.Count > 1,
            ["priced choice"] = p => p.Options.Any(o => o.Price > 0),
        };
        // Gathers all the missing constructs before asserting, so one run names them all.
        var missing = constructs.Where(c => !passages.Any(c.Value)).Select(c => c.Key).ToList();
        Assert.True(missing.Count == 0, $"{language} chapters show no {string.Join(", ", missing)}");
    }
}
