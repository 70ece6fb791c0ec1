using Rosewood.Engine;
using Rosewood.Engine.Sound.Synth;

namespace Rosewood.Desktop.Sound;

/// <summary>
/// A clip's 16-bit samples in parts: from its wave file when it has one, else converted from its samples in
/// memory. Reading past the end starts again from the beginning when the clip loops.
/// </summary>
sealed class PcmReader : IDisposable
{
    readonly FileStream? _file;
    readonly WavLayout? _layout;
    readonly float[]? _samples;
    long _at; // bytes of 16-bit samples read since the start of the clip

    PcmReader(FileStream file, WavLayout layout)
    {
        _file = file;
        _layout = layout;
        Channels = layout.Channels;
        SampleRate = layout.SampleRate;
        Length = layout.DataLength;
        file.Seek(layout.DataOffset, SeekOrigin.Begin);
    }

    PcmReader(SoundClip clip)
    {
        _samples = clip.Samples;
        Channels = clip.Channels;
        SampleRate = clip.SampleRate;
        Length = _samples.Length * 2L;
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Bytes of 16-bit samples in the clip.</summary>
    public long Length { get; }

    /// <summary>
    /// The clip's wave file when it has one that reads; otherwise its samples, loaded whole (a cache that could not
    /// be written). Blocks while the file is made, so it is called off the frame thread.
    /// </summary>
    public static PcmReader Open(SoundClip clip)
    {
        if (clip.WaveFile?.Invoke() is { } path)
        {
            FileStream? file = null;
            try
            {
                file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
                if (WavFile.ReadLayout(file) is { } layout)
                {
                    var reader = new PcmReader(file, layout);
                    file = null;
                    return reader;
                }
                Log.Debug($"Sound: {path} is not a 16-bit wave file; {clip.Name} plays from memory");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"Sound: {clip.Name} plays from memory: {e.Message}");
            }
            finally
            {
                file?.Dispose();
            }
        }
        return new PcmReader(clip);
    }

    /// <summary>Fills <paramref name="into"/> with whole frames; the bytes filled, 0 at the end of a clip that does not loop.</summary>
    public int Read(Span<byte> into, bool loop)
    {
        var frame = 2 * Channels;
        into = into[..(into.Length / frame * frame)];
        var filled = 0;
        while (filled < into.Length && Length > 0)
        {
            if (_at >= Length)
            {
                if (!loop) break;
                _at = 0;
                _file?.Seek(_layout!.DataOffset, SeekOrigin.Begin);
            }
            var part = into.Slice(filled, (int)Math.Min(into.Length - filled, Length - _at));
            var got = _file != null ? _file.ReadAtLeast(part, part.Length, throwOnEndOfStream: false) : Convert(part);
            if (got < part.Length)
            {
                // The file was cut short since it was opened: what is left of its last frame is silence.
                var whole = (got + frame - 1) / frame * frame;
                part[got..whole].Clear();
                filled += whole;
                _at = Length;
                if (whole == 0) break; // nothing more of the file reads
                continue;
            }
            _at += got;
            filled += got;
        }
        return filled;
    }

    int Convert(Span<byte> into)
    {
        var first = (int)(_at / 2);
        var count = into.Length / 2;
        for (var i = 0; i < count; i++)
        {
            var s = WavFile.ToShort(_samples![first + i]);
            into[2 * i] = (byte)s;
            into[2 * i + 1] = (byte)(s >> 8);
        }
        return count * 2;
    }

    public void Dispose() => _file?.Dispose();
}
