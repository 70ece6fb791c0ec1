namespace Rosewood.Platform;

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
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    public string name => Name;

    public float length => Length;

    /// <summary>Slot for the sound backend's buffer made from this clip; the engine never reads it.</summary>
    public object? BackendCache { get; set; }

    public override string ToString() => Name;
}
