using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>Puts its node's renderer back to the sorting order it had when created, each time the node is hidden.</summary>
public class Layer : Component
{
    /// <summary>The sorting order the renderer had when this was created.</summary>
    public int layers;

    /// <summary>The sprite renderer on this node ("slicka": picture).</summary>
    public SpriteRenderer? slicka;

    protected override void Awake()
    {
        slicka = Node.GetComponent<SpriteRenderer>();
        if (slicka != null) layers = slicka.SortingOrder;
    }

    protected override void OnDisable()
    {
        if (slicka != null) slicka.SortingOrder = layers;
    }
}
