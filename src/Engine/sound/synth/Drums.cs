/*
 * Synthesizes percussion hits as sample arrays at Dsp.SampleRate. Render picks a builder from the
 * note's drum name, and that builder allocates its buffer, then fills it in one pass. Every sample
 * is a source (sine, filtered noise or both) times an exponential decay, a short onset ramp that
 * makes sample 0 silent, Fade, the velocity and a fixed level. Length depends only on the drum,
 * not on how long the note is held. Phases, noise and filters are locals, so hits share no state
 * and the same seed gives the same samples.
 */
using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>A small drum kit made from sines and noise. Drum voices write these names instead of pitches.</summary>
internal static class Drums
{
    /// <summary>k kick, s snare, h closed hat, o open hat, c clap, sh shaker, rim rim click, tl/th low and high tom, brush a brushed snare.</summary>
    public static readonly HashSet<string> Names = ["k", "s", "h", "o", "c", "sh", "rim", "tl", "th", "brush"];

    /// <summary>
    /// Each entry of Names has an arm here, and the two must be changed together: a name without an
    /// arm does not throw but comes back as one silent sample.
    /// </summary>
    public static float[] Render(NoteContext c) => c.Drum switch
    {
        "k" => Kick(c),
        "s" => Snare(c, tone: 185f, noiseTau: 0.16f, toneLevel: 0.6f),
        "brush" => Brush(c),
        "h" => Hat(c, 0.045f),
        "o" => Hat(c, 0.28f),
        "c" => Clap(c),
        "sh" => Shaker(c),
        "rim" => Rim(c),
        "tl" => Tom(c, 98f),
        "th" => Tom(c, 147f),
        _ => new float[1],
    };

    /// <summary>
    /// The length is truncated to whole samples, so 0.5 s gives 22050.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * Dsp.SampleRate)];

