/*
 * Checks the story linter from document text up to the exit code of the lint command. Many tests
 * write a small chapter as JSON with P and Doc, pass it to StoryLinter.Lint and look for a finding
 * by passage, severity and reason. Others compare lint with StoryImport, measure long texts
 * through LintLayout, time a long chain of passages, or run the command on files in a temporary
 * folder. The layout tests touch layouts held in static state and end by putting the plain ones
 * back with PassageLayouts.ResetToPlain.
 */
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Layouts;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

public class LintTests
{
    /// <summary>
    /// Makes one passage object. The "tags" key is left out when tags is null, while "links" is
    /// written even when empty. Each link is one string, either a bare target or "label|target",
    /// with a price in brackets after the label: "Go on [10]|J" offers "Go on" for 10 and leads to
    /// J. The link section inside the text is written by hand, so a test can make the two disagree.
    /// </summary>
    static JsonObject P(string name, string text, string[]? tags = null, params string[] links)
    {
        var p = new JsonObject { ["name"] = name, ["text"] = text };
        if (tags != null) p["tags"] = new JsonArray(tags.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray());
        p["links"] = new JsonArray(links.Select(l => (JsonNode?)new JsonObject { ["name"] = l }).ToArray());
        return p;
    }

    static string Doc(params JsonNode[] passages) =>
        new JsonObject { ["passages"] = new JsonArray(passages.Select(p => (JsonNode?)p).ToArray()) }.ToJsonString();

