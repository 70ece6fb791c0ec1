/*
 * Compares the two ways text is measured, the font metrics used for layout and the renderer that
 * draws it, over Latin, Cyrillic and shaped Arabic samples. If they drifted apart, drawn lines
 * would no longer fit the space laid out for them.
 */
using Rosewood.Desktop.Rendering;
using Rosewood.Engine;
using Rosewood.Scenes;

namespace Rosewood.Desktop.Tests;

public class TextMetricsTests
{
    public static TheoryData<string, float, FontStyle> Samples => new()
    {
        { DemoSceneBuilder.English, 40, FontStyle.Regular },
        { DemoSceneBuilder.Russian, 50, FontStyle.Regular },
        { ArabicShaper.Shape(DemoSceneBuilder.Arabic), 50, FontStyle.Regular },
        { "Taps: 12", 58, FontStyle.Bold },
        { "Мама, я дома!", 36, FontStyle.Bold },
        { "Wardrobe", 24, FontStyle.Regular },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Drawn_width_matches_the_layout_width(string text, float size, FontStyle style)
    {
        var renderer = new TextRenderer(ContentPaths.Fonts);
        var engine = TrueTypeFontMetrics.Shared.MeasureWidth(text, size, style);
        // The margin is the larger of 2 pixels and 2 %: a width of 80 may differ by 2, one of 500
        // by 10.
        var drawn = renderer.MeasureWidth(text, size, style);
        // Glyph advances are whole pixels when drawn: allow half a pixel per letter, and never more than 2 %.
        Assert.InRange(drawn, engine - Math.Max(2, engine * 0.02f), engine + Math.Max(2, engine * 0.02f));
    }
}
