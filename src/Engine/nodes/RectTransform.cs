using System.Numerics;

namespace Rosewood.Engine;

/// <summary>An axis-aligned rectangle by its bottom-left corner and size, y up.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}

/// <summary>
/// Interface layout of a node, by anchors into the parent's rectangle: the anchors pick a region of the parent,
/// the size delta grows it, the anchored position moves the pivot from the anchors' reference point. Offsets are
/// the corners' distances from the anchors. Positions are in the canvas's reference pixels, y up.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(SceneNode node) => Node = node;

    public SceneNode Node { get; }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Distance of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Distance of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>Places the node at a fixed size around a point of the parent (both anchors at <paramref name="anchor"/>).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the node over the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>The parent's rectangle in its own local space, or the screen for a top-level interface node.</summary>
    RectF ParentLocalRect()
    {
        var parentRect = Node.Parent?.Rect;
        if (parentRect != null && Node.GetComponent<Canvas>() is not { IsRootCanvas: true }) return parentRect.LocalRect;
        var host = Node.Host ?? GameHost.Current;
        return new RectF(0, 0, host?.ScreenWidth ?? 1080, host?.ScreenHeight ?? 1920);
    }

    /// <summary>The node's rectangle relative to its own pivot (what it draws in before its scale).</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The size the layout gives the node.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentLocalRect();
            return new Vector2(p.Width * (AnchorMax.X - AnchorMin.X), p.Height * (AnchorMax.Y - AnchorMin.Y)) + SizeDelta;
        }
    }

    /// <summary>Sets the size keeping the anchors, like dragging the edges.</summary>
    public void SetSize(Vector2 size)
    {
        var p = ParentLocalRect();
        SizeDelta = size - new Vector2(p.Width * (AnchorMax.X - AnchorMin.X), p.Height * (AnchorMax.Y - AnchorMin.Y));
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var p = ParentLocalRect();
            var aMin = new Vector2(p.X + p.Width * AnchorMin.X, p.Y + p.Height * AnchorMin.Y);
            var aMax = new Vector2(p.X + p.Width * AnchorMax.X, p.Y + p.Height * AnchorMax.Y);
            return aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        }
    }

    /// <summary>Maps a point from this node's local space (pivot at the origin) to screen space.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var s = Node.LocalScale;
        var inParent = PivotInParent + new Vector2(local.X * s.X, local.Y * s.Y);
        var parentRect = Node.Parent?.Rect;
        if (parentRect != null && Node.GetComponent<Canvas>() is not { IsRootCanvas: true }) return parentRect.LocalToScreen(inParent);
        return inParent;
    }

    /// <summary>The node's rectangle on the screen (reference pixels from the bottom left), scales applied.</summary>
    public RectF ScreenRect
    {
        get
        {
            var r = LocalRect;
            var a = LocalToScreen(r.Min);
            var b = LocalToScreen(r.Max);
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>The screen scale of one local unit (scales of this node and its interface parents).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            var s = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
            var parentRect = Node.Parent?.Rect;
            if (parentRect != null && Node.GetComponent<Canvas>() is not { IsRootCanvas: true }) s *= parentRect.ScreenScale;
            return s;
        }
    }
}
