/*
 * Runs the authoring command line in-process through Program.Run and checks the exit code and
 * output of play, dump and graph. A test writes its story below a temporary folder that Dispose
 * removes, or reads the shipped chapters. With --transcript, play prints lines for a reader,
 * compared as text; without it, one JSON object per event, which Events parses. In these tests
 * code 0 means the run went through, 1 that the story or a choice failed, and 2 that the arguments
 * were refused.
 */
using System.Globalization;
using Rosewood.Engine;
namespace Rosewood.Authoring.Tests;

public sealed class PlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID keeps cases that write the same
    /// CHAPTER1.txt apart. Nothing is created until a test writes a story.
    /// </summary>
    readonly string _stories = Path.Combine(Path.GetTempPath(), "rosewood-play-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test that wrote nothing, such as the
        // one over the shipped chapters, still disposes quietly.
        try { Directory.Delete(_stories, true); } catch (IOException) { }
    }

    /// <summary>
    /// Has one choice: Ask leads to Gown for 30 diamonds or to Jeans for none, and both go on to
    /// CHAPTEREND. A link name holds the label, a price in brackets and, after the bar, the target.
    /// Option labels come from links, not from [[a]] and [[b]] in the text. The counts, word sums
    /// and prices expected below follow from this text, so an edit here changes them.
    /// </summary>
    const string Chapter = """
        {"passages": [
          {"name": "Start", "text": "go\n[[Room]]", "links": [{"name": "Room"}]},
          {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$TANIA\n\n[[Walk]]", "links": [{"name": "Walk"}]},
          {"name": "Walk", "tags": ["CHANGE"], "text": "@$TANIA$-2.5$0$0\n\n[[Ask]]", "links": [{"name": "Ask"}]},
          {"name": "Ask", "text": "HELEN: (happy) Which one, TANIA?\n\n[[a]]\n[[b]]",
           "links": [{"name": "Wear the silk gown [30]|Gown"}, {"name": "Jeans|Jeans"}]},
          {"name": "Gown", "tags": ["THINKING"], "text": "TANIA: I feel like a queen.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "Jeans", "tags": ["SMS"], "text": "HELEN: Classic.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "CHAPTEREND", "text": "Narrator: To be continued."}
        ]}
        """;

    /// <summary>
    /// The path matters as well as the content: en and CHAPTER1.txt become the title enChapter1
    /// that tests expect. Tests that put a second chapter beside this one rely on the en folder
    /// made here.
    /// </summary>
    string Write()
    {
        Directory.CreateDirectory(Path.Combine(_stories, "en"));
        var file = Path.Combine(_stories, "en", "CHAPTER1.txt");
        File.WriteAllText(file, Chapter);
        return file;
    }

    [Fact]
    public void Play_prints_the_transcript_following_the_choices()
    {
        var file = Write();
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file, "--transcript", "--choices", "0", "--player-name", "Zoe"], o, TextWriter.Null));
        var lines = o.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[]
        {
            "== enChapter1 ==",
            "[location: ROOM]",
            "[Zoe is on stage]",
            "[Zoe walks to x -2.5]",
            "Helen (happy): Which one, Zoe?",
            "1. Wear the silk gown (30 diamonds)",
            "2. Jeans",
            "> Wear the silk gown",
            "Zoe thinks: I feel like a queen.",
            "To be continued.",
            "== end of chapter (1 choices, 30 diamonds spent) ==",
        }, lines);

        o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file, "--transcript", "--choices", "1"], o, TextWriter.Null));
        Assert.Contains("[text message] Helen: Classic.", o.ToString());
        Assert.Contains("Which one, Tania?", o.ToString()); // the language's default player name
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    [InlineData("de-DE")]
    public void A_document_plays_the_same_whatever_the_authors_culture(string culture)
    {
        // The expected text comes from the same file before the culture changes, so the two runs
        // differ in culture alone. A culture-bound parse would show up: in de-DE the point
        // separates groups, and double.Parse reads -2.5 as -25.
        var file = Write();
        var expected = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file, "--transcript", "--choices", "0"], expected, TextWriter.Null));
        var before = CultureInfo.CurrentCulture;
        var o = new StringWriter();
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // The chapter number comes from the file name (CHAPTER1.txt), the walk from "-2.5" in the document.
            Assert.Equal(0, Program.Run(["play", file, "--transcript", "--choices", "0"], o, TextWriter.Null));
        }
        finally
        {
            // Restored even when an assertion throws, so the foreign culture does not reach code
            // that runs afterwards.
            CultureInfo.CurrentCulture = before;
        }
        Assert.Contains("[Tania walks to x -2.5]", o.ToString());
        Assert.Equal(expected.ToString(), o.ToString());
    }

    [Fact]
    public void A_choice_that_is_not_offered_stops_with_a_reason()
    {
        var o = new StringWriter();
        // Ask has options 0 and 1, so 2 is the first index out of range. The message counts the
        // choice from 1 but the option from 0.
        Assert.Equal(1, Program.Run(["play", Write(), "--transcript", "--choices", "2"], o, TextWriter.Null));
        Assert.Contains("== stopped: choice 1 is 2, but Ask offers options 0 to 1 ==", o.ToString());
    }

    [Fact]
    public void The_shipped_chapters_play_to_their_end()
    {
        var folder = Path.Combine(ContentPaths.Root, "stories", "en");
        foreach (var file in Directory.GetFiles(folder, "CHAPTER*.txt"))
        {
            var o = new StringWriter();
            // Takes the second option at up to six choices; one that offers no option 1 would stop
            // the run with code 1. The transcript doubles as failure message and shows how far the
            // chapter got.
            Assert.True(Program.Run(["play", file, "--transcript", "--choices", "1,1,1,1,1,1"], o, TextWriter.Null) == 0, o.ToString());
            Assert.Contains("== end of chapter", o.ToString());
        }
    }

    [Fact]
    public void Dump_shows_the_wired_tree()
    {
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["dump", Write()], o, TextWriter.Null));
        var text = o.ToString();
        Assert.Contains("enChapter1 (en): 7 passages, first passage Start", text);
        Assert.Contains("option 0: \"Wear the silk gown\" [30 diamonds] -> Gown", text);
        Assert.Contains("on activation: MoveCharacter", text);
        Assert.Contains("- Jeans [sms]", text);
    }

    /// <summary>
    /// The empty piece after the last newline must be dropped, since JsonNode.Parse throws on it. A
    /// stray line of plain text in the output throws too, so these tests also prove that the output
    /// is pure JSON lines.
    /// </summary>
    static List<System.Text.Json.Nodes.JsonObject> Events(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)!.AsObject()).ToList();

    [Fact]
    public void The_game_plays_the_chapter_and_reports_each_event_as_a_json_line()
    {
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", Write(), "--lang", "en", "--choose", "0", "--diamonds", "40", "--player-name", "Zoe"], o, TextWriter.Null));
        var events = Events(o.ToString());
        string Kind(System.Text.Json.Nodes.JsonObject e) => (string)e["event"]!;

        // The three show events are Ask, Gown and CHAPTEREND; Room gives the location, while Start
        // and the walk give no event. The checks below index into this order.
        Assert.Equal(["location", "show", "options", "choose", "show", "show", "end", "store"], events.Select(Kind));
        Assert.Equal("ROOM", (string)events[0]["key"]!);
        Assert.Equal("Which one, Zoe?", (string)events[1]["text"]!);
        Assert.Equal(["Wear the silk gown", "Jeans"], events[2]["labels"]!.AsArray().Select(l => (string)l!));
        Assert.Equal([30, 0], events[2]["prices"]!.AsArray().Select(p => (int)p!));
        Assert.Equal("Gown", (string)events[4]["passage"]!);
        Assert.Equal("Zoe", (string)events[4]["speaker"]!); // the heroine's thought, as the player

        var store = events[^1]["values"]!.AsObject();
        Assert.Equal(10, (int)store["diamond"]!);           // charged once
        Assert.Equal(1, (int)store["Wear the silk gown"]!); // remembered by its label
        Assert.Equal(6, (int)store["gems"]!);               // the first completion's gem
        Assert.Equal(1, (int)store["chapterUnlocked1"]!);
        Assert.Equal("Start", (string)store["lastPlayedPassage0"]!);
        Assert.Equal(1, (int)store["nextId"]!);
        Assert.True(store.ContainsKey("chapterUnlockTime1"));
    }

    [Fact]
    public void Too_few_diamonds_open_the_shop_and_the_next_choice_is_taken()
    {
        var o = new StringWriter();
        // 20 diamonds do not cover the 30 of option 0, so the shop opens, nothing is charged or
        // remembered, and the next number, 1, answers the same choice again.
        Assert.Equal(0, Program.Run(["play", Write(), "--choose", "0,1", "--diamonds", "20"], o, TextWriter.Null));
        var events = Events(o.ToString()).Select(e => (string)e["event"]! + (e["index"] is { } i ? (int)i! : "")).ToList();
        Assert.Equal(["location", "show", "options", "choose0", "shop", "choose1", "show"], events.Take(7));
        var store = Events(o.ToString())[^1]["values"]!.AsObject();
        Assert.Equal(20, (int)store["diamond"]!);
        Assert.False(store.ContainsKey("Wear the silk gown"));
    }

    /// <summary>
    /// Option 0 leads through Back to Ask again, and only option 1 gets out, so a run that keeps
    /// taking option 0 would never reach the end.
    /// </summary>
    const string Looping = """
        {"passages": [
          {"name": "Start", "text": "go\n[[Ask]]", "links": [{"name": "Ask"}]},
          {"name": "Ask", "text": "HELEN: Again?\n\n[[a]]\n[[b]]", "links": [{"name": "Again|Back"}, {"name": "Leave|CHAPTEREND"}]},
          {"name": "Back", "text": "Narrator: Round we go.\n\n[[Ask]]", "links": [{"name": "Ask"}]},
          {"name": "CHAPTEREND", "text": "Narrator: The end."}
        ]}
        """;

    [Fact]
    public void A_run_that_loops_or_takes_an_option_not_offered_fails_and_says_why()
    {
        var file = Path.Combine(_stories, "en", "CHAPTER2.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Looping);

        var o = new StringWriter();
        var err = new StringWriter();
        // Without given choices option 0 is taken at Ask each time, until the run reports the loop
        // and gives up. Single also demands that it is reported just once.
        Assert.Equal(1, Program.Run(["play", file], o, err));
        var loop = Events(o.ToString()).Single(e => (string)e["event"]! == "loop");
        Assert.Equal("Ask", (string)loop["passage"]!);
        Assert.Contains($"{file}: error: the story loops at Ask", err.ToString());
        // The assignment inside the call gives err a fresh writer, so the next check cannot pass
        // on text left by the run before.
        Assert.Equal(1, Program.Run(["play", file, "--transcript"], new StringWriter(), err = new StringWriter()));
        Assert.Contains("the story loops", err.ToString());
        // Coming back to Ask is no failure by itself: two rounds and then Leave, all by given
        // choices, end with code 0.
        Assert.Equal(0, Program.Run(["play", file, "--choose", "0,0,1"], TextWriter.Null, TextWriter.Null));

        o = new StringWriter();
        err = new StringWriter();
        Assert.Equal(1, Program.Run(["play", file, "--choose", "0,5"], o, err));
        Assert.Contains("error: choice 2 is 5, but Ask offers options 0 to 1", err.ToString());
        Assert.Equal("error", (string)Events(o.ToString())[^2]["event"]!);

        err = new StringWriter();
        Assert.Equal(2, Program.Run(["play", file, "--lang", "xx"], TextWriter.Null, err));
        Assert.Contains("--lang: not a story language: xx", err.ToString());
    }

    [Fact]
    public void A_chapter_without_a_start_passage_plays_from_its_first_one_in_the_game_the_transcript_and_every_path()
    {
        // Lint calls it an error; the game opens such a chapter at its first passage, and so do the walks over its tree.
        var file = Path.Combine(_stories, "nostart.txt");
        Directory.CreateDirectory(_stories);
        File.WriteAllText(file, """
            {"passages": [
              {"name": "Intro", "text": "HELEN: Hi.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
              {"name": "CHAPTEREND", "text": "Narrator: The end."}
            ]}
            """);
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file], o, TextWriter.Null));
        Assert.Equal(["Intro", "CHAPTEREND"], Events(o.ToString()).Where(e => (string)e["event"]! == "show").Select(e => (string)e["passage"]!));
        o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file, "--transcript"], o, TextWriter.Null));
        Assert.Contains("Helen: Hi.", o.ToString());
        o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file, "--all-paths"], o, TextWriter.Null));
        Assert.Contains("1 path(s), 1 reach the end", o.ToString());
    }

    [Fact]
    public void A_document_of_any_name_plays_with_the_players_name_in_every_layout()
    {
        // A space in the name, another extension and a folder that is no language must stop
        // neither play nor dump.
        var file = Path.Combine(_stories, "drafts", "phone scene.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """
            {"passages": [
              {"name": "Start", "text": "go\n[[Text]]", "links": [{"name": "Text"}]},
              {"name": "Text", "tags": ["SMS"], "text": "TANIA: On my way.\n\n[[Call]]", "links": [{"name": "Call"}]},
              {"name": "Call", "tags": ["CALL", "OUTGOING"], "text": "TANIA: Pick up!\n\n[[Say]]", "links": [{"name": "Say"}]},
              {"name": "Say", "text": "TANIA: Hello.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
              {"name": "CHAPTEREND", "text": "Narrator: The end."}
            ]}
            """);
        var o = new StringWriter();
        var err = new StringWriter();
        Assert.True(Program.Run(["play", file, "--player-name", "Zoe"], o, err) == 0, err.ToString());
        var shown = Events(o.ToString()).Where(e => (string)e["event"]! == "show").ToList();
        Assert.Equal(["Text", "Call", "Say"], shown.Select(e => (string)e["passage"]!).Take(3));
        // Text, Call and Say use three different layouts, and in each the speaker TANIA must
        // become Zoe. Take(3) leaves out the narrator's ending.
        Assert.All(shown.Take(3), e => Assert.Equal("Zoe", (string)e["speaker"]!));
        Assert.Equal(0, Program.Run(["dump", file], TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void Emoji_play_whole_in_lines_and_options_and_lint_names_what_the_fonts_lack()
    {
        var file = Path.Combine(_stories, "en", "CHAPTER3.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """
            {"passages": [
              {"name": "Start", "text": "go\n[[Ask]]", "links": [{"name": "Ask"}]},
              {"name": "Ask", "text": "HELEN: Hi 😀, café!\n\n[[a]]\n[[b]]", "links": [{"name": "Kiss 💋|CHAPTEREND"}, {"name": "Wave 👋 [5]|CHAPTEREND"}]},
              {"name": "CHAPTEREND", "text": "Narrator: The end."}
            ]}
            """);
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", file], o, TextWriter.Null));
        var events = Events(o.ToString());
        // Each of these emoji takes two chars in a .NET string, so code that cut the text char by
        // char would break it in half.
        Assert.Equal("Hi 😀, café!", (string)events.First(e => (string)e["event"]! == "show")["text"]!);
        Assert.Equal(["Kiss 💋", "Wave 👋"], events.First(e => (string)e["event"]! == "options")["labels"]!.AsArray().Select(l => (string)l!));

        var warnings = StoryBuild.StoryLinter.LintFile(file).Select(f => f.Reason).ToList();
        // The three emoji give one warning each and é gives none. A warning names the whole code
        // point, U+1F48B, not its two surrogates.
        Assert.Equal(3, warnings.Count(w => w.Contains("is in none of the game's fonts")));
        Assert.Contains(warnings, w => w.StartsWith("the character \"💋\" (U+1F48B)", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("\"é\""));
    }

    [Fact]
    public void Dump_json_is_the_chapter_tree_and_graph_draws_passages_options_and_prices()
    {
        var file = Write();
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["dump", file, "--json"], o, TextWriter.Null));
        var tree = Rosewood.Chapters.ChapterData.FromUtf8(System.Text.Encoding.UTF8.GetBytes(o.ToString()), out var error);
        Assert.True(tree != null, error);
        Assert.Equal(7, tree!.Passages.Count);
        Assert.Equal(30, tree.Passages.Single(p => p.Name == "Ask").Options[0].Price);

        var lost = Path.Combine(_stories, "en", "CHAPTER4.txt");
        // The search text ends in a comma, which the passage CHAPTEREND has and the links to it do
        // not, so Lost is inserted once, before the ending. No link leads to Lost, hence its
        // dashed outline in the graph.
        File.WriteAllText(lost, Chapter.Replace("{\"name\": \"CHAPTEREND\",", "{\"name\": \"Lost\", \"text\": \"Narrator: Nobody.\\n[[CHAPTEREND]]\", \"links\": [{\"name\": \"CHAPTEREND\"}]},\n{\"name\": \"CHAPTEREND\",", StringComparison.Ordinal));
        o = new StringWriter();
        Assert.Equal(0, Program.Run(["graph", lost], o, TextWriter.Null));
        var dot = o.ToString();
        Assert.StartsWith("digraph \"enChapter4\" {", dot);
        Assert.Contains("[label=\"Ask\\n[speech]\"];", dot);
        Assert.Contains("[label=\"Wear the silk gown [30]\", style=bold", dot);
        Assert.Contains("[label=\"Jeans\"]", dot);
        Assert.Matches(@"\[label=""CHAPTEREND\\n\[narration\]"", shape=doubleoctagon\]", dot);
        Assert.Matches(@"\[label=""Lost\\n\[narration\]"", style=dashed", dot);
    }

    [Fact]
    public void All_paths_walks_every_option_and_sums_them_up()
    {
        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", Write(), "--all-paths"], o, TextWriter.Null));
        var lines = o.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Words are counted in the spoken text, without speaker, mood or stage directions: Ask has
        // 3, Gown 5, Jeans 1 and CHAPTEREND 3. That makes 3 + 5 + 3 = 11 and 3 + 1 + 3 = 7 for the
        // paths, and 12 for the chapter. A path counts its 3 shown passages, the chapter all 7,
        // with Start, Room and Walk.
        Assert.Equal(new[]
        {
            "path 1 [0]: 3 passages, 11 words, 30 diamonds",
            "path 2 [1]: 3 passages, 7 words, 0 diamonds",
            "2 path(s), 2 reach the end",
            "diamonds a path needs: 0 to 30",
            "words a path shows: 7 to 11; passages: 3 to 3",
            "chapter: 7 passages, 12 words",
            "every passage is reached",
        }, lines);

        var looping = Path.Combine(_stories, "en", "CHAPTER5.txt");
        File.WriteAllText(looping, Looping);
        o = new StringWriter();
        // A loop does not fail the walk, as a missing target does further down. The path ends on
        // meeting Ask again, with 1 word from Ask and 3 from Back.
        Assert.Equal(0, Program.Run(["play", looping, "--all-paths"], o, TextWriter.Null));
        Assert.Contains("path 1 [0]: 2 passages, 4 words, 0 diamonds, back at Ask (a loop)", o.ToString());
        Assert.Contains("2 path(s), 1 reach the end, 1 go back to an earlier choice", o.ToString());
        File.WriteAllText(looping, Looping.Replace("{\"name\": \"Leave|CHAPTEREND\"}", "{\"name\": \"Leave|Gone\"}", StringComparison.Ordinal));
        o = new StringWriter();
        Assert.Equal(1, Program.Run(["play", looping, "--all-paths"], o, TextWriter.Null));
        Assert.Contains("path 2 [1]: 1 passages, 1 words, 0 diamonds, stopped: Ask leads to \"Gone\", which is no passage", o.ToString());

        var err = new StringWriter();
        // The broken link is still in the file and gave 1 above, so a 2 shows that the clash of
        // arguments decides the code.
        Assert.Equal(2, Program.Run(["play", looping, "--all-paths", "--choose", "1"], TextWriter.Null, err));
        Assert.Contains("--choose does not go with --all-paths", err.ToString());
    }
}
