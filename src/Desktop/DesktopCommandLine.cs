/*
 * Declares the desktop game's command-line options, reads an argument list into a DesktopOptions
 * record, and checks what only the disk can tell. The static option fields are gathered into one
 * command by Build, whose validator judges options against each other. Parse runs that command and
 * copies the values out only when no mistake was found. DiskMistakes takes the finished record, so
 * it comes after a successful Parse, and it touches the disk as it checks. Both methods report
 * mistakes as text instead of throwing for bad input they expect.
 */
using System.CommandLine;
using System.Globalization;
using Rosewood.Engine;
using static Rosewood.CommandLine.CommandLineReport;

namespace Rosewood.Desktop;

/// <summary>The options of the desktop game, their checks, and which of them need a partner.</summary>
static class DesktopCommandLine
{
    static readonly Option<string> DataDir = Text("--data-dir", "DIR",
        "keep saves, downloads and caches in DIR (default: ROSEWOOD_DATA_DIR, else the per-user folder)");
    static readonly Option<string> Scene = Text("--scene", "NAME",
        "start with scene NAME (default: the game; \"demo\" shows the renderer's test scene)");
    /// <summary>
    /// The assignment inside the call hands the text back unchanged as the option's value while the
    /// same text is being checked.
    /// </summary>
    static readonly Option<string> Server = Value<string>("--server", "URL",
        "download chapters from the chapter server at URL, https or loopback http (default: ROSEWOOD_CHAPTER_SERVER, "
        + "else a server inside the game over the shipped chapters)",
        "an https (or loopback http) address", (string text, out string url) => EmbeddedChapterServer.IsServerAddress(url = text));
    static readonly Option<string> Screenshot = Text("--screenshot", "FILE", "save a PNG of the window to FILE, then exit");
    static readonly Option<double> After = Value<double>("--after", "SECONDS",
        "with --screenshot: when to take it (default 3)", "a number of seconds", ReadSeconds);
    static readonly Option<double> Seconds = Value<double>("--seconds", "N", "quit after N seconds", "a number of seconds", ReadSeconds);
    static readonly Option<(int Width, int Height)> Size = Value<(int, int)>("--size", "WxH",
        "window size in pixels (default 540x960)", "a window size", ReadSize);
    static readonly Option<bool> FullScreen = Switch("--fullscreen", "start in full screen");
    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-5", "1,000" and " 5" are refused, and so is
    /// 0.
    /// </summary>
    static readonly Option<int> BenchFrames = Value<int>("--bench-frames", "N",
        "draw N frames back to back and print the frame time (median, p99) with the present, the CPU of all threads, the bytes allocated and the frames presented", "a frame count",
        (string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0);
    static readonly Option<string> Story = Text("--story", "FILE", "play one story document (JSON) at once, imported on the spot");
    static readonly Option<string> Language = Text("--lang", "CODE", "with --story: the document's language (default en)");
    static readonly Option<double> AutoPlay = AutoPlayOption();
    static readonly Option<string> StartAt = Text("--start-at", "PASSAGE",
        "with --story: start at the passage PASSAGE, the passages on the shortest way there played through at speed");
    /// <summary>
    /// Zero is a valid count here, unlike for --bench-frames. A minus sign already fails the
    /// digits-only parse, so only the upper bound needs a test of its own.
    /// </summary>
    static readonly Option<int> Diamonds = Value<int>("--diamonds", "N", "with --story: start with N diamonds (default 500)", "a number of diamonds",
        (string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n <= 1_000_000);
    static readonly Option<string> StopAt = Text("--stop-at", "PASSAGE", "with --autoplay: stop tapping once the passage PASSAGE is shown");
    static readonly Option<string> ScriptFile = Text("--script", "FILE",
        "play the steps of FILE, one a line (wait, wait-for, wait-still, tap, drag, key, type, shot, quit); a step that finds nothing to act on exits with 1");
    static readonly Option<bool> Debug = Switch("--debug", "show the name of each passage on screen as it is shown (for writers and testers)");
    /// <summary>
    /// Fractions such as 1.5 are accepted, from 0 up to 24 * 366 = 8784 hours. NaN and infinity
    /// parse as doubles but fail the range pattern.
    /// </summary>
    static readonly Option<double> ClockAhead = Value<double>("--clock-ahead", "HOURS",
        "run the game's calendar clock (chapter waits, the daily reward) HOURS ahead of the computer's", "a number of hours",
        (string text, out double hours) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hours) && hours is >= 0 and <= 24 * 366);
    static readonly Option<string> Events = Text("--events", "FILE",
        "write a JSON line to FILE for each thing shown or done (screens, passages, downloads, balances, steps)");
    static readonly Option<bool> Verbose = Switch("--verbose",
        "print every line of the log, not only the warnings and errors (all of them are kept in rosewood.log in the data folder)");

    /// <summary>The game's command: every option, and the checks of the ones that go together.</summary>
    public static readonly Command Root = Build();

    /// <summary>
    /// Runs as the initialiser of Root. Static fields are initialised in the order they are
    /// written, so the options have to stay above Root: one moved below it would still be null when
    /// it is added here.
    /// </summary>
    static Command Build()
    {
        // A new option needs three places: its field, this list so that the command recognises it,
        // and the copy into DesktopOptions in Parse.
        var root = new Command("Rosewood", "Rosewood, the chapter-based romance story game, in a desktop window.")
        {
            DataDir, Scene, Server, Screenshot, After, Seconds, Size, FullScreen, BenchFrames, Story, Language, AutoPlay, StopAt,
            StartAt, Diamonds,
            ScriptFile, Events, Verbose, Debug, ClockAhead, NewHelpOption(),
        };
        // Runs while Root parses. No check returns early, so one run reports all the broken
        // pairings together: --lang and --stop-at alone give two mistakes. The script is read here
        // only when the option has exactly one token that is neither blank nor starts with "--".
        root.Validators.Add(r =>
        {
            // Each of these would otherwise be read and then never used.
            if (r.Given(After) && !r.Given(Screenshot)) r.AddError("--after goes with --screenshot");
            if (r.Given(Language) && !r.Given(Story)) r.AddError("--lang goes with --story");
            if (r.Given(AutoPlay) && !r.Given(Story)) r.AddError("--autoplay goes with --story");
            // Needs only --autoplay, which in turn needs --story. So "--stop-at X --autoplay"
            // without a story is reported once, by the check on --autoplay.
            if (r.Given(StopAt) && !r.Given(AutoPlay)) r.AddError("--stop-at goes with --autoplay");
            if (r.Given(StartAt) && !r.Given(Story)) r.AddError("--start-at goes with --story");
            if (r.Given(Diamonds) && !r.Given(Story)) r.AddError("--diamonds goes with --story");
            if (r.Given(Scene) && r.Given(Story)) r.AddError("--scene does not go with --story, which plays in a scene of its own");
            // A script is read whole before the window opens, so a mistyped step does not surface halfway.
            if (r.GetResult(ScriptFile) is { Tokens: [{ Value: var script }] } && !string.IsNullOrWhiteSpace(script)
                && !script.StartsWith("--", StringComparison.Ordinal) && Scripting.Script.Read(script, out var mistakes) == null)
                foreach (var mistake in mistakes) r.AddError($"--script {script}: {mistake}");
        });
        return root;
    }

    /// <summary>The options of a command line, or null with the mistakes, one line each; help asked for is no mistake.</summary>
    public static DesktopOptions? Parse(string[] args, out List<string> mistakes, out bool helpAsked)
    {
        var result = Root.Parse(args, Parsing);
        mistakes = Mistakes(result);
        // Mistakes win over help: helpAsked is true only when the list is empty. A caller that
        // gets null tells the two cases apart by this flag.
        helpAsked = mistakes.Count == 0 && result.Action is System.CommandLine.Help.HelpAction;
        if (mistakes.Count > 0 || helpAsked) return null;
        // QuitAfter and Diamonds go through Given because their null has a meaning: GetValue
        // returns a plain number, which could not tell an absent --diamonds from "--diamonds 0".
        var o = new DesktopOptions
        {
            DataDir = result.GetValue(DataDir),
            Scene = result.GetValue(Scene),
            Server = result.GetValue(Server),
            Screenshot = result.GetValue(Screenshot),
            QuitAfter = result.Given(Seconds) ? result.GetValue(Seconds) : null,
            FullScreen = result.GetValue(FullScreen),
            BenchFrames = result.GetValue(BenchFrames),
            Story = result.GetValue(Story),
            Language = result.GetValue(Language),
            AutoPlay = result.Given(AutoPlay),
            StopAt = result.GetValue(StopAt),
            StartAt = result.GetValue(StartAt),
            Diamonds = result.Given(Diamonds) ? result.GetValue(Diamonds) : null,
            Script = result.GetValue(ScriptFile),
            Events = result.GetValue(Events),
            Verbose = result.GetValue(Verbose),
            Debug = result.GetValue(Debug),
            ClockAheadHours = result.GetValue(ClockAhead),
        };
        // These values have defaults in DesktopOptions, so they are overwritten only when the
        // option was given; otherwise 3 seconds, 540x960 and the standard tapping interval stand.
        if (result.Given(AutoPlay)) o = o with { AutoPlaySeconds = result.GetValue(AutoPlay) };
        if (result.Given(After)) o = o with { ScreenshotAfter = result.GetValue(After) };
        if (result.Given(Size)) o = o with { WindowWidth = result.GetValue(Size).Width, WindowHeight = result.GetValue(Size).Height };
        // Reads o.FullScreen, so it has to follow the initialiser above. Either option alone is
        // enough to set it.
        o = o with { WindowChosen = result.Given(Size) || o.FullScreen };
        return o;
    }

    /// <summary>
    /// The mistakes that only the disk shows, checked before the window opens rather than met while the game runs:
    /// a data folder that is a file, lies below one or cannot be made, a missing home folder for the default, and a
    /// screenshot file that cannot be written. The data folder is created on the way.
    /// </summary>
    public static List<string> DiskMistakes(DesktopOptions o)
    {
        var mistakes = new List<string>();
        var fromEnvironment = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable));
        // The name put before a folder mistake, so the player knows which setting to change; null
        // means neither the option nor the variable names a folder.
        var source = o.DataDir != null ? "--data-dir" : fromEnvironment ? DataDirectory.EnvironmentVariable : null;
        // The home folder matters only when nothing else names a folder. In the other branch
        // Prepare runs only if TryResolve succeeded, and whichever of the two fails leaves its
        // reason in why.
        if (source == null && DataDirectory.PlatformDefaultProblem() is { } home)
            mistakes.Add($"no data folder: {home}; name one with --data-dir DIR or {DataDirectory.EnvironmentVariable}");
        else if (!TryResolve(o.DataDir, out var folder, out var why) || !DataDirectory.Prepare(folder, out why))
            mistakes.Add($"{source ?? "the data folder"}: {why}");
        // Checked whatever the data folder's outcome, so one call can return both mistakes.
        if (o.Screenshot != null && ScreenshotMistake(o.Screenshot) is { } shot) mistakes.Add("--screenshot: " + shot);
        return mistakes;
    }

    /// <summary>
    /// Turns the exceptions of a malformed path into false and a reason; other exceptions pass
    /// through to the caller. On failure folder is empty and must not be used.
    /// </summary>
    static bool TryResolve(string? chosen, out string folder, out string why)
    {
        why = "";
        try
        {
            folder = DataDirectory.Resolve(chosen);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            folder = "";
            why = $"not a folder name: {chosen}";
            return false;
        }
    }

    /// <summary>Why the screenshot cannot be written to <paramref name="file"/>, found by opening it for writing; else null.</summary>
    static string? ScreenshotMistake(string file)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"not a file name: {file}";
        }
        // Tested before the open, which would fail on a folder with a less helpful message.
        if (Directory.Exists(full)) return $"a folder, not a file: {full}";
        // Has to be noted before the open below, which creates a missing file and would make every
        // file look as if it had been there.
        var existed = File.Exists(full);
        try
        {
            // Missing parent folders are created and stay, even though the trial file is removed
            // again.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // OpenOrCreate leaves the content of an existing file alone, where Create would empty
            // an older screenshot just to test it.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            // Removes only a file this check made itself.
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write {full}: {e.Message}";
        }
    }

    /// <summary>"--autoplay" alone taps every 1.5 s; "--autoplay 0.5" at the pace given.</summary>
    static Option<double> AutoPlayOption()
    {
        var option = Value<double>("--autoplay", "SECONDS",
            $"with --story: tap on every SECONDS (default {AutoPlayer.DefaultInterval.ToString(CultureInfo.InvariantCulture)}), take option 0, leave the wardrobe",
            "a number of seconds from 0.1 to 60",
            (string text, out double seconds) => ReadSeconds(text, out seconds) && seconds is >= 0.1 and <= 60);
        // Lets the option stand without a value; the parser set below then has to cope with having
        // no token.
        option.Arity = System.CommandLine.ArgumentArity.ZeroOrOne;
        // Kept in a local because the property is replaced on the next line: a lambda that read
        // option.CustomParser would call itself without end.
        var read = option.CustomParser!;
        option.CustomParser = r => r.Tokens.Count == 0 ? AutoPlayer.DefaultInterval : read(r);
        return option;
    }

    /// <summary>
    /// The finite test is needed because "Infinity" parses and is above 0. Zero passes, and
    /// exponents do too: "1e1" is 10 seconds. --autoplay narrows the result further.
    /// </summary>
    static bool ReadSeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    /// <summary>
    /// "1280x720" gives (1280, 720). The separator is a lower-case x, so "1280X720" stays in one
    /// part and is refused, as is "1x2x3" with three.
    /// </summary>
    static bool ReadSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x');
        // Digits only, so "540 x 960" fails on its spaces. Each side must lie from 64 to 16384,
        // both included: "64x64" passes, "63x960" does not.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 16384 || h > 16384)
            return false;
        size = (w, h);
        return true;
    }
}
