/*
 * Looks up each distinct character the Arabic shaper can output in both shipped Arabic fonts;
 * glyph index 0 means the font has no glyph, so a failure lists those code points in hex.
 */
using System.Globalization;
using static StbTrueTypeSharp.StbTrueType;

namespace Rosewood.Engine.Tests;

public class ArabicFontCoverageTests
{
    [Theory]
    [InlineData(TrueTypeFontMetrics.ArabicFile)]
    [InlineData(TrueTypeFontMetrics.ArabicBoldFile)]
    public void The_shipped_Arabic_fonts_draw_every_form_the_shaper_writes(string file)
    {
        var font = CreateFont(File.ReadAllBytes(Path.Combine(ContentPaths.Fonts, file)), 0);
        var missing = ArabicLetters.AllOutputs().Distinct().Where(c => stbtt_FindGlyphIndex(font, c) == 0)
            .Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)).ToList();
        Assert.Empty(missing);
    }
}
