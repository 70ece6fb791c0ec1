namespace Rosewood.Engine.Sound.Synth;

public static partial class ScoreParser
{
    /// <summary>The events a token plays in its voice: drum hits, or pitches held (in the voice's comping rhythm) or
    /// arpeggiated. A rest plays nothing.</summary>
    private static void AddEvents(VoicePart part, Token note)
    {
        if (note.Body is "r" or "-")
        {
            return;
        }
        if (part.Voice.Instrument == "drums")
        {
            AddDrumHits(part, note);
            return;
        }
        int[] pitches = PitchesOf(part, note);
        Array.Sort(pitches);
        string arp = part.Voice.Word("arp", "");
        if (arp.Length == 0)
        {
            Hold(part, note, pitches);
            return;
        }
        Arpeggiate(part, note, pitches, arp);
    }

    private static void AddDrumHits(VoicePart part, Token note)
    {
        foreach (string drum in note.Body.Split('+'))
        {
            if (!Drums.Names.Contains(drum))
            {
                throw new ScoreException($"'{note.Text}': unknown drum '{drum}'");
            }
            part.Events.Add(new NoteEvent(part.Index, note.Start, note.Length, 0, note.Velocity, drum));
        }
    }

    /// <summary>The notes of a token: [C4,E4] or C4+E4 together, a single note, or a chord symbol voiced near the
    /// voice's octave (in voices that read chords).</summary>
    private static int[] PitchesOf(VoicePart part, Token note)
    {
        var voice = part.Voice;
        string body = note.Body;
        int octave = (int)voice.Param("octave", 4);
        if (body.StartsWith('['))
        {
            if (!body.EndsWith(']'))
            {
                throw new ScoreException($"'{note.Text}': unclosed chord");
            }
            return body[1..^1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => NoteOf(n, note.Text)).ToArray();
        }
        if (body.Contains('+'))
        {
            return body.Split('+').Select(n => NoteOf(n, note.Text)).ToArray();
        }
        if (!ReadsChords(voice))
        {
            return [NoteOf(body, note.Text)];
        }
        if (Chords.TryChord(body, out int root, out int[] intervals, out int? bass))
        {
            // The voicing is kept as returned (and sorted in place by the caller): the next chord leads from it.
            var pitches = voice.Word("voicing", "close") == "root"
                ? Chords.RootPosition(root, intervals, bass, octave)
                : Chords.CloseVoicing(root, intervals, octave, part.LastVoicing);
            part.LastVoicing = pitches;
            return pitches;
        }
        throw new ScoreException($"'{note.Text}' is not a chord symbol (voice '{voice.Name}' reads chords; write single notes as [C4])");
    }

    /// <summary>Every pitch sounds together for each stab of the voice's comping rhythm, shortened by its gate.</summary>
    private static void Hold(VoicePart part, Token note, int[] pitches)
    {
        double gate = part.Voice.Param("gate", 1.0);
        foreach (var (at, held, accent) in CompRhythm(part.Voice, note.Length))
        {
            for (int i = 0; i < pitches.Length; i++)
            {
                part.Events.Add(new NoteEvent(part.Index, note.Start + at, held * gate, pitches[i] + part.Score.Transpose,
                    note.Velocity * accent, null, i, pitches.Length));
            }
        }
    }

    private static void Arpeggiate(VoicePart part, Token note, int[] pitches, string arp)
    {
        var voice = part.Voice;
        double rate = voice.Param("rate", 0.5);
        double gate = voice.Param("gate", 0.9);
        int octaves = Math.Max(1, (int)voice.Param("arpoct", 1));
        var tones = new List<int>();
        for (int o = 0; o < octaves; o++)
        {
            tones.AddRange(pitches.Select(p => p + 12 * o));
        }
        int steps = (int)Math.Floor(note.Length / rate + Eps);
        int[]? pattern = arp.Contains(',') || char.IsDigit(arp[0]) || arp[0] == '-'
            ? arp.Split(',').Select(s => (int)Number(s)).ToArray()
            : null;
        var noise = new Noise(part.Score.Seed * 31 + part.Events.Count);
        for (int step = 0; step < steps; step++)
        {
            int index;
            if (pattern is not null)
            {
                index = pattern[step % pattern.Length];
                if (index < 0)
                {
                    continue; // a negative index is a rest in the pattern
                }
                index %= tones.Count;
            }
            else
            {
                index = arp switch
                {
                    "up" => step % tones.Count,
                    "down" => tones.Count - 1 - step % tones.Count,
                    "updown" => UpDown(step, tones.Count),
                    "random" => (int)(noise.NextUnit() * tones.Count) % tones.Count,
                    _ => throw new ScoreException($"unknown arp '{arp}'"),
                };
            }
            part.Events.Add(new NoteEvent(part.Index, note.Start + step * rate, rate * gate, tones[index] + part.Score.Transpose,
                note.Velocity * (step % 2 == 0 ? 1.0 : 0.85)));
        }
    }

    /// <summary>Voices that voice or arpeggiate chords read chord symbols ("A7" is then A dominant seventh, not a
    /// note in octave 7); all other voices read notes.</summary>
    private static bool ReadsChords(Voice voice) => voice.Words.ContainsKey("voicing") || voice.Words.ContainsKey("arp");

    /// <summary>A voice's comping rhythm, e.g. comp=-1/2,1/2 (rest, stab, repeated over each chord's length);
    /// without one the chord is held for its whole length.</summary>
    private static IEnumerable<(double At, double Held, double Accent)> CompRhythm(Voice voice, double length)
    {
        string comp = voice.Word("comp", "");
        if (comp.Length == 0)
        {
            yield return (0, length, 1);
            yield break;
        }
        var steps = comp.Split(',').Select(Number).ToArray();
        if (steps.Any(s => s == 0))
        {
            throw new ScoreException("comp lengths are not zero");
        }
        double t = 0;
        for (int k = 0; t < length - Eps; k++)
        {
            double step = steps[k % steps.Length];
            double span = Math.Min(Math.Abs(step), length - t);
            if (step > 0)
            {
                yield return (t, span, k % 2 == 0 ? 1 : 0.88);
            }
            t += Math.Abs(step);
        }
    }

    private static int UpDown(int step, int count)
    {
        if (count < 2)
        {
            return 0;
        }
        int period = 2 * count - 2;
        int k = step % period;
        return k < count ? k : period - k;
    }

    private static int NoteOf(string name, string token) =>
        Chords.TryNote(name, out int midi) ? midi : throw new ScoreException($"'{token}': '{name}' is not a note");
}
