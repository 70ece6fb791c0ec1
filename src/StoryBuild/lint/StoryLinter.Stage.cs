using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>
/// The stage along every path a reader can take: which location is set, who stands on stage and where, where the
/// camera looks and whether the suspense music plays, passage after passage, as the game changes them. A line
/// shown before any location, a character speaking who is not on stage, two characters in one spot in view and a
/// chapter that ends under the suspense music are warnings.
/// </summary>
public static partial class StoryLinter
{
    /// <summary>Stage states walked at most (passage and stage together); a document past it is checked that far.</summary>
    public const int MaxStageStates = 400_000;

    /// <summary>Characters this near the camera's x (half the view and a margin) are in view.</summary>
    const float InView = CameraLimit + 2;

    /// <summary>What a passage does to the stage, read once.</summary>
    sealed record StagePassage(string Name, List<string> Tags, string? Directive, string? Speaker, bool Options, List<int> Next);

    /// <summary>
    /// A stage: the location, the characters on stage at their x, the x each was last moved to, the music, the
    /// camera, and who stood together when a passage was last shown (told once, not again at every line after).
    /// </summary>
    sealed record StageState(string? Location, SortedDictionary<string, float> OnStage, SortedDictionary<string, float> Moved, bool Suspense, float Camera,
        string Together = "")
    {
        public string Key()
        {
            var b = new StringBuilder(Location).Append('|');
            foreach (var (c, x) in OnStage) b.Append(c).Append(':').Append(x.ToString("R", CultureInfo.InvariantCulture)).Append(',');
            b.Append('|');
            foreach (var (c, x) in Moved) b.Append(c).Append(':').Append(x.ToString("R", CultureInfo.InvariantCulture)).Append(',');
            return b.Append('|').Append(Suspense).Append('|').Append(Camera.ToString("R", CultureInfo.InvariantCulture)).Append('|').Append(Together).ToString();
        }
    }

    static void LintStage(List<(string Name, JsonNode Node, List<string> Links)> passages, Reporter report)
    {
        var start = passages.FindLastIndex(p => string.Equals(p.Name, "START", StringComparison.OrdinalIgnoreCase));
        if (start < 0) return;
        var first = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < passages.Count; i++) first.TryAdd(passages[i].Name, i);
        var read = passages.Select(p => ReadStage(p.Name, p.Node, p.Links, first)).ToList();

