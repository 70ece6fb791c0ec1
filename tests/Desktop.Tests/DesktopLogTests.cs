/*
 * Checks which log levels DesktopLog.Console writes to which writer, with and without verbose, and
 * that disposing it ends the output.
 */
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

public class DesktopLogTests
{
    [Theory]
    [InlineData(false, "", "WARNING disk-check, ERROR disk-check")]
    [InlineData(true, "chapter packages: disk-check", "WARNING disk-check, ERROR disk-check")]
    public void The_console_shows_warnings_and_errors_and_every_line_only_when_verbose(bool verbose, string output, string error)
    {
        var (o, e) = (new StringWriter(), new StringWriter());
        using (DesktopLog.Console(verbose, o, e))
        {
            Log.Debug("chapter packages: disk-check");
            Log.Warning("disk-check");
            Log.Error("disk-check");
        }
        // The using block has detached the console by now. Were it still attached, this line would
        // add a second WARNING to the error text and fail the comparison.
        Log.Warning("disk-check after the console is gone");
        // Other tests log at the same time: only this test's lines count.
        static string Mine(StringWriter w) => string.Join(", ", w.ToString().Split('\n', StringSplitOptions.TrimEntries)
            .Where(l => l.Contains("disk-check", StringComparison.Ordinal)));
        Assert.Equal(output, Mine(o));
        Assert.Equal(error, Mine(e));
    }
}
