namespace Rosewood.Authoring.Tests;

/// <summary>Every choice path of every shipped chapter, played as a transcript, reaches the chapter end.</summary>
public sealed class ShippedChapterPathsTests
{
    static (int Code, string Text) Play(string file, IReadOnlyList<int> choices)
    {
        var o = new StringWriter();
        var args = new List<string> { "play", file };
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

    [Fact]
    public void Every_choice_path_plays_to_the_end()
    {
        var folder = Path.Combine(ContentPaths.Root, "stories", "en");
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
}
