namespace Rosewood.Tests;

/// <summary>
/// A disk that fills up: the temporary file of a download is created for real (so a left-over file would show),
/// but writing past a few bytes, flushing and closing fail as they do when no space is left.
/// </summary>
public static class FullDisk
{
    public const string Message = "No space left on device";

    /// <summary>Puts the full disk under every download of the game until disposed.</summary>
    public static IDisposable Install(int room = 0)
    {
        var previous = Engine.WebRequest.CreateTempFile;
        Engine.WebRequest.CreateTempFile = path => new FullDiskStream(path, room);
        return new Restore(() => Engine.WebRequest.CreateTempFile = previous);
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

/// <summary>The temporary file of a download on a <see cref="FullDisk"/>.</summary>
public sealed class FullDiskStream : Stream
{
    const string Message = FullDisk.Message;

    readonly FileStream _file;
    readonly int _room;
    long _written;

    internal FullDiskStream(string path, int room)
    {
        _file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        _room = room;
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (_written + count > _room) throw new IOException(Message);
        _file.Write(buffer, offset, count);
        _written += count;
    }

    public override void Flush() => throw new IOException(Message);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _file.Dispose();
            throw new IOException(Message);
        }
        base.Dispose(disposing);
    }

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => _written;

    public override long Position { get => _written; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}

/// <summary>
/// A really small disk: a tmpfs of a few KiB mounted on a fresh temporary folder, for writes that must meet a disk
/// that is truly full. Only where the machine lets the tests mount one (Linux, as root); <see cref="TryMount"/> says
/// null elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounts a disk of <paramref name="kib"/> KiB, or returns null where none can be mounted.</summary>
    public static SmallDisk? TryMount(int kib)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rosewood-disk-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kib}k", "tmpfs", path)) return new SmallDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Fills the disk to its last byte with a file named "filler"; returns its path.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var fs = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[512];
        try
        {
            while (true)
            {
                fs.Write(chunk);
                fs.Flush();
            }
        }
        catch (IOException)
        {
            // Full. The bytes that did not fit are dropped with the stream's buffer.
        }
        return filler;
    }

    public void Dispose()
    {
        if (!Run("umount", Path)) Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }

    static bool Run(string file, params string[] args)
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
