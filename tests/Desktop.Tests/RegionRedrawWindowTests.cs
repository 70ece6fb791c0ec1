using System.Text.RegularExpressions;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The window redraws only the rectangles where its picture changed. Here it runs with every such redraw checked
/// against a full drawing of the same frame, pixel for pixel, through screens that change in small places and large
/// ones: the loading screen lifting, the chapter list scrolled both ways, a download, the splash over the chapter's
/// start, lines revealed a letter a frame, a thought, the phone, a choice and the wardrobe.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public partial class RegionRedrawWindowTests
{
    static readonly Dictionary<string, string> Checked = new() { [RosewoodGame.CheckRedrawsVariable] = "1" };

    public static TheoryData<string> Runs => new(["the chapter list and chapter 1", "a story's screens"]);

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void Every_redrawn_region_leaves_the_picture_a_full_drawing_would_make(string run)
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-regions-");
        try
        {
            var script = Path.Combine(temp.FullName, "play.txt");
            string[] args;
            if (run == "a story's screens")
            {
                var story = Path.Combine(temp.FullName, "story.txt");
                File.WriteAllText(story, StillScreens.Story);
                // The autoplayer taps through the lines, takes an option and leaves the wardrobe.
                File.WriteAllText(script, """
                    wait-for "To be continued." 120
                    wait-still
                    quit
                    """);
                args = ["--story", story, "--autoplay", "--data-dir", Path.Combine(temp.FullName, "data"), "--script", script, "--seconds", "170"];
            }
            else
            {
                File.WriteAllText(script, """
                    wait-for Continue 20
                    tap Continue
                    wait-for Confirm 10
                    tap Confirm
                    wait-for Download | Play 60
                    wait-still
                    drag 900,1000 300,1000
                    wait-still
                    drag 300,1000 900,1000
                    wait-still
                    wait-for Download | Play 60
                    tap Download | Play
                    wait-for Play 60
                    tap Play
                    wait-for HomeButton 60
                    wait-still
                    key Space
                    wait-still
                    key Space
                    wait-still
                    quit
                    """);
                args = ["--data-dir", Path.Combine(temp.FullName, "data"), "--script", script, "--seconds", "170"];
            }
            var (exitCode, output) = VirtualScreen.RunGame(args, TimeSpan.FromSeconds(180), Checked);
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            var told = CheckLine().Match(output);
            Assert.True(told.Success, "no redraw check reported:\n" + output);
            var (compared, differed) = (int.Parse(told.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(told.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(differed == 0, output);
            // The frames were redrawn in regions, not all in full.
            Assert.True(compared >= 20, $"only {compared} region redraws:\n{output}");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [GeneratedRegex(@"redraw check: (\d+) region redraws compared, (\d+) differed")]
    private static partial Regex CheckLine();
}
