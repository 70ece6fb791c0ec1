/*
 * Checks how PictureContent finds the part of an RGBA raster that is not transparent, and whether
 * a raster is opaque. The cases list single texels with their alpha and the rectangle expected
 * around them; the test paints them into an empty buffer and measures it.
 */
using Rosewood.Desktop.Rendering;

namespace Rosewood.Desktop.Tests;

public class PictureContentTests
{
    /// <summary>
    /// In the last case x runs from 2 to 8 and y from 1 to 8; a texel more on each side gives 1 to
    /// 9 and 0 to 9, so 9 by 10 from (1, 0).
    /// </summary>
    public static TheoryData<string, int, int, (int X, int Y, byte Alpha)[], PixelRect> Cases => new()
    {
        { "all transparent", 8, 6, [], PixelRect.Empty },
        // One texel of margin: linear filtering reads the neighbours of a texel.
        { "one texel in the middle", 8, 6, [(4, 3, 255)], new PixelRect(3, 2, 3, 3) },
        { "a faint texel counts", 8, 6, [(4, 3, 1)], new PixelRect(3, 2, 3, 3) },
        { "the margin stays inside the raster", 8, 6, [(0, 0, 255), (7, 5, 255)], new PixelRect(0, 0, 8, 6) },
        // The widest rows need not be the first or last ones.
        { "a figure wider in its middle", 10, 10, [(5, 1, 255), (2, 5, 255), (8, 6, 255), (5, 8, 255)], new PixelRect(1, 0, 9, 10) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_is_not_transparent_is_found_with_a_texel_to_spare(string name, int width, int height, (int X, int Y, byte Alpha)[] shown, PixelRect expected)
    {
        var rgba = new byte[width * height * 4];
        // Only the alpha byte, the fourth of each texel, is set; the colours stay zero, so alpha
        // alone must decide.
        foreach (var (x, y, a) in shown) rgba[(y * width + x) * 4 + 3] = a;
        Assert.True(expected == PictureContent.Measure(width, height, rgba), name);
    }
    [Fact]
    public void Only_a_picture_without_a_texel_of_less_than_full_alpha_is_opaque()
    {
        var rgba = Enumerable.Repeat((byte)255, 6 * 4 * 4).ToArray();
        Assert.True(PictureContent.Of(6, 4, rgba) is { Opaque: true, Content: { X: 0, Y: 0, Width: 6, Height: 4 } });
        rgba[(3 * 6 + 5) * 4 + 3] = 254; // the last texel
        Assert.False(PictureContent.IsOpaque(6, 4, rgba));
    }
}
