using System.Diagnostics;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// Starts the real game window under a virtual X screen, lets it draw the demo scene, and checks the screenshot it
/// saves. Skipped, with the reason, where no X server can be had.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class WindowSmokeTests
{
    [SkippableFact]
    public void The_demo_scene_draws_a_picture()
    {
        var (output, shot) = RunGame("demo", 3);
        try
        {
            using var bitmap = SKBitmap.Decode(shot);
            Assert.Equal(540, bitmap.Width);
            Assert.Equal(960, bitmap.Height);
            var colours = new HashSet<uint>();
            for (var y = 0; y < bitmap.Height; y += 2)
                for (var x = 0; x < bitmap.Width; x += 2)
                    colours.Add((uint)bitmap.GetPixel(x, y));
            // A background picture, a character, a panel, text and buttons: far more than a cleared window's one colour.
            Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours in the screenshot");
            Assert.DoesNotContain("WARNING missing picture", output);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
        }
    }

    [SkippableFact]
    public void The_main_scene_starts_in_the_window()
    {
        var (output, shot) = RunGame("Main", 2);
        Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
        Assert.DoesNotContain("WARNING missing picture", output);
    }

    [SkippableFact]
    public void A_line_and_options_with_emoji_play_in_the_window()
    {
        var story = Path.Combine(Path.GetTempPath(), "rosewood-emoji-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(story, """
            {"passages": [
              {"name": "Start", "text": "go\n[[Say]]", "links": [{"name": "Say"}]},
              {"name": "Say", "text": "HELEN: (happy) Look 😀 at this 🌹 rose, e\u0301 and 👩‍👩‍👧!\n\n[[Tell]]", "links": [{"name": "Tell"}]},
              {"name": "Tell", "text": "Narrator: She laughs 😂😂😂 a long while.\n\n[[Ask]]", "links": [{"name": "Ask"}]},
              {"name": "Ask", "text": "HELEN: Well? 🤔\n\n[[a]]\n[[b]]", "links": [{"name": "Kiss 💋|CHAPTEREND"}, {"name": "Wave 👋|CHAPTEREND"}]},
              {"name": "CHAPTEREND", "text": "Narrator: The end 🌹."}
            ]}
            """);
        try
        {
            var (output, shot) = RunGame(["--story", story, "--autoplay", "--stop-at", "Ask"], 9);
            Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
            Assert.DoesNotContain("surrogate", output);
        }
        finally
        {
            File.Delete(story);
        }
    }

    static (string Output, string Shot) RunGame(string scene, double after) => RunGame(["--scene", scene], after);

    /// <summary>Runs the game on a virtual screen until it saves its screenshot; returns its output and the PNG's path.</summary>
    static (string Output, string Shot) RunGame(string[] gameArgs, double after)
    {
        // xvfb-run needs Xvfb and xauth beside it; without them a desktop session's own screen will do.
        var xvfbRun = new[] { "xvfb-run", "Xvfb", "xauth" }.All(t => FindOnPath(t) != null) ? FindOnPath("xvfb-run") : null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(xvfbRun == null && string.IsNullOrEmpty(display),
            "window smoke test skipped: no X server (xvfb-run, Xvfb and xauth missing, no DISPLAY); install xvfb xauth libgl1-mesa-dri to run it");

        var temp = Directory.CreateTempSubdirectory("rosewood-smoke-");
        var shot = Path.Combine(temp.FullName, "screen.png");
        var game = typeof(RosewoodGame).Assembly.Location;
        List<string> args = [game, .. gameArgs, "--data-dir", Path.Combine(temp.FullName, "data"),
            "--screenshot", shot, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seconds", "40"];
        var psi = xvfbRun != null
            ? new ProcessStartInfo(xvfbRun) { ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" } }
            : new ProcessStartInfo("dotnet");
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(55_000))
        {
            process.Kill(entireProcessTree: true);
            temp.Delete(recursive: true);
            Assert.Fail("the game did not exit within 55 s");
        }
        var output = stdout.Result + stderr.Result;
        Skip.If(output.Contains("xvfb-run: error:") || process.ExitCode == 3,
            "window smoke test skipped: the virtual screen or its OpenGL driver would not start:\n" + output);
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{output}");
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);
        return (output, shot);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
