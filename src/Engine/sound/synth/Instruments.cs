using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>What an instrument needs to play one note.</summary>
internal readonly record struct NoteContext(float Freq, float Velocity, float Gate, Voice Voice, int Seed, string? Drum)
{
    public float P(string name, float fallback) => (float)Voice.Param(name, fallback);
}

/// <summary>The instruments a voice can name. Each renders one note to a mono buffer that the mixer places.</summary>
internal static class Instruments
{
    private static readonly Dictionary<string, Func<NoteContext, float[]>> Table = new(StringComparer.Ordinal)
    {
        ["pad"] = c => Analog(c, saws: 3, attack: 0.6f, decay: 1.2f, sustain: 0.8f, release: 1.6f, cutoff: 1600f, vibrato: 0f),
        ["strings"] = c => Analog(c, saws: 2, attack: 0.35f, decay: 1.0f, sustain: 0.85f, release: 0.9f, cutoff: 3200f, vibrato: 0.0025f),
        ["lead"] = Lead,
        ["flute"] = Flute,
        ["organ"] = Organ,
        ["epiano"] = EPiano,
        ["piano"] = Piano,
        ["pluck"] = Pluck,
        ["bass"] = Bass,
        ["synbass"] = SynBass,
        ["bell"] = Bell,
        ["marimba"] = Marimba,
        ["tone"] = Tone,
        ["elecbell"] = ElectricBell,
        ["knock"] = Knock,
        ["click"] = Click,
        ["swish"] = Swish,
        ["drums"] = Drums.Render,
    };

    public static bool Exists(string name) => Table.ContainsKey(name);

    public static float[] Render(string name, in NoteContext context) => Table[name](context);

