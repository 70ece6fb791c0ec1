/*
 * Renders the non-musical sounds, one whole note per call, from the pitch, gate, velocity, seed
 * and named parameters in the NoteContext. The bell and the knock feed short bursts into a set of
 * Resonators that supply the ringing, while the click and the swish shape a sine or filtered noise
 * directly. Every method creates its own noise, filters and phases, then runs one loop over the
 * output. Filters and resonators remember earlier samples, so they must be stepped in sample
 * order.
 */
using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

// The sound effects: a school bell, a knock on a door, an interface click and a swish.
internal static partial class Instruments
{
    /// <summary>Damped two-pole resonator, the body of struck things (bells, doors).</summary>
    private struct Resonator
    {
        /// <summary>
        /// The last two outputs. Next changes them in place, so call it on an array element or a
        /// ref; on a copy the ringing would be lost.
        /// </summary>
        private float _y1, _y2;
        private readonly float _a1, _a2, _gain;

        public Resonator(float freq, float tau, float gain)
        {
            // Per-sample shrink factor that lets the ring fall to 1/e in tau seconds. It stays
            // below 1 for a positive tau, which keeps the feedback from growing.
            float r = MathF.Exp(-1f / (tau * Dsp.SampleRate));
            _a1 = 2f * r * MathF.Cos(2f * MathF.PI * freq / Dsp.SampleRate);
            _a2 = -r * r;
            // A longer ring gathers more energy, so the input is scaled by 1 - r to even out
            // levels. For tau = 0.05 that is about 1/2205, which is why callers apply make-up
            // gain.
            _gain = gain * (1f - r);
            _y1 = _y2 = 0;
        }

        public float Next(float x)
        {
            float y = _a1 * _y1 + _a2 * _y2 + x * _gain;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }

    /// <summary>An electric school bell: a hammer striking a metal dome many times a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] ElectricBell(NoteContext c)
    {
        // The extra 1.4 s lets the dome ring on after the hammer stops at the gate.
        var output = Buffer(c.Gate + 1.4f);
        // The three arrays run in parallel: index i describes one resonator, so they need equal
        // lengths. The ratios are not whole numbers, which gives the metallic colour, and higher
        // modes die sooner.
        float[] ratios = [1f, 2.32f, 4.25f, 6.63f];
        float[] taus = [1.2f, 0.8f, 0.45f, 0.25f];
        float[] gains = [1f, 0.7f, 0.45f, 0.3f];
        var bank = new Resonator[ratios.Length];
        for (int i = 0; i < bank.Length; i++)
        {
            bank[i] = new Resonator(c.Freq * ratios[i], taus[i], gains[i]);
        }
        float strikeRate = c.P("strikes", 19f);
        var noise = new Noise(c.Seed);
        float strikePhase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float excite = 0;
            if (t < c.Gate)
            {
                strikePhase += strikeRate * Dsp.Dt;
                if (strikePhase >= 1f)
                {
                    strikePhase -= 1f;
                }
                // The phase counts strikes, so scaling by the rate keeps each contact at 4 ms: at
                // 19 strikes a second, 0.076 of a 52.6 ms cycle. From 250 strikes a second the
                // contact would never open.
                if (strikePhase < 0.004f * strikeRate)
                {
                    excite = 1f + 0.2f * noise.Next();
                }
            }
            float x = 0;
            for (int i = 0; i < bank.Length; i++)
            {
                x += bank[i].Next(excite);
            }
            output[n] = x * 2.2f * c.Velocity;
        }
        return output;
    }

    /// <summary>A knuckle on a wooden door: a short dull burst through the door's resonances.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Knock(NoteContext c)
    {
        var output = Buffer(0.32f);
        var body = new[]
        {
            new Resonator(c.Freq, 0.05f, 1f),
            new Resonator(c.Freq * 2.14f, 0.03f, 0.6f),
            new Resonator(c.Freq * 3.6f, 0.018f, 0.35f),
        };
        var noise = new Noise(c.Seed);
        var lowpass = new Svf();
        lowpass.Set(1800f, 0.7f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // One filter is stepped twice per sample, here and for the tick below, so both draw
            // from the same noise and filter memory. Reordering these calls changes the sound.
            float excite = lowpass.Low(noise.Next()) * MathF.Exp(-t / 0.002f);
            float x = 0;
            // The ref matters: a plain foreach would step copies and leave the resonators silent
            // in memory.
            foreach (ref var r in body.AsSpan())
            {
                x += r.Next(excite);
            }
            float tick = lowpass.Low(noise.Next()) * MathF.Exp(-t / 0.004f) * 0.2f;
            // The factor 24 makes up for the small input gain of the resonators.
            output[n] = (x * 24f + tick) * c.Velocity * FadeOut(n, output.Length, 400);
        }
        return output;
    }

    /// <summary>A small interface click: a pitched blip over a very short noise tick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Click(NoteContext c)
    {
        float tau = c.P("decay", 0.012f);
        // Seven time constants take the blip below 0.1%; the 30 ms floor leaves room for the noise
        // tick when decay is very short.
        var output = Buffer(Math.Max(tau * 7f, 0.03f));
        var noise = new Noise(c.Seed);
        var high = new Svf();
        high.Set(c.P("tick", 3500f), 0.9f);
        float phase = 0;
        float drop = c.P("drop", 0.3f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // The pitch starts at (1 + drop) times the note and settles with a 4 ms constant; a
            // negative drop makes it rise instead.
            float f = c.Freq * (1f + drop * MathF.Exp(-t / 0.004f));
            float x = Dsp.SinWrapped(phase) * MathF.Exp(-t / tau) + 0.5f * high.High(noise.Next()) * MathF.Exp(-t / 0.0015f);
            phase = Dsp.Wrap(phase + f * Dsp.Dt);
            output[n] = x * (Onset(t, 4000f) * FadeOut(n, output.Length, 64)) * c.Velocity * 0.6f;
        }
        return output;
    }

    /// <summary>Swept band-passed noise with a little crackle: a page turning or a panel sliding.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Swish(NoteContext c)
    {
        float seconds = c.Gate + 0.04f;
        var output = Buffer(seconds);
        var noise = new Noise(c.Seed);
        var band = new Svf();
        var crackle = new Svf();
        crackle.Set(3000f, 1.2f);
        float from = c.P("from", 0.5f), to = c.P("to", 2f);
        float q = c.P("q", 1.2f), grit = c.P("crackle", 0.5f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            // The sweep completes at the gate and holds its end value for the last 40 ms.
            float x = Math.Min(1f, t / c.Gate);
            // Set computes a tangent, so the filter is retuned only every 16 samples, about 0.36
            // ms. Sample 0 qualifies, so the band is tuned before its first use, and Set keeps the
            // filter memory, so the sweep runs on unbroken.
            if ((n & 15) == 0)
            {
                // The centre moves linearly in hertz: with from 0.5 and to 2, it is at 1.25 times
                // the note halfway through the gate.
                band.Set(c.Freq * (from + (to - from) * x), q);
            }
            float env = Swell(t, seconds);
            // About 1.5% of samples, some 660 a second, get an impulse of up to 3 either way,
            // which the crackle filter turns into tiny pops.
            float crack = noise.NextUnit() > 0.985f ? noise.Next() * 3f : 0f;
            output[n] = (band.Band(noise.Next()) + grit * crackle.Band(crack)) * env * c.Velocity * 0.9f;
        }
        return output;
    }
}
