namespace Rosewood.Engine.Sound.Synth;

/// <summary>Small signal-processing helpers shared by the instruments: a sine table, band-limited oscillators,
/// a deterministic noise source and a state-variable filter.</summary>
internal static class Dsp
{
    public const int SampleRate = 44100;
    public const float Dt = 1f / SampleRate;

    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }
        return table;
    }

    /// <summary>Sine of a phase given in cycles (any real value).</summary>
    public static float Sin(double cycles)
    {
        double wrapped = cycles - Math.Floor(cycles);
        double pos = wrapped * TableSize;
        int index = (int)pos;
        float frac = (float)(pos - index);
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * frac;
    }

    /// <summary>Sine of a phase in cycles already wrapped into [0, 1).</summary>
    public static float SinWrapped(float cycles)
    {
        float pos = cycles * TableSize;
        int index = (int)pos;
        if ((uint)index >= TableSize)
        {
            index &= TableSize - 1;
        }
        float frac = pos - (int)pos;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * frac;
    }

    /// <summary>Polynomial band-limited step correction, so saws and squares do not alias badly.</summary>
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    public static float Saw(float phase, float dt) => 2f * phase - 1f - PolyBlep(phase, dt);

    public static float Square(float phase, float dt)
    {
        float value = phase < 0.5f ? 1f : -1f;
        value += PolyBlep(phase, dt);
        float shifted = phase + 0.5f;
        if (shifted >= 1f)
        {
            shifted -= 1f;
        }
        value -= PolyBlep(shifted, dt);
        return value;
    }

    public static float MidiToHz(double midi) => (float)(440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0));

    public static float DbToGain(double db) => (float)Math.Pow(10.0, db / 20.0);

    /// <summary>Wraps a phase in cycles back into [0, 1).</summary>
    public static float Wrap(float phase) => phase >= 1f ? phase - (int)phase : phase;
}

/// <summary>Deterministic white noise (xorshift), so a score renders to the same samples every time.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}

/// <summary>Trapezoidal state-variable filter (low, band and high pass from one state).</summary>
internal struct Svf
{
    private float _ic1, _ic2;
    private float _g, _k, _a1, _a2, _a3;

    public void Set(float cutoffHz, float q)
    {
        cutoffHz = Math.Clamp(cutoffHz, 10f, Dsp.SampleRate * 0.45f);
        _g = (float)Math.Tan(Math.PI * cutoffHz / Dsp.SampleRate);
        _k = 1f / Math.Max(q, 0.05f);
        _a1 = 1f / (1f + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public float Low(float x)
    {
        Step(x, out float low, out _);
        return low;
    }

    public float Band(float x)
    {
        Step(x, out _, out float band);
        return band;
    }

    public float High(float x)
    {
        Step(x, out float low, out float band);
        return x - _k * band - low;
    }

    private void Step(float x, out float low, out float band)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        low = v2;
        band = v1;
    }
}

/// <summary>Attack, decay, sustain, release envelope evaluated from the time since the note began.</summary>
internal readonly struct Adsr
{
    public readonly float Attack, Decay, Sustain, Release;

    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(attack, 0.0005f);
        Decay = Math.Max(decay, 0.001f);
        Sustain = sustain;
        Release = Math.Max(release, 0.002f);
    }

    /// <summary>Level at <paramref name="t"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < gate)
        {
            return Held(t);
        }
        float fromRelease = t - gate;
        if (fromRelease >= Release)
        {
            return 0f;
        }
        // Smooth (cosine-shaped) release so nothing ends in a step.
        float x = fromRelease / Release;
        return Held(gate) * (1f - x) * (1f - x);
    }

    /// <summary>The whole envelope of a note, sample by sample (cheaper than <see cref="At"/> per sample).</summary>
    public float[] Render(int length, float gate)
    {
        var envelope = new float[length];
        int gateEnd = Math.Min(length, (int)(gate * Dsp.SampleRate));
        int attackEnd = Math.Min(gateEnd, (int)(Attack * Dsp.SampleRate));
        for (int n = 0; n < attackEnd; n++)
        {
            float x = n * Dsp.Dt / Attack;
            envelope[n] = x * x * (3f - 2f * x);
        }
        float step = MathF.Exp(-Dsp.Dt / Decay);
        float fall = MathF.Exp(-(attackEnd * Dsp.Dt - Attack) / Decay);
        for (int n = attackEnd; n < gateEnd; n++)
        {
            envelope[n] = Sustain + (1f - Sustain) * Math.Min(fall, 1f);
            fall *= step;
        }
        float from = Held(gate);
        float releaseStep = Dsp.Dt / Release;
        float r = (gateEnd * Dsp.Dt - gate) / Release;
        for (int n = gateEnd; n < length; n++)
        {
            float left = Math.Max(0f, 1f - Math.Max(r, 0f));
            envelope[n] = from * left * left;
            r += releaseStep;
        }
        return envelope;
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            float x = t / Attack;
            return x * x * (3f - 2f * x);
        }
        t -= Attack;
        if (t < Decay * 6f)
        {
            return Sustain + (1f - Sustain) * MathF.Exp(-t / Decay);
        }
        return Sustain;
    }
}
