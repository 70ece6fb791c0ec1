namespace Rosewood.Engine.Sound.Synth;

/// <summary>Rendered sound: interleaved float samples in [-1, 1].</summary>
public sealed class PcmAudio
{
    public PcmAudio(float[] samples, int channels, int sampleRate, bool loop)
    {
        if (channels is < 1 or > 2 || samples.Length % channels != 0)
        {
            throw new ArgumentException("samples must hold whole frames of one or two channels", nameof(samples));
        }
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Loop = loop;
    }

    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>True when the end runs seamlessly into the start.</summary>
    public bool Loop { get; }
    public int Frames => Samples.Length / Channels;
    public double Seconds => Frames / (double)SampleRate;
}
