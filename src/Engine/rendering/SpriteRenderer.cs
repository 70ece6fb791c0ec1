namespace Rosewood.Engine;

/// <summary>
/// A picture on the stage, drawn through the stage camera. Higher sorting orders draw on top; within one order,
/// renderers draw in scene order (depth first over the roots), which is stable.
/// </summary>
public sealed class SpriteRenderer : Component
{
    Sprite? _sprite;
    Color _color = Color.White;
    int _sortingOrder;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            Changed();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            Changed();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Changed();
        }
    }

    /// <summary>Name of the sorting layer; layers only group renderers for the game's own bookkeeping.</summary>
    public string SortingLayerName { get; set; } = "Default";

    public bool FlipX { get; set; }

    void Changed()
    {
        if (Node?.Host is { } h) h.VisibleChange = true;
    }

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();
}
