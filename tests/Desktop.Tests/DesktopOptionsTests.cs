using Rosewood.Engine;
namespace Rosewood.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void The_command_line_is_read()
    {
        var o = DesktopOptions.Parse(["--data-dir", "/tmp/x", "--screenshot", "s.png", "--after", "2.5", "--seconds", "9",
            "--scene", "demo", "--size", "720x1280", "--bench-frames", "300", "--fullscreen"], out var error)!;
        Assert.Null(error);
        Assert.Equal(("/tmp/x", "s.png", 2.5, 9.0, "demo"), (o.DataDir, o.Screenshot, o.ScreenshotAfter, o.QuitAfter!.Value, o.Scene));
        Assert.Equal((720, 1280, 300, true), (o.WindowWidth, o.WindowHeight, o.BenchFrames, o.FullScreen));

        Assert.Equal(("/data", 4.0), (DesktopOptions.Parse(["--data-dir=/data", "--after=4"], out _)!.DataDir, DesktopOptions.Parse(["--data-dir=/data", "--after=4"], out _)!.ScreenshotAfter));

        var defaults = DesktopOptions.Parse([], out _)!;
        Assert.Equal((540, 960, 3.0, (double?)null), (defaults.WindowWidth, defaults.WindowHeight, defaults.ScreenshotAfter, defaults.QuitAfter));
    }

    [Theory]
    [InlineData("--after", "soon")]
    [InlineData("--after", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--data-dir")]
    [InlineData("--volume", "3")]
    public void Mistakes_are_reported(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Unknown_scenes_are_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() =>
            GameLauncher.CreateHost(new DesktopOptions { Scene = "nowhere", DataDir = Path.GetTempPath() }, new FixedStepClock()));
        Assert.Contains("demo", e.Message);
    }
}
