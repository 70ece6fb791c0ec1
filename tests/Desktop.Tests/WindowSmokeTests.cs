using Rosewood.Engine;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// Starts the real game window under a virtual X screen, lets it draw the demo scene, and checks the screenshot it
/// saves. Skipped, with the reason, where no X server can be had.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class WindowSmokeTests
{
    [SkippableFact]
    public void The_demo_scene_draws_a_picture()
    {
        var (output, shot) = RunGame("demo", 3);
        try
        {
            using var bitmap = SKBitmap.Decode(shot);
            Assert.Equal(540, bitmap.Width);
            Assert.Equal(960, bitmap.Height);
            var colours = new HashSet<uint>();
            for (var y = 0; y < bitmap.Height; y += 2)
                for (var x = 0; x < bitmap.Width; x += 2)
                    colours.Add((uint)bitmap.GetPixel(x, y));
            // A background picture, a character, a panel, text and buttons: far more than a cleared window's one colour.
            Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours in the screenshot");
            Assert.DoesNotContain("WARNING missing picture", output);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
        }
    }

    [SkippableFact]
    public void The_main_scene_starts_in_the_window()
    {
        var (output, shot) = RunGame("Main", 2);
        var folder = Path.GetDirectoryName(shot)!;
        var log = File.ReadAllText(Path.Combine(folder, "data", LogFile.FileName));
        Directory.Delete(folder, recursive: true);
        Assert.DoesNotContain("WARNING missing picture", output);
        // The game's own lines go to the log file; the console is left with what a person must see.
        foreach (var line in new[] { "doneParsing", "embedded chapter server: http://127.0.0.1:", "Sound: " })
        {
            Assert.Contains(line, log);
            Assert.DoesNotContain(line, output);
        }
    }

    [SkippableFact]
    public void A_line_and_options_with_emoji_play_in_the_window()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-emoji-");
        var (story, script, events) = (Path.Combine(temp.FullName, "emoji.txt"), Path.Combine(temp.FullName, "play.txt"), Path.Combine(temp.FullName, "events.jsonl"));
        const string Say = "Look 😀 at this 🌹 rose, e\u0301 and 👩‍👩‍👧!";
        File.WriteAllText(story, $$"""
            {"passages": [
              {"name": "Start", "text": "go\n[[Say]]", "links": [{"name": "Say"}]},
              {"name": "Say", "text": "HELEN: (happy) {{Say}}\n\n[[Tell]]", "links": [{"name": "Tell"}]},
              {"name": "Tell", "text": "Narrator: She laughs 😂😂😂 a long while.\n\n[[Ask]]", "links": [{"name": "Ask"}]},
              {"name": "Ask", "text": "HELEN: Well? 🤔\n\n[[a]]\n[[b]]", "links": [{"name": "Kiss 💋|CHAPTEREND"}, {"name": "Wave 👋|CHAPTEREND"}]},
              {"name": "CHAPTEREND", "text": "Narrator: The end 🌹."}
            ]}
            """);
        // The stand-in player taps through the lines; the script waits for the options' words on screen.
        File.WriteAllText(script, "wait-for \"Kiss 💋\" 90\nquit\n");
        try
        {
            var (exitCode, output) = VirtualScreen.RunGame(["--story", story, "--autoplay", "0.5", "--stop-at", "Ask", "--data-dir", Path.Combine(temp.FullName, "data"),
                "--script", script, "--events", events, "--seconds", "120"], TimeSpan.FromSeconds(140));
            var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList() : [];
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}\n{string.Join("\n", told)}");
            Assert.DoesNotContain("surrogate", output);
            static string Text(System.Text.Json.JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == System.Text.Json.JsonValueKind.String ? v.GetString()! : "";
            var lines = told.Where(e => Text(e, "kind") == "passage").ToDictionary(e => Text(e, "name"), e => Text(e, "line"));
            Assert.Equal(Say, lines["Say"]);
            Assert.Equal("She laughs 😂😂😂 a long while.", lines["Tell"]);
            var options = told.Single(e => Text(e, "kind") == "options").GetProperty("options").EnumerateArray().Select(o => Text(o, "label"));
            Assert.Equal(["Kiss 💋", "Wave 👋"], options);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    static (string Output, string Shot) RunGame(string scene, double after) => RunGame(["--scene", scene], after);

    /// <summary>Runs the game on a virtual screen until it saves its screenshot; returns its output and the PNG's path.</summary>
    static (string Output, string Shot) RunGame(string[] gameArgs, double after)
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-smoke-");
        var shot = Path.Combine(temp.FullName, "screen.png");
        List<string> args = [.. gameArgs, "--data-dir", Path.Combine(temp.FullName, "data"),
            "--screenshot", shot, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seconds", "40"];
        var (exitCode, output) = VirtualScreen.RunGame(args, TimeSpan.FromSeconds(55));
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);
        return (output, shot);
    }
}
