using System.Diagnostics;

namespace Rosewood.Desktop.Tests;

/// <summary>Runs the real game as a child process on a virtual X screen; skips the test, with the reason, where none can be had.</summary>
static class VirtualScreen
{
    /// <summary>Runs the game with <paramref name="gameArgs"/> until it exits; its exit code and its output, stdout then stderr.</summary>
    /// <param name="environment">Variables set for the game besides the silent sound driver.</param>
    public static (int ExitCode, string Output) RunGame(IEnumerable<string> gameArgs, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        // xvfb-run needs Xvfb and xauth beside it; without them a desktop session's own screen will do.
        var xvfbRun = new[] { "xvfb-run", "Xvfb", "xauth" }.All(t => FindOnPath(t) != null) ? FindOnPath("xvfb-run") : null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(xvfbRun == null && string.IsNullOrEmpty(display),
            "window test skipped: no X server (xvfb-run, Xvfb and xauth missing, no DISPLAY); install xvfb xauth libgl1-mesa-dri to run it");

        var psi = xvfbRun != null
            ? new ProcessStartInfo(xvfbRun) { ArgumentList = { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" } }
            : new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(typeof(RosewoodGame).Assembly.Location);
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {timeout.TotalSeconds:0} s");
        }
        var output = stdout.Result + stderr.Result;
        Skip.If(output.Contains("xvfb-run: error:") || process.ExitCode == 3,
            "window test skipped: the virtual screen or its OpenGL driver would not start:\n" + output);
        return (process.ExitCode, output);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
