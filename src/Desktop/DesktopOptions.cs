namespace Rosewood.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed record DesktopOptions
{
    /// <summary>The help text: every option with what it does.</summary>
    public static string Usage => CommandLine.CommandLineReport.Help(DesktopCommandLine.Root, DesktopCommandLine.Root);

    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Server { get; init; }
    public string? Screenshot { get; init; }
    public double ScreenshotAfter { get; init; } = 3;
    public double? QuitAfter { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool FullScreen { get; init; }

    /// <summary>The command line chose the window (--size or --fullscreen): the placement kept from the last run is not used.</summary>
    public bool WindowChosen { get; init; }
    public int BenchFrames { get; init; }
    public string? Story { get; init; }
    public string? Language { get; init; }
    public bool AutoPlay { get; init; }

    /// <summary>With --autoplay: the seconds between taps.</summary>
    public double AutoPlaySeconds { get; init; } = AutoPlayer.DefaultInterval;

    public string? StopAt { get; init; }

    /// <summary>With --story: the passage the preview starts at (and goes back to when a reload loses the one being read).</summary>
    public string? StartAt { get; init; }

    /// <summary>With --story: the diamonds the preview starts with; null keeps a named data folder's own.</summary>
    public int? Diamonds { get; init; }

    /// <summary>A script of steps played on the frame loop (see Scripting/Script.cs).</summary>
    public string? Script { get; init; }

    /// <summary>Hours the game's calendar clock runs ahead of the computer's (a day's rewards and waits tried out).</summary>
    public double ClockAheadHours { get; init; }

    /// <summary>Where the JSON lines of what the game shows and does go.</summary>
    public string? Events { get; init; }

    /// <summary>Every line of the log on the console, not only the warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>The debug overlay: each passage's name on screen.</summary>
    public bool Debug { get; init; }

    /// <summary>A story preview in its own data folder: progress is wiped when it starts.</summary>
    public bool FreshProgress { get; init; }

    /// <summary>
    /// Parses the arguments; on a mistake returns null and the message (a line per mistake), for --help null and "".
    /// </summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var options = DesktopCommandLine.Parse(args, out var mistakes, out var helpAsked);
        error = options != null ? null : helpAsked ? "" : string.Join("\n", mistakes);
        return options;
    }
}
