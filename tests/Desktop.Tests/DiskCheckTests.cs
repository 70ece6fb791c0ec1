/*
 * Exercises the start-up disk check in two ways: in process, by parsing arguments and passing the
 * options to Program.CheckDisk, and from outside, by starting the game and reading its exit code
 * and output. Each test case has its own temporary folder, holding one empty file named FILE,
 * which Dispose deletes. In the arguments and expected texts TMP means that folder: it is replaced
 * by the real path on the way in and put back in the printed text, so the rows can be constants.
 */
using System.Diagnostics;
namespace Rosewood.Desktop.Tests;

/// <summary>Data folders and screenshot files that cannot work are told at start, with exit code 2, before any window.</summary>
public sealed class DiskCheckTests : IDisposable
{
    readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("rosewood-disk-");

    /// <summary>
    /// Gives the tests a path that exists but is not a folder, both to name directly and to put in
    /// the middle of a longer path.
    /// </summary>
    public DiskCheckTests() => File.WriteAllText(Combine("FILE"), "");

    public void Dispose() => _temp.Delete(recursive: true);

    string Dir => _temp.FullName;

    string Combine(string name) => Path.Combine(Dir, name);

    /// <summary>The mistakes printed for a command line, and its exit code.</summary>
    (string Printed, int ExitCode) Check(params string[] args)
    {
        // The arguments must parse without mistakes, since ReadCommandLine returns null otherwise;
        // the disk is examined only by the CheckDisk call below.
        var options = Program.ReadCommandLine(args.Select(a => a.Replace("TMP", Dir, StringComparison.Ordinal)).ToArray(),
            TextWriter.Null, TextWriter.Null, out _)!;
        var error = new StringWriter();
        Program.CheckDisk(options, error, out var exitCode);
        // The text is trimmed, so a check that finds nothing wrong gives exactly ("", 0).
        return (error.ToString().Replace(Dir, "TMP", StringComparison.Ordinal).TrimEnd(), exitCode);
    }

    /// <summary>
    /// For a path below a file the message names the file that is in the way: "TMP/FILE/sub/deeper"
    /// blames TMP/FILE, not the missing "sub". Nothing can be created under /proc, even by root,
    /// which makes it a dependable failure on Linux.
    /// </summary>
    [Theory]
    [InlineData("TMP/FILE", "Rosewood: --data-dir: a file, not a folder: TMP/FILE")]
    [InlineData("TMP/FILE/sub", "Rosewood: --data-dir: not a folder, TMP/FILE is a file: TMP/FILE/sub")]
    [InlineData("TMP/FILE/sub/deeper", "Rosewood: --data-dir: not a folder, TMP/FILE is a file: TMP/FILE/sub/deeper")]
    [InlineData("/proc/rosewood-data", "Rosewood: --data-dir: cannot create the folder /proc/rosewood-data: ")]
    public void A_data_folder_that_cannot_be_one_is_a_mistake(string folder, string printed)
    {
        var (text, exitCode) = Check("--data-dir", folder);
        // Some rows end at a colon, after which the reason for the failure follows, so only the
        // beginning is compared.
        Assert.StartsWith(printed, text, StringComparison.Ordinal);
        Assert.Single(text.Split('\n'));
        Assert.Equal(2, exitCode);
    }

    [Theory]
    [InlineData("TMP", "Rosewood: --screenshot: a folder, not a file: TMP")]
    [InlineData("TMP/FILE/shot.png", "Rosewood: --screenshot: cannot write TMP/FILE/shot.png: ")]
    [InlineData("/proc/rosewood-shot.png", "Rosewood: --screenshot: cannot write /proc/rosewood-shot.png: ")]
    public void A_screenshot_that_cannot_be_written_is_a_mistake(string file, string printed)
    {
        // The data folder is a usable one, so the message can come only from the screenshot path.
        var (text, exitCode) = Check("--data-dir", "TMP/data", "--screenshot", file);
        Assert.StartsWith(printed, text, StringComparison.Ordinal);
        Assert.Equal(2, exitCode);
    }

    [Fact]
    public void Good_folders_and_files_pass_and_leave_no_trace_of_the_check()
    {
        // Missing parent folders are created and the data folder stays, but trying out the
        // screenshot path must not leave an empty a.png behind.
        Assert.Equal(("", 0), Check("--data-dir", "TMP/new/data", "--screenshot", "TMP/shots/a.png"));
        Assert.True(Directory.Exists(Combine("new/data")));
        Assert.False(File.Exists(Combine("shots/a.png")));
        // An existing file must survive the check with its content: opening it in a way that
        // truncates would lose "kept".
        File.WriteAllText(Combine("old.png"), "kept");
        Assert.Equal(("", 0), Check("--data-dir", "TMP/data", "--screenshot", "TMP/old.png"));
        Assert.Equal("kept", File.ReadAllText(Combine("old.png")));
    }

    [Fact]
    public async Task A_missing_home_folder_is_told_and_never_becomes_a_folder_of_the_current_one()
    {
        var home = Combine("no-such-home");
        // No --data-dir is given, and the variables that could name a folder are removed below, so
        // the choice falls to HOME, which does not exist. The working folder is the temporary one,
        // so a folder wrongly created relative to it would show in the final listing.
        var psi = new ProcessStartInfo("dotnet", [typeof(RosewoodGame).Assembly.Location, "--seconds", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Dir,
        };
        psi.Environment["HOME"] = home;
        psi.Environment.Remove("ROSEWOOD_DATA_DIR");
        psi.Environment.Remove("XDG_DATA_HOME");
        using var game = Process.Start(psi)!;
        // Reading stderr starts before stdout is drained; otherwise a full stderr pipe could block
        // the game while the test waits for stdout to end.
        var stderr = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await game.WaitForExitAsync(limit.Token);

        Assert.Equal(2, game.ExitCode);
        Assert.Equal($"Rosewood: no data folder: the home folder {home} does not exist; name one with --data-dir DIR or ROSEWOOD_DATA_DIR",
            (await stderr).TrimEnd());
        Assert.False(Directory.Exists(home));
        // FILE was there from the start, so any other entry would have been made by the game.
        Assert.Equal(["FILE"], Directory.GetFileSystemEntries(Dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// The last row gets further than the others: /proc is an existing folder, so the failure comes
    /// only when the profile in it is to be locked.
    /// </summary>
    [Theory]
    [InlineData("TMP/FILE/sub", "Rosewood: --data-dir: not a folder, TMP/FILE is a file: TMP/FILE/sub")]
    [InlineData("/proc/rosewood-data/profile", "Rosewood: --data-dir: cannot create the folder /proc/rosewood-data/profile: ")]
    [InlineData("/proc", "Rosewood: cannot lock the profile in /proc: ")]
    public async Task A_data_folder_that_cannot_be_made_or_used_ends_the_game_with_one_line_and_exit_code_2(string folder, string printed)
    {
        // No display: a game that went on past the check would exit 3 for the window, not 2, or hang at the limit.
        var psi = new ProcessStartInfo("dotnet", [typeof(RosewoodGame).Assembly.Location, "--data-dir", folder.Replace("TMP", Dir, StringComparison.Ordinal), "--seconds", "5"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(psi)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit with --data-dir {folder}");
        }
        var error = (await stderr).Replace(Dir, "TMP", StringComparison.Ordinal).TrimEnd();
        Assert.Equal(2, game.ExitCode);
        Assert.StartsWith(printed, error, StringComparison.Ordinal);
        // An unhandled exception would print a stack trace over several lines; the mistake has to
        // be told in one.
        Assert.Single(error.Split('\n'));
        Assert.Equal("", await stdout);
    }
}
