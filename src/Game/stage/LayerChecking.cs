using System.Collections;
using Rosewood.Engine;

namespace Rosewood.Stage;

/// <summary>
/// Lifts a group of renderers (its node's and its active descendants') above a reference renderer when the group
/// is shown, keeping their order among themselves. The lift is applied at the end of the frame, after everything
/// shown in the same frame has set itself up; it only ever raises.
/// </summary>
public class LayerChecking : Component
{
    /// <summary>The reference renderer the group is lifted above; set in the scene.</summary>
    public SpriteRenderer? slickacheck;

    /// <summary>The group: this node's renderer and its active descendants', collected on activation.</summary>
    public List<SpriteRenderer> slickeSet = new();

    /// <summary>The lift ("vrednost": value) computed on activation; nothing changes unless it is above 0.</summary>
    public int vrednost;

    /// <summary>How far above the reference the group's first renderer ends up.</summary>
    protected virtual int Margin => 0;

    protected override void OnEnable()
    {
        slickeSet = CollectActive(Node);
        if (slickacheck == null || slickeSet.Count == 0) return;
        vrednost = slickacheck.SortingOrder - slickeSet[0].SortingOrder + Margin;
        if (vrednost > 0) StartCoroutine(cekaj());
    }

    IEnumerator cekaj()
    {
        yield return WaitForEndOfFrame.Instance;
        foreach (var r in slickeSet) r.SortingOrder += vrednost;
    }

    /// <summary>The renderers of a node and its active descendants, depth first, the node's own first.</summary>
    static List<SpriteRenderer> CollectActive(SceneNode root)
    {
        var found = new List<SpriteRenderer>();
        Walk(root);
        return found;

        void Walk(SceneNode n)
        {
            found.AddRange(n.GetComponents<SpriteRenderer>());
            foreach (var child in n.Children)
                if (child.ActiveSelf) Walk(child);
        }
    }
}
