using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// Where the game's log goes on the desktop: every line to the log file in the data folder, and to the console only
/// the warnings and errors (on the error output), unless --verbose asks for every line there too.
/// </summary>
public static class DesktopLog
{
    /// <summary>Prints the lines a console shows from now on: warnings and errors, or with <paramref name="verbose"/> every line.</summary>
    public static IDisposable Console(bool verbose, TextWriter output, TextWriter error)
    {
        void Print(string line)
        {
            if (Log.IsWarningOrError(line)) error.WriteLine(line);
            else if (verbose) output.WriteLine(line);
        }
        Log.Written += Print;
        return new Subscription(() => Log.Written -= Print);
    }

    sealed class Subscription(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    /// <summary>
    /// Opens the log file in <paramref name="dataFolder"/> and writes to it every line logged so far and from now
    /// on; a file that cannot be written is a warning, and the game plays on without it.
    /// </summary>
    public static LogFile? AttachFile(string dataFolder, ILocalClock clock)
    {
        var file = LogFile.Open(dataFolder, clock, out var error);
        if (file == null)
        {
            Log.Warning(error);
            return null;
        }
        foreach (var line in Log.Lines) file.Write(line);
        Log.Written += file.Write;
        return file;
    }

    public static void Detach(LogFile? file)
    {
        if (file == null) return;
        Log.Written -= file.Write;
        file.Dispose();
    }
}
