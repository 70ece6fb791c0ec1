namespace Rosewood.Desktop.Tests;

/// <summary>The window's placement as the profile keeps it, and how a kept one is made to fit the display it opens on.</summary>
public class WindowPlacementTests
{
    [Theory]
    [InlineData("100,50,800,600,0", 100, 50, 800, 600, false)]
    [InlineData("-40,0,540,960,1", -40, 0, 540, 960, true)]
    public void A_kept_placement_reads_back_as_written(string text, int x, int y, int w, int h, bool full)
    {
        var p = WindowPlacement.Parse(text);
        Assert.Equal(new WindowPlacement(x, y, w, h, full), p);
        Assert.Equal(text, p!.Value.Format());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1,2,3")]
    [InlineData("1,2,800,600,2")]
    [InlineData("1,2,100,600,0")]   // too narrow to use
    [InlineData("1,2,800,x,0")]
    [InlineData("1,2,800,600,0,9")]
    public void A_placement_that_cannot_be_used_is_none(string? text) => Assert.Null(WindowPlacement.Parse(text));

    [Theory]
    [InlineData(100, 50, 800, 600, 100, 50, 800, 600)]       // fits: kept as it was
    [InlineData(3000, 2000, 800, 600, 1840, 1000, 800, 600)] // off a display that is gone: its title bar comes back
    [InlineData(-2000, -50, 800, 600, -720, 0, 800, 600)]
    [InlineData(0, 0, 4000, 3000, 0, 0, 1920, 1080)]         // larger than the display: no larger than it
    public void A_kept_placement_is_brought_onto_the_display(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), new WindowPlacement(x, y, w, h, false).FitTo(1920, 1080));
}
