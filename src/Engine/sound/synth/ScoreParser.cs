using System.Globalization;
using System.Text.RegularExpressions;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>Reads the score notation described in content/music/README.md.</summary>
public static partial class ScoreParser
{
    private const double Eps = 1e-6;

    [GeneratedRegex(@"\(([^()]*)\)\s*x(\d+)")]
    private static partial Regex RepeatGroup();

    [GeneratedRegex(@"\[([^\]]*)\]")]
    private static partial Regex BracketChord();

    private sealed class SectionData
    {
        public required string Name;
        public readonly Dictionary<int, List<NoteEvent>> Events = new();
        public readonly Dictionary<int, double> Lengths = new();
        public readonly Dictionary<int, double> StickyLength = new();
        public readonly Dictionary<int, int[]> LastVoicing = new();
        public readonly Dictionary<int, double> SinceBar = new();
    }

    public static Score Parse(string text)
    {
        var score = new Score();
        var sections = new List<SectionData>();
        SectionData? current = null;
        string? form = null;
        var lines = text.Replace("\r", "").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = StripComment(lines[n]).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            try
            {
                string keyword = FirstWord(line, out string rest);
                switch (keyword)
                {
                    case "section":
                        if (rest.Length == 0 || sections.Any(s => s.Name == rest))
                        {
                            throw new ScoreException($"section needs a new name, got '{rest}'");
                        }
                        current = new SectionData { Name = rest };
                        sections.Add(current);
                        continue;
                    case "form":
                        form = rest;
                        continue;
                    case "voice":
                        if (current is not null)
                        {
                            throw new ScoreException("voices are declared before the first section");
                        }
                        score.Voices.Add(ParseVoice(rest, score));
                        continue;
                }
                if (current is null)
                {
                    ParseHeader(score, keyword, rest);
                }
                else
                {
                    ParseVoiceLine(score, current, line);
                }
            }
            catch (ScoreException e)
            {
                throw new ScoreException($"line {n + 1}: {e.Message}");
            }
        }
        if (sections.Count == 0)
        {
            throw new ScoreException("a score needs at least one section");
        }
        Assemble(score, sections, form);
        return score;
    }

    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }
        return line;
    }

    private static string FirstWord(string line, out string rest)
    {
        int space = line.IndexOfAny([' ', '\t']);
        if (space < 0)
        {
            rest = "";
            return line;
        }
        rest = line[(space + 1)..].Trim();
        return line[..space];
    }

    internal static double Number(string text)
    {
        int slash = text.IndexOf('/');
        if (slash > 0 && double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out double a)
            && double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double b)
            && b != 0)
        {
            return a / b;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
        {
            return v;
        }
        throw new ScoreException($"'{text}' is not a number");
    }

    private static void ParseHeader(Score score, string key, string rest)
    {
        switch (key)
        {
            case "title": score.Title = rest; break;
            case "key": break; // for the reader: notes and chords name their pitches
            case "tempo": score.Tempo = Positive(rest); break;
            case "meter": score.Meter = (int)Positive(rest); break;
            case "swing": score.Swing = Math.Clamp(Number(rest), 0, 1); break;
            case "seed": score.Seed = (int)Number(rest); break;
            case "transpose": score.Transpose = (int)Number(rest); break;
            case "humanize": score.Humanize = Math.Max(0, Number(rest)); break;
            case "tail": score.Tail = Math.Max(0, Number(rest)); break;
            case "loop":
                score.Loop = rest switch
                {
                    "yes" => true,
                    "no" => false,
                    _ => throw new ScoreException("loop is yes or no"),
                };
                break;
            case "reverb":
                foreach (var (name, value) in Pairs(rest))
                {
                    double v = Number(value);
                    switch (name)
                    {
                        case "size": score.ReverbSize = Math.Clamp(v, 0, 0.98); break;
                        case "damp": score.ReverbDamp = Math.Clamp(v, 0, 1); break;
                        case "width": score.ReverbWidth = Math.Clamp(v, 0, 1); break;
                        case "level": score.ReverbLevel = Math.Max(0, v); break;
                        default: throw new ScoreException($"unknown reverb setting '{name}'");
                    }
                }
                break;
            case "master":
                foreach (var (name, value) in Pairs(rest))
                {
                    double v = Number(value);
                    switch (name)
                    {
                        case "rms": score.TargetRms = Math.Clamp(v, 0.001, 0.5); break;
                        case "peak": score.TargetPeak = Math.Clamp(v, 0.01, 0.99); break;
                        default: throw new ScoreException($"unknown master setting '{name}'");
                    }
                }
                break;
            default:
                throw new ScoreException($"unknown setting '{key}'");
        }
    }

    private static double Positive(string text)
    {
        double v = Number(text);
        if (v <= 0)
        {
            throw new ScoreException($"'{text}' must be above zero");
        }
        return v;
    }

    private static IEnumerable<(string Name, string Value)> Pairs(string text)
    {
        foreach (string part in text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            if (eq <= 0 || eq == part.Length - 1)
            {
                throw new ScoreException($"expected name=value, got '{part}'");
            }
            yield return (part[..eq], part[(eq + 1)..]);
        }
    }

    private static Voice ParseVoice(string rest, Score score)
    {
        var words = rest.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2)
        {
            throw new ScoreException("voice NAME INSTRUMENT [name=value ...]");
        }
        if (!Instruments.Exists(words[1]))
        {
            throw new ScoreException($"unknown instrument '{words[1]}'");
        }
        if (score.Voices.Any(v => v.Name == words[0]))
        {
            throw new ScoreException($"voice '{words[0]}' declared twice");
        }
        var voice = new Voice { Name = words[0], Instrument = words[1] };
        if (words.Length == 3)
        {
            foreach (var (name, value) in Pairs(words[2]))
            {
                if (name is "arp" or "voicing" or "comp")
                {
                    voice.Words[name] = value;
                }
                else
                {
                    voice.Params[name] = Number(value);
                }
            }
        }
        return voice;
    }

    private static string Expand(string text)
    {
        string previous;
        do
        {
            previous = text;
            text = RepeatGroup().Replace(text, m =>
            {
                int times = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                if (times is < 1 or > 256)
                {
                    throw new ScoreException("a repeat runs 1 to 256 times");
                }
                return string.Join(" ", Enumerable.Repeat(m.Groups[1].Value, times));
            });
        }
        while (text != previous);
        if (text.Contains('(') || text.Contains(')'))
        {
            throw new ScoreException("unbalanced repeat group; write (...)xN");
        }
        return text;
    }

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
            AddTokens(score, section, index, tokens);
        }
    }

    private static void AddTokens(Score score, SectionData section, int voiceIndex, string[] tokens)
    {
        var voice = score.Voices[voiceIndex];
        if (!section.Events.TryGetValue(voiceIndex, out var events))
        {
            section.Events[voiceIndex] = events = new List<NoteEvent>();
            section.Lengths[voiceIndex] = 0;
            section.StickyLength[voiceIndex] = 1;
            section.SinceBar[voiceIndex] = 0;
        }
        double time = section.Lengths[voiceIndex];
        double sticky = section.StickyLength[voiceIndex];
        double sinceBar = section.SinceBar[voiceIndex];
        foreach (string token in tokens)
        {
            if (token == "|")
            {
                if (sinceBar > Eps && Math.Abs(sinceBar - score.Meter) > Eps)
                {
                    throw new ScoreException(
                        $"voice '{voice.Name}': a bar holds {sinceBar:0.###} beats, the meter is {score.Meter}");
                }
                sinceBar = 0;
                continue;
            }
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
                sticky = Number(body[(colon + 1)..]);
                if (sticky <= 0)
                {
                    throw new ScoreException($"'{token}': a length is above zero");
                }
                body = body[..colon];
            }
            double length = sticky;
            AddEvents(score, section, voiceIndex, voice, events, body, time, length, velocity, token);
            time += length;
            sinceBar += length;
        }
        section.Lengths[voiceIndex] = time;
        section.StickyLength[voiceIndex] = sticky;
        section.SinceBar[voiceIndex] = sinceBar;
    }

    private static void AddEvents(Score score, SectionData section, int voiceIndex, Voice voice,
        List<NoteEvent> events, string body, double time, double length, double velocity, string token)
    {
        if (body is "r" or "-")
        {
            return;
        }
        if (voice.Instrument == "drums")
        {
            foreach (string drum in body.Split('+'))
            {
                if (!Drums.Names.Contains(drum))
                {
                    throw new ScoreException($"'{token}': unknown drum '{drum}'");
                }
                events.Add(new NoteEvent(voiceIndex, time, length, 0, velocity, drum));
            }
            return;
        }
        int octave = (int)voice.Param("octave", 4);
        int[] pitches;
        if (body.StartsWith('['))
        {
            if (!body.EndsWith(']'))
            {
                throw new ScoreException($"'{token}': unclosed chord");
            }
            pitches = body[1..^1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => NoteOf(n, token)).ToArray();
        }
        else if (body.Contains('+'))
        {
            pitches = body.Split('+').Select(n => NoteOf(n, token)).ToArray();
        }
        else if (!ReadsChords(voice))
        {
            pitches = [NoteOf(body, token)];
        }
        else if (Chords.TryChord(body, out int root, out int[] intervals, out int? bass))
        {
            section.LastVoicing.TryGetValue(voiceIndex, out int[]? previous);
            pitches = voice.Word("voicing", "close") == "root"
                ? Chords.RootPosition(root, intervals, bass, octave)
                : Chords.CloseVoicing(root, intervals, octave, previous);
            section.LastVoicing[voiceIndex] = pitches;
        }
        else
        {
            throw new ScoreException($"'{token}' is not a chord symbol (voice '{voice.Name}' reads chords; write single notes as [C4])");
        }
        Array.Sort(pitches);
        string arp = voice.Word("arp", "");
        if (arp.Length == 0)
        {
            double gate = voice.Param("gate", 1.0);
            foreach (var (at, held, accent) in CompRhythm(voice, length))
            {
                for (int i = 0; i < pitches.Length; i++)
                {
                    events.Add(new NoteEvent(voiceIndex, time + at, held * gate, pitches[i] + score.Transpose,
                        velocity * accent, null, i, pitches.Length));
                }
            }
            return;
        }
        Arpeggiate(score, voice, voiceIndex, events, pitches, arp, time, length, velocity);
    }

    private static void Arpeggiate(Score score, Voice voice, int voiceIndex, List<NoteEvent> events, int[] pitches,
        string arp, double time, double length, double velocity)
    {
        double rate = voice.Param("rate", 0.5);
        double gate = voice.Param("gate", 0.9);
        int octaves = Math.Max(1, (int)voice.Param("arpoct", 1));
        var tones = new List<int>();
        for (int o = 0; o < octaves; o++)
        {
            tones.AddRange(pitches.Select(p => p + 12 * o));
        }
        int steps = (int)Math.Floor(length / rate + Eps);
        int[]? pattern = arp.Contains(',') || char.IsDigit(arp[0]) || arp[0] == '-'
            ? arp.Split(',').Select(s => (int)Number(s)).ToArray()
            : null;
        var noise = new Noise(score.Seed * 31 + events.Count);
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
            events.Add(new NoteEvent(voiceIndex, time + step * rate, rate * gate, tones[index] + score.Transpose,
                velocity * (step % 2 == 0 ? 1.0 : 0.85)));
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

    private static void Assemble(Score score, List<SectionData> sections, string? form)
    {
        foreach (var section in sections)
        {
            foreach (var (voiceIndex, since) in section.SinceBar)
            {
                if (since > Eps && Math.Abs(since - score.Meter) > Eps)
                {
                    throw new ScoreException($"section {section.Name}: voice '{score.Voices[voiceIndex].Name}' ends inside a bar");
                }
            }
        }
        var order = form is null
            ? sections
            : Expand(form).Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
                .Select(name => sections.FirstOrDefault(s => s.Name == name)
                    ?? throw new ScoreException($"form names unknown section '{name}'"))
                .ToList();
        double offset = 0;
        foreach (var section in order)
        {
            double length = section.Lengths.Count == 0 ? 0 : section.Lengths.Values.Max();
            foreach (var (voiceIndex, voiceLength) in section.Lengths)
            {
                if (Math.Abs(voiceLength - length) > Eps)
                {
                    throw new ScoreException(
                        $"section {section.Name}: voice '{score.Voices[voiceIndex].Name}' has {voiceLength:0.###} beats, the section {length:0.###}");
                }
            }
            foreach (var events in section.Events.Values)
            {
                score.Events.AddRange(events.Select(e => e with { StartBeat = e.StartBeat + offset }));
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
}
