using System.Text.Json;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The window driven by --script and watched through --events under a virtual X screen, as a player would go: the
/// chapter list, chapter 1, three of its lines, then the back key home. Only the texts and names a player sees are used,
/// so the test holds while the screens around it change.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class WindowScriptTests
{
    [SkippableFact]
    public void A_script_plays_chapter_one_from_the_list_and_the_events_tell_each_screen_line_and_step()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-script-");
        try
        {
            var (script, events, shot) = (Path.Combine(temp.FullName, "play.txt"), Path.Combine(temp.FullName, "events.jsonl"),
                Path.Combine(temp.FullName, "third-line.png"));
            // Lines are revealed a letter a frame: wait-still waits for the whole line however slow the machine.
            File.WriteAllText(script, $"""
                # The list, chapter 1 downloaded (or kept) and started, three of its lines, then the back key.
                # The loading screen lifts on Continue; a first start then asks the age.
                wait-for Continue 20
                tap Continue
                wait-for Confirm 10
                tap Confirm
                wait-for Download | Play 60
                tap Download | Play
                wait-for Play 60
                tap Play
                # The story's bar can be tapped once the splash over the start is gone.
                wait-for HomeButton 60
                wait-still
                key Space
                wait-still
                tap 540,1100
                wait-still
                shot {shot}
                key Escape
                wait 1
                quit
                """);
            var (exitCode, output) = VirtualScreen.RunGame(
                ["--data-dir", Path.Combine(temp.FullName, "data"), "--script", script, "--events", events, "--seconds", "170"],
                TimeSpan.FromSeconds(180));
            var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
            var log = string.Join("\n", told.Select(e => e.ToString()));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}\n{log}");

            static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;
            static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() : null;
            int At(Func<JsonElement, bool> what) => told.FindIndex(e => what(e));
            int StepAt(string step) => At(e => Kind(e) == "step" && Text(e, "step") == step);

            // Every step was done, in the order written.
            var steps = told.Where(e => Kind(e) == "step").Select(e => e.GetProperty("line").GetInt32()).ToList();
            Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21], steps);
            Assert.True(told.Select(e => e.GetProperty("time").GetDouble()).SequenceEqual(told.Select(e => e.GetProperty("time").GetDouble()).Order()),
                "events out of time order:\n" + log);

            // The list was shown, then the chapter's screen, then its three lines, each with its speaker.
            var list = At(e => Kind(e) == "screen-shown" && Text(e, "name") == "ChapterList");
            var chapter = At(e => Kind(e) == "screen-shown" && Text(e, "name")!.EndsWith("Chapter1", StringComparison.OrdinalIgnoreCase));
            var passages = told.Select((e, i) => (e, i)).Where(x => Kind(x.e) == "passage").ToList();
            Assert.True(list >= 0 && chapter > list, log);
            var downloaded = At(e => Kind(e) == "download-done" && Text(e, "package") == "enchapter1");
            Assert.InRange(downloaded, list, chapter); // a fresh data folder: the tile downloads the chapter first
            Assert.Equal(3, passages.Count);
            Assert.All(passages, p => Assert.True(p.i > chapter && Text(p.e, "speaker")!.Length > 0 && Text(p.e, "line")!.Length > 0, log));
            Assert.Equal(3, passages.Select(p => Text(p.e, "name")).Distinct().Count());
            // The second line came with the key, pressed and released at once through SDL's queue (shorter than a
            // frame: a poll of the keyboard would have missed it), the third with the tap.
            Assert.DoesNotContain("SDL's key events not found", File.ReadAllText(Path.Combine(temp.FullName, "data", "rosewood.log")));
            Assert.InRange(passages[1].i, StepAt("wait-still") + 1, StepAt("key Space"));
            Assert.InRange(passages[2].i, StepAt("key Space") + 1, StepAt("tap 540,1100"));

            // The back key in the story goes home: the chapter's screen and the story view go, the list comes back
            // under the splash, and no line follows.
            var back = StepAt("key Escape");
            // The step is told once the key is up: what it did comes between the step before it and its own.
            var after = told.Skip(StepAt("shot " + shot)).Take(back - StepAt("shot " + shot)).ToList();
            Assert.DoesNotContain(told.Skip(StepAt("shot " + shot)), e => Kind(e) is "passage");
            Assert.Contains(after, e => Kind(e) == "screen-hidden" && Text(e, "name")!.EndsWith("Chapter1", StringComparison.OrdinalIgnoreCase));
            Assert.Contains(after, e => Kind(e) == "screen-hidden" && Text(e, "name") == "StoryView");
            Assert.Contains(after, e => Kind(e) == "screen-shown" && Text(e, "name") == "ChapterList");
            Assert.Equal("quit", Text(told.Last(e => Kind(e) == "step"), "step"));

            using var picture = SKBitmap.Decode(shot);
            Assert.Equal((540, 960), (picture.Width, picture.Height));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
