using System.Text.Json;
using Rosewood.Economy;
using Rosewood.Engine;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The reading settings in the window, driven by --script over docs/reading-fixture.txt and watched through
/// --events: a tap that completes a line, the history, keys 1–3 on a choice, text speed and auto-advance. The
/// settings are put in the profile first, as a player who chose them before would have them.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class ReadingWindowTests
{
    const string Intro = "The clock tower struck nine, a whole hour late as always, and the smell of warm bread drifted up the hill from the bakery while the roses along the garden wall opened one by one in the first real sunshine of spring.";
    const string Helen = "The fair opens tonight. Lanterns on the lake, music on the pier, a band from the city that nobody has heard of, and half of Rosewood pretending not to look at the other half.";

    static string Fixture => Path.Combine(RepositoryRoot(), "docs", "reading-fixture.txt");

    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Rosewood.sln"))) return d.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    sealed record Run(int ExitCode, string Output, List<JsonElement> Events)
    {
        public string Log => string.Join("\n", Events.Select(e => e.ToString()));

        public static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;

        public static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        public int StepAt(string step, int nth = 0) =>
            Events.Select((e, i) => (e, i)).Where(x => Kind(x.e) == "step" && Text(x.e, "step") == step).Select(x => x.i).Append(-1).ElementAt(nth);

        public List<(JsonElement Event, int At)> Passages => Events.Select((e, i) => (e, i)).Where(x => Kind(x.e) == "passage").ToList();
    }

    /// <summary>Plays the fixture with <paramref name="settings"/> in the profile; returns the exit code, the output and the events.</summary>
    static Run Play(DirectoryInfo temp, string script, params (string Key, int Value)[] settings)
    {
        var data = Path.Combine(temp.FullName, "data");
        Directory.CreateDirectory(data);
        var store = KeyValueStore.Open(data);
        foreach (var (key, value) in settings) store.SetInt(key, value);
        Assert.True(store.Save());
        var (file, events) = (Path.Combine(temp.FullName, "script.txt"), Path.Combine(temp.FullName, "events.jsonl"));
        File.WriteAllText(file, script);
        var (exitCode, output) = VirtualScreen.RunGame(
            ["--story", Fixture, "--data-dir", data, "--script", file, "--events", events, "--seconds", "110"], TimeSpan.FromSeconds(120));
        var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
        return new Run(exitCode, output, told);
    }

    [SkippableFact]
    public void A_tap_completes_a_line_the_next_goes_on_the_history_shows_the_lines_and_key_2_buys_its_priced_option()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-reading-");
        try
        {
            var shot = Path.Combine(temp.FullName, "history.png");
            // Helen's line is 180 letters: a letter a frame, three seconds of reveal.
            var run = Play(temp, $"""
                wait-for HomeButton 60
                wait-still
                key Space
                key Space
                wait-for "{Helen}" 1
                wait 1
                key Space
                wait-still
                key H
                wait-for History 5
                wait-for "{Helen}" 5
                key PageUp
                shot {shot}
                key Escape
                wait 0.5
                key Space
                wait-still
                key Space
                wait-still
                key Space
                wait-for "Stay home tonight" 10
                key 2
                wait-for "The dress caught every light on the pier." 10
                quit
                """);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}\n{run.Log}");
            var names = run.Passages.Select(p => Run.Text(p.Event, "name")).ToList();
            Assert.Equal(["Intro", "H1", "T1", "S1", "S2", "Ask", "Dress"], names);
            // The first key brought Helen's line, the second showed all of it at once (well within the second the
            // step waits) and went nowhere, the third went on. A step is told once done, after what it caused.
            var (first, third) = (run.StepAt("key Space"), run.StepAt("key Space", 2));
            Assert.InRange(run.Passages[1].At, run.StepAt("wait-still"), first);
            Assert.InRange(run.Passages[2].At, run.StepAt("wait 1"), third);
            Assert.True(run.StepAt($"wait-for \"{Helen}\" 1") > run.StepAt("key Space", 1), run.Log);
            // The history came and went over the story; the story did not move meanwhile.
            var opened = run.Events.FindIndex(e => Run.Kind(e) == "panel-shown" && Run.Text(e, "name") == "HistoryPanel");
            var closed = run.Events.FindIndex(e => Run.Kind(e) == "panel-hidden" && Run.Text(e, "name") == "HistoryPanel");
            Assert.True(opened >= 0 && closed > opened, run.Log);
            Assert.DoesNotContain(run.Events.Skip(opened).Take(closed - opened), e => Run.Kind(e) == "passage");
            // Key 2 took the priced option: 30 of the preview's 500 diamonds.
            Assert.Contains(run.Events.Skip(run.StepAt("wait-for \"Stay home tonight\" 10")),
                e => Run.Kind(e) == "balance" && e.GetProperty("diamonds").GetInt32() == 470);
            using var picture = SKBitmap.Decode(shot);
            Assert.Equal((540, 960), (picture.Width, picture.Height));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void With_instant_text_and_auto_advance_the_lines_go_on_by_themselves_up_to_the_choice_and_key_3_takes_the_third()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-reading-");
        try
        {
            // Nothing is pressed until the choice: each line shows whole at once and moves on after its delay.
            var run = Play(temp, $"""
                wait-for HomeButton 60
                wait-for "{Intro}" 1
                wait-for "Stay home tonight" 60
                wait 2
                key 3
                wait-for "The chemistry homework did not do itself, after all." 10
                quit
                """, (ProgressKeys.TextSpeed, 3), (ProgressKeys.AutoAdvance, 1));
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}\n{run.Log}");
            var names = run.Passages.Select(p => Run.Text(p.Event, "name")).ToList();
            Assert.Equal(["Intro", "H1", "T1", "S1", "S2", "Ask", "Home"], names);
            // The lines went on by themselves, each after a wait that grows with its length; the choice waited for the key.
            var times = run.Passages.Select(p => p.Event.GetProperty("time").GetDouble()).ToList();
            Assert.True(times[1] - times[0] >= 0.95 * Rosewood.Story.ReadingSettings.AutoDelay(Intro.Length), run.Log);
            Assert.True(times[4] - times[3] < times[1] - times[0], run.Log); // a short message waits less than the long intro
            Assert.True(run.Passages[5].At < run.StepAt("wait 2") && run.Passages[6].At > run.StepAt("key 3"), run.Log);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void The_window_opens_at_the_size_it_was_left_at_unless_the_command_line_chooses()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-reading-");
        try
        {
            var data = Path.Combine(temp.FullName, "data");
            string[] Story(params string[] more) => ["--story", Fixture, "--data-dir", data, .. more];
            var (first, output) = VirtualScreen.RunGame(Story("--size", "700x500", "--seconds", "4"), TimeSpan.FromSeconds(60));
            Assert.True(first == 0, output);
            var kept = WindowPlacement.Parse(KeyValueStore.Open(data).GetString(ProgressKeys.Window));
            Assert.Equal((700, 500, false), (kept?.Width, kept?.Height, kept?.FullScreen));

            var (shotCode, shotOutput) = VirtualScreen.RunGame(Story("--screenshot", Path.Combine(temp.FullName, "kept.png"), "--after", "2"), TimeSpan.FromSeconds(60));
            Assert.True(shotCode == 0, shotOutput);
            Assert.Contains("(700x500)", shotOutput);
            var (chosenCode, chosenOutput) = VirtualScreen.RunGame(
                Story("--size", "540x960", "--screenshot", Path.Combine(temp.FullName, "chosen.png"), "--after", "2"), TimeSpan.FromSeconds(60));
            Assert.True(chosenCode == 0, chosenOutput);
            Assert.Contains("(540x960)", chosenOutput);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
