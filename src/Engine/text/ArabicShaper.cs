using System.Text;

namespace Rosewood.Engine;

/// <summary>How <see cref="ArabicShaper"/> writes its output.</summary>
public sealed record ArabicShaperOptions
{
    /// <summary>The game's display mode: visual order, diacritics left out, Eastern Arabic digits.</summary>
    public static readonly ArabicShaperOptions Default = new();

    /// <summary>Joined forms only, in logical (left-to-right) order; used when fixing names in place.</summary>
    public static readonly ArabicShaperOptions LeftToRight = new() { KeepLeftToRight = true };

    /// <summary>Keep the logical order instead of reordering into right-to-left visual order.</summary>
    public bool KeepLeftToRight { get; init; }

    /// <summary>Keep the marks above and below letters (harakat); the default drops them.</summary>
    public bool KeepDiacritics { get; init; }

    /// <summary>Write 0-9 as Eastern Arabic digits (U+0660 to U+0669).</summary>
    public bool EasternDigits { get; init; } = true;
}

/// <summary>
/// Turns Arabic text in logical order into the joined presentation forms a plain left-to-right renderer can draw:
/// each letter takes its isolated, initial, medial or final form, lam followed by alef becomes one ligature, and each
/// line is reordered for right-to-left display while runs of Latin letters and numbers keep their reading order.
/// </summary>
public static class ArabicShaper
{
    /// <summary>
    /// Shapes <paramref name="logical"/>. By default the result is in visual order with diacritics dropped and
    /// digits written as Eastern Arabic digits; <paramref name="keepLeftToRight"/> keeps the logical order.
    /// </summary>
    public static string Shape(string logical, bool keepLeftToRight = false) =>
        Shape(logical, keepLeftToRight ? ArabicShaperOptions.LeftToRight : ArabicShaperOptions.Default);

    public static string Shape(string logical, ArabicShaperOptions options)
    {
        if (string.IsNullOrEmpty(logical)) return logical ?? "";
        var lines = logical.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var cr = line.EndsWith('\r');
            if (cr) line = line[..^1];
            var shaped = JoinLetters(line, options);
            if (!options.KeepLeftToRight) shaped = ToVisualOrder(shaped);
            lines[i] = cr ? shaped + "\r" : shaped;
        }
        return string.Join('\n', lines);
    }

    /// <summary>True when the text holds any Arabic letter.</summary>
    public static bool ContainsArabic(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var c in text)
            if (ArabicLetters.IsRightToLeftLetter(c)) return true;
        return false;
    }

    static string JoinLetters(string line, ArabicShaperOptions options)
    {
        var chars = new List<char>(line.Length);
        foreach (var c in line)
        {
            if (!options.KeepDiacritics && ArabicLetters.IsDiacritic(c)) continue;
            chars.Add(options.EasternDigits && c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
        }

        var sb = new StringBuilder(chars.Count);
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (!ArabicLetters.TryGet(c, out var forms))
            {
                sb.Append(c);
                continue;
            }
            var prev = Neighbour(chars, i, -1);
            var next = Neighbour(chars, i, +1);
            var joinsPrevious = forms.Final != forms.Isolated && JoinsForward(chars, prev);

            if (c == ArabicLetters.Lam && next >= 0 && ArabicLetters.TryLamAlef(chars[next], out var iso, out var fin))
            {
                sb.Append(joinsPrevious ? fin : iso);
                // Marks between lam and alef stay with the ligature; the alef itself is consumed.
                for (var k = i + 1; k < next; k++) sb.Append(chars[k]);
                i = next;
                continue;
            }

            var joinsNext = forms.JoinsForward && next >= 0 && JoinsBackward(chars[next]);
            sb.Append((joinsPrevious, joinsNext) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            });
        }
        return sb.ToString();
    }

    /// <summary>The nearest character before or after <paramref name="i"/> that is not a diacritic, or -1.</summary>
    static int Neighbour(List<char> chars, int i, int step)
    {
        for (var k = i + step; k >= 0 && k < chars.Count; k += step)
            if (!ArabicLetters.IsDiacritic(chars[k])) return k;
        return -1;
    }

    static bool JoinsForward(List<char> chars, int index) =>
        index >= 0 && (chars[index] == ArabicLetters.Tatweel || ArabicLetters.TryGet(chars[index], out var f) && f.JoinsForward);

    static bool JoinsBackward(char c) =>
        c == ArabicLetters.Tatweel || ArabicLetters.TryGet(c, out var f) && f.Final != f.Isolated;

    /// <summary>
    /// Reverses a right-to-left line into the order it is drawn from left to right. A run of left-to-right letters
    /// and digits (with the spaces and punctuation inside it) is moved as one piece and keeps its own order; marks stay
    /// after their letter; brackets outside such runs are mirrored.
    /// </summary>
    static string ToVisualOrder(string line)
    {
        var pieces = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (IsLeftToRight(line[i]))
            {
                var end = i;
                for (var k = i + 1; k < line.Length && !ArabicLetters.IsRightToLeftLetter(line[k]); k++)
                    if (IsLeftToRight(line[k])) end = k;
                // Take the marks and surrogate halves that belong to the run's last character.
                while (end + 1 < line.Length && (ArabicLetters.IsDiacritic(line[end + 1]) || char.IsLowSurrogate(line[end + 1]))) end++;
                pieces.Add(line.Substring(i, end - i + 1));
                i = end + 1;
                continue;
            }
            var len = 1;
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1])) len = 2;
            while (i + len < line.Length && ArabicLetters.IsDiacritic(line[i + len])) len++;
            pieces.Add(len == 1 ? Mirror(line[i]).ToString() : line.Substring(i, len));
            i += len;
        }
        pieces.Reverse();
        return string.Concat(pieces);
    }

    static bool IsLeftToRight(char c) =>
        ArabicLetters.IsDigit(c) || (char.IsLetter(c) && !ArabicLetters.IsRightToLeftLetter(c));

    static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}
