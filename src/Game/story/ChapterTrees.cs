using Rosewood.Chapters;
using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>The shapes of a chapter tree: the root and passage templates, and binding links to passage nodes.</summary>
public static class ChapterTrees
{
    /// <summary>A chapter root: an interface node stretched over the screen with a canvas and a <see cref="ChapterScript"/>.</summary>
    public static readonly Template RootTemplate = new("passageParent", NewRoot);

    public static SceneNode NewRoot()
    {
        var canvas = Canvas.Create("Chapter", null, 10);
        canvas.Node.AddComponent<ChapterScript>();
        return canvas.Node;
    }

    /// <summary>
    /// A passage: an inactive interface node with a <see cref="PassagScript"/> and its hidden measuring text. The
    /// layout is added by the wiring step.
    /// </summary>
    public static readonly Template PassageTemplate = new("passage", NewPassage);

    public static SceneNode NewPassage()
    {
        var node = new SceneNode("passage");
        node.SetActive(false);
        node.AddRect().Stretch();
        var passage = node.AddComponent<PassagScript>();
        var measure = new SceneNode("Testtext", node);
        measure.SetActive(false);
        measure.AddRect().Stretch();
        passage.Testtext = measure.AddComponent<TextElement>();
        return node;
    }

    /// <summary>The passages directly under a chapter root, in order.</summary>
    public static IEnumerable<PassagScript> Passages(SceneNode chapterRoot)
    {
        foreach (var child in chapterRoot.Children.ToArray())
        {
            var passage = child.GetComponent<PassagScript>();
            if (passage != null) yield return passage;
        }
    }

    /// <summary>Points every passage's <c>linkRefs</c> at the first sibling named by each target; unmatched slots stay empty.</summary>
    public static void Link(SceneNode chapterRoot)
    {
        var byName = new Dictionary<string, SceneNode>(StringComparer.Ordinal);
        foreach (var p in Passages(chapterRoot)) byName.TryAdd(p.Node.Name, p.Node);
        foreach (var p in Passages(chapterRoot))
            p.linkRefs = p.links.Select(t => t != null && byName.TryGetValue(t, out var n) ? n : null).ToList();
    }
}
