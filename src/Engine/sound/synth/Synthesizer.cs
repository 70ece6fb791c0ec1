using System.Runtime.CompilerServices;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>Turns a score into stereo PCM at 44.1 kHz.</summary>
public static class Synthesizer
{
    /// <summary>Changes whenever the same score would render to different samples; part of every cache key.</summary>
    public const string Version = "rosewood-synth-3";

    public const int SampleRate = Dsp.SampleRate;

    public static PcmAudio Render(string scoreText) => Render(ScoreParser.Parse(scoreText));

    public static PcmAudio Render(Score score)
    {
        var (left, right, frames) = Tracks(score);
        return Master(score, left, right, frames);
    }

    /// <summary>
    /// Renders the score as its left and right tracks and the gain that masters them: the samples
    /// <see cref="Render(string)"/> gives, without their interleaved copy (a first run renders every piece into
    /// the sound cache, which writes them from the tracks in parts).
    /// </summary>
    public static MixedTracks RenderTracks(string scoreText)
    {
        var score = ScoreParser.Parse(scoreText);
        var (left, right, frames) = Tracks(score);
        return new MixedTracks(left, right, frames, MasterGain(score, left, right, frames));
    }

    private static (float[] Left, float[] Right, int Frames) Tracks(Score score)
    {
        double spb = score.SecondsPerBeat;
        var starts = new int[score.Events.Count];
        var humanize = new Noise(score.Seed);
        for (int i = 0; i < score.Events.Count; i++)
        {
            var e = score.Events[i];
            double beat = e.StartBeat;
            double frac = beat - Math.Floor(beat);
            if (Math.Abs(frac - 0.5) < 1e-6)
            {
                beat += score.Swing / 6.0;
            }
            double seconds = beat * spb + (e.StartBeat > 0 || score.Loop ? humanize.Next() * score.Humanize : 0);
            starts[i] = (int)Math.Round(seconds * SampleRate);
        }

        int frames = (int)Math.Round(score.LengthSeconds * SampleRate);
        var notes = new NoteRenders(score);
        if (!score.Loop)
        {
            // A one-shot lasts until its last note has rung out, plus room for the reverb tail.
            for (int i = 0; i < score.Events.Count; i++)
            {
                frames = Math.Max(frames, Math.Max(0, starts[i]) + notes.Length(i));
            }
            frames += (int)(score.Tail * SampleRate);
        }

        var left = new float[frames];
        var right = new float[frames];
        var send = new float[frames];
        bool anySend = false;
        for (int i = 0; i < score.Events.Count; i++)
        {
            var e = score.Events[i];
            var voice = score.Voices[e.Voice];
            float[] note = notes.Take(i);
            double pan = voice.Param("pan", 0);
            if (e.ChordSize > 1)
            {
                pan += voice.Param("spread", 0.3) * (e.ChordIndex / (double)(e.ChordSize - 1) * 2 - 1);
            }
            pan = Math.Clamp(pan, -1, 1);
            float gain = (float)voice.Param("gain", 0.5);
            float gl = gain * (float)Math.Cos((pan + 1) * Math.PI / 4);
            float gr = gain * (float)Math.Sin((pan + 1) * Math.PI / 4);
            float gs = gain * (float)voice.Param("rev", 0.25);
            anySend |= gs > 0;
            Mix(note, starts[i], frames, score.Loop, left, right, send, gl, gr, gs);
        }

        if (anySend && score.ReverbLevel > 0)
        {
            var room = new Reverb(score.ReverbSize, score.ReverbDamp, score.ReverbWidth);
            if (score.Loop)
            {
                // The first pass fills the room with the end of the piece; the second, heard one, then starts
                // exactly as the loop comes round again.
                room.Process(send, left, right, (float)score.ReverbLevel, write: false);
            }
            room.Process(send, left, right, (float)score.ReverbLevel, write: true);
        }

        if (!score.Loop)
        {
            frames = TrimSilence(left, right);
        }
        return (left, right, frames);
    }

    /// <summary>
    /// Renders each distinct note once: drum hits, arpeggio notes and repeated chords are the same sound every
    /// time, so a note is kept while later uses of it remain and let go after its last.
    /// </summary>
    private sealed class NoteRenders
    {
        private readonly Score _score;
        private readonly (int Voice, double Pitch, double Velocity, int Gate, string? Drum)[] _keys;
        private readonly Dictionary<(int, double, double, int, string?), int> _remaining = new();
        private readonly Dictionary<(int, double, double, int, string?), float[]> _kept = new();