    /// <summary>
    /// One document with a fault planted in nearly every passage, one for each case of the theory
    /// below. A's only link goes to "Nowhere", so no entry in "links" names B; the cases from B
    /// onwards therefore also need lint to check passages that cannot be reached from Start.
    /// Directive parameters are counted after the leading sign: "@$TANIA$3" holds TANIA and 3,
    /// which makes 2 where 4 are needed. In "^$4$0" the 0 is the value that is not positive.
    /// </summary>
    static readonly string Broken = Doc(
        P("Start", "go\n[[A]]", null, "A"),
        P("A", "TANIA: (happy) Hello.\n[[B]]", null, "Nowhere"),
        P("B", "Tania: hi\n[[C]]", null, "C"),
        P("C", "BOB: hi\n[[D]]", null, "D"),
        P("D", "MOON$TANIA\n", ["CHANGE"], "E"),
        P("E", "@$TANIA$3\n", ["CHANGE"], "F"),
        P("F", "^$4$0\n", ["CHANGE"], "G"),
        P("G", "no directive", ["CHANGE"], "H"),
        P("H", "Narrator: pick\n[[x]]", null, "One|I", "Two|I", "Three|I", "Four|I"),
        P("I", "Narrator: go on\n[[J]]", null, "Go on [10]|J"),
        P("J", "MIKE: (grumpy oh no\n[[K]]", null, "K"),
        P("K", "Narrator: dup\n[[CHAPTEREND]]", null, "CHAPTEREND"),
        P("K", "Narrator: again\n[[CHAPTEREND]]", null, "CHAPTEREND"),
        P("Lost", "Narrator: nobody comes here\n[[CHAPTEREND]]", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end."));

    [Theory]
    [InlineData("A", "missing target: no passage named \"Nowhere\"")]
    [InlineData("Lost", "unreachable passage")]
    [InlineData("K", "duplicate passage name")]
    [InlineData("B", "unknown speaker \"Tania\": write TANIA")]
    [InlineData("C", "unknown speaker \"BOB\"")]
    [InlineData("D", "unknown location or character \"MOON\"")]
    [InlineData("E", "MoveCharacter takes 4 parameters, not 2")]
    [InlineData("F", "must be a positive number")]
    [InlineData("G", "bad directive line")]
    [InlineData("H", "more than three options (4)")]
    [InlineData("I", "price on a passage without options")]
    [InlineData("J", "without a \")\"")]
    public void Each_problem_is_reported_with_file_passage_and_reason(string passage, string reason)
    {
        // The whole document is linted for each case, and findings other than the wanted one are
        // ignored. A passage may therefore gain further findings without breaking this test;
        // passage and reason must match on the same finding.
        var found = StoryLinter.Lint("en/CHAPTER9.txt", Broken);
        var hit = found.FirstOrDefault(f => f.Passage == passage && f.Reason.Contains(reason, StringComparison.Ordinal));
        Assert.True(hit != null, $"no \"{reason}\" on {passage}; found:\n{string.Join("\n", found)}");
        Assert.Equal(LintSeverity.Error, hit!.Severity);
        // The printed form is file:line:column: severity: passage: reason. Line and column are
        // matched only as digits here, so passages can be added to the document without changing
        // the cases.
        Assert.Matches($"^en/CHAPTER9.txt:[0-9]+:[0-9]+: error: {passage}: ", hit.ToString());
    }

    [Fact]
    public void A_sound_chapter_has_no_findings_and_warnings_do_not_fail()
    {
        // Uses each kind of directive with values inside its limits, such as zoom size 6, which
        // lies between 3 and 12. D writes its options in two link forms, "->" in the text and "|"
        // in "links", and the two must count as the same link.
        var sound = Doc(
            P("Start", "go\n[[A]]", null, "A"),
            P("A", "BEACH$TANIA$HELEN\n", ["CHANGE"], "B"),
            P("B", "@$TANIA$-2$0$1\n", ["CHANGE"], "C"),
            P("C", "#$6$1\n", ["CHANGE"], "D"),
            P("D", "HELEN: (surprised) Wear this?\n[[Wear the silk gown [30]->E]]\n[[No|F]]", ["SMS"], "Wear the silk gown [30]|E", "No|F"),
            P("E", "Narrator: Done.\n[[CHAPTEREND]]", null, "CHAPTEREND"),
            P("F", "TANIA: Jeans, then.\n[[CHAPTEREND]]", null, "CHAPTEREND"),
            P("CHAPTEREND", "Narrator: The end."));
        // Empty rules out warnings as well as errors, so a new lint rule that is too eager shows
        // up here.
        Assert.Empty(StoryLinter.Lint("x", sound));

        // Start in capitals, an unknown tag and an unknown emotion all leave the chapter playable,
        // so each may only warn. Assert.All would pass on an empty list; the three Contains checks
        // after it make sure there is something to judge.
        var warned = StoryLinter.Lint("x", Doc(P("START", "MIKE: (puzzled) hi\n[[CHAPTEREND]]", ["SPARKLE"], "CHAPTEREND"), P("CHAPTEREND", "end")));
        Assert.All(warned, f => Assert.Equal(LintSeverity.Warning, f.Severity));
        Assert.Contains(warned, f => f.Reason.Contains("not named exactly \"Start\""));
        Assert.Contains(warned, f => f.Reason.Contains("unknown tag \"SPARKLE\""));
        Assert.Contains(warned, f => f.Reason.Contains("emotion \"PUZZLED\""));

        // A character key counts inside a longer word but not as a word of its own: MUMBLING
        // begins with MUM and is reported, while "MUM's" is the key itself followed by an
        // apostrophe. "Kiss him" is sold in both passages, and the finding is placed on the later
        // one and names the earlier.
        var words = StoryLinter.Lint("x", Doc(
            P("Start", "Narrator: She heard MUMBLING.\n[[A]]", null, "Kiss him [5]|A", "No|A"),
            P("A", "Narrator: MUM's here, TANIA!\n[[x]]", null, "Kiss him [5]|CHAPTEREND", "No|CHAPTEREND"),
            P("CHAPTEREND", "end")));
        Assert.Contains(words, f => f.Passage == "Start" && f.Reason.Contains("\"MUMBLING\" holds the character key MUM"));
        Assert.DoesNotContain(words, f => f.Passage == "A" && f.Reason.Contains("holds the character key"));
        Assert.Contains(words, f => f.Passage == "A" && f.Reason.Contains("priced option \"Kiss him\" is also offered in Start"));
    }

    /// <summary>
    /// A fault of the whole document carries an empty passage name. A passage or link without a
    /// name is called by its position counted from one, so the first passage is "passage #1".
    /// </summary>
    [Theory]
    [InlineData("{ nope", "", "not valid JSON")]
    [InlineData("{\"chapter\": 1}", "", "no \"passages\" array")]
    [InlineData("{\"passages\": [{\"text\": \"x\"}]}", "passage #1", "has no name")]
    [InlineData("{\"passages\": [{\"name\": \"Start\", \"text\": \"x\\n[[y]]\", \"links\": [{}]}]}", "Start", "link #1 has no name")]
    [InlineData("{\"passages\": [{\"name\": \"Start\", \"text\": \"x\"}]}", "Start", "dead end")]
    [InlineData("{\"passages\": [{\"name\": \"Intro\", \"text\": \"x\"}]}", "", "no passage named START")]
    public void Documents_that_cannot_be_built_are_errors(string json, string passage, string reason)
    {
        // These inputs must come back as findings; an exception from Lint would fail the case
        // before the assert.
        var found = StoryLinter.Lint("doc", json);
        Assert.Contains(found, f => f.Passage == passage && f.Severity == LintSeverity.Error && f.Reason.Contains(reason));
    }

    /// <summary>What the builder drops or the player cannot play is a lint error, and what lint passes plays.</summary>
    [Fact]
    public void Lint_and_the_builder_agree()
    {
        // A passage without "text": the builder reads neither its line nor its links, so the player stops there.
        var noText = Doc(P("Start", "go\n[[A]]", null, "A"), new JsonObject { ["name"] = "A", ["links"] = new JsonArray(new JsonObject { ["name"] = "CHAPTEREND" }) }, P("CHAPTEREND", "end"));
        Assert.Contains(StoryLinter.Lint("x", noText), f => f.Passage == "A" && f.Severity == LintSeverity.Error && f.Reason.StartsWith("has no \"text\"", StringComparison.Ordinal));
        // ImportText gives null and fills error when it cannot build, so the next assert shows
        // that reason. Passage A itself survives the import, but its link is gone, which is why
        // lint must call it an error.
        var built = StoryImport.ImportText(noText, "en", 1, out var error)!;
        Assert.True(built != null, error);
        Assert.Empty(built.Passages.Single(p => p.Name == "A").Links);

        // A bought option is stored under its wording: a progress key is refused, other wording is not.
        foreach (var (wording, refused) in new[] { ("gems", true), ("chapterUnlocked2", true), ("Gems galore", false) })
        {
            // The price is not part of the stored wording: "gems [5]" is kept under "gems". "Gems
            // galore" shows that merely resembling a progress key is not enough to be refused.
            // Comparing with the expected flag tests both directions.
            var priced = Doc(P("Start", "go\n[[A]]", null, "A"), P("A", "Narrator: pick\n[[x]]", null, $"{wording} [5]|CHAPTEREND", "No|CHAPTEREND"), P("CHAPTEREND", "end"));
            Assert.Equal(refused, StoryLinter.Lint("x", priced).Any(f => f.Severity == LintSeverity.Error && f.Reason.Contains("progress key")));
        }

        // A character move's name is read by one rule, with its spaces dropped, by lint and the player alike.
        var spaced = Doc(P("Start", "go\n[[Walk]]", null, "Walk"), P("Walk", "@$ TANIA $-2$0$\n", ["CHANGE"], "CHAPTEREND"), P("CHAPTEREND", "end"));
        // Only errors are ruled out. The move comes before any location is set and its fourth
        // parameter is empty, so a warning would not contradict this test.
        Assert.DoesNotContain(StoryLinter.Lint("x", spaced), f => f.Severity == LintSeverity.Error);
        var walk = StoryImport.ImportText(spaced, "en", 1, out error)!.Passages.Single(p => p.Name == "Walk");
        // The key TANIA, written with spaces around it, comes out as the English name "Tania".
        Assert.Equal("Tania", StoryNames.MovedCharacter(walk.Params));
        // Replacing the name together with its spaces keeps the spacing, so the unknown name is
        // read by the same rule as the known one.
        Assert.Contains(StoryLinter.Lint("x", spaced.Replace(" TANIA ", " TANYA ", StringComparison.Ordinal)), f => f.Reason.Contains("unknown character"));
    }

    /// <summary>Each passage of the document shows one way of writing that plays, but not as meant.</summary>
    [Theory]
    [InlineData("Tones", LintSeverity.Warning, "the tags INCOMING and KNOCKING set one thing: only KNOCKING counts")]
    [InlineData("Tones", LintSeverity.Warning, "a ringing tone (INCOMING or OUTGOING) on a passage that is not a call")]
    [InlineData("Aside", LintSeverity.Warning, "words in parentheses inside the line are taken as the emotion")]
    [InlineData("Mood", LintSeverity.Warning, "narration shows no emotion")]
    [InlineData("Dream", LintSeverity.Warning, "a thought of HELEN: thoughts are drawn as the heroine's")]
    [InlineData("Named", LintSeverity.Warning, "\"Helen\" stays as written in every language: write the key HELEN")]
    [InlineData("Pan", LintSeverity.Warning, "camera x 9 shows past the edge of the background")]
    [InlineData("Zoom", LintSeverity.Warning, "zoom size 20 is outside the stage (3 to 12)")]
    [InlineData("Round", LintSeverity.Error, "no path from here reaches a chapter end: the reader goes round for ever")]
    [InlineData("Tania1", LintSeverity.Error, "with the en names this passage and TANIA1 are both named \"Tania1\"")]
    [InlineData("CHAPTEREND", LintSeverity.Warning, "a chapter end ends the chapter: its links are never followed")]
    public void Writing_that_plays_but_not_as_meant_is_reported(string passage, LintSeverity severity, string reason)
    {
        // Links lead from Start through the passages under test to Fork. There, Round and Round2
        // link only to each other, so no end can be reached from them, while Home goes on to
        // CHAPTEREND and keeps the rest sound. TANIA1 and Tania1 are different names in the
        // document, but the English name for the key TANIA turns the first into the second.
        var doc = Doc(
            P("Start", "go\n[[Tones]]", null, "Tones"),
            P("Tones", "HELEN: Hello?\n[[Aside]]", ["INCOMING", "KNOCKING"], "Aside"),
            P("Aside", "HELEN: I (really) mean it.\n[[Mood]]", null, "Aside2|Mood", "Other|Dream"),
            P("Mood", "Narrator: (sad) It rains.\n[[Dream]]", null, "Dream"),
            P("Dream", "HELEN: Sleep.\n[[Named]]", ["THINKING"], "Named"),
            P("Named", "Narrator: Helen waves.\n[[Pan]]", null, "Pan"),
            P("Pan", "^$9$1\n", ["CHANGE"], "Zoom"),
            P("Zoom", "#$20$1\n", ["CHANGE"], "Fork"),
            P("Fork", "Narrator: Which way?\n[[x]]", null, "Around|Round", "Home|TANIA1"),
            P("Round", "Narrator: Again.\n[[Round2]]", null, "Round2"),
            P("Round2", "Narrator: And again.\n[[Round]]", null, "Round"),
            P("TANIA1", "Narrator: Home.\n[[Tania1]]", null, "Tania1"),
            P("Tania1", "Narrator: Done.\n[[CHAPTEREND]]", null, "CHAPTEREND"),
            P("CHAPTEREND", "Narrator: The end.\n[[Start]]", null, "Start"));
        // The reason must begin with the expected words, and the severity must match too, so a
        // rule that moves between warning and error is noticed.
        var found = StoryLinter.Lint("x", doc);
        Assert.True(found.Any(f => f.Passage == passage && f.Severity == severity && f.Reason.StartsWith(reason, StringComparison.Ordinal)),
            $"no \"{reason}\" on {passage}; found:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// The stage is followed along every path: the path through Alone leaves Mike off stage for the line both
    /// paths share, the one through Join puts him on. The link sections are Twine's forms of the links.
    /// </summary>
    [Fact]
    public void The_stage_along_every_path_the_options_and_the_link_section_are_checked()
    {
        // Ask is where the paths part. Join brings MIKE on stage and Move sets him at x 2, but the
        // path through Alone reaches Both without him, and one such path is enough for a warning.
        // The suspense music begun at Ask is still playing at the end on either path. MIKE's line
        // in Text is an SMS and gives no stage warning. The link section of Ask uses "->", "<-"
        // and "|", with the target on the left only for "<-".
        var found = StoryLinter.Lint("x", Doc(
            P("Start", "go\n[[Early]]", null, "Early"),
            P("Early", "Narrator: Nowhere yet.\n\n[[Room]]", null, "Room"),
            P("Room", "ROOM$TANIA$HELEN\n", ["CHANGE"], "Ask"),
            P("Ask", "DANIEL: Which?\n\n[[Alone->Alone]]\n[[Join<-With him]]\n[[Also alone|Alone]]", ["SUSPENSESTART"], "Alone|Alone", "With him|Join", "Also alone|Alone"),
            P("Join", "MIKE$\n", ["CHANGE"], "Move"),
            P("Move", "@$MIKE$2$0$\n", ["CHANGE"], "Both"),
            P("Alone", "Narrator: Quiet.\n\n[[Both]]", null, "Both"),
            P("Both", "MIKE: Hi.\n\n[[Text]]", null, "Text"),
            P("Text", "MIKE: A message.\n\n[[Other]]", ["SMS"], "CHAPTEREND"),
            P("CHAPTEREND", "Narrator: The end."))).Select(f => $"{f.Passage}: {f.Severity}: {f.Reason}").ToList();
        // The full list is compared, so both an extra finding and a changed order fail. Findings
        // on options and link sections come first, then those of the stage, from Early to the
        // chapter end. Alone is the target of two of the three options, hence the count of 2.
        Assert.Equal(
        [
            "Ask: Warning: 2 options lead to one passage, \"Alone\": the choice changes nothing",
            "Text: Warning: the link section ([[Other]]) differs from \"links\" (CHAPTEREND): the game follows \"links\"",
            "Early: Warning: shown before any location is set: the stage behind it is empty",
            "Ask: Warning: a choice of DANIEL, who is not on stage: the game puts her or him on stage at x 0.0",
            "Ask: Warning: DANIEL, HELEN and TANIA stand on top of each other at x 0.0",
            "Both: Warning: MIKE speaks but is not on stage (on stage: DANIEL, HELEN, TANIA)",
            "CHAPTEREND: Warning: the chapter ends with the suspense music still playing (SUSPENSEEND stops it)",
        ], found);
    }

    [Fact]
    public void Mistyped_names_of_passages_characters_and_locations_get_the_one_meant()
    {
        // Each wrong name is a small slip: two letters swapped in Rejion, one too many in HELLEN,
        // one changed in TANYA and BEECH. Start's link misses its target, so nothing leads to
        // Rejoin, yet Rejoin and the passages after it are still checked.
        var found = StoryLinter.Lint("x", Doc(
            P("Start", "go\n[[Rejion]]", null, "Rejion"),
            P("Rejoin", "HELLEN: Hi, TANYA and MIKE. TAKE this.\n[[Go]]", null, "Go"),
            P("Go", "BEECH$TANIA\n", ["CHANGE"], "Walk"),
            P("Walk", "@$TANYA$1$0$0\n", ["CHANGE"], "CHAPTEREND"),
            P("CHAPTEREND", "end"))).Select(f => $"{f.Passage}: {f.Reason}").ToList();
        // Contains on a list of strings needs an equal element, so these are the whole messages,
        // suggestion included.
        Assert.Contains("Start: missing target: no passage named \"Rejion\" (did you mean \"Rejoin\"?)", found);
        Assert.Contains("Rejoin: unknown speaker \"HELLEN\" (did you mean HELEN?)", found);
        Assert.Contains("Rejoin: \"TANYA\" is no character key (did you mean TANIA?): it is shown as written", found);
        // TAKE is written in capitals like a key, but must be left alone as an ordinary word.
        Assert.DoesNotContain(found, f => f.Contains("\"TAKE\"", StringComparison.Ordinal));
        Assert.Contains("Go: unknown location or character \"BEECH\" (did you mean BEACH?)", found);
        Assert.Contains("Walk: unknown character \"TANYA\" in a character move (did you mean TANIA?)", found);
        // With no candidate near enough the result is null, not the least distant name.
        Assert.Null(Suggestions.Closest("Xyzzy", ["Rejoin", "Start"]));
    }

    /// <summary>Lint takes time in proportion to the story: four times the passages, about four times the time.</summary>
    [Fact]
    public void Lint_time_grows_with_the_story_not_faster()
    {
        // Builds n passages in a row, each linking to the next and the last to CHAPTEREND: for n =
        // 2, P0 leads to P1 and P1 to the end. Room puts HELEN on stage first, so that none of her
        // lines gives a finding and the Empty check in Seconds holds.
        static string Chain(int n) => Doc([P("Start", "go\n[[Room]]", null, "Room"), P("Room", "ROOM$HELEN\n", ["CHANGE"], "P0"),
            .. Enumerable.Range(0, n).Select(i => i + 1 < n ? "P" + (i + 1) : "CHAPTEREND")
                .Select((next, i) => P("P" + i, $"HELEN: Line {i}, with some words.\n\n[[{next}]]", null, next)),
            P("CHAPTEREND", "Narrator: The end.")]);
        // CPU time of this thread, not the wall clock: other tests and processes share the machine.
        static double Seconds(string doc) => Rosewood.Tests.ThreadCpuTime.Least(3, () => Assert.Empty(StoryLinter.Lint("x", doc)));
        var (small, large) = (Chain(10_000), Chain(40_000));
        // With four times the passages, linear work gives a ratio near 4 and quadratic work one
        // near 16. The limit of 9 lies between them and leaves room for noise.
        var ratio = Seconds(large) / Seconds(small);
        Assert.True(ratio < 9, $"40,000 passages took {ratio:0.0} times as long as 10,000");
    }

    [Fact]
    public void The_command_exits_non_zero_on_errors_and_zero_on_warnings_only()
    {
        // The chapter files go in a language folder "en" below the unique folder. The cleanup
        // therefore deletes the parent of dir, not dir itself.
        var dir = Path.Combine(Path.GetTempPath(), "rosewood-lint-" + Guid.NewGuid().ToString("N"), "en");
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "CHAPTER1.txt"), Broken);
            var o = new StringWriter();
            var e = new StringWriter();
            // Findings that are errors go to the second writer; the summary and the warnings
            // checked below go to the first.
            Assert.Equal(1, Program.Run(["lint", dir], o, e));
            Assert.Matches("CHAPTER1.txt:[0-9]+:[0-9]+: error: A: missing target", e.ToString());

            File.WriteAllText(Path.Combine(dir, "CHAPTER1.txt"), Doc(P("Start", "x\n[[Room]]", ["ODD"], "Room"), P("Room", "ROOM$TANIA\n", ["CHANGE"], "CHAPTEREND"),
                P("CHAPTEREND", "end")));
            // Here a single file is passed instead of a folder. The unknown tag ODD is its one
            // finding, and a warning alone leaves the exit code at 0.
            Assert.Equal(0, Program.Run(["lint", Path.Combine(dir, "CHAPTER1.txt")], o, e));
            Assert.Contains("0 error(s), 1 warning(s)", o.ToString());

            // A priced wording offered in two chapters of one language is bought in both at once.
            string Priced(string passage) => Doc(P("Start", "go\n[[" + passage + "]]", null, passage),
                P(passage, "Narrator: pick\n[[x]]", null, "Kiss him [5]|CHAPTEREND", "No|CHAPTEREND"), P("CHAPTEREND", "end"));
            // The passages have different names, Ask and Again, so only the shared wording links
            // the two chapters. The finding is placed in the second chapter and names the first,
            // which needs both files to be linted in one run.
            File.WriteAllText(Path.Combine(dir, "CHAPTER1.txt"), Priced("Ask"));
            File.WriteAllText(Path.Combine(dir, "CHAPTER2.txt"), Priced("Again"));
            // A new writer, so the match below cannot come from an earlier run.
            o = new StringWriter();
            Assert.Equal(0, Program.Run(["lint", dir], o, e));
            Assert.Matches("CHAPTER2.txt:[0-9]+:[0-9]+: warning: Again: priced option \"Kiss him\" is also offered in CHAPTER1.txt \\(Ask\\)", o.ToString());
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dir)!, true);
        }
    }

    [Fact]
    public void A_line_too_long_for_its_bubble_is_reported_with_its_display_lines()
    {
        // Sixty words of nine characters with single spaces make 599 characters, far more than the
        // five display lines of a speech bubble.
        var words = string.Join(" ", Enumerable.Repeat("Honestly,", 60));
        // Layout is checked on built chapter data, not on a JSON document, so the passages are
        // made directly, each with its layout and speaker.
        var chapter = new ChapterData
        {
            Name = "enChapter1",
            Language = "en",
            FirstPassage = 0,
            Passages =
            [
                new PassageData { Name = "Start", Layout = "narration", Text = "x", Links = ["Long"] },
                new PassageData { Name = "Long", Layout = "speech", CharName = "Helen", Text = words, Links = ["Short"] },
                new PassageData { Name = "Short", Layout = "speech", CharName = "Helen", Text = "Hi.", Links = ["Box"] },
                new PassageData { Name = "Box", Layout = "narration", Text = words + words },
            ],
        };
        var found = StoryLinter.LintLayout("doc", chapter);
        Assert.Contains(found, f => f.Passage == "Long" && f.Reason.Contains("the speech bubble holds 5"));
        Assert.DoesNotContain(found, f => f.Passage is "Short" or "Start");
        // The game's narration box grows with its text, up to the top bar: 25 display lines go past it.
        Assert.Contains(found, f => f.Passage == "Box" && f.Reason.Contains("the narration takes 25 display lines"));
        // The registered layouts are static, so the plain ones are put back for tests that run
        // afterwards.
        PassageLayouts.ResetToPlain();
    }

    [Fact]
    public void Narration_thoughts_and_options_too_long_for_their_layout_are_reported()
    {
        var words = string.Join(" ", Enumerable.Repeat("Honestly,", 60));
        // Each passage overfills a different layout. Pick's Links and Options run side by side,
        // one link for each option, so End is listed twice. Only the first label is too long, so a
        // finding that quotes "No" would mean the wrong button was measured.
        var chapter = new ChapterData
        {
            Name = "enChapter1",
            Language = "en",
            FirstPassage = 0,
            Passages =
            [
                new PassageData { Name = "Start", Layout = "narration", Text = "x", Links = ["Tale"] },
                new PassageData { Name = "Tale", Layout = "narration", CharName = "Narrator", Text = words + words + words, Links = ["Think"] },
                new PassageData { Name = "Think", Layout = "thought", CharName = "Tania", Think = true, Text = words, Links = ["Pick"] },
                new PassageData
                {
                    Name = "Pick", Layout = "speech", CharName = "Helen", Text = "Well?", Links = ["End", "End"],
                    Options = [new OptionData { Label = words, Price = 5 }, new OptionData { Label = "No" }],
                },
                new PassageData { Name = "End", Layout = "narration", CharName = "Narrator", Text = words },
            ],
        };
        var found = StoryLinter.LintLayout("doc", chapter);
        // Done before the asserts, so that a failing one does not leave the layouts registered for
        // other tests.
        PassageLayouts.ResetToPlain();
        Assert.Contains(found, f => f.Passage == "Tale" && f.Reason.Contains("the box holds 15 below the top bar"));
        Assert.Contains(found, f => f.Passage == "Think" && f.Reason.Contains("the thought bubble holds 5"));
        Assert.Contains(found, f => f.Passage == "Pick" && f.Reason.Contains("overflows its button"));
        Assert.DoesNotContain(found, f => f.Passage == "Pick" && f.Reason.Contains("\"No\""));
        // Fifteen lines fill the box at the normal size; a larger text size takes more of them than it holds.
        Assert.All(found.Where(f => f.Passage == "End"), f => Assert.EndsWith("text size", f.Reason));
    }

    [Fact]
    public void A_line_that_fits_its_bubble_at_the_normal_text_size_but_not_at_a_larger_one_is_named_with_that_size()
    {
        // The layouts must be registered before Lines builds a chapter, because the test measures
        // with them itself before it calls LintLayout.
        StoryLayouts.RegisterAll();
        ChapterData Chapter(string text) => new()
        {
            Name = "enChapter1",
            Language = "en",
            FirstPassage = 0,
            Passages =
            [
                new PassageData { Name = "Start", Layout = "narration", Text = "x", Links = ["Long"] },
                new PassageData { Name = "Long", Layout = "speech", CharName = "Helen", Text = text },
            ],
        };
        // Builds the chapter at the given text scale and counts the display lines of the passage
        // Long, so the expected limit comes from real wrapping and not from a fixed number of
        // characters.
        int Lines(string text, float scale) =>
            ChapterTemplate.Build(Chapter(text), scale).Find("Long")!.GetComponent<PassagScript>()!.Testtext!.LineCount;
        // The longest line of these words that still takes five lines at the normal size.
        var words = "";
        while (Lines(words + "Honestly, ", 1) <= 5) words += "Honestly, ";
        // Guards the premise: if the text also fitted at the last size factor, there would be
        // nothing for lint to report.
        Assert.True(Lines(words, ReadingSettings.SizeFactors[^1]) > 5, "the words should wrap to more lines at the largest size");

        var found = StoryLinter.LintLayout("doc", Chapter(words.Trim()));
        PassageLayouts.ResetToPlain();
        // Single also shows that a passage too long at more than one size is reported once. Which
        // size overflows first depends on the wrapping, so the pattern accepts either name.
        var finding = Assert.Single(found);
        Assert.Equal("Long", finding.Passage);
        Assert.Matches("bubble holds 5 at the (large|largest) text size$", finding.Reason);
    }
}
