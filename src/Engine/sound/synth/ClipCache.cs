using System.Security.Cryptography;
using System.Text;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>Renders a score once and keeps the result as a wave file named after the score's hash, so a later
/// run (or a changed synthesizer) knows at a glance whether the file is still good.</summary>
public sealed class ClipCache(string directory)
{
    public string Directory { get; } = directory;

    public static string Key(string scoreText)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Synthesizer.Version + "\n" + scoreText.Replace("\r\n", "\n")));
        return Convert.ToHexString(hash, 0, 10).ToLowerInvariant();
    }

    public string PathFor(string name, string scoreText) => Path.Combine(Directory, $"{name}-{Key(scoreText)}.wav");

    /// <summary>Deletes half-written files that a game closed in the middle of a render left behind.</summary>
    public void RemoveLeftovers(TimeSpan olderThan)
    {
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return;
            foreach (string temp in System.IO.Directory.EnumerateFiles(Directory, "*.tmp"))
            {
#pragma warning disable RS0030 // A file's age is measured against the real time its timestamp is in.
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > olderThan)
#pragma warning restore RS0030
                {
                    File.Delete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug("Sound cache not tidied: " + e.Message);
        }
    }

    /// <summary>True when this score's render is already stored.</summary>
    public bool Has(string name, string scoreText) => File.Exists(PathFor(name, scoreText));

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
        var stored = WavFile.Encode(audio);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            string temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(temp, stored);
            File.Move(temp, path, overwrite: true);
            RemoveStale(name, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug("Sound cache not written: " + e.Message);
        }
        return WavFile.Decode(stored, loop)!;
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
