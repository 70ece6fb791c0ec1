namespace Rosewood.Desktop.Rendering;

/// <summary>
/// The part of a raster that is not fully transparent. Character pieces are drawn from canvases much larger than
/// what they show (a body piece's canvas covers most of the figure's height and width); a picture drawn only over
/// its content shades fewer pixels, and a change of it redraws only the rectangle its content covers.
/// </summary>
public static class PictureContent
{
    /// <summary>What a texture keeps of its raster: <see cref="Measure"/>, and whether every texel is opaque.</summary>
    public readonly record struct Shape(PixelRect Content, bool Opaque);

    public static Shape Of(int width, int height, ReadOnlySpan<byte> rgba) =>
        new(Measure(width, height, rgba), IsOpaque(width, height, rgba));

    /// <summary>Every texel's alpha is full: the picture hides all that was drawn under it.</summary>
    public static bool IsOpaque(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        for (var i = 3; i < width * height * 4; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// The texels whose alpha is not zero, grown by one texel on every side within the raster (linear filtering
    /// reads a texel's neighbours, so pixels outside this rectangle sample only transparent texels and add nothing);
    /// empty when every texel is transparent. <paramref name="rgba"/> holds four bytes a texel, rows top to bottom.
    /// </summary>
    public static PixelRect Measure(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return new PixelRect(0, 0, Math.Max(0, width), Math.Max(0, height));
        var top = 0;
        while (top < height && RowEmpty(rgba, width, top)) top++;
        if (top == height) return PixelRect.Empty;
        var bottom = height - 1;
        while (RowEmpty(rgba, width, bottom)) bottom--;
        int left = width, right = -1;
        for (var y = top; y <= bottom; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            // Only the texels outside what is known so far are looked at.
            for (var x = 0; x < left; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                left = x;
                break;
            }
            for (var x = width - 1; x > right; x--)
            {
                if (row[x * 4 + 3] == 0) continue;
                right = x;
                break;
            }
        }
        int x0 = Math.Max(0, left - 1), y0 = Math.Max(0, top - 1);
        int x1 = Math.Min(width, right + 2), y1 = Math.Min(height, bottom + 2);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    static bool RowEmpty(ReadOnlySpan<byte> rgba, int width, int y)
    {
        var row = rgba.Slice(y * width * 4, width * 4);
        for (var i = 3; i < row.Length; i += 4)
            if (row[i] != 0) return false;
        return true;
    }
}