        var told = new HashSet<(int, string)>();
        void Warn(int i, string reason)
        {
            if (told.Add((i, reason))) report(passages[i].Name, LintSeverity.Warning, reason);
        }
        // A walked state is its passage and its stage; the stages are few and shared by many passages, so each
        // stage's key is kept once and the walked states hold its number.
        var stages = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new HashSet<(int, int)>();
        var stack = new Stack<(int, StageState)>();
        stack.Push((start, new StageState(null, [], [], false, 0)));
        while (stack.Count > 0 && seen.Count < MaxStageStates)
        {
            var (i, before) = stack.Pop();
            var stageKey = before.Key();
            if (!stages.TryGetValue(stageKey, out var stage)) stages.Add(stageKey, stage = stages.Count);
            if (!seen.Add((i, stage))) continue;
            var p = read[i];
            var state = Apply(p, before, reason => Warn(i, reason));
            var shown = !p.Tags.Contains("CHANGE") && p.Name != "Start";
            if (shown && state.Location == null) Warn(i, "shown before any location is set: the stage behind it is empty");
            if (shown && p.Speaker != null && NameSet.Keys.Contains(p.Speaker) && !p.Tags.Contains("SMS") && !p.Tags.Contains("CALL")
                && !state.OnStage.ContainsKey(p.Speaker))
                Warn(i, $"{p.Speaker} speaks but is not on stage (on stage: {(state.OnStage.Count > 0 ? string.Join(", ", state.OnStage.Keys) : "nobody")})");
            if (shown)
            {
                var together = state.OnStage.Where(c => MathF.Abs(c.Value - state.Camera) < InView).GroupBy(c => c.Value).Where(g => g.Count() > 1)
                    .Select(spot =>
                    {
                        var who = spot.Select(c => c.Key).ToList();
                        return $"{string.Join(", ", who.SkipLast(1))} and {who[^1]} stand on top of each other at x {spot.Key.ToString("0.0##", CultureInfo.InvariantCulture)}";
                    }).ToList();
                var key = string.Join("\n", together);
                if (key != state.Together)
                {
                    foreach (var reason in together) Warn(i, reason);
                    state = state with { Together = key };
                }
            }
            if (StoryMarkup.IsChapterEnd(p.Name))
            {
                if (state.Suspense) Warn(i, "the chapter ends with the suspense music still playing (SUSPENSEEND stops it)");
                continue;
            }
            foreach (var next in p.Next) stack.Push((next, state));
        }
    }

    static StagePassage ReadStage(string name, JsonNode node, List<string> links, Dictionary<string, int> first)
    {
        var tags = node["tags"] is JsonArray t ? t.Select(x => (StoryMarkup.AsText(x) ?? "").ToUpperInvariant()).ToList() : [];
        var body = StoryMarkup.AsText(node["text"]) ?? "";
        var directive = tags.Contains("CHANGE") ? StoryMarkup.DirectiveLine(body) : null;
        var (speaker, _) = StoryMarkup.SplitSpeaker(StoryMarkup.CutLinkSection(body, out _).Trim());
        var options = links.Count > 1 && OffersOptions(name, node, links);
        var next = (options ? links.Take(3) : links.Take(1)).Select(StoryMarkup.TargetOf).Where(first.ContainsKey).Select(n => first[n]).ToList();
        return new StagePassage(name, tags, directive, speaker, options, next);
    }

    /// <summary>The stage after the passage, as the game sets it.</summary>
    static StageState Apply(StagePassage p, StageState s, Action<string> warn)
    {
        var onStage = new SortedDictionary<string, float>(s.OnStage, StringComparer.Ordinal);
        var moved = new SortedDictionary<string, float>(s.Moved, StringComparer.Ordinal);
        var (location, suspense, camera) = (s.Location, s.Suspense, s.Camera);
        if (p.Tags.Contains("SUSPENSESTART")) suspense = true;
        if (p.Tags.Contains("SUSPENSEEND")) suspense = false;
        static bool Number(string text, out float v) => float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v);
        if (p.Directive is { Length: > 0 } line)
        {
            var pieces = StoryMarkup.SplitDirective(line);
            if (line[0] == '@' && StoryNames.MovedCharacter(pieces) is { } who && pieces.Count > 2 && Number(pieces[2], out var x))
                onStage[who] = moved[who] = x;
            else if (line[0] == '^' && pieces.Count > 1 && Number(pieces[1], out var to))
                camera = to;
            else if (!StoryMarkup.IsStageDirection(line))
                foreach (var item in pieces.Select(i => i.Trim()))
                {
                    if (StoryVocabulary.IsLocation(item))
                    {
                        var key = item.ToUpperInvariant();
                        if (key == LocationTable.PartyHallLong) key = LocationTable.PartyHall;
                        if (key == location) continue;
                        // A new location clears the stage: everyone off and back at the middle, the camera home.
                        (location, camera) = (key, 0);
                        onStage.Clear();
                        moved.Clear();
                    }
                    else if (NameSet.Keys.Contains(item)) onStage[item] = moved.GetValueOrDefault(item);
                }
        }
        else if (p.Options && p.Speaker != null && NameSet.Keys.Contains(p.Speaker) && !onStage.ContainsKey(p.Speaker))
        {
            var x = moved.GetValueOrDefault(p.Speaker);
            warn($"a choice of {p.Speaker}, who is not on stage: the game puts her or him on stage at x {x.ToString("0.0##", CultureInfo.InvariantCulture)}");
            onStage[p.Speaker] = x;
        }
        return new StageState(location, onStage, moved, suspense, camera, s.Together);
    }
}
