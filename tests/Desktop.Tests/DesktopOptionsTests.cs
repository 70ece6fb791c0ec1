/*
 * Pins down the command line of the desktop game: which words give which DesktopOptions, and which
 * are refused with what message and exit code. Several tests call Program.ReadCommandLine, which
 * returns options with code 0, or null with code 0 for help and 2 for mistakes. Others call
 * DesktopOptions.Parse, which returns null and puts its messages in an out string. One test starts
 * the game as a process to see a refusal from outside, and one asks GameLauncher for an unknown
 * scene, which parsing lets through.
 */
using System.Diagnostics;
using System.Globalization;
using Rosewood.Engine;
namespace Rosewood.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Splits on spaces and drops empty pieces, so "" gives no words at all. There is no quoting: a
    /// value that holds a space has to be passed as an array instead.
    /// </summary>
    static string[] Words(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Each row pairs a command line with the complete options it must give; a property the row
    /// leaves out must keep its default. Both "--name value" and "--name=value" are accepted,
    /// "--after 1e1" reads as 10, and --size also sets WindowChosen. The value of --autoplay is
    /// optional: without one only AutoPlay is set. A value may begin with a single dash, as "-odd"
    /// does.
    /// </summary>
    public static TheoryData<string, DesktopOptions> GoodCommandLines => new()
    {
        { "", new DesktopOptions() },
        {
            "--data-dir /tmp/x --screenshot s.png --after 2.5 --seconds 9 --scene demo --size 720x1280 --bench-frames 300 --fullscreen",
            new DesktopOptions
            {
                DataDir = "/tmp/x", Screenshot = "s.png", ScreenshotAfter = 2.5, QuitAfter = 9, Scene = "demo",
                WindowWidth = 720, WindowHeight = 1280, BenchFrames = 300, FullScreen = true, WindowChosen = true,
            }
        },
        { "--data-dir=/data --screenshot=s.png --after=4", new DesktopOptions { DataDir = "/data", Screenshot = "s.png", ScreenshotAfter = 4 } },
        { "--screenshot s.png --after 1e1 --seconds 0", new DesktopOptions { Screenshot = "s.png", ScreenshotAfter = 10, QuitAfter = 0 } },
        { "--size 64x16384", new DesktopOptions { WindowWidth = 64, WindowHeight = 16384, WindowChosen = true } },
        { "--server=https://chapters.example/base/", new DesktopOptions { Server = "https://chapters.example/base/" } },
        { "--server http://[::1]:8080/", new DesktopOptions { Server = "http://[::1]:8080/" } },
        { "--story c.txt --lang ar --autoplay --stop-at Ask", new DesktopOptions { Story = "c.txt", Language = "ar", AutoPlay = true, StopAt = "Ask" } },
        { "--story c.txt --data-dir d", new DesktopOptions { Story = "c.txt", DataDir = "d" } },
        {
            "--story c.txt --start-at Ask --diamonds 0 --autoplay 0.25",
            new DesktopOptions { Story = "c.txt", StartAt = "Ask", Diamonds = 0, AutoPlay = true, AutoPlaySeconds = 0.25 }
        },
        { "--story c.txt --autoplay=3 --stop-at End", new DesktopOptions { Story = "c.txt", AutoPlay = true, AutoPlaySeconds = 3, StopAt = "End" } },
        { "--scene -odd", new DesktopOptions { Scene = "-odd" } },
        { "--debug --scene demo", new DesktopOptions { Debug = true, Scene = "demo" } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_their_options(string commandLine, DesktopOptions expected)
    {
        var o = Program.ReadCommandLine(Words(commandLine), TextWriter.Null, TextWriter.Null, out var exitCode);
        // Compares by value, so a new option is covered here only if it takes part in the equality
        // of DesktopOptions.
        Assert.Equal(expected, o);
        Assert.Equal(0, exitCode);
    }

    /// <summary>
    /// Each row holds a command line and a piece of the message it must cause. Suggestions also
    /// cover a wrong case, an underscore, a single dash and a shortened name, while "--volume" is
    /// close to nothing and gets none. Seconds must be finite and not negative, so NaN, -1 and
    /// 1e999, which is too large for a double, are refused. Partners form a chain: --stop-at needs
    /// --autoplay, which needs --story.
    /// </summary>
    [Theory]
    // unknown words, with the option meant when one is close
    [InlineData("--sevrer https://chapters.example/", "Unrecognized command or argument '--sevrer'. Did you mean '--server'?")]
    [InlineData("--sevrer=https://chapters.example/", "Did you mean '--server'?")]
    [InlineData("--fullscren", "Did you mean '--fullscreen'?")]
    [InlineData("--full", "Did you mean '--fullscreen'?")]
    [InlineData("-server https://chapters.example/", "Did you mean '--server'?")]
    [InlineData("--Scene demo", "Did you mean '--scene'?")]
    [InlineData("--data_dir d", "Did you mean '--data-dir'?")]
    [InlineData("--volume 3", "'--volume'")]
    [InlineData("demo", "'demo'")]
    [InlineData("--fullscreen yes", "'yes'")]
    [InlineData("[diagram]", "'[diagram]'")]
    // values missing or wrong
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--scene --fullscreen", "--scene needs a value, not the option --fullscreen")]
    [InlineData("--story --autoplay", "--story needs a value, not the option --autoplay")]
    [InlineData("--server", "--server needs a value")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--script --events e.jsonl", "--script needs a value, not the option --events")]
    [InlineData("--events", "--events needs a value")]
    [InlineData("--seconds 3 --seconds 4", "--seconds is given more than once")]
    [InlineData("--screenshot s.png --after soon", "--after: not a number of seconds: soon")]
    [InlineData("--screenshot s.png --after -1", "--after: not a number of seconds: -1")]
    [InlineData("--screenshot s.png --after 2,5", "--after: not a number of seconds: 2,5")]
    [InlineData("--seconds NaN", "--seconds: not a number of seconds: NaN")]
    [InlineData("--seconds 1e999", "--seconds: not a number of seconds: 1e999")]
    [InlineData("--size 540", "--size: not a window size: 540")]
    [InlineData("--size 10x10", "--size: not a window size: 10x10")]
    [InlineData("--size 540x-960", "--size: not a window size: 540x-960")]
    [InlineData("--bench-frames 0", "--bench-frames: not a frame count: 0")]
    [InlineData("--bench-frames 1.5", "--bench-frames: not a frame count: 1.5")]
    [InlineData("--server http://chapters.example/", "--server: not an https (or loopback http) address: http://chapters.example/")]
    // options that need a partner, or that another leaves unused
    [InlineData("--after 2", "--after goes with --screenshot")]
    [InlineData("--lang en", "--lang goes with --story")]
    [InlineData("--autoplay", "--autoplay goes with --story")]
    [InlineData("--autoplay --stop-at Ask", "--autoplay goes with --story")]
    [InlineData("--story c.txt --stop-at Ask", "--stop-at goes with --autoplay")]
    [InlineData("--story c.txt --scene demo", "--scene does not go with --story")]
    [InlineData("--start-at Ask", "--start-at goes with --story")]
    [InlineData("--diamonds 9", "--diamonds goes with --story")]
    [InlineData("--story c.txt --diamonds -5", "--diamonds: not a number of diamonds: -5")]
    [InlineData("--story c.txt --diamonds lots", "--diamonds: not a number of diamonds: lots")]
    [InlineData("--story c.txt --autoplay 0", "--autoplay: not a number of seconds from 0.1 to 60: 0")]
    [InlineData("--story c.txt --autoplay soon", "--autoplay: not a number of seconds from 0.1 to 60: soon")]
    [InlineData("--story c.txt --start-at", "--start-at needs a value")]
    public void Mistakes_exit_2_with_the_message_and_the_usage_on_stderr(string commandLine, string message)
    {
        // Separate writers let the test prove that a mistake leaves stdout empty, so a script
        // reading the game's output never receives error text.
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Null(Program.ReadCommandLine(Words(commandLine), output, error, out var exitCode));
        Assert.Equal(2, exitCode);
        Assert.Equal("", output.ToString());
        var lines = error.ToString().Split('\n');
        // The message and the "Rosewood: " prefix must be on the same line; other lines, such as
        // the usage, may surround it.
        Assert.Contains(lines, l => l.StartsWith("Rosewood: ", StringComparison.Ordinal) && l.Contains(message, StringComparison.Ordinal));
        // The form with <N> occurs in the usage text and in none of the expected messages, so
        // finding it shows that the usage was printed.
        Assert.Contains("--bench-frames <N>", error.ToString());
    }

    [Fact]
    public void A_script_is_read_whole_before_the_window_opens()
    {
        // GetTempFileName also creates the file, which is then overwritten twice: first with a
        // valid script, then with a faulty one.
        var script = Path.GetTempFileName();
        try
        {
            File.WriteAllText(script, "wait-for Read 20\ntap Read\nquit\n");
            var good = Program.ReadCommandLine(["--script", script, "--events", "e.jsonl"], TextWriter.Null, TextWriter.Null, out var exitCode);
            Assert.Equal(new DesktopOptions { Script = script, Events = "e.jsonl" }, good);
            Assert.Equal(0, exitCode);

            File.WriteAllText(script, "wait 1\ntapp Read\n\nkey F5\n");
            var error = new StringWriter();
            Assert.Null(Program.ReadCommandLine(["--script", script], TextWriter.Null, error, out exitCode));
            Assert.Equal(2, exitCode);
            Assert.Contains($"Rosewood: --script {script}: line 2: tapp Read: unknown step", error.ToString());
            Assert.Contains($"Rosewood: --script {script}: line 4: key F5: key takes one of", error.ToString());
        }
        finally
        {
            File.Delete(script);
        }
        Assert.Null(DesktopOptions.Parse(["--script", "/no/such/script.txt"], out var missing));
        // Only the start is compared, because the text after the last colon is the reason why the
        // file could not be read.
        Assert.StartsWith("--script /no/such/script.txt: cannot read /no/such/script.txt: ", missing);
    }

    [Fact]
    public void Every_mistake_of_a_command_line_is_named()
    {
        Assert.Null(DesktopOptions.Parse(Words("--size 1x1 --bench-frames 0 --volume --screenshot"), out var error));
        // Four independent mistakes must give four lines. Sorting makes the test independent of
        // the order in which they are reported; ordinal order puts "-" before "U".
        Assert.Equal(["--bench-frames: not a frame count: 0", "--screenshot needs a value", "--size: not a window size: 1x1",
            "Unrecognized command or argument '--volume'."], error!.Split('\n').Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The last row shows that help wins over options that would otherwise start a story: the
    /// result is still null, with exit code 0.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--story c.txt --help")]
    public void Help_lists_every_option_on_stdout_and_starts_nothing(string commandLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Null(Program.ReadCommandLine(Words(commandLine), output, error, out var exitCode));
        Assert.Equal(0, exitCode);
        Assert.Equal("", error.ToString());
        // Options are looked up with their placeholders, so a changed value name in the help fails
        // here as well as a missing option.
        foreach (var option in new[] { "--data-dir <DIR>", "--scene <NAME>", "--server <URL>", "--screenshot <FILE>", "--after <SECONDS>",
                     "--seconds <N>", "--size <WxH>", "--fullscreen", "--bench-frames <N>", "--story <FILE>", "--lang <CODE>", "--autoplay",
                     "--stop-at <PASSAGE>", "--start-at <PASSAGE>", "--diamonds <N>", "--script <FILE>", "--events <FILE>", "--verbose", "--help" })
            Assert.Contains(option, output.ToString());
    }

    [Fact]
    public void Numbers_are_read_the_same_in_every_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for grouping. Parsed by that culture,
        // "2.5" could become 25 and "1.000" could become 1000 frames; the first must stay 2.5 and
        // the second must be refused.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(2.5, DesktopOptions.Parse(["--screenshot", "s.png", "--after", "2.5"], out _)!.ScreenshotAfter);
            Assert.Null(DesktopOptions.Parse(["--screenshot", "s.png", "--after", "2,5"], out _));
            Assert.Null(DesktopOptions.Parse(["--bench-frames", "1.000"], out _));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is
            // restored even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public async Task A_bad_command_line_stops_the_game_before_any_window()
    {
        // No display at all: had the game tried to open its window it would exit 3, not 2.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(RosewoodGame).Assembly.Location, "--sevrer", "https://chapters.example/" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        // Both pipes are read from the start, before waiting for the exit. A process that fills a
        // pipe nobody reads would block and never end.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        // Bounds the wait, so that a game that keeps running gives a clear failure instead of
        // stalling the test run.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await game.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // Disposing a Process does not end it, so a game that hangs has to be killed or it
            // would outlive the test.
            game.Kill();
            Assert.Fail("the game did not exit");
        }
        Assert.Equal(2, game.ExitCode);
        Assert.Equal("", await stdout);
        // The comparison stops at the suggestion because the usage follows on stderr.
        Assert.StartsWith("Rosewood: Unrecognized command or argument '--sevrer'. Did you mean '--server'?", await stderr);
    }

    [Fact]
    public void Unknown_scenes_are_refused_by_name()
    {
        // Scene names are checked when the host is created, not when the words are parsed, so the
        // options are built directly here.
        var e = Assert.Throws<ArgumentException>(() =>
            new GameLauncher().CreateHost(new DesktopOptions { Scene = "nowhere", DataDir = Path.GetTempPath() }, new FixedStepClock()));
        // The caller asked for "nowhere", so "demo" can appear only if the message also tells
        // which scene does exist.
        Assert.Contains("demo", e.Message);
    }
}
