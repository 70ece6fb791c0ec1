using System.Security.Cryptography;
using System.Text;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>Renders a score once and keeps the result as a wave file named after the score's hash, so a later
/// run (or a changed synthesizer) knows at a glance whether the file is still good.</summary>
public sealed class ClipCache(string directory)
{
    public string Directory { get; } = directory;

    /// <summary>Free space a render never eats into, so the cache cannot take the room the player's saves need.</summary>
    public const long DefaultFreeSpaceMargin = 64L << 20;

    /// <inheritdoc cref="DefaultFreeSpaceMargin"/>
    public long FreeSpaceMargin { get; init; } = DefaultFreeSpaceMargin;

    /// <summary>Temporary files being written now, which a tidy must leave alone.</summary>
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> _writing = new(StringComparer.Ordinal);

    public static string Key(string scoreText)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Synthesizer.Version + "\n" + scoreText.Replace("\r\n", "\n")));
        return Convert.ToHexString(hash, 0, 10).ToLowerInvariant();
    }

    public string PathFor(string name, string scoreText) => Path.Combine(Directory, $"{name}-{Key(scoreText)}.wav");

    /// <summary>
    /// Deletes the half-written files a game that ended in the middle of a render left behind. One game at a time
    /// uses a data folder (it holds the profile lock), so every one of them but this cache's own is a leftover.
    /// </summary>
    public void RemoveLeftovers()
    {
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return;
            foreach (string temp in System.IO.Directory.EnumerateFiles(Directory, "*.tmp"))
                if (!_writing.ContainsKey(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug("Sound cache not tidied: " + e.Message);
        }
    }

    /// <summary>True when this score's render is already stored.</summary>
    public bool Has(string name, string scoreText) => File.Exists(PathFor(name, scoreText));

    /// <summary>Renders and stores the score when its render is not stored yet; nothing is read back.</summary>
    public void EnsureStored(string name, string scoreText)
    {
        string path = PathFor(name, scoreText);
        if (File.Exists(path)) return;
        var tracks = Synthesizer.RenderTracks(scoreText);
        Store(path, name, WavFile.EncodedLength(tracks), file => WavFile.Write(file, tracks));
    }

    /// <summary>The cached render of the score, rendering and storing it first when there is none.</summary>
    public PcmAudio GetOrRender(string name, string scoreText)
    {
        string path = PathFor(name, scoreText);
        bool loop = ScoreParser.Parse(scoreText).Loop;
        if (File.Exists(path))
        {
            try
            {
                var cached = WavFile.Decode(File.ReadAllBytes(path), loop);
                if (cached is not null)
                {
                    return cached;
                }
            }
            catch (IOException)
            {
                // An unreadable cache file is rendered again below.
            }
        }
        var audio = Synthesizer.Render(scoreText);
        // Round through 16 bits so a fresh render and a cached one sound exactly alike.
        var samples = audio.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = WavFile.ToShort(samples[i]) / 32767f;
        }
        Store(path, name, WavFile.EncodedLength(audio), file => WavFile.Write(file, audio));
        return new PcmAudio(samples, audio.Channels, audio.SampleRate, loop);
    }

    /// <summary>Writes a render beside its place and moves it in; a failed write leaves no partial behind.</summary>
    void Store(string path, string name, long length, Action<Stream> write)
    {
        string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            if (DiskSpace.Free(Directory) is { } free && free - length < FreeSpaceMargin)
            {
                Log.Debug($"Sound cache not written: less than {FreeSpaceMargin >> 20} MiB would be left free for saves");
                return;
            }
            _writing[temp] = 0;
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                write(file);
            }
            File.Move(temp, path, overwrite: true);
            RemoveStale(name, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug("Sound cache not written: " + e.Message);
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
        finally
        {
            _writing.TryRemove(temp, out _);
        }
    }

    private void RemoveStale(string name, string keep)
    {
        foreach (string old in System.IO.Directory.EnumerateFiles(Directory, name + "-*.wav"))
        {
            string key = Path.GetFileNameWithoutExtension(old)[(name.Length + 1)..];
            if (old != keep && key.Length == 20 && key.All(Uri.IsHexDigit))
            {
                File.Delete(old);
            }
        }
    }
}
