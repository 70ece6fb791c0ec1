using System.Globalization;
using System.Text;

namespace Rosewood.Engine;

/// <summary>
/// The log kept in the data folder: every line the game logs, with the local time, appended to
/// <see cref="FileName"/>. When the file would grow past its cap it becomes <c>rosewood.log.1</c> (the one before
/// becomes <c>.2</c>, and so on up to <see cref="KeptFiles"/>), so a long run or many runs never fill the disk.
/// A line that cannot be written is dropped: the log never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "rosewood.log";

    /// <summary>How large a file grows before it is rotated, unless told otherwise.</summary>
    public const long DefaultCapBytes = 1 << 20;

    /// <summary>The older files kept beside the current one.</summary>
    public const int KeptFiles = 2;

    readonly object _gate = new();
    readonly string _path;
    readonly long _cap;
    readonly ILocalClock _clock;
    FileStream? _file;
    bool _disposed;

    LogFile(string path, long cap, ILocalClock clock, FileStream file)
    {
        _path = path;
        _cap = cap;
        _clock = clock;
        _file = file;
    }

    /// <summary>The file's full path.</summary>
    public string Path => _path;

    /// <summary>Opens (or goes on with) the log in <paramref name="folder"/>; null with why when it cannot be written.</summary>
    public static LogFile? Open(string folder, ILocalClock clock, out string error, long capBytes = DefaultCapBytes)
    {
        error = "";
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new LogFile(path, Math.Max(capBytes, 256), clock, OpenForAppend(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the log file {path}: {e.Message}";
            return null;
        }
    }

    static FileStream OpenForAppend(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>Appends a line; safe from any thread (the log's sinks are called on the thread that wrote).</summary>
    public void Write(string line)
    {
        var text = _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line + "\n";
        var bytes = Encoding.UTF8.GetBytes(text);
        lock (_gate)
        {
            if (_disposed) return;
            try
            {
                _file ??= OpenForAppend(_path);
                if (_file.Length > 0 && _file.Length + bytes.Length > _cap) Rotate();
                _file!.Write(bytes);
                _file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk or a removed folder: the line is lost, the next one tries again.
                _file?.Dispose();
                _file = null;
            }
        }
    }

    /// <summary>The file becomes .1, the .1 becomes .2, and the oldest kept one goes.</summary>
    void Rotate()
    {
        _file?.Dispose();
        _file = null;
        File.Delete(_path + "." + KeptFiles);
        for (var n = KeptFiles - 1; n >= 1; n--)
            if (File.Exists(_path + "." + n)) File.Move(_path + "." + n, _path + "." + (n + 1));
        if (File.Exists(_path)) File.Move(_path, _path + ".1");
        _file = OpenForAppend(_path);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file?.Dispose();
            _file = null;
        }
    }
}
