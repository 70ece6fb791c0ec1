/*
 * Turns chord and note text into semitone numbers, and chords into lists of MIDI pitches. TryChord
 * splits a symbol into root, suffix and slash bass, reading both note names through TryPitchClass
 * and the suffix from a table. Its results feed either RootPosition, which stacks upwards from the
 * lowest note, or CloseVoicing, which picks the arrangement nearest the previous chord. Pitches
 * are 12 * (octave + 1) plus a class counted from C, so octave 4 starts at 60.
 */
namespace Rosewood.Engine.Sound.Synth;

/// <summary>Chord symbols (such as "Am7", "Dsus4", "C/E") and how a voice lays them out as pitches.</summary>
internal static class Chords
{
    /// <summary>
    /// Semitones above the root, keyed by the exact, case-sensitive text after it. A ninth is 14
    /// rather than 2, so RootPosition puts it above the octave.
    /// </summary>
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["7b9"] = [0, 4, 7, 10, 13],
        ["5"] = [0, 7],
    };

    private static readonly int[] LetterClass = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Pitch class of a note letter with an optional sharp or flat, e.g. "F#" → 6.</summary>
    public static bool TryPitchClass(string name, out int pitchClass)
    {
        pitchClass = 0;
        // The range check also keeps the table index within 0 to 6, so lower-case letters are
        // refused.
        if (name.Length is < 1 or > 2 || name[0] < 'A' || name[0] > 'G')
        {
            return false;
        }
        pitchClass = LetterClass[name[0] - 'A'];
        if (name.Length == 2)
        {
            if (name[1] == '#')
            {
                pitchClass++;
            }
            else if (name[1] == 'b')
            {
                pitchClass--;
            }
            else
            {
                return false;
            }
        }
        // Wraps the two ends: "Cb" gives -1 and becomes 11, "B#" gives 12 and becomes 0.
        pitchClass = (pitchClass + 12) % 12;
        return true;
    }

    /// <summary>A note with octave, "C4" = 60, "A4" = 69, "Bb-1" allowed.</summary>
    public static bool TryNote(string token, out int midi)
    {
        midi = 0;
        int split = 1;
        if (token.Length > 1 && (token[1] == '#' || token[1] == 'b'))
        {
            split = 2;
        }
        // A name with no octave after it, such as "C#", stops here.
        if (token.Length <= split || !TryPitchClass(token[..split], out int pc))
        {
            return false;
        }
        if (!int.TryParse(token[split..], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            return false;
        }
        // Naming the pitch class separately keeps "B#3" and "Cb4" on the octave the letter says.
        int letterPc = LetterClass[token[0] - 'A'];
        int alter = split == 2 ? (token[1] == '#' ? 1 : -1) : 0;
        // "B#3" is 48 + 11 + 1 = 60; the wrapped class 0 would give 48, an octave too low.
        midi = 12 * (octave + 1) + letterPc + alter;
        return midi is >= 0 and < 128;
    }

    /// <summary>Parses a chord symbol into its root pitch class, the intervals above it, and an optional bass.</summary>
    public static bool TryChord(string token, out int root, out int[] intervals, out int? bass)
    {
        root = 0;
        intervals = [];
        bass = null;
        string body = token;
        int slash = token.IndexOf('/');
        if (slash > 0)
        {
            if (!TryPitchClass(token[(slash + 1)..], out int b))
            {
                return false;
            }
            bass = b;
            body = token[..slash];
        }
        // A 'b' right after the letter is read as a flat, so "Bb7" is root 10 with suffix "7".
        int split = body.Length > 1 && (body[1] == '#' || body[1] == 'b') ? 2 : 1;
        if (body.Length < split || !TryPitchClass(body[..split], out root))
        {
            return false;
        }
        if (!Qualities.TryGetValue(body[split..], out int[]? found))
        {
            return false;
        }
        // This is the table's own array, not a copy, so callers must not write to it.
        intervals = found;
        return true;
    }

    /// <summary>Root position from <paramref name="octave"/>: the root (or the slash bass) lowest, the rest stacked above.</summary>
    public static int[] RootPosition(int root, int[] intervals, int? bass, int octave)
    {
        int low = 12 * (octave + 1) + (bass ?? root);
        var notes = new List<int> { low };
        int chordRoot = 12 * (octave + 1) + root;
        // With a slash bass above the root, the chord moves up an octave to stay over it. C/E at
        // octave 3 has bass 52, so the root goes from 48 to 60 and the result is 52, 60, 67.
        if (chordRoot < low)
        {
            chordRoot += 12;
        }
        foreach (int interval in intervals)
        {
            int pitch = chordRoot + interval;
            // The bass already sounds this class, so the chord's own copy is left out.
            if (bass is not null && pitch % 12 == low % 12)
            {
                continue;
            }
            if (pitch > low || (bass is null && pitch == low && interval != 0))
            {
                notes.Add(pitch);
            }
        }
        notes.Sort();
        return notes.Distinct().ToArray();
    }

    /// <summary>A close voicing near <paramref name="octave"/> that moves as little as possible from the last chord.</summary>
    public static int[] CloseVoicing(int root, int[] intervals, int octave, int[]? previous)
    {
        // Folding to one octave turns a ninth from 14 into 2; each class then takes a turn as the
        // lowest note.
        var classes = intervals.Select(i => (root + i) % 12).Distinct().ToArray();
        double anchor = 12 * (octave + 1) + 7;
        int[]? best = null;
        double bestCost = double.MaxValue;
        for (int rotation = 0; rotation < classes.Length; rotation++)
        {
            for (int o = octave - 1; o <= octave + 1; o++)
            {
                var stack = new int[classes.Length];
                stack[0] = 12 * (o + 1) + classes[rotation];
                for (int k = 1; k < classes.Length; k++)
                {
                    int pc = classes[(rotation + k) % classes.Length];
                    // Takes the next higher pitch of the wanted class: C major from its second
                    // class at octave 4 gives 64, 67, 72.
                    int pitch = stack[k - 1] + 1;
                    while (pitch % 12 != pc)
                    {
                        pitch++;
                    }
                    stack[k] = pitch;
                }
                // A mild pull towards the anchor keeps a run of chords from drifting out of its
                // register.
                double cost = 0.6 * Math.Abs(stack.Average() - anchor);
                if (previous is { Length: > 0 })
                {
                    foreach (int pitch in stack)
                    {
                        // Each note pays its distance to the nearest previous one. From 60, 64, 67
                        // to A minor at octave 4, the stack 60, 64, 69 costs 2 plus 1.6 for
                        // register and wins.
                        cost += previous.Min(p => Math.Abs(p - pitch));
                    }
                }
                // The margin lets the earlier candidate win ties, so rounding noise does not
                // decide.
                if (cost < bestCost - 1e-9)
                {
                    bestCost = cost;
                    best = stack;
                }
            }
        }
        // Non-null only if there is at least one interval, which a successful TryChord ensures.
        return best!;
    }
}
