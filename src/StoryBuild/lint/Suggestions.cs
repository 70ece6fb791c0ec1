namespace Rosewood.StoryBuild;

/// <summary>"Did you mean": the known name closest to a mistyped one, when it is close enough to be the one meant.</summary>
public static class Suggestions
{
    /// <summary>
    /// The candidate nearest to <paramref name="word"/> by edits (a letter added, dropped, changed or two swapped,
    /// letter case ignored), at most one edit per three letters; null when none is that near or two are equally near.
    /// </summary>
    public static string? Closest(string word, IEnumerable<string> candidates)
    {
        var limit = Math.Max(1, word.Length / 3);
        string? best = null;
        var bestDistance = int.MaxValue;
        var tie = false;
        foreach (var c in candidates)
        {
            if (string.Equals(c, word, StringComparison.Ordinal)) continue;
            if (Math.Abs(c.Length - word.Length) > limit) continue;
            var d = Distance(word.ToUpperInvariant(), c.ToUpperInvariant());
            if (d > limit || d > bestDistance) continue;
            tie = d == bestDistance && best != c;
            if (d < bestDistance) tie = false;
            best = c;
            bestDistance = d;
        }
        return tie ? null : best;
    }

    /// <summary>" (did you mean X?)" or nothing.</summary>
    public static string DidYouMean(string word, IEnumerable<string> candidates, bool quoted = true) =>
        Closest(word, candidates) is { } c ? quoted ? $" (did you mean \"{c}\"?)" : $" (did you mean {c}?)" : "";

    /// <summary>Edits between two words, a swap of neighbours counting as one.</summary>
    static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++) d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
    }
}
