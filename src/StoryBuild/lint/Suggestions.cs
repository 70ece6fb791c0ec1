using Rosewood.Engine;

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
            var d = EditDistance.Between(word.ToUpperInvariant(), c.ToUpperInvariant());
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
}
