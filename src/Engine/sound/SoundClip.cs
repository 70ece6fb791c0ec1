namespace Rosewood.Engine;

/// <summary>A sound in memory: interleaved PCM float samples in [-1, 1], with its rate and channel count.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentException("one or two channels", nameof(channels));
        if (sampleRate <= 0) throw new ArgumentException("sample rate must be positive", nameof(sampleRate));
        if (samples.Length % channels != 0) throw new ArgumentException("samples must hold whole frames", nameof(samples));
        Name = name;
        _samples = samples;
        _sampleRate = sampleRate;
        _channels = channels;
        _frames = samples.Length / channels;
    }

    /// <summary>
    /// A clip whose samples are made on first use (read from a cache or rendered), so the game can hold every
    /// music role without keeping every piece in memory. <paramref name="load"/> runs once, and again only after
    /// <see cref="ReleaseSamples"/>.
    /// </summary>
    public SoundClip(string name, Func<(float[] Samples, int SampleRate, int Channels)> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        Name = name;
        _load = load;
    }

    readonly Func<(float[] Samples, int SampleRate, int Channels)>? _load;
    readonly object _loadGate = new();
    float[]? _samples;
    int _sampleRate, _channels;
    int _frames = -1; // known from the first load on, so the length never needs the samples again

    public string Name { get; }

    public float[] Samples => Loaded()._samples!;

    public int SampleRate => Volatile.Read(ref _frames) >= 0 ? _sampleRate : Loaded()._sampleRate;

    public int Channels => Volatile.Read(ref _frames) >= 0 ? _channels : Loaded()._channels;

    /// <summary>False for a lazily made clip whose samples nobody has asked for yet.</summary>
    public bool IsLoaded => Volatile.Read(ref _samples) != null;

    SoundClip Loaded()
    {
        // A clip may be loaded ahead of time off the frame thread, so publish the samples after their format.
        if (Volatile.Read(ref _samples) != null) return this;
        lock (_loadGate)
        {
            if (_samples != null) return this;
            var (samples, rate, channels) = _load!();
            if (channels is < 1 or > 2 || rate <= 0 || samples == null || samples.Length % channels != 0)
                throw new InvalidOperationException($"sound {Name}: loader returned no whole frames");
            (_sampleRate, _channels) = (rate, channels);
            Volatile.Write(ref _frames, samples.Length / channels);
            Volatile.Write(ref _samples, samples);
        }
        return this;
    }

    /// <summary>
    /// Lets go of the samples of a clip made by a loader, once the sound backend holds its own copy; asking for them
    /// again loads them again. Clips made from samples keep them.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_load == null) return;
        lock (_loadGate) Volatile.Write(ref _samples, null);
    }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => Volatile.Read(ref _frames) >= 0 ? _frames : Loaded()._frames;

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>
    /// The 16-bit wave file that holds this clip, for a backend that plays long clips in parts from their file
    /// rather than whole from memory; null when the clip has none. It may make the file first (a render), so a
    /// backend calls it off the frame thread. The file's samples are the clip's <see cref="Samples"/>.
    /// </summary>
    public Func<string?>? WaveFile { get; init; }

    /// <summary>Slot for the sound backend's buffer made from this clip; the engine never reads it.</summary>
    public object? BackendCache { get; set; }

    public override string ToString() => Name;
}
