/*
 * Synthesises the held-note instruments, one call per note, each returning a mono buffer already
 * scaled by envelope and velocity. Each method asks Sustained for a buffer lasting gate plus
 * release and a gain array of the same length, then walks both in a single pass. Oscillator phases
 * count cycles and advance by frequency times Dsp.Dt. Most settings go through c.P, so a voice's
 * own parameter wins over the default given here. Filters, phases and noise are local to the call,
 * and the random starts derive from c.Seed.
 */
using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

// Instruments that sound for as long as the note is held, shaped by an attack-decay-sustain-release envelope.
internal static partial class Instruments
{
    /// <summary>Detuned band-limited saws through a low-pass filter: the soft pad and the string section.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Analog(NoteContext c, int saws, float attack, float decay, float sustain, float release,
        float cutoff, float vibrato)
    {
        var (output, envelope) = Sustained(c, new Adsr(c.P("attack", attack), c.P("decay", decay), c.P("sustain", sustain), c.P("release", release)));
        // Detune is given in cents, 1200 to the octave, so the default 9 becomes 0.0075 octave.
        float detune = c.P("detune", 9f) / 1200f;
        cutoff = c.P("cutoff", cutoff);
        float q = c.P("q", 0.7f);
        vibrato = c.P("vibrato", vibrato);
        var phases = new float[saws];
        var ratios = new float[saws];
        for (int i = 0; i < saws; i++)
        {
            phases[i] = RandomPhase(c.Seed, i);
            // Spreads the saws evenly from -1 to 1; a lone saw is handled apart because it would
            // divide zero by zero. Three saws get -1, 0 and 1, so at 9 cents their ratios are
            // about 0.9948, 1 and 1.0052.
            float spread = saws == 1 ? 0 : (i / (float)(saws - 1)) * 2f - 1f;
            ratios[i] = MathF.Pow(2f, spread * detune);
        }
        float sub = RandomPhase(c.Seed, 99);
        var filter = new Svf();
        float lfo = RandomPhase(c.Seed, 17);
        // Dividing by the number of saws keeps their summed peak from growing as more are added.
        float gain = 0.5f / saws;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float e = envelope[n];
            // The filter is retuned once every 32 samples to save work. Sample 0 passes the test,
            // so the filter is set before its first use.
            if ((n & 31) == 0)
            {
                float wobble = 1f + 0.12f * Dsp.SinWrapped(lfo);
                // The cutoff follows envelope and velocity, so soft or fading notes are darker. At
                // full velocity and without wobble, a 1600 cutoff starts at 880 and reaches 1600
                // when the envelope is 1.
                filter.Set(cutoff * (0.55f + 0.45f * e) * wobble * (0.7f + 0.3f * c.Velocity), q);
            }
            lfo = Dsp.Wrap(lfo + 0.23f * Dsp.Dt);
            float vib = vibrato > 0 && t > 0.25f ? 1f + vibrato * Dsp.Sin(5.2 * t) : 1f;
            float x = 0;
            for (int i = 0; i < saws; i++)
            {
                float dt = c.Freq * ratios[i] * vib * Dsp.Dt;
                x += Dsp.Saw(phases[i], dt);
                phases[i] = Dsp.Wrap(phases[i] + dt);
            }
            // The sub sine runs at the plain note frequency, outside detune and vibrato, so it
            // holds the pitch steady beneath the moving saws.
            x = x * gain + 0.25f * Dsp.SinWrapped(sub);
            sub = Dsp.Wrap(sub + c.Freq * Dsp.Dt);
            output[n] = filter.Low(x) * e * c.Velocity;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Lead(NoteContext c)
    {
        var (output, envelope) = Sustained(c, new Adsr(c.P("attack", 0.02f), c.P("decay", 0.4f), c.P("sustain", 0.7f), c.P("release", 0.18f)));
        var filter = new Svf();
        filter.Set(c.P("cutoff", 2600f), 0.8f);
        float phase = RandomPhase(c.Seed, 1);
        float depth = c.P("vibrato", 0.004f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // Vibrato is absent for 0.2 s, then grows linearly to full depth at about 0.53 s; at
            // 0.3 s it has 30% of its depth.
            float vib = 1f + depth * Math.Min(1f, Math.Max(0f, (t - 0.2f) * 3f)) * Dsp.Sin(5.5 * t);
            float dt = c.Freq * vib * Dsp.Dt;
            // Square and saw share one phase, so they stay locked together and do not beat.
            float x = 0.6f * Dsp.Square(phase, dt) + 0.4f * Dsp.Saw(phase, dt);
            phase = Dsp.Wrap(phase + dt);
            output[n] = filter.Low(x) * envelope[n] * c.Velocity * 0.35f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Flute(NoteContext c)
    {
        var (output, envelope) = Sustained(c, new Adsr(c.P("attack", 0.07f), c.P("decay", 0.3f), c.P("sustain", 0.85f), c.P("release", 0.15f)));
        var breath = new Svf();
        // The breath noise is filtered around twice the note's frequency, so its colour follows
        // the pitch.
        breath.Set(c.Freq * 2f, 1.5f);
        var noise = new Noise(c.Seed);
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float vib = 1f + 0.004f * Math.Min(1f, t * 2f) * Dsp.Sin(5 * t);
            // Whole multiples of a wrapped phase stay continuous, because each harmonic completes
            // whole cycles by the time the phase wraps.
            float s = Dsp.SinWrapped(phase) + 0.18f * Dsp.Sin(2 * phase) + 0.06f * Dsp.Sin(3 * phase);
            phase = Dsp.Wrap(phase + c.Freq * vib * Dsp.Dt);
            float e = envelope[n];
            // Breath is strongest at the start: its factor falls from 1 towards 0.4 and is about
            // 0.62 after 0.125 s.
            output[n] = (s * 0.45f + breath.Band(noise.Next()) * 0.25f * (0.4f + 0.6f * MathF.Exp(-t * 8f))) * e * c.Velocity;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Organ(NoteContext c)
    {
        // With sustain at 1 the decay stage has no level to fall to, so the organ stays at full
        // gain until release.
        var (output, envelope) = Sustained(c, new Adsr(c.P("attack", 0.012f), 0.2f, 1f, c.P("release", 0.09f)));
        float[] ratios = [0.5f, 1f, 2f, 3f, 4f];
        // Paired by index with the ratios, so both arrays must keep the same length and order.
        float[] levels = [c.P("sub", 0.3f), 1f, 0.55f, 0.25f, c.P("bright", 0.15f)];
        float phase = RandomPhase(c.Seed, 3);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = 0;
            for (int i = 0; i < ratios.Length; i++)
            {
                x += levels[i] * Dsp.Sin(phase * ratios[i]);
            }
            // The phase is left unwrapped because of the 0.5 ratio: wrapping at 1 would restart
            // that partial halfway through its cycle.
            phase += c.Freq * Dsp.Dt;
            float tremolo = 1f + 0.08f * Dsp.Sin(6.1 * t);
            output[n] = x * 0.2f * tremolo * envelope[n] * c.Velocity;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Bass(NoteContext c)
    {
        var (output, envelope) = Sustained(c, new Adsr(0.006f, c.P("decay", 0.35f), c.P("sustain", 0.65f), c.P("release", 0.09f)));
        var filter = new Svf();
        filter.Set(c.P("cutoff", 650f), 0.7f);
        float phase = 0;
        float growl = c.P("growl", 0.35f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float dt = c.Freq * Dsp.Dt;
            // Only the saw passes through the filter; the sine keeps its full level whatever the
            // cutoff, and a growl of 0 leaves out the saw.
            float x = Dsp.SinWrapped(phase) + growl * filter.Low(Dsp.Saw(phase, dt));
            // An octave partial marks the attack and dies away, from 0.15 to about 0.055 after 0.1
            // s.
            x += 0.15f * Dsp.Sin(phase * 2f) * MathF.Exp(-t / 0.1f);
            phase = Dsp.Wrap(phase + dt);
            output[n] = x * envelope[n] * c.Velocity * 0.6f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] SynBass(NoteContext c)
    {
        var (output, envelope) = Sustained(c, new Adsr(0.004f, 0.25f, 0.6f, c.P("release", 0.06f)));
        var filter = new Svf();
        float cutoff = c.P("cutoff", 400f), sweep = c.P("sweep", 2400f);
        float phase = RandomPhase(c.Seed, 2), phase2 = RandomPhase(c.Seed, 4);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            if ((n & 15) == 0)
            {
                // Velocity opens the filter as well as raising the level. With the defaults at
                // velocity 1, the cutoff starts at 2800, is near 1283 after 0.12 s and settles
                // towards 400.
                filter.Set(cutoff + sweep * c.Velocity * MathF.Exp(-t / 0.12f), c.P("q", 2.2f));
            }
            float dt = c.Freq * Dsp.Dt;
            // The square advances at half the step, so it sounds an octave below the saw.
            float x = Dsp.Saw(phase, dt) * 0.6f + Dsp.Square(phase2, dt * 0.5f) * 0.4f;
            phase = Dsp.Wrap(phase + dt);
            phase2 = Dsp.Wrap(phase2 + dt * 0.5f);
            // The sine reuses the square's phase and bypasses the filter, so the low octave stays
            // present when the cutoff closes.
            output[n] = (filter.Low(x) * 0.8f + 0.35f * Dsp.Sin(phase2)) * envelope[n] * c.Velocity * 0.55f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Tone(NoteContext c)
    {
        var (output, envelope) = Sustained(c, new Adsr(c.P("attack", 0.012f), 1f, 1f, c.P("release", 0.02f)));
        // Starting at phase 0 makes the sine begin at zero.
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            output[n] = Dsp.SinWrapped(phase) * envelope[n] * c.Velocity * 0.5f;
            phase = Dsp.Wrap(phase + c.Freq * Dsp.Dt);
        }
        return output;
    }
}
