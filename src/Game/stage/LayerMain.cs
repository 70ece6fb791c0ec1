using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>As <see cref="Layer"/>, but the order is kept while the guard node <see cref="P1"/> is shown.</summary>
public class LayerMain : Component
{
    public int layers;
    public SpriteRenderer? slicka;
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
