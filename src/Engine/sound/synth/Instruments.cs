using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>What an instrument needs to play one note.</summary>
internal readonly record struct NoteContext(float Freq, float Velocity, float Gate, Voice Voice, int Seed, string? Drum)
{
    public float P(string name, float fallback) => (float)Voice.Param(name, fallback);
}

/// <summary>The instruments a voice can name. Each renders one note to a mono buffer that the mixer places. The sustained
/// instruments, the struck ones and the sound effects are in files of their own; the envelopes they share are here.</summary>
internal static partial class Instruments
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

    // The amplitude shapes the instruments share. They return gains rather than apply them: each instrument keeps its
    // own order of multiplication, on which its exact samples (and so the clip cache) depend.
    /// <summary>A note held for its gate and released over the envelope's release: the buffer to render into and the
    /// envelope's level for every sample of it.</summary>
    private static (float[] Output, float[] Envelope) Sustained(in NoteContext c, Adsr envelope)
    {
        var output = Buffer(c.Gate + envelope.Release);
        return (output, envelope.Render(output.Length, c.Gate));
    }

    /// <summary>A rise from silence at <paramref name="rate"/> per second, so a struck note does not start with a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Onset(float t, float rate) => Math.Min(1f, t * rate);

    /// <summary>A straight fade to silence over the last <paramref name="samples"/> samples of a buffer, so a one-shot
    /// that is cut off ends without a step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float FadeOut(int n, int length, int samples) => n > length - samples ? (length - n) / (float)samples : 1f;

    /// <summary>A sine-squared swell and fall over <paramref name="seconds"/>: a sound that comes and goes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Swell(float t, float seconds)
    {
        float env = MathF.Sin(MathF.PI * Math.Min(1f, t / seconds));
        return env * env;
    }

    /// <summary>
    /// A struck or plucked note: it rises at the onset rate, decays by itself while it is held (the instrument
    /// gives that decay), and once it is let go after <c>held</c> seconds it falls away over <c>release</c> seconds
    /// on a quadratic curve.
    /// </summary>
    private readonly struct Struck(float held, float release, float onsetRate)
    {
        /// <summary>The length of the note's buffer.</summary>
        public float Seconds => held + release;

        /// <summary>The gain at <paramref name="t"/> for a note whose own decay has brought it to <paramref name="level"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float At(float t, float level = 1f)
        {
            float amp = level * Onset(t, onsetRate);
            if (t > held)
            {
                float x = (t - held) / release;
                amp *= (1f - x) * (1f - x);
            }
            return amp;
        }
    }
}
