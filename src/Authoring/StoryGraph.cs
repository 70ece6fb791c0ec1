/*
 * Writes a chapter's passages and links as a DOT digraph. Link names are first resolved to passage
 * positions, and that one edge list then feeds the count of incoming passages, the search from the
 * first passage and the edges drawn. Positions also serve as node ids (p0, p1), so names need
 * quoting only in labels.
 */
using System.Globalization;
using System.Text;
using Rosewood.Chapters;
using Rosewood.Story;

namespace Rosewood.Authoring;

/// <summary>
/// The passage graph of a chapter as Graphviz DOT: a node per passage (its name and layout), an edge per link the
/// player follows, options labelled with their wording and price (priced ones bold), passages that several
/// passages lead to (re-joins) drawn doubled, and passages no path from the first reaches greyed and dashed.
/// </summary>
public static class StoryGraph
{
    public static void Write(ChapterData data, TextWriter o)
    {
        var passages = data.Passages;
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // Of passages sharing a name, the first gets the links.
        for (var i = 0; i < passages.Count; i++) index.TryAdd(passages[i].Name, i);
        // A missing or unknown target becomes -1 instead of being dropped, so that link i still
        // lines up with option i.
        List<(int Target, string? Label, int Price)> Edges(PassageData p)
        {
            // A single option is no choice: only the first link is followed, without label or
            // price.
            var offers = p.Options.Count > 1;
            var links = offers ? p.Links.Take(3) : p.Links.Take(1);
            return links.Select((l, i) => (l != null && index.TryGetValue(l, out var t) ? t : -1,
                offers && i < p.Options.Count ? p.Options[i].Label : null, offers && i < p.Options.Count ? p.Options[i].Price : 0)).ToList();
        }
        var edges = passages.Select(Edges).ToList();
        var incoming = new int[passages.Count];
        foreach (var list in edges)
            foreach (var t in list.Select(e => e.Target).Where(t => t >= 0).Distinct()) incoming[t]++;

        var reached = new bool[passages.Count];
        if (data.FirstPassage >= 0)
        {
            var queue = new Queue<int>([data.FirstPassage]);
            reached[data.FirstPassage] = true;
            while (queue.Count > 0)
            {
                foreach (var (t, _, _) in edges[queue.Dequeue()])
                {
                    if (t < 0 || reached[t]) continue;
                    // Marking before queueing lets each passage in only once, so loops end.
                    reached[t] = true;
                    queue.Enqueue(t);
                }
            }
        }

        o.WriteLine($"digraph {Quote(data.Name)} {{");
        o.WriteLine("  node [shape=box, fontname=\"Noto Sans\"];");
        for (var i = 0; i < passages.Count; i++)
        {
            var p = passages[i];
            var kind = p.IsChangeScene ? "scene change" : p.IsChangeRoom ? "wardrobe" : p.Layout;
            var attributes = new List<string> { $"label={Quote($"{p.Name}\n[{kind}]")}" };
            // Only one of these applies: a first passage that is also a re-join is just oval.
            // Greying is added separately.
            if (i == data.FirstPassage) attributes.Add("shape=oval");
            else if (StoryNames.IsChapterEnd(p.Name)) attributes.Add("shape=doubleoctagon");
            else if (incoming[i] > 1) attributes.Add("peripheries=2");
            if (!reached[i]) attributes.Add("style=dashed, color=gray, fontcolor=gray");
            o.WriteLine($"  p{i} [{string.Join(", ", attributes)}];");
        }
        for (var i = 0; i < passages.Count; i++)
        {
            foreach (var (t, label, price) in edges[i])
            {
                if (t < 0) continue;
                var attributes = new List<string>();
                // A label "Stay" at price 3 reads "Stay [3]"; at price 0 it stays "Stay".
                if (label != null)
                    attributes.Add("label=" + Quote(price > 0 ? label + " [" + price.ToString(CultureInfo.InvariantCulture) + "]" : label));
                if (price > 0) attributes.Add("style=bold, color=\"#b03060\"");
                o.WriteLine($"  p{i} -> p{t}{(attributes.Count > 0 ? " [" + string.Join(", ", attributes) + "]" : "")};");
            }
        }
        o.WriteLine("}");
    }

    static string Quote(string text)
    {
        var b = new StringBuilder("\"");
        // Escaping goes character by character, so a backslash added for a quote is not escaped
        // again.
        foreach (var c in text)
            b.Append(c switch { '"' => "\\\"", '\\' => "\\\\", '\n' => "\\n", _ => c.ToString() });
        return b.Append('"').ToString();
    }
}
