/*
 * Checks text measuring with the bundled fonts and the line breaking that TextElement builds on
 * it. The layout tests put an element of a chosen width in a new host, read its Lines or
 * LineCount, and mostly measure the result again with TrueTypeFontMetrics.Shared, so they follow
 * real glyph widths. Shared serves several tests and must stay undisposed; the disposal test
 * therefore makes metrics of its own.
 */
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// The width is the wrapping limit. The default size of 48 matches the size the tests measure
    /// with, so changing one without the other breaks their comparisons.
    /// </summary>
    static TextElement Text(GameHost host, float width, string text, float size = 48)
    {
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var node = new SceneNode("T", canvas.Node);
        node.AddRect().Place(new System.Numerics.Vector2(0.5f, 0.5f), default, new System.Numerics.Vector2(width, 400));
        return node.AddComponent(new TextElement { Text = text, FontSize = size });
    }

    [Fact]
    public void The_bundled_font_measures_real_widths()
    {
        var fonts = TrueTypeFontMetrics.Shared;
        var narrow = fonts.MeasureWidth("iiii", 48, FontStyle.Regular);
        var wide = fonts.MeasureWidth("WWWW", 48, FontStyle.Regular);
        Assert.True(wide > narrow * 2.5f, $"W {wide} vs i {narrow}");
        // Width grows in step with font size: 96 is twice 48, so the widths must agree to one
        // decimal place.
        Assert.Equal(fonts.MeasureWidth("ab", 96, FontStyle.Regular), 2 * fonts.MeasureWidth("ab", 48, FontStyle.Regular), 1);
        Assert.True(fonts.MeasureWidth("Hello", 48, FontStyle.Bold) > fonts.MeasureWidth("Hello", 48, FontStyle.Regular));
        // Arabic letters come from the Arabic face, not as empty boxes.
        Assert.True(fonts.MeasureWidth("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E", 48, FontStyle.Regular) > 40);
    }

    [Fact]
    public void Metrics_of_their_own_measure_as_the_shared_ones_and_refuse_once_disposed()
    {
        var fonts = new TrueTypeFontMetrics(ContentPaths.Fonts);
        var width = TrueTypeFontMetrics.Shared.MeasureWidth("Hello", 48, FontStyle.Bold);
        Assert.Equal(width, fonts.MeasureWidth("Hello", 48, FontStyle.Bold));

        fonts.Dispose();
        // The second call checks that disposing twice does no harm.
        fonts.Dispose();

        // The font memory is freed: measuring throws instead of reading it.
        Assert.Throws<ObjectDisposedException>(() => fonts.MeasureWidth("Hello", 48, FontStyle.Regular));
        Assert.Throws<ObjectDisposedException>(() => fonts.LineHeight(48));
        Assert.Equal(width, TrueTypeFontMetrics.Shared.MeasureWidth("Hello", 48, FontStyle.Bold));
    }

    [Theory]
    [InlineData("Hi there", 800, 1)]
    [InlineData("You must be the new girl. I'm Helen, and I already know we're going to be best friends.", 800, 2)]
    [InlineData("You must be the new girl. I'm Helen, and I already know we're going to be best friends.", 400, 5)]
    [InlineData("First line\nSecond line", 800, 2)]
    [InlineData("Incomprehensibilities", 200, 2)] // a word wider than the line is broken
    [InlineData("", 800, 0)]
    public void Lines_wrap_at_the_width_measured_with_the_bundled_font(string text, float width, int lines)
    {
        var host = TestHosts.Create();
        var t = Text(host, width, text);
        Assert.Equal(lines, t.LineCount);
        var fonts = TrueTypeFontMetrics.Shared;
        // The 0.01 allows for float rounding. The greedy check is skipped where a newline may have
        // ended a line early, and where the next line is a single word or a piece of a broken one.
        for (var i = 0; i < t.Lines.Count; i++)
        {
            Assert.True(fonts.MeasureWidth(t.Lines[i], 48, FontStyle.Regular) <= width + 0.01f, t.Lines[i]);
            // Greedy: the next line's first word would not have fitted.
            if (i + 1 < t.Lines.Count && !text.Contains('\n') && t.Lines[i + 1].Contains(' '))
                Assert.True(fonts.MeasureWidth(t.Lines[i] + " " + t.Lines[i + 1].Split(' ')[0], 48, FontStyle.Regular) > width);
        }
    }

    [Fact]
    public void Cyrillic_wraps_like_latin()
    {
        var host = TestHosts.Create();
        var t = Text(host, 500, "Привет! Ты, наверное, новенькая? Я Елена.");
        Assert.True(t.LineCount >= 2);
        // A break replaces exactly one space, so joining the lines with spaces must give back the
        // whole text.
        Assert.Equal("Привет! Ты, наверное, новенькая? Я Елена.", string.Join(" ", t.Lines));
    }

    [Fact]
    public void Shaped_right_to_left_text_fills_lines_from_the_end_of_the_visual_string()
    {
        var host = TestHosts.Create();
        // Visual order: the logical first word is at the right end.
        var t = Text(host, 5000, "five four three two one");
        var fonts = TrueTypeFontMetrics.Shared;
        var width = fonts.MeasureWidth("three two one", 48, FontStyle.Regular) + 1;
        // The box now holds three words plus one unit of slack, too little for "four" as well.
        // Both this and the direction change come after creation, so the lines must be laid out
        // anew.
        t.Node.Rect!.SetSize(new System.Numerics.Vector2(width, 400));
        t.RightToLeft = true;

        Assert.Equal(new[] { "three two one", "five four" }, t.Lines);
    }
}
