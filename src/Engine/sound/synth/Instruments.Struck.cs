/*
 * Renders struck and plucked notes, one complete note per call, into a new sample array. Each
 * method first works out how long the sound rings, from the pitch or a parameter, and caps the
 * held time by it, so a very long gate does not produce a silent tail. All but Marimba build a
 * Struck before the buffer, because its Seconds sets the length and its At shapes every sample.
 * Oscillator phases are counted in cycles and wrapped after each step, since SinWrapped expects
 * [0, 1).
 */
using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

// Instruments that are struck or plucked: they die away by themselves and are damped when the note is let go.
internal static partial class Instruments
{
    /// <summary>Two-operator FM with a decaying index: a soft electric piano.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] EPiano(NoteContext c)
    {
        // Converts hertz to a fractional MIDI note number (440 Hz is 69), so that decay can vary
        // evenly per semitone.
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        // Higher notes die faster: 2.2 s at note 60 and 1.48 s at note 84. The decay parameter
        // multiplies after the clamp, so it can go beyond the limits.
        float tau = Math.Clamp(2.2f - (midi - 60f) * 0.03f, 0.8f, 3.5f) * c.P("decay", 1f);
        // After four time constants the tone is at exp(-4), about 2%, so holding it longer adds
        // nothing.
        var struck = new Struck(held: Math.Min(c.Gate, tau * 4f), release: c.P("release", 0.3f), onsetRate: 400f);
        var output = Buffer(struck.Seconds);
        float bright = c.P("bright", 1f);
        float carrier = RandomPhase(c.Seed, 5), modulator = carrier, tine = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // Modulation depth sets the brightness. It falls from 1.35 to 0.25 times bright and
            // velocity, so hard notes start brighter and all of them mellow.
            float index = bright * c.Velocity * (1.1f * MathF.Exp(-t / 0.45f) + 0.25f);
            float m = Dsp.SinWrapped(modulator);
            // Sin rather than SinWrapped, because the modulation can push the phase below 0 or
            // above 1.
            float x = Dsp.Sin(carrier + index * m * 0.25f);
            x += 0.12f * c.Velocity * MathF.Exp(-t / 0.04f) * Dsp.SinWrapped(tine);
            carrier = Dsp.Wrap(carrier + c.Freq * Dsp.Dt);
            modulator = Dsp.Wrap(modulator + c.Freq * Dsp.Dt);
            tine = Dsp.Wrap(tine + c.Freq * 7f * Dsp.Dt);
            output[n] = x * struck.At(t, MathF.Exp(-t / tau)) * c.Velocity * 0.45f;
        }
        return output;
    }

    /// <summary>Additive piano: slightly stretched partials that die away faster the higher they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Piano(NoteContext c)
    {
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        float tau = Math.Clamp(2.8f - (midi - 60f) * 0.045f, 0.6f, 5f) * c.P("decay", 1f);
        var struck = new Struck(held: Math.Min(c.Gate, tau * 4f), release: c.P("release", 0.25f), onsetRate: 300f);
        var output = Buffer(struck.Seconds);
        int partials = 1;
        // Adds harmonics up to nine while the next stays under 9 kHz, and always keeps the
        // fundamental. At 440 Hz all nine fit; at 2000 Hz only four do.
        while (partials < 9 && c.Freq * (partials + 1) < 9000f)
        {
            partials++;
        }
        var phase = new float[partials];
        var inc = new float[partials];
        var amp = new float[partials];
        var decay = new float[partials];
        // Harder notes get stronger overtones; the fundamental is left out of this factor below.
        float bright = c.P("bright", 1f) * (0.6f + 0.5f * c.Velocity);
        for (int k = 0; k < partials; k++)
        {
            int h = k + 1;
            // The root stretches the upper partials slightly sharp, as stiff strings do: about
            // 1.6% at the ninth.
            inc[k] = c.Freq * h * MathF.Sqrt(1f + 0.0004f * h * h) * Dsp.Dt;
            amp[k] = MathF.Pow(h, -1.4f) * (h == 1 ? 1f : bright);
            // A per-sample multiplier, so the inner loop needs no exponential. The fundamental
            // uses tau itself, the ninth partial a fifth of it.
            decay[k] = MathF.Exp(-Dsp.Dt / (tau / (1f + 0.5f * k)));
            phase[k] = RandomPhase(c.Seed, k);
        }
        var noise = new Noise(c.Seed);
        var hammer = new Svf();
        hammer.Set(Math.Min(c.Freq * 6f, 8000f), 0.7f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = 0;
            for (int k = 0; k < partials; k++)
            {
                x += amp[k] * Dsp.SinWrapped(phase[k]);
                phase[k] = Dsp.Wrap(phase[k] + inc[k]);
                // The array holds current levels, not starting ones. The decay is already in here,
                // so struck.At gets no level argument below, unlike in EPiano.
                amp[k] *= decay[k];
            }
            x += hammer.Low(noise.Next()) * 0.3f * MathF.Exp(-t / 0.006f);
            output[n] = x * struck.At(t) * c.Velocity * 0.4f;
        }
        return output;
    }

    /// <summary>Plucked string (a delay line fed with noise and a gentle averaging filter).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Pluck(NoteContext c)
    {
        float ring = c.P("ring", 2.0f);
        // At one and a half times ring the string is about 90 dB down, so it need not be held
        // longer.
        var struck = new Struck(held: Math.Min(c.Gate, ring * 1.5f), release: 0.08f, onsetRate: 1000f);
        var output = Buffer(struck.Seconds);
        // The two-point average in the loop delays by half a sample, which is taken off here to
        // keep the note in tune.
        float period = Dsp.SampleRate / c.Freq - 0.5f;
        int size = 1;
        // A power of two lets size - 1 act as a mask for wrapping indices. At 440 Hz the period is
        // 99.73, so the line has 128 entries.
        while (size < period + 4)
        {
            size <<= 1;
        }
        var line = new float[size];
        var noise = new Noise(c.Seed);
        // The lower limit of 0.05 matters: at 0 the smoothing below would never leave zero and the
        // string would be silent.
        float bright = Math.Clamp(c.P("bright", 0.5f) * (0.5f + 0.5f * c.Velocity), 0.05f, 1f);
        float smooth = 0;
        // The whole line is filled with smoothed noise, so reads made before the first wrap find
        // the pluck itself.
        for (int i = 0; i < size; i++)
        {
            smooth += bright * (noise.Next() - smooth);
            line[i] = smooth;
        }
        // Per-period loss chosen so the string falls by 60 dB in about 'ring' seconds.
        float loss = MathF.Pow(0.001f, 1f / (ring * c.Freq));
        // Starts far enough ahead that both interpolation points lie behind the write position: at
        // 440 Hz it writes at 101 and reads between 1 and 2.
        int write = (int)period + 2;
        float previous = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float readPos = write - period;
            int i0 = (int)MathF.Floor(readPos);
            float frac = readPos - i0;
            float a = line[i0 & (size - 1)], b = line[(i0 + 1) & (size - 1)];
            float y = a + (b - a) * frac;
            float filtered = 0.5f * (y + previous) * loss;
            // Keeps the unfiltered value, so the filter averages two neighbouring reads rather
            // than feeding back on itself.
            previous = y;
            line[write & (size - 1)] = filtered;
            write++;
            output[n] = y * struck.At(n * Dsp.Dt) * c.Velocity * 0.7f;
        }
        return output;
    }

    /// <summary>
    /// FM tone whose modulator runs at 3.5 times the carrier unless ratio says otherwise, which
    /// puts the sidebands off the harmonic series.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Bell(NoteContext c)
    {
        float tau = c.P("decay", 1.6f);
        // The note rings one decay time past its gate before release, up to four in total.
        var struck = new Struck(held: Math.Min(c.Gate + tau, tau * 4f), release: 0.2f, onsetRate: 500f);
        var output = Buffer(struck.Seconds);
        float ratio = c.P("ratio", 3.5f);
        // High bells get fewer sidebands, so the top note of a glockenspiel does not fizz (or fold back past 22 kHz).
        float brightness = Math.Clamp(700f / c.Freq, 0.2f, 1f);
        float carrier = 0, modulator = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // The index fades in 0.4 of the tone's decay time, so the clang goes first and a
            // nearly pure sine remains.
            float index = c.P("index", 1.2f) * brightness * MathF.Exp(-t / (tau * 0.4f));
            float x = Dsp.Sin(carrier + index * Dsp.SinWrapped(modulator) * 0.3f);
            carrier = Dsp.Wrap(carrier + c.Freq * Dsp.Dt);
            modulator = Dsp.Wrap(modulator + c.Freq * ratio * Dsp.Dt);
            output[n] = x * struck.At(t, MathF.Exp(-t / tau)) * c.Velocity * 0.4f;
        }
        return output;
    }

    /// <summary>
    /// Sums three sines with ever shorter decays, so the wooden knock gives way to the fundamental.
    /// It handles its own ending instead of using Struck.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Marimba(NoteContext c)
    {
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        float tau = Math.Clamp(0.55f - (midi - 60f) * 0.012f, 0.15f, 0.9f) * c.P("decay", 1f);
        // The final 0.05 s is the fade-out and must match fade below. At note 60 with a 0.25 s
        // gate the buffer is 0.4 s.
        var output = Buffer(Math.Min(c.Gate + 0.1f, tau * 5f) + 0.05f);
        float p1 = 0, p4 = 0, p10 = 0;
        int fade = (int)(0.05f * Dsp.SampleRate);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = Dsp.SinWrapped(p1) * MathF.Exp(-t / tau)
                      + 0.28f * Dsp.SinWrapped(p4) * MathF.Exp(-t / (tau * 0.18f))
                      + 0.08f * Dsp.SinWrapped(p10) * MathF.Exp(-t / 0.012f);
            p1 = Dsp.Wrap(p1 + c.Freq * Dsp.Dt);
            p4 = Dsp.Wrap(p4 + c.Freq * 3.93f * Dsp.Dt);
            p10 = Dsp.Wrap(p10 + c.Freq * 9.2f * Dsp.Dt);
            output[n] = x * (Onset(t, 700f) * FadeOut(n, output.Length, fade)) * c.Velocity * 0.5f;
        }
        return output;
    }
}
