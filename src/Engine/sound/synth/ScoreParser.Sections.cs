namespace Rosewood.Engine.Sound.Synth;

public static partial class ScoreParser
{
    private sealed class SectionData
    {
        public required string Name;

        /// <summary>The voices written in this section, by voice index, in the order they first appear.</summary>
        public readonly Dictionary<int, VoicePart> Parts = new();

        public VoicePart PartOf(Score score, int voiceIndex)
        {
            if (!Parts.TryGetValue(voiceIndex, out var part))
            {
                Parts[voiceIndex] = part = new VoicePart(score, voiceIndex);
            }
            return part;
        }
    }

    /// <summary>One voice's part of one section as its lines are read: its notes so far and what carries over from
    /// token to token (where the next starts, the sticky length, the beats in the open bar, the last chord voicing).</summary>
    private sealed class VoicePart(Score score, int index)
    {
        public readonly Score Score = score;
        public readonly int Index = index;
        public readonly Voice Voice = score.Voices[index];
        public readonly List<NoteEvent> Events = new();

        /// <summary>Beats written so far, which is where the next token starts.</summary>
        public double Length;
        public double StickyLength = 1;
        public double SinceBar;
        /// <summary>The previous chord as voiced, so the next one moves as little as it can.</summary>
        public int[]? LastVoicing;

        /// <summary>A bar line: the bar just closed must hold a whole meter (an empty bar is allowed).</summary>
        public void EndBar()
        {
            if (SinceBar > Eps && Math.Abs(SinceBar - Score.Meter) > Eps)
            {
                throw new ScoreException(
                    $"voice '{Voice.Name}': a bar holds {SinceBar:0.###} beats, the meter is {Score.Meter}");
            }
            SinceBar = 0;
        }

        /// <summary>Reads a token's velocity (@v) and length (:n, which sticks) off its end; it starts where the
        /// part has got to.</summary>
        public Token Read(string token)
        {
            string body = token;
            double velocity = 0.8;
            int at = body.IndexOf('@');
            if (at >= 0)
            {
                velocity = Math.Clamp(Number(body[(at + 1)..]), 0, 1.5);
                body = body[..at];
            }
            int colon = body.IndexOf(':');
            if (colon >= 0)
            {
                StickyLength = Number(body[(colon + 1)..]);
                if (StickyLength <= 0)
                {
                    throw new ScoreException($"'{token}': a length is above zero");
                }
                body = body[..colon];
            }
            return new Token(token, body, Length, StickyLength, velocity);
        }

        public void Advance(double beats)
        {
            Length += beats;
            SinceBar += beats;
        }
    }

    /// <summary>One token of a voice line with its length and velocity read off: <see cref="Body"/> is what it
    /// plays (a note, notes, a chord symbol, drums or a rest), <see cref="Text"/> the token as written, for errors.</summary>
    private readonly record struct Token(string Text, string Body, double Start, double Length, double Velocity);

    private static void ParseVoiceLine(Score score, SectionData section, string line)
    {
        int bar = line.IndexOf('|');
        if (bar < 0)
        {
            throw new ScoreException("a voice line is: voice names, then | bars |");
        }
        var names = line[..bar].Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
        {
            throw new ScoreException("a voice line starts with the voices it is for");
        }
        string body = Expand(line[bar..]);
        body = BracketChord().Replace(body, m => "[" + string.Join(",",
            m.Groups[1].Value.Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries)) + "]");
        var tokens = body.Replace("|", " | ").Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        foreach (string name in names)
        {
            int index = score.Voices.FindIndex(v => v.Name == name);
            if (index < 0)
            {
                throw new ScoreException($"no voice named '{name}'");
            }
            AddTokens(section.PartOf(score, index), tokens);
        }
    }

    private static void AddTokens(VoicePart part, string[] tokens)
    {
        foreach (string token in tokens)
        {
            if (token == "|")
            {
                part.EndBar();
                continue;
            }
            var note = part.Read(token);
            AddEvents(part, note);
            part.Advance(note.Length);
        }
    }

    /// <summary>Checks that every voice fills its bars and its sections, then lays the sections out in the form's
    /// order as one list of events in beats.</summary>
    private static void Assemble(Score score, List<SectionData> sections, string? form)
    {
        foreach (var section in sections)
        {
            foreach (var (voiceIndex, part) in section.Parts)
            {
                if (part.SinceBar > Eps && Math.Abs(part.SinceBar - score.Meter) > Eps)
                {
                    throw new ScoreException($"section {section.Name}: voice '{score.Voices[voiceIndex].Name}' ends inside a bar");
                }
            }
        }
        double offset = 0;
        foreach (var section in InFormOrder(sections, form))
        {
            double length = section.Parts.Count == 0 ? 0 : section.Parts.Values.Select(p => p.Length).Max();
            foreach (var (voiceIndex, part) in section.Parts)
            {
                if (Math.Abs(part.Length - length) > Eps)
                {
                    throw new ScoreException(
                        $"section {section.Name}: voice '{score.Voices[voiceIndex].Name}' has {part.Length:0.###} beats, the section {length:0.###}");
                }
            }
            foreach (var part in section.Parts.Values)
            {
                score.Events.AddRange(part.Events.Select(e => e with { StartBeat = e.StartBeat + offset }));
            }
            offset += length;
        }
        score.LengthBeats = offset;
        if (offset <= 0)
        {
            throw new ScoreException("the score has no length");
        }
        score.Events.Sort((a, b) => a.StartBeat != b.StartBeat ? a.StartBeat.CompareTo(b.StartBeat) : a.Voice.CompareTo(b.Voice));
    }

    /// <summary>The sections as the form names them; without a form, in the order they were written.</summary>
    private static List<SectionData> InFormOrder(List<SectionData> sections, string? form) => form is null
        ? sections
        : Expand(form).Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .Select(name => sections.FirstOrDefault(s => s.Name == name)
                ?? throw new ScoreException($"form names unknown section '{name}'"))
            .ToList();
}
