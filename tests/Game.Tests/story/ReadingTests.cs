using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>The reading settings at play: text speed, a tap that completes a line, auto-advance, skipping, keys 1–3, history.</summary>
public class ReadingTests
{
    const string Long = "The rain had not stopped since morning, and the corridor smelled of wet coats.";

    static readonly string Story = Doc(
        P("Start", "Narrator: x", null, "One"),
        P("One", "Narrator: " + Long, null, "Two"),
        P("Two", "HELEN: (HAPPY) Hi TANIA!", null, "Ask"),
        P("Ask", "HELEN: Coffee or tea?", null, "Coffee|Coffee", "Tea [30]|Tea", "Water|Water"),
        P("Coffee", "Narrator: Hot and bitter.", null, "CHAPTEREND"),
        P("Tea", "Narrator: Sweet and calm.", null, "CHAPTEREND"),
        P("Water", "Narrator: Cold and clear.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start"));

    static Action<GameHost> With(string key, int value) => host => host.Store.SetInt(key, value);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, int.MaxValue)]
    public void Each_text_speed_reveals_its_letters_a_frame_and_a_tap_shows_the_rest_then_goes_on(int speed, int firstFrame)
    {
        var f = Play(Story, prepare: With(ProgressKeys.TextSpeed, speed));
        firstFrame = Math.Min(firstFrame, Long.Length);
        Assert.Equal("One", f.Current!.Node.Name);
        Assert.Equal(Long[..firstFrame], f.Shown);
        if (firstFrame < Long.Length)
        {
            f.Host.RunFrame();
            Assert.Equal(Long[..(2 * firstFrame)], f.Shown);
            Assert.True(f.Current!.animateText);
            f.TapStory(); // the first tap shows the whole line ...
            Assert.Equal(Long, f.Shown);
            Assert.Equal("One", f.Current!.Node.Name);
        }
        Assert.False(f.Current!.animateText);
        f.TapStory(); // ... the next goes on
        Assert.Equal("Two", f.Current!.Node.Name);
        // The tap that brought a line on is not also a tap on it: the next line reveals as usual.
        Assert.Equal(speed != 3, f.Current.animateText);
    }

    [Fact]
    public void Auto_advance_moves_on_after_a_delay_that_grows_with_the_line_asks_for_a_frame_then_and_stops_at_a_choice()
    {
        var f = Play(Story, prepare: With(ProgressKeys.AutoAdvance, 1));
        f.FinishReveal();
        var whole = f.Host.Time.UnscaledTime;
        var delay = ReadingSettings.AutoDelay(Long.Length);
        Assert.True(delay > ReadingSettings.AutoDelay("Hi !".Length));
        // The window may sleep till then: the frame the host asks for is the one the line moves on in.
        f.Host.RunFrame();
        Assert.InRange(f.Host.NextFrameDue, whole + delay - 0.02, whole + delay + 0.02);
        f.Host.RunFor(delay - 0.1);
        Assert.Equal("One", f.Current!.Node.Name);
        f.Host.RunFor(0.15);
        Assert.Equal("Two", f.Current!.Node.Name);

        // A panel holds it; once closed the line goes on.
        f.FinishReveal();
        f.Scene.Story.GemShop.SetActive(true);
        f.Host.RunFor(ReadingSettings.AutoDelay(4) + 1);
        Assert.Equal("Two", f.Current!.Node.Name);
        f.Scene.Story.GemShop.SetActive(false);
        f.Host.RunFor(0.3);
        Assert.Equal("Ask", f.Current!.Node.Name);

        f.Host.RunFor(ReadingSettings.AutoMaxSeconds + 1); // a choice waits for the player
        Assert.Equal("Ask", f.Current!.Node.Name);
    }

    [Fact]
    public void Auto_advance_is_off_by_default_and_a_whole_line_waits_for_a_tap_without_asking_for_frames()
    {
        var f = Play(Story);
        f.FinishReveal();
        f.Host.RunFrames(2);
        Assert.True(double.IsPositiveInfinity(f.Host.NextFrameDue) || f.Host.NextFrameDue > f.Host.Time.UnscaledTime + 0.05,
            $"a still line asks for a frame at {f.Host.NextFrameDue} (now {f.Host.Time.UnscaledTime})");
        f.Host.RunFor(ReadingSettings.AutoMaxSeconds + 1);
        Assert.Equal("One", f.Current!.Node.Name);
    }

    [Fact]
    public void Skipping_passes_lines_read_in_an_earlier_run_and_stops_at_a_choice_and_at_an_unread_line()
    {
        // An earlier run read the lines up to the choice and the coffee branch.
        var earlier = Play(Story);
        foreach (var _ in new[] { "One", "Two" })
        {
            earlier.FinishReveal();
            earlier.TapStory();
        }
        Assert.Equal("Ask", earlier.Current!.Node.Name);
        earlier.Passage("Ask").SelectOption0();
        earlier.Host.RunFor(1.6);
        earlier.FinishReveal();
        var kept = ProgressKeys.ReadLines(0);
        var read = earlier.Host.Store.GetString(kept);
        Assert.Equal(["One", "Two", "Coffee"], read.Split('\n'));

        var f = Play(Story, prepare: host =>
        {
            host.Store.SetString(kept, read);
            host.Store.SetInt(ProgressKeys.SkipRead, 1);
        });
        Assert.Equal(Long, f.Shown); // a read line shows whole at once ...
        Assert.True(f.Host.RunUntil(() => f.Current!.Node.Name == "Ask", 1)); // ... and passes by
        f.Host.RunFor(3);
        Assert.Equal("Ask", f.Current!.Node.Name); // never past a choice

        f.Passage("Ask").SelectOption2();
        Assert.True(f.Host.RunUntil(() => f.Current!.Node.Name == "Water", 2));
        Assert.Equal("C", f.Shown); // not read yet: revealed as usual, and it stays
        f.FinishReveal();
        f.Host.RunFor(3);
        Assert.Equal("Water", f.Current!.Node.Name);
        Assert.Contains("Water", f.Host.Store.GetString(kept).Split('\n'));
    }

    [Theory]
    [InlineData(Key.Digit1, 7, "Coffee")]
    [InlineData(Key.Digit3, 7, "Water")]
    [InlineData(Key.Digit2, 30, "Tea")]
    [InlineData(Key.Digit2, 20, null)] // too few diamonds: the shop, and the choice stays
    public void Keys_one_two_and_three_choose_the_options_shown_and_a_priced_one_still_asks_for_its_diamonds(Key key, int diamonds, string? next)
    {
        var f = Play(Story, diamonds: diamonds);
        f.Host.PressKey(Key.Digit2); // a line: the keys choose nothing
        Assert.Equal("One", f.Current!.Node.Name);
        foreach (var _ in new[] { "One", "Two" })
        {
            f.FinishReveal();
            f.TapStory();
        }
        Assert.Equal("Ask", f.Current!.Node.Name);
        f.Host.PressKey(key);
        f.Host.RunFor(1.6);
        Assert.Equal(next ?? "Ask", f.Current!.Node.Name);
        Assert.Equal(next == null, f.Scene.Story.GemShop.ActiveSelf || f.Scene.Story.DiamondShop.ActiveSelf);
        if (next == "Tea") Assert.Equal(0, MainMenuScript.diamonds);
    }

    [Fact]
    public void The_history_holds_the_chapters_lines_with_their_speakers_and_the_option_taken()
    {
        var f = Play(Story, playerName: "Lena");
        foreach (var _ in new[] { "One", "Two" })
        {
            f.FinishReveal();
            f.TapStory();
        }
        f.Passage("Ask").SelectOption2();
        f.Host.RunFor(1.6);
        var history = f.Chapter.GetComponent<Rosewood.Chapters.ChapterScript>()!.History.Entries;
        Assert.Equal(
            [(HistoryKind.Line, "", Long), (HistoryKind.Line, "Helen", "Hi Lena!"), (HistoryKind.Line, "Helen", "Coffee or tea?"),
             (HistoryKind.Choice, "", ""), (HistoryKind.Line, "", "Cold and clear.")],
            history.Select(e => (e.Kind, e.Speaker, e.Text)));
        Assert.Equal(["Coffee", "Tea", "Water"], history[3].Options);
        Assert.Equal(2, history[3].Chosen);
    }

    [Fact]
    public void The_history_opens_with_h_the_wheel_and_its_button_scrolls_by_pages_holds_the_story_and_closes_with_the_back_key()
    {
        var f = Play(Story, prepare: With(ProgressKeys.AutoAdvance, 1));
        var panel = f.Scene.Story.History;
        Assert.False(panel.IsOpen);
        f.Host.PressKey(Key.H);
        Assert.True(panel.IsOpen);
        Assert.Contains(panel.Rows!.GetComponentsInChildren<TextElement>(), t => t.Text == Long);
        // Open, it holds the story: a tap, and the auto-advance's time, pass the line by no more.
        f.TapStory();
        f.Host.RunFor(ReadingSettings.AutoMaxSeconds + 1);
        Assert.Equal("One", f.Current!.Node.Name);
        f.Host.PressKey(Key.Back);
        Assert.False(panel.IsOpen);
        Assert.True(f.Host.RunUntil(() => f.Current!.Node.Name == "Two", 1));

        // The wheel turned up over the story opens it; a long history scrolls a page at a time, and ends at the latest line.
        f.FinishReveal();
        var history = f.Chapter.GetComponent<Rosewood.Chapters.ChapterScript>()!.History;
        history.Add(new HistoryEntry { Kind = HistoryKind.Line, Text = string.Join(" ", Enumerable.Repeat(Long, 4)) });
        for (var i = 0; i < 30; i++) history.Add(new HistoryEntry { Kind = HistoryKind.Message, Speaker = "Mike", Text = "Line " + i });
        f.Host.Input.QueueScroll(new System.Numerics.Vector2(540, 900), new System.Numerics.Vector2(0, 1));
        f.Host.RunFrame();
        Assert.True(panel.IsOpen);
        Assert.Equal(1, panel.Scroll!.NormalizedPosition.Y, 3);
        Assert.Contains(panel.Rows!.GetComponentsInChildren<TextElement>(), t => t.Text == "Mike \u00B7 Text message");
        // Each row is as tall as its lines at the list's width, and the next starts below it.
        var rows = panel.Rows!.GetComponentsInChildren<TextElement>().Select(t => t.Node.Rect!).ToList();
        Assert.All(rows, r => Assert.Equal(panel.Rows.Rect!.Size.X, r.Size.X));
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second.ScreenRect.YMax <= pair.First.ScreenRect.Y));
        Assert.All(panel.Rows.GetComponentsInChildren<TextElement>(), t => Assert.True(t.Node.Rect!.Size.Y >= t.PreferredHeight - 0.5f));

        f.Host.PressKey(Key.PageUp);
        var page = panel.Scroll.NormalizedPosition.Y;
        Assert.InRange(page, 0.01, 0.99);
        f.Host.PressKey(Key.PageDown);
        Assert.Equal(1, panel.Scroll.NormalizedPosition.Y, 3);
        f.Host.PressKey(Key.Home);
        Assert.Equal(0, panel.Scroll.NormalizedPosition.Y, 3);
        f.Host.Tap(f.Scene.Story.History.Root!.Find("CloseButton")!);
        Assert.False(panel.IsOpen);
        f.Host.Tap(f.Scene.Story.StoryView.FindDeep("HistoryButton")!);
        Assert.True(panel.IsOpen);
    }

    [Fact]
    public void A_larger_text_size_and_high_contrast_apply_to_the_chapter_opened_after_them()
    {
        var normal = Play(Story);
        var size = normal.Current!.contentDisplay!.FontSize;
        var colour = normal.Current.contentDisplay.Color;
        var large = Play(Story, prepare: host =>
        {
            host.Store.SetInt(ProgressKeys.TextSize, 2);
            host.Store.SetInt(ProgressKeys.HighContrast, 1);
        });
        var shown = large.Current!.contentDisplay!;
        Assert.Equal(size * ReadingSettings.SizeFactors[2], shown.FontSize, 3);
        Assert.Equal(shown.FontSize, large.Current.Testtext!.FontSize); // the bubble measures the line as it is shown
        Assert.Equal(Rosewood.Layouts.StoryLayouts.ContrastText, shown.Color);
        Assert.NotEqual(Rosewood.Layouts.StoryLayouts.ContrastText, colour);
    }
}
