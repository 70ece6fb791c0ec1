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
}
