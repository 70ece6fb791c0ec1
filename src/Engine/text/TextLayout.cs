namespace Rosewood.Engine;

/// <summary>
/// Breaks text into display lines that fit a width: at explicit line feeds, then between words, and inside a word
/// only when the word alone is wider than the line. Right-to-left text that is already in visual order is filled
/// from the end of the string, so it reads right to left and top to bottom.
/// </summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float width, float size, FontStyle style, IFontMetrics fonts, bool rightToLeftVisual = false)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        if (rightToLeftVisual)
        {
            // A shaped right-to-left string holds its last line first; lay it out reversed and mirror back.
            foreach (var para in paragraphs)
            {
                var words = para.Split(' ');
                Array.Reverse(words);
                var reversedLines = WrapWords(words, width, size, style, fonts);
                foreach (var l in reversedLines)
                {
                    var w = l.Split(' ');
                    Array.Reverse(w);
                    lines.Add(string.Join(' ', w));
                }
            }
            return lines;
        }
        foreach (var para in paragraphs) lines.AddRange(WrapWords(para.Split(' '), width, size, style, fonts));
        return lines;
    }

    static List<string> WrapWords(string[] words, float width, float size, FontStyle style, IFontMetrics fonts)
    {
        var result = new List<string>();
        var line = "";
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (width <= 0 || fonts.MeasureWidth(candidate, size, style) <= width + 0.01f)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) result.Add(line);
            line = word;
            // A word wider than the line is broken where it must be.
            while (line.Length > 1 && fonts.MeasureWidth(line, size, style) > width + 0.01f)
            {
                var fit = 1;
                while (fit < line.Length && fonts.MeasureWidth(line.AsSpan(0, fit + 1), size, style) <= width + 0.01f) fit++;
                result.Add(line[..fit]);
                line = line[fit..];
            }
        }
        result.Add(line);
        return result;
    }

    /// <summary>
    /// Where each of <paramref name="lines"/> (as <see cref="Wrap"/> made them from <paramref name="text"/>) begins
    /// in the text, -1 for one not found. Left to right, lines follow each other, a break's space or line feed and a
    /// paragraph's leading spaces between them; right to left, each paragraph's lines go back from its end.
    /// </summary>
    public static int[] LineStarts(string text, IReadOnlyList<string> lines, bool rightToLeftVisual)
    {
        var starts = new int[lines.Count];
        if (!rightToLeftVisual)
        {
            var pos = 0;
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                var at = Matches(text, pos, line) ? pos : line.Length == 0 ? pos : text.IndexOf(line, pos, StringComparison.Ordinal);
                starts[i] = at;
                if (at < 0) continue;
                pos = at + line.Length;
                pos = SkipBreak(text, pos);
            }
            return starts;
        }
        // Right to left: paragraphs in order, the lines of each from its end backwards.
        int paraStart = 0, paraEnd = LineEnd(text, 0), cursor = TrimEnd(text, 0, paraEnd);
        var placed = false;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (placed && (cursor <= paraStart || !Matches(text, cursor - line.Length, line)) && paraEnd < text.Length)
            {
                paraStart = paraEnd + 1;
                paraEnd = LineEnd(text, paraStart);
                cursor = TrimEnd(text, paraStart, paraEnd);
                placed = false;
            }
            var at = cursor - line.Length;
            starts[i] = at >= paraStart && Matches(text, at, line) ? at : -1;
            if (starts[i] < 0) continue;
            cursor = Math.Max(paraStart, at - 1);
            placed = true;
        }
        return starts;

        static int LineEnd(string text, int from)
        {
            var end = text.IndexOf('\n', from);
            return end < 0 ? text.Length : end;
        }

        static int TrimEnd(string text, int start, int end)
        {
            if (end > start && text[end - 1] == '\r') end--;
            while (end > start && text[end - 1] == ' ') end--;
            return end;
        }
    }

    static bool Matches(string text, int at, string line) =>
        at >= 0 && at + line.Length <= text.Length && text.AsSpan(at, line.Length).SequenceEqual(line);

    /// <summary>Past the space a line broke at, or past a line feed and the next paragraph's leading spaces.</summary>
    static int SkipBreak(string text, int pos)
    {
        if (pos < text.Length && text[pos] == ' ') return pos + 1;
        if (pos < text.Length && text[pos] == '\r') pos++;
        if (pos >= text.Length || text[pos] != '\n') return pos;
        pos++;
        while (pos < text.Length && text[pos] == ' ') pos++;
        return pos;
    }
}
