using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Rosewood.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Draws text lines with the bundled fonts (Noto Sans, falling back to Noto Sans Arabic per letter, as the
/// engine's metrics do). The engine lays out the lines; this only puts each line's glyphs on its baseline.
/// Sizes are pixel heights from ascent to descent, the engine's measure; FontStashSharp's size is converted to it.
/// </summary>
public sealed class TextRenderer
{
    readonly FontSystem _regular;
    readonly FontSystem _bold;
    readonly float _sizeFactor;

    public TextRenderer(string fontFolder)
    {
        _regular = Family(fontFolder, TrueTypeFontMetrics.RegularFile, TrueTypeFontMetrics.ArabicFile);
        _bold = Family(fontFolder, TrueTypeFontMetrics.BoldFile, TrueTypeFontMetrics.ArabicBoldFile);
        _sizeFactor = MeasureSizeFactor();
    }

    static FontSystem Family(string folder, string mainFile, string fallbackFile)
    {
        var main = File.ReadAllBytes(Path.Combine(folder, mainFile));
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1,
            KernelWidth = 0,
            KernelHeight = 0,
            FontLoader = new EmMatchedFontLoader(main),
        });
        system.AddFont(main);
        system.AddFont(File.ReadAllBytes(Path.Combine(folder, fallbackFile)));
        return system;
    }

    /// <summary>FontStashSharp's size for one pixel of the engine's size.</summary>
    public float SizeFactor => _sizeFactor;

    /// <summary>The font for an engine size, with its ascent in pixels.</summary>
    public DynamicSpriteFont Font(float size, FontStyle style) =>
        (style == FontStyle.Bold ? _bold : _regular).GetFont(MathF.Max(1, size * _sizeFactor));

    /// <summary>Width FontStashSharp gives a string at an engine size, for checks against the engine's metrics.</summary>
    public float MeasureWidth(string text, float size, FontStyle style) => Font(size, style).MeasureString(text).X;

    /// <summary>
    /// Draws a line on the baseline that starts at <paramref name="baselineLeft"/> (view pixels, y down) and spans the
    /// layout's measured width. Drawn glyph advances are whole pixels, so the drawn line can be a few pixels
    /// shorter or longer than measured; <paramref name="align"/> keeps the side the text is aligned to exact.
    /// </summary>
    public void DrawLine(SpriteBatch batch, string text, XnaVector2 baselineLeft, float measuredWidth, float align, float size,
        FontStyle style, XnaColor color) =>
        DrawLine(batch, text, 0, text.Length, baselineLeft, measuredWidth, align, size, style, color);

    /// <summary>As <see cref="DrawLine(SpriteBatch, string, XnaVector2, float, float, float, FontStyle, XnaColor)"/>
    /// for the part of <paramref name="text"/> a reveal shows, drawn without making a string of it.</summary>
    public void DrawLine(SpriteBatch batch, string text, int start, int length, XnaVector2 baselineLeft, float measuredWidth,
        float align, float size, FontStyle style, XnaColor color)
    {
        var font = Font(size, style);
        // FontStashSharp places a line by the top of its line box; the baseline sits one ascent below it.
        var top = baselineLeft.Y - LineTopToBaseline(font);
        if (start == 0 && length == text.Length)
        {
            if (align > 0) baselineLeft.X += (measuredWidth - DrawnWidth(font, text)) * align;
            batch.DrawString(font, text, new XnaVector2(baselineLeft.X, top), color);
            return;
        }
        _part.Clear().Append(text, start, length);
        if (align > 0) baselineLeft.X += (measuredWidth - font.MeasureString(_part).X) * align;
        batch.DrawString(font, _part, new XnaVector2(baselineLeft.X, top), color);
    }

    readonly System.Text.StringBuilder _part = new();

    readonly Dictionary<DynamicSpriteFont, float> _baselines = new();
    readonly Dictionary<(DynamicSpriteFont, string), float> _widths = new();

    float DrawnWidth(DynamicSpriteFont font, string text)
    {
        if (_widths.TryGetValue((font, text), out var w)) return w;
        if (_widths.Count > 4096) _widths.Clear();
        return _widths[(font, text)] = font.MeasureString(text).X;
    }

    float LineTopToBaseline(DynamicSpriteFont font)
    {
        if (_baselines.TryGetValue(font, out var known)) return known;
        var bounds = font.TextBounds("H", XnaVector2.Zero);
        var glyphs = font.GetGlyphs("H", XnaVector2.Zero);
        var offset = glyphs.Count > 0 ? glyphs[0].Bounds.Bottom : bounds.Y2;
        _baselines[font] = offset;
        return offset;
    }

    float MeasureSizeFactor()
    {
        // Compare the advance of a long sample at a large size with the engine's metrics.
        const string sample = "Hamburgefonstiv Rosewood";
        const float size = 200;
        var engine = TrueTypeFontMetrics.Shared.MeasureWidth(sample, size, FontStyle.Regular);
        var ours = _regular.GetFont(size).MeasureString(sample).X;
        return ours > 0 ? engine / ours : 1f;
    }
}
