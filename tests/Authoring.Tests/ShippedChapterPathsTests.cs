using Rosewood.Engine;
namespace Rosewood.Authoring.Tests;

/// <summary>
/// Every choice path of every shipped chapter, in every language shipped, reaches the chapter end, walked as a
/// transcript and played by the game.
/// </summary>
public sealed class ShippedChapterPathsTests
{
    /// <summary>The language folders of the shipped stories that hold chapters.</summary>
    public static TheoryData<string> ShippedLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var dir in Directory.GetDirectories(Path.Combine(ContentPaths.Root, "stories")).Order(StringComparer.Ordinal))
            if (Directory.GetFiles(dir, "CHAPTER*.txt").Length > 0) data.Add(Path.GetFileName(dir));
        return data;
    }

    static (int Code, string Text) Play(string file, List<int> choices)
    {
        var o = new StringWriter();
        var args = new List<string> { "play", file, "--transcript" };
        if (choices.Count > 0) args.AddRange(["--choices", string.Join(",", choices)]);
        var code = Program.Run(args.ToArray(), o, TextWriter.Null);
        return (code, o.ToString());
    }

    /// <summary>How many options each choice of a transcript offered, in order.</summary>
    static List<int> OptionCounts(string transcript)
    {
        var counts = new List<int>();
        var offered = 0;
        foreach (var line in transcript.Split('\n'))
        {
            if (line.StartsWith("  > ", StringComparison.Ordinal)) { counts.Add(offered); offered = 0; }
            else if (line.Length > 4 && line.StartsWith("  ", StringComparison.Ordinal) && char.IsDigit(line[2])) offered++;
        }
        return counts;
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void Every_choice_path_plays_to_the_end(string language)
    {
        var folder = Path.Combine(ContentPaths.Root, "stories", language);
        var files = Directory.GetFiles(folder, "CHAPTER*.txt");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Each transcript takes option 0 after its given choices; every later choice then branches once per other option.
            var pending = new Stack<List<int>>([[]]);
            var paths = 0;
            while (pending.Count > 0)
            {
                var prefix = pending.Pop();
                var (code, text) = Play(file, prefix);
                Assert.True(code == 0 && text.Contains("== end of chapter"), $"{Path.GetFileName(file)} [{string.Join(",", prefix)}]:\n{text}");
                paths++;
                var counts = OptionCounts(text);
                for (var j = prefix.Count; j < counts.Count; j++)
                    for (var alt = 1; alt < counts[j]; alt++)
                        pending.Push([.. prefix, .. Enumerable.Repeat(0, j - prefix.Count), alt]);
            }
            Assert.True(paths >= 2, $"{Path.GetFileName(file)} has no real choice");
        }
    }

    /// <summary>
    /// The real player, headless: taking option k at every choice (option 0 where there are fewer) for each k
    /// reaches every option of every choice, and no stage direction or scene change may hold the story.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void The_game_plays_every_option_of_every_shipped_chapter_to_the_end(string language)
    {
        var folder = Path.Combine(ContentPaths.Root, "stories", language);
        foreach (var file in Directory.GetFiles(folder, "CHAPTER*.txt"))
        {
            for (var k = 0; k < 3; k++)
            {
                // Option k at every choice that offers it, else option 0: the transcript tells what each choice offers.
                var choices = new List<int>();
                for (var counts = OptionCounts(Play(file, choices).Text); choices.Count < counts.Count; counts = OptionCounts(Play(file, choices).Text))
                    choices.Add(k < counts[choices.Count] ? k : 0);
                var o = new StringWriter();
                var code = Program.Run(["play", file, "--choose", string.Join(",", choices.DefaultIfEmpty(0)), "--diamonds", "200"], o, TextWriter.Null);
                var events = o.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                Assert.True(code == 0, $"{Path.GetFileName(file)} option {k}: {events.LastOrDefault(e => e.Contains("stuck"))}");
                Assert.Contains(events, e => e == "{\"event\":\"end\"}");
                Assert.StartsWith("{\"event\":\"store\"", events[^1]);
                Assert.Contains(events, e => e.StartsWith("{\"event\":\"show\"", StringComparison.Ordinal));
            }
        }
    }
}
