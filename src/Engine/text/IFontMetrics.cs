namespace Rosewood.Engine;

public enum FontStyle { Regular, Bold }

/// <summary>
/// Measures text with the game's fonts. The layout of every text element (wrapping, line count) is computed with
/// it, and the desktop draws the lines the layout made, so what a test counts is what the player sees.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> in pixels at <paramref name="size"/>, kerning included.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, FontStyle style);

    /// <summary>Distance between baselines of two lines at <paramref name="size"/>, before line spacing.</summary>
    float LineHeight(float size);

    /// <summary>Height above the baseline of the tallest letters at <paramref name="size"/>.</summary>
    float Ascent(float size);
}