    /// <summary>
    /// Ramps the last 200 samples (about 4.5 ms) down to 1/200, because most decays here are still
    /// audible where the buffer stops and would end in a click. A buffer under 200 samples would
    /// start below full level.
    /// </summary>
    private static float Fade(int n, int length) => n > length - 200 ? (length - n) / 200f : 1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Kick(NoteContext c)
    {
        // At 0.5 s the body is still at exp(-0.5 / 0.28), about 0.17, so this drum relies on Fade
        // for a quiet end.
        var output = Buffer(0.5f);
        float phase = 0;
        var noise = new Noise(c.Seed);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // The pitch drops from 158 Hz at the hit towards 48 Hz; after 35 ms it is near 88 Hz.
            float f = 48f + 110f * MathF.Exp(-t / 0.035f);
            float x = Dsp.SinWrapped(phase) * MathF.Exp(-t / 0.28f) + noise.Next() * 0.12f * MathF.Exp(-t / 0.003f);
            // Phase is summed step by step because the frequency changes; sin(f * t) would give
            // the wrong pitch. Wrapping keeps it in the [0, 1) range SinWrapped expects.
            phase = Dsp.Wrap(phase + f * Dsp.Dt);
            output[n] = x * Math.Min(1f, t * 2000f) * Fade(n, output.Length) * c.Velocity * 0.95f;
        }
        return output;
    }

    /// <summary>
    /// Adds a short pitched body to high-passed noise. The noise outlasts the body (0.16 s against
    /// 0.06 s in the call from Render), so the tail is nearly all rattle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Snare(NoteContext c, float tone, float noiseTau, float toneLevel)
    {
        var output = Buffer(0.35f);
        var noise = new Noise(c.Seed);
        var band = new Svf();
        band.Set(1800f, 0.6f);
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float body = Dsp.SinWrapped(phase) * MathF.Exp(-t / 0.06f) * toneLevel;
            // The body starts 30% sharp and settles within a few tens of milliseconds: 240.5 Hz
            // falling to 185 Hz.
            phase = Dsp.Wrap(phase + tone * (1f + 0.3f * MathF.Exp(-t / 0.01f)) * Dsp.Dt);
            float rattle = band.High(noise.Next()) * MathF.Exp(-t / noiseTau) * 0.7f;
            output[n] = (body + rattle) * Math.Min(1f, t * 3000f) * Fade(n, output.Length) * c.Velocity * 0.6f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Brush(NoteContext c)
    {
        var output = Buffer(0.3f);
        var noise = new Noise(c.Seed);
        var band = new Svf();
        band.Set(4200f, 0.6f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // The 12 ms rise, far slower than the snare's third of a millisecond, turns the hit
            // into a stroke.
            float env = Math.Min(1f, t / 0.012f) * MathF.Exp(-t / 0.09f);
            output[n] = band.Band(noise.Next()) * env * Fade(n, output.Length) * c.Velocity * 0.5f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Hat(NoteContext c, float tau)
    {
        // Five time constants leave the noise under 1% at the end, so closed (0.045) lasts 0.235 s
        // and open (0.28) 1.41 s.
        var output = Buffer(tau * 5f + 0.01f);
        var noise = new Noise(c.Seed);
        var high = new Svf();
        high.Set(7500f, 0.7f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            output[n] = high.High(noise.Next()) * MathF.Exp(-t / tau) * Math.Min(1f, t * 5000f)
                        * Fade(n, output.Length) * c.Velocity * 0.32f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Clap(NoteContext c)
    {
        var output = Buffer(0.3f);
        var noise = new Noise(c.Seed);
        var band = new Svf();
        band.Set(1300f, 1.1f);
        for (int n = 0; n < output.Length; n++)
        {
            // The burst envelope restarts at 0, 10 and 20 ms, falling to exp(-4), about 0.02,
            // before each restart, then jumps back to 1 at 30 ms for the long tail. The onset ramp
            // uses unwrapped t, so it softens only the first peak.
            float t = n * Dsp.Dt;
            // Three quick hand claps smeared into one.
            float burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.0025f) : MathF.Exp(-(t - 0.03f) / 0.09f);
            output[n] = band.Band(noise.Next()) * burst * Math.Min(1f, t * 3000f) * Fade(n, output.Length) * c.Velocity * 1.1f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Shaker(NoteContext c)
    {
        var output = Buffer(0.12f);
        var noise = new Noise(c.Seed);
        var high = new Svf();
        high.Set(5500f, 0.8f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float env = Math.Min(1f, t / 0.018f) * MathF.Exp(-t / 0.035f);
            output[n] = high.High(noise.Next()) * env * Fade(n, output.Length) * c.Velocity * 0.35f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Rim(NoteContext c)
    {
        var output = Buffer(0.08f);
        // Two unrelated sine phases and no noise, so the seed has no effect; their weights add up
        // to 1.
        float a = 0, b = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = (Dsp.SinWrapped(a) * 0.6f + Dsp.SinWrapped(b) * 0.4f) * MathF.Exp(-t / 0.012f);
            a = Dsp.Wrap(a + 1700f * Dsp.Dt);
            b = Dsp.Wrap(b + 520f * Dsp.Dt);
            output[n] = x * Math.Min(1f, t * 4000f) * Fade(n, output.Length) * c.Velocity * 0.45f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Tom(NoteContext c, float freq)
    {
        var output = Buffer(0.5f);
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // Starts at one and a half times the given pitch and sinks to it: the low tom goes
            // from 147 Hz to 98 Hz.
            float f = freq * (1f + 0.5f * MathF.Exp(-t / 0.04f));
            output[n] = Dsp.SinWrapped(phase) * MathF.Exp(-t / 0.2f) * Math.Min(1f, t * 2000f)
                        * Fade(n, output.Length) * c.Velocity * 0.7f;
            phase = Dsp.Wrap(phase + f * Dsp.Dt);
        }
        return output;
    }
}
