using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The drawing order of a raised character, seen in the window: Helen walks in front of Tania with a sorting step
/// and says a sad line (her sad brows, hidden when she moved, must show over her raised head); then the scene
/// changes, both come back without a raise and Helen speaks again (her neutral brows, hidden while she was raised,
/// must not stay above Tania's hair).
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class StageOrderWindowTests
{
    const string Story = """
        {"passages": [
          {"name": "Start", "text": "go\n[[Room]]", "links": [{"name": "Room"}]},
          {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$TANIA$HELEN\n\n[[Tania]]", "links": [{"name": "Tania"}]},
          {"name": "Tania", "tags": ["CHANGE"], "text": "@$TANIA$-0.8$0$0\n\n[[Front]]", "links": [{"name": "Front"}]},
          {"name": "Front", "tags": ["CHANGE"], "text": "@$HELEN$0.8$0$3\n\n[[Sad]]", "links": [{"name": "Sad"}]},
          {"name": "Sad", "text": "HELEN: (SAD) I have to tell you something, and you will not like it.\n\n[[Away]]", "links": [{"name": "Away"}]},
          {"name": "Away", "tags": ["CHANGE"], "text": "FROOM$TANIA$HELEN\n\n[[Tania2]]", "links": [{"name": "Tania2"}]},
          {"name": "Tania2", "tags": ["CHANGE"], "text": "@$TANIA$-0.8$0$0\n\n[[Back]]", "links": [{"name": "Back"}]},
          {"name": "Back", "tags": ["CHANGE"], "text": "@$HELEN$0.8$0$0\n\n[[Later]]", "links": [{"name": "Later"}]},
          {"name": "Later", "text": "HELEN: Fine. Tell me later, at home.\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "CHAPTEREND", "text": "Narrator: The end."}
        ]}
        """;

    [SkippableFact]
    public void A_raised_character_shows_the_brows_of_her_line_and_keeps_no_raised_piece_once_she_is_back_unraised()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-orders-");
        try
        {
            var (story, script) = (Path.Combine(temp.FullName, "story.txt"), Path.Combine(temp.FullName, "play.script"));
            var (raised, back) = (Path.Combine(temp.FullName, "raised.png"), Path.Combine(temp.FullName, "back.png"));
            File.WriteAllText(story, Story);
            File.WriteAllText(script, $"""
                wait-for "I have to tell you something, and you will not like it." 60
                wait-still
                shot {raised}
                tap 540,960
                wait-for "Fine. Tell me later, at home." 60
                wait-still
                shot {back}
                quit
                """);
            var (exitCode, output) = VirtualScreen.RunGame(
                ["--story", story, "--data-dir", Path.Combine(temp.FullName, "data"), "--script", script, "--seconds", "110"],
                TimeSpan.FromSeconds(120));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");

            // Window pixels (540 × 960): Helen's left brow over her own face while she stands raised in front; the
            // same brow's place once she is back behind Tania, where Tania's hair covers it.
            var sadBrow = DarkPixels(raised, new SKRectI(268, 250, 304, 264));
            var coveredBrow = DarkPixels(back, new SKRectI(272, 254, 302, 266));
            Assert.True(sadBrow >= 40, $"the sad brows of the raised Helen show {sadBrow} dark pixels of 504 (drawn under her head?)");
            Assert.True(coveredBrow <= 50, $"Helen's brow behind Tania's hair shows {coveredBrow} dark pixels of 360 (still raised?)");
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>Pixels darker than a brow's outline colour would be in the box: brows are the darkest paint there.</summary>
    static int DarkPixels(string png, SKRectI box)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        var dark = 0;
        for (var y = box.Top; y < box.Bottom; y++)
            for (var x = box.Left; x < box.Right; x++)
            {
                var c = bitmap.GetPixel(x, y);
                if (0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue < 0.22 * 255) dark++;
            }
        return dark;
    }
}
