namespace Rosewood.Engine;

/// <summary>What a <see cref="RecordingSoundBackend"/> saw: "play", "stop", "volume" or "loop", with the clip and the time.</summary>
public sealed record SoundEvent(string Kind, string ClipName, double Time, float Volume, bool Loop, long Voice);

/// <summary>
/// The silent backend that also writes down what happened, for tests: every voice started and stopped, with clip
/// names and times, and which clips are playing now (by clip length against the clock).
/// </summary>
public sealed class RecordingSoundBackend : SilentSoundBackend
{
    const int MaxEvents = 10_000;
    readonly List<SoundEvent> _events = new();
    readonly Dictionary<long, string> _names = new();

    public RecordingSoundBackend(Func<double>? clock = null) : base(clock) { }

    public IReadOnlyList<SoundEvent> Events => _events;

    /// <summary>The "play" events, oldest first.</summary>
    public IReadOnlyList<SoundEvent> Plays => _events.Where(e => e.Kind == "play").ToList();

    /// <summary>Names of the clips started, in order.</summary>
    public IReadOnlyList<string> PlayedClipNames => Plays.Select(e => e.ClipName).ToList();

    /// <summary>Names of the clips playing at this moment.</summary>
    public IReadOnlyList<string> PlayingClipNames => PlayingClips.Select(c => c.Name).ToList();

    public bool IsClipPlaying(string clipName) => PlayingClips.Any(c => c.Name == clipName);

    public void Clear() => _events.Clear();

    public override long Start(SoundClip clip, float volume, bool loop)
    {
        var id = base.Start(clip, volume, loop);
        if (_names.Count > 256)
            foreach (var old in _names.Keys.Where(k => ClipOf(k) == null).ToList()) _names.Remove(old);
        _names[id] = clip.Name;
        Record("play", id, volume, loop);
        return id;
    }

    public override void Stop(long voice)
    {
        if (ClipOf(voice) != null) Record("stop", voice, 0, false);
        base.Stop(voice);
        _names.Remove(voice);
    }

    public override void SetVolume(long voice, float volume)
    {
        base.SetVolume(voice, volume);
        Record("volume", voice, volume, false);
    }

    public override void SetLoop(long voice, bool loop)
    {
        base.SetLoop(voice, loop);
        Record("loop", voice, 0, loop);
    }

    void Record(string kind, long voice, float volume, bool loop)
    {
        if (_events.Count >= MaxEvents) _events.RemoveRange(0, MaxEvents / 10);
        _events.Add(new SoundEvent(kind, _names.GetValueOrDefault(voice, "?"), Now, volume, loop, voice));
    }
}