        public NoteRenders(Score score)
        {
            _score = score;
            _keys = score.Events.Select(e => (e.Voice, e.Pitch, Math.Round(e.Velocity, 4),
                (int)Math.Round(e.LengthBeats * score.SecondsPerBeat * SampleRate), e.Drum)).ToArray();
            foreach (var key in _keys)
            {
                _remaining[key] = _remaining.GetValueOrDefault(key) + 1;
            }
        }

        public int Length(int index) => Peek(index).Length;

        public float[] Take(int index)
        {
            var key = _keys[index];
            var note = Peek(index);
            if (--_remaining[key] == 0)
            {
                _kept.Remove(key);
            }
            return note;
        }

        private float[] Peek(int index)
        {
            var key = _keys[index];
            if (_kept.TryGetValue(key, out var kept))
            {
                return kept;
            }
            var e = _score.Events[index];
            var voice = _score.Voices[e.Voice];
            var context = new NoteContext(Dsp.MidiToHz(e.Pitch), (float)e.Velocity, key.Gate / (float)SampleRate,
                voice, Seed(key), e.Drum);
            var note = Instruments.Render(voice.Instrument, context);
            if (_remaining[key] > 1 || !_score.Loop)
            {
                _kept[key] = note;
            }
            return note;
        }

        private int Seed((int Voice, double Pitch, double Velocity, int Gate, string? Drum) key)
        {
            // Stable across runs (string.GetHashCode is not), so a score always renders alike.
            int drum = 0;
            foreach (char ch in key.Drum ?? "")
            {
                drum = drum * 31 + ch;
            }
            return unchecked(_score.Seed * 100003 + key.Voice * 7919 + (int)(key.Pitch * 131) + (int)(key.Velocity * 977)
                             + key.Gate * 3 + drum * 37);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static void Mix(float[] note, int start, int frames, bool loop, float[] left, float[] right, float[] send,
        float gl, float gr, float gs)
    {
        for (int i = 0; i < note.Length; i++)
        {
            int at = start + i;
            if (loop)
            {
                at %= frames;
                if (at < 0)
                {
                    at += frames;
                }
            }
            else if (at < 0 || at >= frames)
            {
                continue;
            }
            float x = note[i];
            left[at] += x * gl;
            right[at] += x * gr;
            send[at] += x * gs;
        }
    }

    private static int TrimSilence(float[] left, float[] right)
    {
        int end = left.Length;
        while (end > 1 && Math.Abs(left[end - 1]) < 2e-4f && Math.Abs(right[end - 1]) < 2e-4f)
        {
            end--;
        }
        int fade = Math.Min(end, SampleRate / 200);
        for (int i = 0; i < fade; i++)
        {
            float g = i / (float)fade;
            left[end - 1 - i] *= g;
            right[end - 1 - i] *= g;
        }
        return end;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private static PcmAudio Master(Score score, float[] left, float[] right, int frames)
    {
        float gain = MasterGain(score, left, right, frames);
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            samples[2 * i] = left[i] * gain;
            samples[2 * i + 1] = right[i] * gain;
        }
        return new PcmAudio(samples, 2, SampleRate, score.Loop);
    }

    /// <summary>The gain that brings the mix to the score's loudness without passing its peak.</summary>
    private static float MasterGain(Score score, float[] left, float[] right, int frames)
    {
        double sum = 0;
        float peak = 0;
        for (int i = 0; i < frames; i++)
        {
            sum += left[i] * left[i] + right[i] * right[i];
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        double rms = Math.Sqrt(sum / Math.Max(1, 2 * frames));
        float gain = 1f;
        if (peak > 0)
        {
            gain = (float)Math.Min(score.TargetRms / Math.Max(rms, 1e-9), score.TargetPeak / peak);
        }
        return gain;
    }
}

/// <summary>A stereo render before it is interleaved: sample i of a channel is its track's value times <paramref name="Gain"/>.</summary>
public sealed record MixedTracks(float[] Left, float[] Right, int Frames, float Gain)
{
    public int SampleRate => Synthesizer.SampleRate;
}
