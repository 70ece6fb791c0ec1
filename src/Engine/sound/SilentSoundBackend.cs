using System.Diagnostics;

namespace Rosewood.Engine;

/// <summary>
/// A backend without a device: nothing is heard, but each voice "plays" for its clip's length on the given clock
/// (looping voices until stopped), so game code that waits for a sound to end behaves as with sound.
/// </summary>
public class SilentSoundBackend : ISoundBackend
{
    readonly Func<double> _clock;
    readonly Dictionary<long, Voice> _voices = new();
    long _next;

    /// <param name="clock">Seconds; the host passes its unscaled time. Defaults to a real-time stopwatch.</param>
    public SilentSoundBackend(Func<double>? clock = null)
    {
        if (clock == null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        _clock = clock;
    }

    protected double Now => _clock();

    public virtual long Start(SoundClip clip, float volume, bool loop)
    {
        Prune();
        var id = ++_next;
        _voices[id] = new Voice(clip, Now, loop);
        return id;
    }

    public virtual void Stop(long voice) => _voices.Remove(voice);

    public virtual void SetVolume(long voice, float volume) { }

    public virtual void SetLoop(long voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v) || !Playing(v)) return; // a finished voice stays finished
        // A voice that stops looping plays on to the end of its current pass.
        if (v.Loop && !loop)
        {
            var len = Math.Max(v.Clip.Length, 1e-6);
            var passes = Math.Floor((Now - v.Started) / len);
            v.Started += passes * len;
        }
        v.Loop = loop;
    }

    public virtual bool IsPlaying(long voice) => _voices.TryGetValue(voice, out var v) && Playing(v);

    /// <summary>Clip of a voice that is still playing, or null.</summary>
    protected SoundClip? ClipOf(long voice) => _voices.TryGetValue(voice, out var v) && Playing(v) ? v.Clip : null;

    protected IEnumerable<SoundClip> PlayingClips => _voices.Values.Where(Playing).Select(v => v.Clip);

    bool Playing(Voice v) => v.Loop || Now < v.Started + v.Clip.Length;

    void Prune()
    {
        if (_voices.Count < 64) return;
        foreach (var id in _voices.Where(p => !Playing(p.Value)).Select(p => p.Key).ToList()) _voices.Remove(id);
    }

    sealed class Voice(SoundClip clip, double started, bool loop)
    {
        public SoundClip Clip { get; } = clip;
        public double Started { get; set; } = started;
        public bool Loop { get; set; } = loop;
    }
}
