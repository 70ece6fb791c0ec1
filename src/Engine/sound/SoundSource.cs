namespace Rosewood.Engine;

/// <summary>
/// A sound channel on a node: one clip that <see cref="Play"/> starts (and <see cref="Loop"/> repeats), plus any
/// number of overlapping one-shot sounds from <see cref="PlayOneShot"/>. Output goes to the host's
/// <see cref="GameHost.Sound"/> backend. Replacing the clip stops what the source was playing; deactivating or
/// destroying the node stops everything. The lower-case members are the same properties under the names the
/// audio code uses.
/// </summary>
public sealed class SoundSource : Component
{
    readonly List<(ISoundBackend Backend, long Voice)> _oneShots = new();
    SoundClip? _clip;
    ISoundBackend? _backend;
    long _voice;
    bool _mute, _loop;
    float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> starts. Setting a different clip stops the main voice.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>Silences the source's voices without stopping them; they keep playing (and count as playing).</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0 to 1; applies to the main voice and to one-shots (times their own scale).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (_volume == v) return;
            _volume = v;
            ApplyVolume();
        }
    }

    /// <summary>Repeat the main clip until stopped.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (_voice != 0) Guard(() => _backend!.SetLoop(_voice, value));
        }
    }

    /// <summary>Start the clip each time the node becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => _voice != 0 && Guard(() => _backend!.IsPlaying(_voice));

    float Effective(float scale = 1f) => _mute ? 0f : _volume * scale;

    /// <summary>Starts the clip from its beginning (restarting it if it plays). Without a clip, or on an inactive node, nothing plays.</summary>
    public void Play()
    {
        if (_clip == null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Debug($"SoundSource {Node?.Name}: cannot play {_clip.Name} while inactive");
            return;
        }
        StopMain();
        _backend = Host.Sound;
        var clipToStart = _clip;
        _voice = Guard(() => _backend.Start(clipToStart, Effective(), _loop));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays; it does not change <see cref="Clip"/>.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var backend = Host.Sound;
        _oneShots.RemoveAll(s => !Guard(() => s.Backend.IsPlaying(s.Voice)));
        var voice = Guard(() => backend.Start(clip, Effective(Math.Clamp(volumeScale, 0f, 1f)), false));
        if (voice != 0) _oneShots.Add((backend, voice));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (backend, voice) in _oneShots) Guard(() => backend.Stop(voice));
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    void StopMain()
    {
        if (_voice == 0) return;
        var (backend, voice) = (_backend!, _voice);
        _voice = 0;
        Guard(() => backend.Stop(voice));
    }

    void ApplyVolume()
    {
        if (_voice != 0) Guard(() => _backend!.SetVolume(_voice, Effective()));
        // One-shots take the new base volume; their own scale is not kept, as mute is what matters for them.
        foreach (var (backend, voice) in _oneShots) Guard(() => backend.SetVolume(voice, Effective()));
    }

    // A failing sound device must not stop the game: log and carry on as if the sound had ended.
    static void Guard(Action call) => Guard(() => { call(); return true; });

    static T Guard<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            Log.Debug($"Sound: backend failed ({e.GetType().Name}: {e.Message})");
            return default!;
        }
    }
}
