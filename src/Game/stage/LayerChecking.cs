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
        // Filled again in place: a mouth is shown every few frames while its character talks.
        slickeSet.Clear();
        CollectActive(Node, slickeSet);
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
    static void CollectActive(SceneNode n, List<SpriteRenderer> into)
    {
        foreach (var c in n.Components)
            if (c is SpriteRenderer r) into.Add(r);
        foreach (var child in n.Children)
            if (child.ActiveSelf) CollectActive(child, into);
    }
}
