using Rosewood.HostBridge;

namespace Rosewood.Desktop.Scripting;

/// <summary>
/// The --events file: one JSON line per event of the game, written through at once, so a reader following the
/// file, or a test reading it once the game exited, sees every line. The times count from when the file opened.
/// </summary>
public sealed class EventLog : IDisposable
{
    readonly StreamWriter _file;
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    EventLog(StreamWriter file) => _file = file;

    /// <summary>Creates (or empties) the file; null with the reason when it cannot be written.</summary>
    public static EventLog? Open(string path, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new EventLog(new StreamWriter(full, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--events {path}: cannot write it: {e.Message}";
            return null;
        }
    }

    /// <summary>Writes the sink's events from now on, timed on this file's clock.</summary>
    public void Attach(GameEvents events)
    {
        events.Clock = () => _clock.Elapsed.TotalSeconds;
        events.Raised += Write;
    }

    void Write(GameEvent e)
    {
        lock (_file)
        {
            try
            {
                _file.WriteLine(e.ToJson());
            }
            catch (Exception x) when (x is IOException or ObjectDisposedException)
            {
                // A full disk or a closed file costs the log its lines, never the game its run.
            }
        }
    }

    public void Dispose()
    {
        lock (_file) _file.Dispose();
    }
}
