using Rosewood.Chapters;
using Rosewood.Story;

namespace Rosewood.Authoring;

/// <summary>
/// Every path through a chapter: each option of each choice, walked over the chapter tree as the transcript walks
/// it. Prints a line per path (its choices, passages, words, the diamonds it needs and where it ends) and a summary:
/// paths, the passages no path reaches, the fewest and most diamonds a path needs, the chapter's passages and words.
/// </summary>
public sealed class PathWalker
{
    /// <summary>Paths walked at most; a chapter with more is reported as such.</summary>
    public int MaxPaths { get; init; } = 5000;

    const int MaxSteps = 20000;

    public required ChapterData Chapter { get; init; }

    /// <param name="LoopsTo">The choice a path came back to: it is counted once, not walked round again.</param>
    sealed record Walk(List<int> Choices, List<int> Offered, HashSet<int> Passages, int Shown, int Words, int Diamonds, string? Problem,
        string? LoopsTo = null);

    /// <summary>Prints the paths and the summary; true when every path reaches the chapter end.</summary>
    public bool Write(TextWriter o)
    {
        var passages = Chapter.Passages;
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < passages.Count; i++) index.TryAdd(passages[i].Name, i);

        var walks = new List<Walk>();
        var pending = new Stack<List<int>>([[]]);
        while (pending.Count > 0 && walks.Count < MaxPaths)
        {
            var prefix = pending.Pop();
            var walk = Follow(prefix, index);
            walks.Add(walk);
            // Every later choice branches once per other option it offers.
            for (var j = walk.Choices.Count - 1; j >= prefix.Count; j--)
                for (var alt = walk.Offered[j] - 1; alt >= 1; alt--)
                    pending.Push([.. walk.Choices.Take(j), alt]);
        }

        for (var i = 0; i < walks.Count; i++)
        {
            var w = walks[i];
            o.WriteLine($"path {i + 1} [{string.Join(",", w.Choices)}]: {w.Shown} passages, {w.Words} words, {w.Diamonds} diamonds"
                + (w.Problem != null ? $", stopped: {w.Problem}" : w.LoopsTo != null ? $", back at {w.LoopsTo} (a loop)" : ""));
        }
        var reached = walks.SelectMany(w => w.Passages).ToHashSet();
        var never = Enumerable.Range(0, passages.Count).Where(i => !reached.Contains(i)).Select(i => passages[i].Name).ToList();
        var ok = walks.All(w => w.Problem == null);
        o.WriteLine($"{walks.Count} path(s){(pending.Count > 0 ? $" (stopped after {MaxPaths}: there are more)" : "")}, "
            + $"{walks.Count(w => w.Problem == null && w.LoopsTo == null)} reach the end"
            + (walks.Any(w => w.LoopsTo != null) ? $", {walks.Count(w => w.LoopsTo != null)} go back to an earlier choice" : ""));
        o.WriteLine($"diamonds a path needs: {walks.Min(w => w.Diamonds)} to {walks.Max(w => w.Diamonds)}");
        o.WriteLine($"words a path shows: {walks.Min(w => w.Words)} to {walks.Max(w => w.Words)}; passages: {walks.Min(w => w.Shown)} to {walks.Max(w => w.Shown)}");
        o.WriteLine($"chapter: {passages.Count} passages, {passages.Where(IsShown).Sum(p => Words(p.Text))} words");
        o.WriteLine(never.Count == 0 ? "every passage is reached" : $"never reached: {string.Join(", ", never)}");
        return ok && pending.Count == 0;
    }

    Walk Follow(List<int> prefix, Dictionary<string, int> index)
    {
        var passages = Chapter.Passages;
        var choices = new List<int>();
        var offered = new List<int>();
        var seen = new HashSet<int>();
        var offeredAt = new HashSet<int>();
        int shown = 0, words = 0, diamonds = 0;
        // Where the game opens a chapter: its START passage, else the first one.
        var at = Chapter.FirstPassage >= 0 && Chapter.FirstPassage < passages.Count ? Chapter.FirstPassage : 0;
        string? problem = passages.Count == 0 ? "the chapter has no passages" : null;
        for (var step = 0; problem == null; step++)
        {
            if (step == MaxSteps)
            {
                problem = $"no chapter end after {MaxSteps} passages: the story loops";
                break;
            }
            var p = passages[at];
            seen.Add(at);
            var link = 0;
            if (IsShown(p))
            {
                if (p.Options.Count > 0 && offeredAt.Contains(at))
                    return new Walk(choices, offered, seen, shown, words, diamonds, null, p.Name);
                shown++;
                words += Words(p.Text);
                if (p.Options.Count > 0)
                {
                    offeredAt.Add(at);
                    link = choices.Count < prefix.Count ? prefix[choices.Count] : 0;
                    choices.Add(link);
                    offered.Add(p.Options.Count);
                    diamonds += p.Options[link].Price;
                }
                else if (StoryNames.IsChapterEnd(p.Name)) break;
            }
            var target = link < p.Links.Count ? p.Links[link] : null;
            if (target == null || !index.TryGetValue(target, out at))
                problem = target == null ? $"{p.Name} leads nowhere" : $"{p.Name} leads to \"{target}\", which is no passage";
        }
        return new Walk(choices, offered, seen, shown, words, diamonds, problem);
    }

    static bool IsShown(PassageData p) => p.Name != "Start" && !p.IsChangeScene && !p.IsChangeRoom;

    static int Words(string text) =>
        text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Count(w => w.Any(char.IsLetterOrDigit));

}
