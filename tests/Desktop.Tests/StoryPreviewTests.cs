/*
 * Checks the story preview headless, from parsing its command-line options to reloading a document
 * while it plays. Tests that play a story follow one path: StoryPreview.Install hooks the document
 * into a GameLauncher or refuses it with an error, StoryBuildState is reset, CreateHost builds the
 * scene on a fixed-step clock, and frames are run until a condition holds. The passage on screen
 * is read from the static ChapterScript.currentPassage, which is why the reset comes before each
 * new host. Played stories keep their progress in a temporary directory that is deleted
 * afterwards.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop.Tests;

public class StoryPreviewTests
{
    static string Fixture => Path.Combine(Path.GetDirectoryName(ContentPaths.Root)!, "docs", "story-fixture.txt");

    [Fact]
    public void The_story_options_are_read_and_go_together()
    {
        var o = DesktopOptions.Parse(["--story", "c.txt", "--lang", "ar", "--autoplay", "--stop-at", "Ask"], out var error)!;
        Assert.Null(error);
        Assert.Equal(("c.txt", "ar", true, "Ask"), (o.Story, o.Language, o.AutoPlay, o.StopAt));
        // The first two lists lack --story; the third has a story but asks for --stop-at without
        // --autoplay. Parse must return null for each and give a reason.
        foreach (var args in new[] { new[] { "--autoplay" }, ["--lang", "en"], ["--story", "c.txt", "--stop-at", "Ask"] })
        {
            Assert.Null(DesktopOptions.Parse(args, out error));
            Assert.False(string.IsNullOrEmpty(error));
        }
    }

    [Fact]
    public void A_document_that_cannot_be_played_is_refused_with_the_reason()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rosewood-preview-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = Path.Combine(dir, "missing.txt") }, new GameLauncher(), out var error));
            Assert.Contains("no such file", error);
            var broken = Path.Combine(dir, "broken.txt");
            // The JSON breaks off inside the passages array, so the file exists and can be read
            // but cannot be parsed.
            File.WriteAllText(broken, "{ \"passages\": [ ");
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = broken }, new GameLauncher(), out error));
            Assert.Contains("not imported", error);
            // The fixture is a document the other tests play, so here the unknown language is what
            // gets refused.
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = Fixture, Language = "xx" }, new GameLauncher(), out error));
            Assert.Contains("--lang", error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_preview_lints_first_refusing_what_cannot_be_read_and_telling_what_lint_finds()
    {
        var dir = Directory.CreateTempSubdirectory("rosewood-preview-lint-");
        try
        {
            // In a raw string literal \n stays as two characters, which JSON then reads as a line
            // break. The link misspells the passage "Rejoin" as "Rejion", a mistake lint can find
            // although the JSON itself is valid.
            const string Draft = """{"passages": [{"name": "Start", "text": "go\n[[Ask]]", "links": [{"name": "Ask"}]}, {"name": "Ask", "text": "HELEN: Hi.\n[[Rejion]]", "links": [{"name": "Rejion"}]}, {"name": "Rejoin", "text": "end"}]}""";
            var wide = Path.Combine(dir.FullName, "wide.txt");
            // Same text as the draft below, but Encoding.Unicode writes UTF-16, so only the
            // encoding can cause the refusal.
            File.WriteAllText(wide, Draft, System.Text.Encoding.Unicode);
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = wide }, new GameLauncher(), out var error, TextWriter.Null));
            Assert.Contains("wide.txt:1:1: error: the document is saved as UTF-16", error);

            var draft = Path.Combine(dir.FullName, "draft.txt");
            File.WriteAllText(draft, Draft);
            var findings = new StringWriter();
            // A missing link target does not stop the install: it returns true and the finding
            // goes to the writer passed in.
            Assert.True(StoryPreview.Install(new DesktopOptions { Story = draft }, new GameLauncher(), out error, findings), error);
            Assert.Contains("error: Ask: missing target: no passage named \"Rejion\" (did you mean \"Rejoin\"?)", findings.ToString());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Autoplay_taps_through_lines_messages_and_a_call_to_the_choice_and_stops_there()
    {
        var data = Path.Combine(Path.GetTempPath(), "rosewood-preview-data-" + Guid.NewGuid().ToString("N"));
        var options = new DesktopOptions { Story = Fixture, AutoPlay = true, StopAt = "Ask", DataDir = data, FreshProgress = true };
        try
        {
            var launcher = new GameLauncher();
            Assert.True(StoryPreview.Install(options, launcher, out var error), error);
            StoryBuildState.Reset();
            var host = launcher.CreateHost(options, new FixedStepClock(1.0 / 30));
            host.CatchBehaviourErrors = false;
            var player = host.FindAll<AutoPlayer>().Single();
            var seen = new List<string>();
            // At 30 frames a second this allows 3600 frames, or 120 seconds of game time, before
            // the test gives up.
            for (var i = 0; i < 30 * 120 && !player.Stopped; i++)
            {
                host.RunFrame();
                // A name is added only when it differs from the last one, so a passage shown for
                // many frames gives one entry, while a later return to it would give another.
                if (ChapterScript.currentPassage?.Node.Name is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            }
            Assert.True(player.Stopped, "reached: " + string.Join(" ", seen));
            // Only that each passage was reached is checked, not the order. The autoplayer has to
            // get through all of them before it stops at Ask.
            foreach (var passage in new[] { "Intro", "H1", "T1", "Th", "S1", "S3", "C1", "C2" }) Assert.Contains(passage, seen);
            host.RunFor(2);
            var ask = ChapterScript.currentPassage!;
            Assert.Equal("Ask", ask.Node.Name);
            Assert.True(ask.optionsHolder!.ActiveInHierarchy);
            Assert.Equal(StoryPreview.PreviewDiamonds, host.Store.GetInt(Economy.ProgressKeys.Diamond));
        }
        finally
        {
            // The directory was only named above, not created, so it may not exist if the test
            // failed early.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The folder name picks the language when --lang is absent, and a folder that names no
    /// language leaves the English name. In the last row both are given and --lang wins: "fr" with
    /// "de" gives "Helene", not "Hélène".
    /// </summary>
    [Theory]
    // folder  --lang  Helen is called
    [InlineData("fr", null, "Hélène")]
    [InlineData("de", null, "Helene")]
    [InlineData("drafts", null, "Helen")]
    [InlineData("fr", "de", "Helene")]
    public void A_document_plays_in_its_folders_language_unless_told(string folder, string? language, string helen)
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-preview-lang-");
        // Declared before anything is written, so the directory is removed even when an assertion
        // throws.
        using var _ = Deleted(temp);
        var story = Path.Combine(temp.FullName, folder, "draft.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(story)!);
        File.WriteAllText(story, """{"passages": [{"name": "Start", "text": "go\n[[Hi]]", "links": [{"name": "Hi"}]}, {"name": "Hi", "text": "HELEN: Hi.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]}, {"name": "CHAPTEREND", "text": "Narrator: The end."}]}""");
        var (host, _) = Open(new DesktopOptions { Story = story, Language = language, StartAt = "Hi", DataDir = Path.Combine(temp.FullName, "data"), FreshProgress = true });
        Assert.True(host.RunUntil(() => Reading == "Hi", 10));
        Assert.Equal(helen, ChapterScript.currentPassage!.charName);
    }

    /// <summary>A preview host over <paramref name="options"/>, built as the window builds it, at 30 frames a second.</summary>
    static (GameHost Host, StoryPreviewer Previewer) Open(DesktopOptions options, List<GameEvent>? told = null)
    {
        var launcher = new GameLauncher();
        // Subscribed before the host is created, so the events of the opening seek are in the list
        // too.
        if (told != null) launcher.BeforeFirstScene += (h, _) => GameEvents.Install(h).Raised += told.Add;
        Assert.True(StoryPreview.Install(options, launcher, out var error, TextWriter.Null), error);
        StoryBuildState.Reset();
        var host = launcher.CreateHost(options, new FixedStepClock(1.0 / 30));
        host.CatchBehaviourErrors = false;
        var previewer = host.FindAll<StoryPreviewer>().Single();
        // Callers get the host only after the seek has ended, so they can assert on the passage at
        // once.
        Assert.True(host.RunUntil(() => !previewer.Seeking, 60), "the preview did not reach its passage");
        return (host, previewer);
    }

    /// <summary>
    /// Deletes a directory at the end of a using scope. An IOException, such as from a file still
    /// held open, is swallowed so that it neither fails a passing test nor hides the assertion that
    /// failed.
    /// </summary>
    sealed class Deletion(DirectoryInfo dir) : IDisposable
    {
        public void Dispose()
        {
            try { dir.Delete(recursive: true); }
            catch (IOException) { }
        }
    }

    static Deletion Deleted(DirectoryInfo dir) => new(dir);

    /// <summary>
    /// Null while no passage is current, so waiting on a name simply goes on until one is shown.
    /// </summary>
    static string? Reading => ChapterScript.currentPassage?.Node.Name;

    [Fact]
    public void Start_at_plays_the_way_there_at_speed_so_the_stage_is_set_and_pays_for_nothing()
    {
        var data = Directory.CreateTempSubdirectory("rosewood-preview-start-");
        using var _ = Deleted(data);
        var told = new List<GameEvent>();
        var (host, _) = Open(new DesktopOptions { Story = Fixture, StartAt = "M1", Diamonds = 30, DataDir = data.FullName, FreshProgress = true }, told);
        host.RunFor(1);
        Assert.Equal("M1", Reading);
        // The events tell where the seek goes and then the passage arrived at, not the lines and choices flashed on the way.
        string Told(GameEvent e) => e.Kind == "seek" ? $"seek {e["from"]}->{e["to"]}" : $"{e.Kind} {e["name"] ?? e["passage"]}";
        // The "options" kind is let through the filter on purpose: a choice told during the seek
        // would add an entry and break the exact match.
        Assert.Equal(["seek Start->M1", "passage M1"], told.Where(e => e.Kind is "seek" or "passage" or "options").Select(Told));
        // The park with Tania and Mike on stage (Helen left with the room), the camera panned to Mike: as a reader finds it.
        var registry = Stage.RefScript.Instance!;
        Assert.Equal("LPARK", Stage.RefScript.nameofbg);
        var cast = registry.CharacterNodes();
        Assert.Equal((true, false, true), (cast[0]!.ActiveSelf, cast[1]!.ActiveSelf, cast[2]!.ActiveSelf));
        Assert.Equal(2.6f, registry.kamera!.Node.Position.X, 0.05f);
        // The seek's speed must not outlast it: time runs at the normal rate again.
        Assert.Equal(1f, host.Time.TimeScale);
        // The priced option on the way was passed, not bought.
        Assert.Equal(30, host.Store.GetInt(Economy.ProgressKeys.Diamond));
        Assert.False(Economy.Progress.IsOptionPaid("The red silk dress"));
        // Once there, the story is told as it is read.
        ChapterScript.currentPassage!.SelectOption0();
        Assert.True(host.RunUntil(() => told.Any(e => e.Kind == "passage" && e["name"] as string == "M2"), 10), string.Join("\n", told));

        // A misspelt passage is refused by Install itself, before any host is made, with the
        // nearest name as a hint.
        Assert.False(StoryPreview.Install(new DesktopOptions { Story = Fixture, StartAt = "Fiar" }, new GameLauncher(), out var error, TextWriter.Null));
        Assert.Equal($"--start-at: no passage named \"Fiar\" in {Fixture} (did you mean \"Fair\"?)", error);
    }

    [Fact]
    public void A_saved_edit_plays_from_the_passage_being_read_and_a_broken_one_is_told_on_screen_while_the_last_good_plays_on()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-preview-reload-");
        using var _ = Deleted(temp);
        var story = Path.Combine(temp.FullName, "doc.txt");
        var original = File.ReadAllText(Fixture);
        File.WriteAllText(story, original);
        var (host, previewer) = Open(new DesktopOptions { Story = story, StartAt = "H1", DataDir = Path.Combine(temp.FullName, "data"), FreshProgress = true });
        // Waits until H1 is typed out in full, then takes its first option to T1. The passage
        // being read now differs from the start-at passage, so the checks below can tell "stay
        // where the reader is" from "start again".
        Assert.True(host.RunUntil(() => ChapterScript.currentPassage is { animateText: false, Node.Name: "H1" }, 20));
        ChapterScript.currentPassage!.SelectOption0();
        Assert.True(host.RunUntil(() => Reading == "T1", 5));

        // Saves a version and runs frames until the condition holds. The limit is real time,
        // because the fixed-step clock moves 1/30 of a second per frame however long the frame
        // took.
        void Save(string text, Func<bool> until, string what)
        {
            // Written beside and moved over, as many editors save.
            File.WriteAllText(story + ".tmp", text);
            File.Move(story + ".tmp", story, overwrite: true);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!until() && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                host.RunFrame();
                Thread.Sleep(5);
            }
            Assert.True(until(), what);
        }

        const string Line = "I am the girl who fell asleep in chemistry";
        var edited = original.Replace(Line, "I am the girl who snored in chemistry", StringComparison.Ordinal);
        // Both conditions are needed: the new version has to be played forward to T1 first, and
        // the current passage is not settled until that seek ends.
        Save(edited, () => previewer.Reloads == 1 && !previewer.Seeking, "the edit was not taken");
        Assert.Equal("T1", Reading);
        Assert.Contains("snored", ChapterScript.currentPassage!.text);
        Assert.False(previewer.Panel.ActiveSelf);

        // The extra comma after the name makes the document invalid JSON.
        Save(edited.Replace("\"name\": \"T1\"", "\"name\": \"T1\",", StringComparison.Ordinal), () => previewer.Panel.ActiveSelf, "the broken edit was not told");
        var told = string.Join("\n", previewer.Panel.GetComponentsInChildren<TextElement>().Select(t => t.Text));
        Assert.Contains("doc.txt was not reloaded: the last good version plays on.", told);
        Assert.Matches(@"doc\.txt:\d+:\d+: error: not valid JSON", told);
        // A refused version does not count as a reload: the count stays at 1 and T1 stays on
        // screen.
        Assert.Equal((1, "T1"), (previewer.Reloads, Reading));

        // A version without the passage being read starts again at the start-at passage; its lint errors are shown.
        var renamed = edited.Replace("\"name\": \"T1\"", "\"name\": \"T1b\"", StringComparison.Ordinal)
            .Replace("[[T1]]", "[[T1b]]", StringComparison.Ordinal).Replace("{\"name\": \"T1\"}", "{\"name\": \"T1b\"}", StringComparison.Ordinal)
            .Replace("[[H2]]\", \"links\": [{\"name\": \"H2\"}]", "[[Nowhere]]\", \"links\": [{\"name\": \"Nowhere\"}]", StringComparison.Ordinal);
        // Built from the good edit, not the broken one, so the document parses again and the count
        // goes from 1 to 2.
        Save(renamed, () => previewer.Reloads == 2 && !previewer.Seeking, "the renamed version was not taken");
        Assert.Equal("H1", Reading);
        told = string.Join("\n", previewer.Panel.GetComponentsInChildren<TextElement>().Select(t => t.Text));
        // The panel shows although this version was taken: lint errors are told but do not keep it
        // from playing.
        Assert.True(previewer.Panel.ActiveSelf, told);
        Assert.Contains("lint error", told);
        Assert.Contains("no passage named \"Nowhere\"", told);
    }
}
