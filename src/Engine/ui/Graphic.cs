namespace Rosewood.Engine;

/// <summary>A drawable interface element with a colour; when it is a raycast target, presses stop on it.</summary>
public abstract class Graphic : Component
{
    Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            MarkChanged();
        }
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle this element covers on the screen.</summary>
    public RectF ScreenRect => Node.Rect?.ScreenRect ?? default;

    /// <summary>Colour with the alpha of enclosing canvas groups applied, as drawn.</summary>
    public Color DrawColor
    {
        get
        {
            var a = _color.a;
            for (var n = Node; n != null; n = n.Parent)
                if (n.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
            return _color.WithAlpha(a);
        }
    }

    protected void MarkChanged()
    {
        if (Node?.Host is { } h) h.VisibleChange = true;
    }

    protected internal override void OnEnable() => MarkChanged();

    protected internal override void OnDisable() => MarkChanged();
}

/// <summary>Fades a subtree and can stop presses on it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
