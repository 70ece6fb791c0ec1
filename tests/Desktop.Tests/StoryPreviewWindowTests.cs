using System.Text.Json;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The story preview in the window under a virtual X screen: started at a passage, the document edited while the
/// window is open (the edit plays at once, at the same passage), then broken (its error on the screen, the last
/// good version still playing). The test edits the file once the events tell the line is shown.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class StoryPreviewWindowTests
{
    static string Fixture => Path.Combine(Path.GetDirectoryName(ContentPaths.Root)!, "docs", "story-fixture.txt");

    const string Before = "Guess who asked about you.";
    const string After = "Guess who asked about you, twice.";

    [SkippableFact]
    public void The_window_takes_a_saved_edit_at_the_passage_being_read_and_shows_a_broken_one_on_screen()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-preview-window-");
        try
        {
            var (story, script, events, shot) = (Path.Combine(temp.FullName, "doc.txt"), Path.Combine(temp.FullName, "play.txt"),
                Path.Combine(temp.FullName, "events.jsonl"), Path.Combine(temp.FullName, "broken.png"));
            File.Copy(Fixture, story);
            File.WriteAllText(script, $"""
                wait-for "{Before}" 60
                wait-for "{After}" 60
                wait-for PreviewErrors 60
                wait-for "{After}" 5
                shot {shot}
                quit
                """);
            var game = Task.Run(() => VirtualScreen.RunGame(
                ["--story", story, "--start-at", "H1", "--data-dir", Path.Combine(temp.FullName, "data"), "--script", script, "--events", events, "--seconds", "150"],
                TimeSpan.FromSeconds(170)));

            var original = File.ReadAllText(Fixture);
            var edited = original.Replace(Before, After, StringComparison.Ordinal);
            // Each edit once the script has seen the line before it (a line is read once it is revealed in full).
            if (WaitForStep(game, events, 1)) Save(story, edited);
            if (WaitForStep(game, events, 2)) Save(story, edited.Replace("\"name\": \"H1\"", "\"name\": \"H1\",", StringComparison.Ordinal));
            var (exitCode, output) = game.GetAwaiter().GetResult();

            var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
            var log = string.Join("\n", told.Select(e => e.ToString()));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}\n{log}");
            static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;
            static string Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : "";
            var lines = told.Where(e => Kind(e) == "passage").Select(e => (Name: Text(e, "name"), Line: Text(e, "line"))).ToList();
            // Started at H1, and the edit went the same way back to H1: the line before it, flashed by on the way, is
            // not told as read, so H1 is the only passage told, once a version.
            Assert.Equal([("H1", Before), ("H1", After)], lines);
            Assert.Equal(2, told.Count(e => Kind(e) == "seek" && Text(e, "to") == "H1"));
            var error = told.Single(e => Kind(e) == "error");
            Assert.StartsWith("doc.txt was not reloaded: the last good version plays on.\ndoc.txt:8:", Text(error, "text"));
            Assert.True(File.Exists(shot), output);
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>Waits until the events tell the script's step on <paramref name="line"/> is done; false when the game ended first.</summary>
    static bool WaitForStep(Task game, string events, int line)
    {
        var step = $"\"kind\":\"step\",\"line\":{line},";
        while (!game.IsCompleted)
        {
            if (File.Exists(events) && ReadShared(events).Contains(step, StringComparison.Ordinal)) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Written beside and moved over the document, as many editors save.</summary>
    static void Save(string story, string text)
    {
        File.WriteAllText(story + ".tmp", text);
        File.Move(story + ".tmp", story, overwrite: true);
    }
}