    private static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Dsp.SampleRate))];

    private static float RandomPhase(int seed, int salt) => new Noise(seed * 7919 + salt).NextUnit();

    /// <summary>Detuned band-limited saws through a low-pass filter: the soft pad and the string section.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Analog(NoteContext c, int saws, float attack, float decay, float sustain, float release,
        float cutoff, float vibrato)
    {
        var env = new Adsr(c.P("attack", attack), c.P("decay", decay), c.P("sustain", sustain), c.P("release", release));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        float detune = c.P("detune", 9f) / 1200f;
        cutoff = c.P("cutoff", cutoff);
        float q = c.P("q", 0.7f);
        vibrato = c.P("vibrato", vibrato);
        var phases = new float[saws];
        var ratios = new float[saws];
        for (int i = 0; i < saws; i++)
        {
            phases[i] = RandomPhase(c.Seed, i);
            float spread = saws == 1 ? 0 : (i / (float)(saws - 1)) * 2f - 1f;
            ratios[i] = MathF.Pow(2f, spread * detune);
        }
        float sub = RandomPhase(c.Seed, 99);
        var filter = new Svf();
        float lfo = RandomPhase(c.Seed, 17);
        float gain = 0.5f / saws;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float e = envelope[n];
            if ((n & 31) == 0)
            {
                float wobble = 1f + 0.12f * Dsp.SinWrapped(lfo);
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
            x = x * gain + 0.25f * Dsp.SinWrapped(sub);
            sub = Dsp.Wrap(sub + c.Freq * Dsp.Dt);
            output[n] = filter.Low(x) * e * c.Velocity;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Lead(NoteContext c)
    {
        var env = new Adsr(c.P("attack", 0.02f), c.P("decay", 0.4f), c.P("sustain", 0.7f), c.P("release", 0.18f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        var filter = new Svf();
        filter.Set(c.P("cutoff", 2600f), 0.8f);
        float phase = RandomPhase(c.Seed, 1);
        float depth = c.P("vibrato", 0.004f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float vib = 1f + depth * Math.Min(1f, Math.Max(0f, (t - 0.2f) * 3f)) * Dsp.Sin(5.5 * t);
            float dt = c.Freq * vib * Dsp.Dt;
            float x = 0.6f * Dsp.Square(phase, dt) + 0.4f * Dsp.Saw(phase, dt);
            phase = Dsp.Wrap(phase + dt);
            output[n] = filter.Low(x) * envelope[n] * c.Velocity * 0.35f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Flute(NoteContext c)
    {
        var env = new Adsr(c.P("attack", 0.07f), c.P("decay", 0.3f), c.P("sustain", 0.85f), c.P("release", 0.15f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        var breath = new Svf();
        breath.Set(c.Freq * 2f, 1.5f);
        var noise = new Noise(c.Seed);
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float vib = 1f + 0.004f * Math.Min(1f, t * 2f) * Dsp.Sin(5 * t);
            float s = Dsp.SinWrapped(phase) + 0.18f * Dsp.Sin(2 * phase) + 0.06f * Dsp.Sin(3 * phase);
            phase = Dsp.Wrap(phase + c.Freq * vib * Dsp.Dt);
            float e = envelope[n];
            output[n] = (s * 0.45f + breath.Band(noise.Next()) * 0.25f * (0.4f + 0.6f * MathF.Exp(-t * 8f))) * e * c.Velocity;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Organ(NoteContext c)
    {
        var env = new Adsr(c.P("attack", 0.012f), 0.2f, 1f, c.P("release", 0.09f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        float[] ratios = [0.5f, 1f, 2f, 3f, 4f];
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
            phase += c.Freq * Dsp.Dt;
            float tremolo = 1f + 0.08f * Dsp.Sin(6.1 * t);
            output[n] = x * 0.2f * tremolo * envelope[n] * c.Velocity;
        }
        return output;
    }

    /// <summary>Two-operator FM with a decaying index: a soft electric piano.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] EPiano(NoteContext c)
    {
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        float tau = Math.Clamp(2.2f - (midi - 60f) * 0.03f, 0.8f, 3.5f) * c.P("decay", 1f);
        float release = c.P("release", 0.3f);
        float held = Math.Min(c.Gate, tau * 4f);
        var output = Buffer(held + release);
        float bright = c.P("bright", 1f);
        float carrier = RandomPhase(c.Seed, 5), modulator = carrier, tine = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float index = bright * c.Velocity * (1.1f * MathF.Exp(-t / 0.45f) + 0.25f);
            float m = Dsp.SinWrapped(modulator);
            float x = Dsp.Sin(carrier + index * m * 0.25f);
            x += 0.12f * c.Velocity * MathF.Exp(-t / 0.04f) * Dsp.SinWrapped(tine);
            carrier = Dsp.Wrap(carrier + c.Freq * Dsp.Dt);
            modulator = Dsp.Wrap(modulator + c.Freq * Dsp.Dt);
            tine = Dsp.Wrap(tine + c.Freq * 7f * Dsp.Dt);
            float amp = MathF.Exp(-t / tau) * Math.Min(1f, t * 400f);
            if (t > held)
            {
                float x2 = (t - held) / release;
                amp *= (1f - x2) * (1f - x2);
            }
            output[n] = x * amp * c.Velocity * 0.45f;
        }
        return output;
    }

    /// <summary>Additive piano: slightly stretched partials that die away faster the higher they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Piano(NoteContext c)
    {
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        float tau = Math.Clamp(2.8f - (midi - 60f) * 0.045f, 0.6f, 5f) * c.P("decay", 1f);
        float release = c.P("release", 0.25f);
        float held = Math.Min(c.Gate, tau * 4f);
        var output = Buffer(held + release);
        int partials = 1;
        while (partials < 9 && c.Freq * (partials + 1) < 9000f)
        {
            partials++;
        }
        var phase = new float[partials];
        var inc = new float[partials];
        var amp = new float[partials];
        var decay = new float[partials];
        float bright = c.P("bright", 1f) * (0.6f + 0.5f * c.Velocity);
        for (int k = 0; k < partials; k++)
        {
            int h = k + 1;
            inc[k] = c.Freq * h * MathF.Sqrt(1f + 0.0004f * h * h) * Dsp.Dt;
            amp[k] = MathF.Pow(h, -1.4f) * (h == 1 ? 1f : bright);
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
                amp[k] *= decay[k];
            }
            x += hammer.Low(noise.Next()) * 0.3f * MathF.Exp(-t / 0.006f);
            float a = Math.Min(1f, t * 300f);
            if (t > held)
            {
                float x2 = (t - held) / release;
                a *= (1f - x2) * (1f - x2);
            }
            output[n] = x * a * c.Velocity * 0.4f;
        }
        return output;
    }

    /// <summary>Plucked string (a delay line fed with noise and a gentle averaging filter).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Pluck(NoteContext c)
    {
        float ring = c.P("ring", 2.0f);
        float release = 0.08f;
        float held = Math.Min(c.Gate, ring * 1.5f);
        var output = Buffer(held + release);
        float period = Dsp.SampleRate / c.Freq - 0.5f;
        int size = 1;
        while (size < period + 4)
        {
            size <<= 1;
        }
        var line = new float[size];
        var noise = new Noise(c.Seed);
        float bright = Math.Clamp(c.P("bright", 0.5f) * (0.5f + 0.5f * c.Velocity), 0.05f, 1f);
        float smooth = 0;
        for (int i = 0; i < size; i++)
        {
            smooth += bright * (noise.Next() - smooth);
            line[i] = smooth;
        }
        // Per-period loss chosen so the string falls by 60 dB in about 'ring' seconds.
        float loss = MathF.Pow(0.001f, 1f / (ring * c.Freq));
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
            previous = y;
            line[write & (size - 1)] = filtered;
            write++;
            float t = n * Dsp.Dt;
            float env = Math.Min(1f, t * 1000f);
            if (t > held)
            {
                float x = (t - held) / release;
                env *= (1f - x) * (1f - x);
            }
            output[n] = y * env * c.Velocity * 0.7f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Bass(NoteContext c)
    {
        var env = new Adsr(0.006f, c.P("decay", 0.35f), c.P("sustain", 0.65f), c.P("release", 0.09f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        var filter = new Svf();
        filter.Set(c.P("cutoff", 650f), 0.7f);
        float phase = 0;
        float growl = c.P("growl", 0.35f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float dt = c.Freq * Dsp.Dt;
            float x = Dsp.SinWrapped(phase) + growl * filter.Low(Dsp.Saw(phase, dt));
            x += 0.15f * Dsp.Sin(phase * 2f) * MathF.Exp(-t / 0.1f);
            phase = Dsp.Wrap(phase + dt);
            output[n] = x * envelope[n] * c.Velocity * 0.6f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] SynBass(NoteContext c)
    {
        var env = new Adsr(0.004f, 0.25f, 0.6f, c.P("release", 0.06f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        var filter = new Svf();
        float cutoff = c.P("cutoff", 400f), sweep = c.P("sweep", 2400f);
        float phase = RandomPhase(c.Seed, 2), phase2 = RandomPhase(c.Seed, 4);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            if ((n & 15) == 0)
            {
                filter.Set(cutoff + sweep * c.Velocity * MathF.Exp(-t / 0.12f), c.P("q", 2.2f));
            }
            float dt = c.Freq * Dsp.Dt;
            float x = Dsp.Saw(phase, dt) * 0.6f + Dsp.Square(phase2, dt * 0.5f) * 0.4f;
            phase = Dsp.Wrap(phase + dt);
            phase2 = Dsp.Wrap(phase2 + dt * 0.5f);
            output[n] = (filter.Low(x) * 0.8f + 0.35f * Dsp.Sin(phase2)) * envelope[n] * c.Velocity * 0.55f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Bell(NoteContext c)
    {
        float tau = c.P("decay", 1.6f);
        float release = 0.2f;
        float held = Math.Min(c.Gate + tau, tau * 4f);
        var output = Buffer(held + release);
        float ratio = c.P("ratio", 3.5f);
        // High bells get fewer sidebands, so the top note of a glockenspiel does not fizz (or fold back past 22 kHz).
        float brightness = Math.Clamp(700f / c.Freq, 0.2f, 1f);
        float carrier = 0, modulator = 0;
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float index = c.P("index", 1.2f) * brightness * MathF.Exp(-t / (tau * 0.4f));
            float x = Dsp.Sin(carrier + index * Dsp.SinWrapped(modulator) * 0.3f);
            carrier = Dsp.Wrap(carrier + c.Freq * Dsp.Dt);
            modulator = Dsp.Wrap(modulator + c.Freq * ratio * Dsp.Dt);
            float amp = MathF.Exp(-t / tau) * Math.Min(1f, t * 500f);
            if (t > held)
            {
                float x2 = (t - held) / release;
                amp *= (1f - x2) * (1f - x2);
            }
            output[n] = x * amp * c.Velocity * 0.4f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Marimba(NoteContext c)
    {
        float midi = 69f + 12f * MathF.Log2(c.Freq / 440f);
        float tau = Math.Clamp(0.55f - (midi - 60f) * 0.012f, 0.15f, 0.9f) * c.P("decay", 1f);
        var output = Buffer(Math.Min(c.Gate + 0.1f, tau * 5f) + 0.05f);
        float p1 = 0, p4 = 0, p10 = 0;
        int fadeStart = output.Length - (int)(0.05f * Dsp.SampleRate);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = Dsp.SinWrapped(p1) * MathF.Exp(-t / tau)
                      + 0.28f * Dsp.SinWrapped(p4) * MathF.Exp(-t / (tau * 0.18f))
                      + 0.08f * Dsp.SinWrapped(p10) * MathF.Exp(-t / 0.012f);
            p1 = Dsp.Wrap(p1 + c.Freq * Dsp.Dt);
            p4 = Dsp.Wrap(p4 + c.Freq * 3.93f * Dsp.Dt);
            p10 = Dsp.Wrap(p10 + c.Freq * 9.2f * Dsp.Dt);
            float amp = Math.Min(1f, t * 700f);
            if (n > fadeStart)
            {
                amp *= (output.Length - n) / (float)(output.Length - fadeStart);
            }
            output[n] = x * amp * c.Velocity * 0.5f;
        }
        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static float[] Tone(NoteContext c)
    {
        var env = new Adsr(c.P("attack", 0.012f), 1f, 1f, c.P("release", 0.02f));
        var output = Buffer(c.Gate + env.Release);
        var envelope = env.Render(output.Length, c.Gate);
        float phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            output[n] = Dsp.SinWrapped(phase) * envelope[n] * c.Velocity * 0.5f;
            phase = Dsp.Wrap(phase + c.Freq * Dsp.Dt);
        }
        return output;
    }

    /// <summary>Damped two-pole resonator, the body of struck things (bells, doors).</summary>
    private struct Resonator
    {
        private float _y1, _y2;
        private readonly float _a1, _a2, _gain;

        public Resonator(float freq, float tau, float gain)
        {
            float r = MathF.Exp(-1f / (tau * Dsp.SampleRate));
            _a1 = 2f * r * MathF.Cos(2f * MathF.PI * freq / Dsp.SampleRate);
            _a2 = -r * r;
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
        var output = Buffer(c.Gate + 1.4f);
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
            float excite = lowpass.Low(noise.Next()) * MathF.Exp(-t / 0.002f);
            float x = 0;
            foreach (ref var r in body.AsSpan())
            {
                x += r.Next(excite);
            }
            float tick = lowpass.Low(noise.Next()) * MathF.Exp(-t / 0.004f) * 0.2f;
            float fade = n > output.Length - 400 ? (output.Length - n) / 400f : 1f;
            output[n] = (x * 24f + tick) * c.Velocity * fade;
        }
        return output;
    }

    /// <summary>A small interface click: a pitched blip over a very short noise tick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Click(NoteContext c)
    {
        float tau = c.P("decay", 0.012f);
        var output = Buffer(Math.Max(tau * 7f, 0.03f));
        var noise = new Noise(c.Seed);
        var high = new Svf();
        high.Set(c.P("tick", 3500f), 0.9f);
        float phase = 0;
        float drop = c.P("drop", 0.3f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float f = c.Freq * (1f + drop * MathF.Exp(-t / 0.004f));
            float x = Dsp.SinWrapped(phase) * MathF.Exp(-t / tau) + 0.5f * high.High(noise.Next()) * MathF.Exp(-t / 0.0015f);
            phase = Dsp.Wrap(phase + f * Dsp.Dt);
            float amp = Math.Min(1f, t * 4000f) * (n > output.Length - 64 ? (output.Length - n) / 64f : 1f);
            output[n] = x * amp * c.Velocity * 0.6f;
        }
        return output;
    }

    /// <summary>Swept band-passed noise with a little crackle: a page turning or a panel sliding.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Swish(NoteContext c)
    {
        var output = Buffer(c.Gate + 0.04f);
        var noise = new Noise(c.Seed);
        var band = new Svf();
        var crackle = new Svf();
        crackle.Set(3000f, 1.2f);
        float from = c.P("from", 0.5f), to = c.P("to", 2f);
        float q = c.P("q", 1.2f), grit = c.P("crackle", 0.5f);
        for (int n = 0; n < output.Length; n++)
        {
            float t = n * Dsp.Dt;
            float x = Math.Min(1f, t / c.Gate);
            if ((n & 15) == 0)
            {
                band.Set(c.Freq * (from + (to - from) * x), q);
            }
            float env = MathF.Sin(MathF.PI * Math.Min(1f, t / (c.Gate + 0.04f)));
            env *= env;
            float crack = noise.NextUnit() > 0.985f ? noise.Next() * 3f : 0f;
            output[n] = (band.Band(noise.Next()) + grit * crackle.Band(crack)) * env * c.Velocity * 0.9f;
        }
        return output;
    }
}
