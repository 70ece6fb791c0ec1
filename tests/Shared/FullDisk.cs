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
