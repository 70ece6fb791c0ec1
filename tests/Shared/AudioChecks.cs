using Rosewood.Engine.Sound.Synth;

namespace Rosewood.Tests;

/// <summary>Measures of rendered sound the synthesizer and the shipped sounds are checked with.</summary>
public static class AudioChecks
{
    public static double Rms(PcmAudio audio, double from, double to)
    {
        int a = (int)(from * audio.SampleRate) * audio.Channels, b = (int)(to * audio.SampleRate) * audio.Channels;
        double sum = 0;
        for (int i = a; i < b; i++)
        {
            sum += audio.Samples[i] * audio.Samples[i];
        }
        return Math.Sqrt(sum / Math.Max(1, b - a));
    }

    /// <summary>The step from the last frame back to the first is no bigger than the clip's ordinary steps:
    /// both the jump itself and the change of slope, against the 99.9th percentile over the whole clip.</summary>
    public static void AssertSeamless(PcmAudio audio, string name = "")
    {
        int frames = audio.Frames, ch = audio.Channels;
        float At(int c, int n) => audio.Samples[((n % frames + frames) % frames) * ch + c];
        for (int c = 0; c < ch; c++)
        {
            var steps = new float[frames];
            var bends = new float[frames];
            for (int n = 0; n < frames; n++)
            {
                steps[n] = Math.Abs(At(c, n) - At(c, n - 1));
                bends[n] = Math.Abs(At(c, n) - 2 * At(c, n - 1) + At(c, n - 2));
            }
            float seamStep = steps[0], seamBend = Math.Max(bends[0], bends[1]);
            Array.Sort(steps);
            Array.Sort(bends);
            float stepLimit = 1.5f * steps[(int)(frames * 0.999)] + 1e-4f;
            float bendLimit = 1.5f * bends[(int)(frames * 0.999)] + 1e-4f;
            Assert.True(seamStep <= stepLimit, $"{name} channel {c}: seam step {seamStep:0.0000} > {stepLimit:0.0000}");
            Assert.True(seamBend <= bendLimit, $"{name} channel {c}: seam bend {seamBend:0.0000} > {bendLimit:0.0000}");
        }
    }
}
