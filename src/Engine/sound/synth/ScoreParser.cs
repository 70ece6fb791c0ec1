/*
 * Turns score text into a Score, one statement per line, and reports bad input as ScoreException.
 * Parse strips comments and blank lines, hands each remaining line to ReadStatement, and then
 * passes the collected score, sections and form to Assemble. A Reading carries the state between
 * lines, and its section list doubles as the mode: while it is empty a plain line is a setting,
 * afterwards it is a voice line of the newest section. Voices must therefore be declared before
 * the first section. Number and Pairs are the shared readers beneath the setting and voice
 * statements.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>Reads the score notation described in content/music/README.md.</summary>
public static partial class ScoreParser
{
    private const double Eps = 1e-6;

    /// <summary>
    /// The group body may hold no parentheses, so in nested text this matches the innermost group.
    /// Spaces are allowed before the x but not between it and the count.
    /// </summary>
    [GeneratedRegex(@"\(([^()]*)\)\s*x(\d+)")]
    private static partial Regex RepeatGroup();

    [GeneratedRegex(@"\[([^\]]*)\]")]
    private static partial Regex BracketChord();

    /// <summary>What has been read so far: the score's settings and voices, its sections and its form.</summary>
    private sealed class Reading
    {
        public readonly Score Score = new();
        public readonly List<SectionData> Sections = new();
        /// <summary>
        /// Stays null when the score has no form statement; a later statement replaces an earlier
        /// one.
        /// </summary>
        public string? Form;

        /// <summary>The section voice lines go to; null while the header is read.</summary>
        public SectionData? Current => Sections.Count == 0 ? null : Sections[^1];
    }

    public static Score Parse(string text)
    {
        var reading = new Reading();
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
                ReadStatement(reading, line);
            }
            catch (ScoreException e)
            {
                // Adds the line number, counted from 1, to errors raised while reading a
                // statement. Assemble runs after the loop, so its errors do not pass through here.
                throw new ScoreException($"line {n + 1}: {e.Message}");
            }
        }
        if (reading.Sections.Count == 0)
        {
            throw new ScoreException("a score needs at least one section");
        }
        Assemble(reading.Score, reading.Sections, reading.Form);
        return reading.Score;
    }

    /// <summary>A section, form or voice statement anywhere; settings before the first section, voice lines in it.</summary>
    private static void ReadStatement(Reading reading, string line)
    {
        string keyword = FirstWord(line, out string rest);
        // These three words are matched before the header or voice-line choice, so a line that
        // starts with one of them never reaches ParseVoiceLine.
        switch (keyword)
        {
            case "section":
                // The name is everything after the keyword, inner spaces included, and is compared
                // case-sensitively.
                if (rest.Length == 0 || reading.Sections.Any(s => s.Name == rest))
                {
                    throw new ScoreException($"section needs a new name, got '{rest}'");
                }
                reading.Sections.Add(new SectionData { Name = rest });
                return;
            case "form":
                reading.Form = rest;
                return;
            case "voice":
                if (reading.Current is not null)
                {
                    throw new ScoreException("voices are declared before the first section");
                }
                reading.Score.Voices.Add(ParseVoice(rest, reading.Score));
                return;
        }
        if (reading.Current is null)
        {
            ParseHeader(reading.Score, keyword, rest);
        }
        else
        {
            // Gets the whole line rather than rest, because the first word belongs to the voice
            // line too.
            ParseVoiceLine(reading.Score, reading.Current, line);
        }
    }

    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // A # opens a comment at the start of the line or after whitespace, which keeps sharps
            // intact: "C#4 # note" becomes "C#4 ", since the first # follows a C.
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }
        return line;
    }

    /// <summary>
    /// Expects a trimmed, non-empty line; a leading space would give an empty keyword. A line of
    /// one word gives an empty rest.
    /// </summary>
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
        // Reads a fraction such as "3/4" as 0.75. Text like "/4" or "1/0" fails this test, then
        // fails as a plain number below, and so ends in the exception. Invariant culture keeps the
        // point as the decimal mark on every machine.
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
            // Swing is pulled into range instead of rejected, so 1.5 reads as 1, whereas tempo and
            // meter throw when they are not above zero.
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
            case "reverb": ParseReverb(score, rest); break;
            case "master": ParseMaster(score, rest); break;
            default:
                throw new ScoreException($"unknown setting '{key}'");
        }
    }

    private static void ParseReverb(Score score, string rest)
    {
        // Settings are applied as the pairs are read, so those ahead of a bad pair are already
        // stored when it throws; the exception ends Parse, and no score is returned.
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
    }

    private static void ParseMaster(Score score, string rest)
    {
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

    /// <summary>
    /// Runs lazily, so a malformed part throws when the caller's loop reaches it. The first =
    /// divides the part: "a=b=c" gives "a" and "b=c", while "=3" and "pan=" are refused.
    /// </summary>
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
        // The limit of three leaves all the settings together in the last word: "lead pluck
        // pan=0.2 gain=0.4" gives "lead", "pluck" and "pan=0.2 gain=0.4", which Pairs then splits.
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
                // These three settings take a word as their value. Other names are stored without
                // a check against a known list, but their value must be a number.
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

    /// <summary>Writes out every (group)xN, innermost groups first.</summary>
    private static string Expand(string text)
    {
        string previous;
        // Each pass opens the innermost groups, which exposes the ones around them: "((a b)x2
        // c)x2" becomes "(a b a b c)x2", then "a b a b c a b a b c". Every replacement removes a
        // pair of parentheses, so the loop ends with a pass that changes nothing.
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
        // Parentheses still here were unpaired or had no count, as in "(a b)", which the pattern
        // never matches.
        if (text.Contains('(') || text.Contains(')'))
        {
            throw new ScoreException("unbalanced repeat group; write (...)xN");
        }
        return text;
    }
}
