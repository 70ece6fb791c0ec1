using System.Numerics;
using Rosewood.Desktop.Art;
using Rosewood.Desktop.Rendering;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

public class LayoutMathTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, 0.5f)]
    [InlineData(1920, 1080, 656, 0, 608, 1080, 0.5625f)]
    [InlineData(1080, 3000, 0, 540, 1080, 1920, 1f)]
    [InlineData(600, 960, 30, 0, 540, 960, 0.5f)]
    public void The_reference_layout_is_letterboxed_into_the_window(int w, int h, int x, int y, int vw, int vh, float scale)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(scale, box.Scale, 4);
        // The view's corners are the game screen's corners, y up from the bottom left.
        Assert.Equal(new Vector2(0, 0), box.WindowToScreen(new Vector2(x, y + vh)));
        Assert.Equal(new Vector2(1080, 1920), box.WindowToScreen(new Vector2(x + vw, y)));
        Assert.Equal(new Vector2(vw / 2f, vh / 2f), box.ScreenToView(new Vector2(540, 960)));
        Assert.False(box.Contains(new Vector2(x - 1, y)));
    }

    [Theory]
    [InlineData(0.125f, 0, true)]
    [InlineData(0.25f, 1, false)]
    [InlineData(0.5f, 2, true)]
    [InlineData(0.625f, 3, false)]
    [InlineData(0.875f, 0, false)]
    [InlineData(1f, 1, true)]
    public void Radial_fills_cover_their_share_of_the_square(float amount, int origin, bool clockwise)
    {
        var outline = RadialFill.Outline(amount, origin, clockwise);
        Assert.Equal(amount, RadialFill.Area(outline), 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), outline[0]);
        Assert.All(outline, p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1));
    }

    [Fact]
    public void Radial_fills_sweep_the_way_they_are_told()
    {
        // A quarter from the bottom, clockwise, covers the bottom-left quarter; counter-clockwise the bottom-right.
        const float e = 1e-4f;
        Assert.All(Quarter(0, true), p => Assert.True(p.X <= 0.5f + e && p.Y <= 0.5f + e, p.ToString()));
        Assert.All(Quarter(0, false), p => Assert.True(p.X >= 0.5f - e && p.Y <= 0.5f + e, p.ToString()));
        // From the top, clockwise: the top-right quarter.
        Assert.All(Quarter(2, true), p => Assert.True(p.X >= 0.5f - e && p.Y >= 0.5f - e, p.ToString()));
        Assert.Empty(RadialFill.Outline(0, 0, true));

        // An empty outline would pass every check above: each quarter must cover a quarter.
        static List<Vector2> Quarter(int origin, bool clockwise)
        {
            var outline = RadialFill.Outline(0.25f, origin, clockwise);
            Assert.Equal(0.25f, RadialFill.Area(outline), 3);
            return outline;
        }
    }

    [Theory]
    [InlineData(2160, 1920, 1080, 960, 1080, 960)] // half size: an exact eighth
    [InlineData(2160, 1920, 1100, 978, 1350, 1200)] // just above half: rounded up to five eighths
    [InlineData(640, 152, 640, 152, 640, 152)]
    [InlineData(100, 50, 3, 1, 12, 6)] // never below an eighth
    [InlineData(9000, 3000, 9000, 3000, 4096, 1365)] // capped at the largest texture
    public void SVG_rasters_are_sized_in_eighths_of_the_picture(float sw, float sh, float dw, float dh, int w, int h)
    {
        Assert.Equal((w, h), ArtRaster.Size(new Sprite("s", sw, sh), dw, dh));
    }
}
