using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.Rig;

/// <summary>
/// One assembled character: its node with presenter and animator, and the renderers and item nodes the wardrobe
/// swaps by index. Every character has the same layout; only the heroine has several hair styles, lips and eyes.
/// </summary>
public sealed class CharacterRig
{
    public required string Key { get; init; }

    public required SceneNode Node { get; init; }

    public required CharacterScript Script { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The figure under the character node: its origin is the feet, it bobs and bounces.</summary>
    public required SceneNode Figure { get; init; }

    public required SpriteRenderer Head { get; init; }

    public required SpriteRenderer EyeL { get; init; }

    public required SpriteRenderer EyeL2 { get; init; }

    public required SpriteRenderer EyeR { get; init; }

    public required SpriteRenderer EyeR2 { get; init; }

    /// <summary>Hair styles, two layers (front, back), the same index in both.</summary>
    public List<SceneNode> Hairs { get; } = new();

    public List<SceneNode> Hairs2 { get; } = new();

    /// <summary>Lips styles: closed in the first layer, open in the second; the shown one in each is named "Usta".</summary>
    public List<SceneNode> Lips { get; } = new();

    public List<SceneNode> Lips2 { get; } = new();

    /// <summary>Brows per emotion, by emotion word (NORMAL, HAPPY, …).</summary>
    public Dictionary<string, SceneNode> Brows { get; } = new();

    /// <summary>The character's outfits; for the heroine entries 5 and 6 are her two alternative outfits.</summary>
    public List<SetSprites> Outfits { get; } = new();

    /// <summary>Alternative outfits (the heroine's two, and those of the characters the story re-dresses).</summary>
    public List<SetSprites> OutfitsAlt { get; } = new();

    /// <summary>Eye styles of the wardrobe (the heroine's), entry 0 the one drawn by default.</summary>
    public List<EyesSprites> Eyes { get; } = new();

    public Sprite? Avatar { get; init; }

    /// <summary>Every sprite renderer of the figure.</summary>
    public IEnumerable<SpriteRenderer> Renderers => Node.GetComponentsInChildren<SpriteRenderer>();

    /// <summary>
    /// Keeps the drawing order of a character on stage right. A move raises the pieces shown (to pass in front of
    /// someone); the pieces its animations and the wardrobe switch on stage (mouths, brows, hair styles) are lifted
    /// to the same raise when they are shown, each to where it sits in the band: brows 4 above the head, a mouth 4
    /// above the outer sleeves, the front hair 4 above the eyes. Those go back to their first order as soon as they
    /// are hidden, so none keeps a raise it no longer matches; the others keep theirs while the character stands on
    /// stage and go back when it leaves.
    /// </summary>
    public void KeepOrdersOnStage()
    {
        var switched = new List<(SceneNode Node, SpriteRenderer? Reference)>();
        foreach (var brows in Brows.Values) switched.Add((brows, Head));
        var sleeve = Script.clothesRends.armLRend.FirstOrDefault();
        foreach (var mouth in Lips.Concat(Lips2)) switched.Add((mouth, sleeve));
        foreach (var hair in Hairs) switched.Add((hair, EyeL));
        foreach (var hair in Hairs2) switched.Add((hair, null)); // behind everything of its own character anyway

        var onOff = new HashSet<SceneNode>();
        foreach (var (node, reference) in switched)
        {
            if (reference != null) node.AddComponent(new LayerChecking1 { slickacheck = reference });
            foreach (var r in node.GetComponentsInChildren<SpriteRenderer>()) onOff.Add(r.Node);
        }
        foreach (var r in Renderers)
        {
            if (onOff.Contains(r.Node)) r.Node.AddComponent<Layer>();
            else r.Node.AddComponent(new LayerMain { P1 = Node });
        }
    }
}
