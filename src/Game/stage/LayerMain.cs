using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>As <see cref="Layer"/>, but the order is kept while the guard node <see cref="P1"/> is shown.</summary>
public class LayerMain : Component
{
    /// <summary>The sorting order the renderer had when this was created.</summary>
    public int layers;

    /// <summary>The sprite renderer on this node ("slicka": picture).</summary>
    public SpriteRenderer? slicka;

    /// <summary>The guard node: while it is shown, hiding this node keeps the changed order; set in the scene.</summary>
    public SceneNode? P1;

    protected override void Awake()
    {
        slicka = Node.GetComponent<SpriteRenderer>();
        if (slicka != null) layers = slicka.SortingOrder;
    }

    protected override void OnDisable()
    {
        if (slicka == null) return;
        if (P1 == null || !P1.ActiveInHierarchy) slicka.SortingOrder = layers;
    }
}
