/*
 * Taps through the rows of the reading page and compares three views of each setting: the text or
 * switch on the row, the static ReadingSettings values and the number of saves in the store.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.Game.Tests;

/// <summary>The reading page of the settings: each row steps or switches its setting, stored and flushed, and shows it.</summary>
public class ReadingMenuTests
{
    [Fact]
    public void The_reading_rows_step_and_switch_their_settings_store_them_and_the_back_key_closes_the_page()
    {
        var f = new MenuFixture(stored => stored.SetInt(ProgressKeys.TextSize, 2));
        f.Tap("SettingsButton");
        f.Tap("ReadingButton");
        var page = f.Find("ReadingMenu");
        Assert.True(f.Shown(page));
        // A stepping row shows its setting as text, a switching row by its sprite; both are read
        // from the screen, not from the settings.
        string Value(string row) => f.Find(row + "/Value").GetComponent<TextElement>()!.Text;
        bool On(string row) => f.Find(row + "/Switch").GetComponent<ImageElement>()!.Sprite?.Name == "toggleOn";
        Assert.Equal(("Normal", "Largest"), (Value("TextSpeedButton"), Value("TextSizeButton"))); // as stored
        Assert.False(On("AutoAdvanceButton") || On("SkipReadButton") || On("HighContrastButton"));

        var saves = f.Host.Store.SaveCount;
        // Four taps go once round the speeds and end on "Normal" again, which proves the wrap.
        foreach (var expected in new[] { "Fast", "Faster", "Instant", "Normal" })
        {
            f.Tap("TextSpeedButton");
            Assert.Equal(expected, Value("TextSpeedButton"));
        }
        // A fifth tap leaves the speed at index 1, so the final check does not rest on a default
        // value.
        f.Tap("TextSpeedButton");
        f.Tap("TextSizeButton"); // past the largest: back to the first
        f.Tap("AutoAdvanceButton");
        f.Tap("SkipReadButton");
        f.Tap("HighContrastButton");
        f.Tap("HighContrastButton");
        Assert.Equal(("Fast", "Regular"), (Value("TextSpeedButton"), Value("TextSizeButton")));
        Assert.True(On("AutoAdvanceButton") && On("SkipReadButton") && !On("HighContrastButton"));
        Assert.Equal((1, 0, true, true, false),
            (ReadingSettings.TextSpeed, ReadingSettings.TextSize, ReadingSettings.AutoAdvance, ReadingSettings.SkipRead, ReadingSettings.HighContrast));
        // Four taps in the loop and six after it make ten saves, including both taps on the
        // contrast row that cancel out.
        Assert.Equal(saves + 10, f.Host.Store.SaveCount); // each change is flushed at once

        f.Back();
        Assert.False(f.Shown(page));
        Assert.True(f.Shown(f.Settings.SettingsMenu));
    }
}
