using Rosewood.Chapters;
using Rosewood.Engine;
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
            File.WriteAllText(broken, "{ \"passages\": [ ");
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = broken }, new GameLauncher(), out error));
            Assert.Contains("not imported", error);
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
            const string Draft = """{"passages": [{"name": "Start", "text": "go\n[[Ask]]", "links": [{"name": "Ask"}]}, {"name": "Ask", "text": "HELEN: Hi.\n[[Rejion]]", "links": [{"name": "Rejion"}]}, {"name": "Rejoin", "text": "end"}]}""";
            var wide = Path.Combine(dir.FullName, "wide.txt");
            File.WriteAllText(wide, Draft, System.Text.Encoding.Unicode);
            Assert.False(StoryPreview.Install(new DesktopOptions { Story = wide }, new GameLauncher(), out var error, TextWriter.Null));
            Assert.Contains("wide.txt:1:1: error: the document is saved as UTF-16", error);

            var draft = Path.Combine(dir.FullName, "draft.txt");
            File.WriteAllText(draft, Draft);
            var findings = new StringWriter();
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
            for (var i = 0; i < 30 * 120 && !player.Stopped; i++)
            {
                host.RunFrame();
                if (ChapterScript.currentPassage?.Node.Name is { } name && (seen.Count == 0 || seen[^1] != name)) seen.Add(name);
            }
            Assert.True(player.Stopped, "reached: " + string.Join(" ", seen));
            foreach (var passage in new[] { "Intro", "H1", "T1", "Th", "S1", "S3", "C1", "C2" }) Assert.Contains(passage, seen);
            host.RunFor(2);
            var ask = ChapterScript.currentPassage!;
            Assert.Equal("Ask", ask.Node.Name);
            Assert.True(ask.optionsHolder!.ActiveInHierarchy);
            Assert.Equal(StoryPreview.PreviewDiamonds, host.Store.GetInt(Economy.ProgressKeys.Diamond));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
