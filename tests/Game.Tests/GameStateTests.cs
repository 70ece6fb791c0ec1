using System.Reflection;
using Rosewood.Engine;
using Rosewood.StoryBuild;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// The reset every test host calls puts every static of the engine, the game and the story build back to what a
/// fresh process has, read from fresh copies of the assemblies. A new static field fails here until its type's
/// reset puts it back (or it joins the short list of process-wide caches below, with the reason).
/// </summary>
public class GameStateTests
{
    /// <summary>Deliberately kept for the whole process; each holds what any host would work out the same way.</summary>
    static readonly Dictionary<string, string> ProcessWide = new()
    {
        // Operations looked up by component type and name for delayed calls: a function of the types alone.
        ["Rosewood.Engine.DelayedCallRunner.Resolved"] = "reflection cache",
        // Reading options per caller options and limits: the serializer learns each type's shape once per instance.
        ["Rosewood.Engine.SafeJson.BoundOptions"] = "serializer options cache",
    };

    static readonly Lazy<Dictionary<string, string>> FreshProcess = new(StaticFields.Fresh);

    const string Chapter = """
        {"passages": [
          {"name": "Start", "text": "go\n[[Room]]", "links": [{"name": "Room"}]},
          {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$TANIA\n\n[[Walk]]", "links": [{"name": "Walk"}]},
          {"name": "Walk", "tags": ["CHANGE"], "text": "@$TANIA$-2.5$0$0\n\n[[Ask]]", "links": [{"name": "Ask"}]},
          {"name": "Ask", "text": "HELEN: (happy) Which one, TANIA?\n\n[[a]]\n[[b]]",
           "links": [{"name": "Wear the silk gown [30]|Gown"}, {"name": "Jeans|Jeans"}]},
          {"name": "Gown", "tags": ["SMS"], "text": "HELEN: Stunning.\n\n[[Call]]", "links": [{"name": "Call"}]},
          {"name": "Call", "tags": ["CALL"], "text": "HELEN: Are you coming?\n\n[[Thought]]", "links": [{"name": "Thought"}]},
          {"name": "Thought", "tags": ["THINKING"], "text": "TANIA: I feel like a queen.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "Jeans", "text": "HELEN: Classic.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "CHAPTEREND", "text": "Narrator: To be continued."}
        ]}
        """;

    static List<string> NotAsFresh(IReadOnlyList<FieldInfo> fields)
    {
        var fresh = FreshProcess.Value;
        return StaticFields.Describe(fields)
            .Where(f => !ProcessWide.ContainsKey(f.Key) && f.Value != fresh[f.Key])
            .Select(f => $"{f.Key}: {Shorten(f.Value)} (a fresh process has {Shorten(fresh[f.Key])})")
            .ToList();
    }

    static string Shorten(string text) => text.Length > 300 ? text[..300] + "…" : text;

    [Fact]
    public void The_fields_read_are_the_shared_flags_singletons_and_caches_of_every_assembly()
    {
        var names = StaticFields.Loaded().Select(StaticFields.NameOf).ToHashSet();
        foreach (var known in new[]
                 {
                     "Rosewood.Story.PassagScript.klik", "Rosewood.Story.PassagScript.isArabic", "Rosewood.Menus.MainMenuScript.showingAd",
                     "Rosewood.Menus.MainMenuScript.ClickOnPlayChapter", "Rosewood.Stage.RefScript.ContinueChap",
                     "Rosewood.Menus.MainMenuScript.totalGems", "Rosewood.Menus.MainMenuScript.diamonds",
                     "Rosewood.Stage.RefScript.currNameset", "Rosewood.Chapters.ChapterControl.currentChapterID",
                     "Rosewood.Stage.RefScript.Instance", "Rosewood.StoryBuild.JsonParserScript.isArabic",
                     "Rosewood.Engine.GameHost.Current", "Rosewood.Engine.Log.Written", "Rosewood.Engine.Camera.All",
                     "Rosewood.Engine.ContentPackage._open", "Rosewood.Engine.WebRequest.Timeout",
                 })
            Assert.Contains(known, names);
        Assert.DoesNotContain(names, n => n.Contains('<'));
        Assert.All(ProcessWide.Keys, n => Assert.Contains(n, names));
        Assert.Equal(names, FreshProcess.Value.Keys.ToHashSet());
    }

    [Fact]
    public void After_a_chapter_played_in_the_main_scene_the_reset_puts_every_static_back()
    {
        var fields = StaticFields.Loaded();
        StaticFields.Initialise(fields);
        var data = StoryImport.ImportText(Chapter, "en", 1, out var error);
        Assert.True(data != null, error);
        var run = new HeadlessStoryRun { Chapter = data!, Choices = [0], Diamonds = 100, PlayerName = "Zoe" }.Run(TextWriter.Null);
        Assert.True(run.ReachedEnd, string.Join("\n", run.Lines));
        // What else a run of the game leaves behind: a package open, a log sink, the request limits of a test.
        var package = new ContentPackageWriter().AddChapterTemplate("enchapter1", data!.ToUtf8()).ToArray();
        Assert.NotNull(ContentPackage.LoadFromMemory(package));
        Log.Written += _ => { };
        WebRequest.IdleTimeout = TimeSpan.FromSeconds(1);

        var moved = NotAsFresh(fields);
        foreach (var name in new[]
                 {
                     "Rosewood.Stage.RefScript.Instance", "Rosewood.Stage.RefScript.nameofbg", "Rosewood.Menus.MainMenuScript.playerName",
                     "Rosewood.Engine.GameHost.Current", "Rosewood.Engine.Camera.All", "Rosewood.Engine.Log._lines",
                     "Rosewood.Engine.ContentPackage._open", "Rosewood.Layouts.KitArt._made", "Rosewood.Story.PassageLayouts._layouts",
                 })
            Assert.Contains(moved, m => m.StartsWith(name + ":", StringComparison.Ordinal));

        TestHosts.ResetStatics();
        var left = NotAsFresh(fields);
        Assert.True(left.Count == 0, "not put back:\n" + string.Join("\n", left));
    }

    [Fact]
    public void Every_static_field_moved_away_from_its_start_is_put_back()
    {
        var fields = StaticFields.Loaded();
        StaticFields.Initialise(fields);
        var fresh = FreshProcess.Value;
        var cannotMove = new List<string>();
        foreach (var f in fields.Where(f => !f.IsInitOnly && !ProcessWide.ContainsKey(StaticFields.NameOf(f))))
        {
            var start = fresh[StaticFields.NameOf(f)];
            var other = StaticFields.Samples(f.FieldType).Select(v => (Value: v, Differs: StaticFields.Describe(v) != start)).FirstOrDefault(v => v.Differs);
            if (other.Differs) f.SetValue(null, other.Value);
            else cannotMove.Add($"{StaticFields.NameOf(f)} ({f.FieldType})");
        }
        Assert.True(cannotMove.Count == 0, "no other value to try for:\n" + string.Join("\n", cannotMove));

        TestHosts.ResetStatics();
        var left = NotAsFresh(fields);
        Assert.True(left.Count == 0, "not put back:\n" + string.Join("\n", left));
    }
}
