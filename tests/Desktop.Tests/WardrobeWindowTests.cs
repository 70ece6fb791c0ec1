using Rosewood.Engine;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The wardrobe in the window, driven by --script under a virtual X screen: a look chosen through the carousels and
/// the item buttons, the story going on, and the looks found again after a restart.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class WardrobeWindowTests
{
    const string Story = """
        {"passages": [
          {"name": "Start", "text": "go\n[[Room]]", "links": [{"name": "Room"}]},
          {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$TANIA\n\n[[Intro]]", "links": [{"name": "Intro"}]},
          {"name": "Intro", "text": "TANIA: What do I wear?\n\n[[Dress]]", "links": [{"name": "Dress"}]},
          {"name": "Dress", "tags": ["CHANGEROOM"], "text": "Narrator: Choose your look.\n\n[[After]]", "links": [{"name": "After"}]},
          {"name": "After", "text": "TANIA: Acceptable. Possibly even cute.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "CHAPTEREND", "text": "Narrator: The end."}
        ]}
        """;

    /// <summary>The line before the wardrobe, once shown whole, is pictured and tapped on; the wardrobe then opens.</summary>
    static string ToWardrobe(string shot) => $"""
        wait-for "What do I wear?" 60
        wait-still
        shot {shot}
        tap 540,960
        wait-for Continue 30
        wait 0.5

        """;

    /// <summary>After the wardrobe the story goes on with the next line, which is pictured.</summary>
    static string Leave(string shot) => $"""
        tap Continue
        wait-for "Acceptable. Possibly even cute." 30
        wait-still
        shot {shot}
        quit

        """;

    [SkippableFact]
    public void Looks_chosen_in_the_wardrobe_are_worn_as_the_story_goes_on_and_kept_after_a_restart()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-wardrobe-");
        try
        {
            var story = Path.Combine(temp.FullName, "story.txt");
            File.WriteAllText(story, Story);
            var data = Path.Combine(temp.FullName, "data");
            string Shot(string name) => Path.Combine(temp.FullName, name + ".png");
            // The outfit by a tap on its carousel, lips and eyes by their buttons, the hair by a swipe to the right
            // (the press steps on one item, the end of the swipe one more).
            Play(temp, story, data, "choose", ToWardrobe(Shot("before")) + """
                tap 540,1300
                tap LipsTab
                tap Item3
                tap HairTab
                drag 400,1300 800,1300
                tap EyesTab
                tap Item4

                """ + Leave(Shot("after")));
            Assert.Equal((1, 3, 2, 4), Looks(data));

            // A restart opens the wardrobe on the kept looks: leaving it at once stores them unchanged.
            Play(temp, story, data, "again", ToWardrobe(Shot("again")) + Leave(Shot("again-after")));
            Assert.Equal((1, 3, 2, 4), Looks(data));

            // Worn on stage, not only stored: her legs in the everyday jeans of outfit 0 before the wardrobe, bare
            // under the skirt of outfit 1 on the line after it, and so again on the line before it after a restart.
            var worn = new[] { "before", "after", "again" }.Select(n => Jeans(Shot(n))).ToArray();
            Assert.True(worn[0] > 0.8 && worn[1] < 0.1 && worn[2] < 0.1,
                $"share of jeans blue on her legs before, after and after a restart: {string.Join(", ", worn.Select(w => w.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    static void Play(DirectoryInfo temp, string story, string data, string name, string script)
    {
        var file = Path.Combine(temp.FullName, name + ".script");
        File.WriteAllText(file, script);
        var (exitCode, output) = VirtualScreen.RunGame(["--story", story, "--data-dir", data, "--script", file, "--seconds", "110"],
            TimeSpan.FromSeconds(120));
        Assert.True(exitCode == 0, $"{name}: exit code {exitCode}:\n{output}");
    }

    /// <summary>The share of denim-blue pixels over the heroine's knees (window pixels of 540 × 960, she stands in the
    /// middle of the stage on her own lines).</summary>
    static double Jeans(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var box = new SKRectI(245, 680, 295, 800);
        var blue = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (c.Blue > c.Red + 30) blue++;
            }
        return blue / (double)(box.Width * box.Height);
    }

    static (int Outfit, int Lips, int Hair, int Eyes) Looks(string data)
    {
        var store = KeyValueStore.Open(data);
        return (store.GetInt("lastUsedOutfit"), store.GetInt("lastUsedLips"), store.GetInt("lastUsedHair"), store.GetInt("lastUsedEyes"));
    }
}
