using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// A viewport that scrolls its content by dragging, horizontally or vertically, with inertia after release. Drag
/// events reach the other components on its node (a snapping pager listens there). The content is kept inside the
/// viewport: its edges never pull in past the viewport's. The mouse wheel scrolls it too: a list that only scrolls
/// sideways takes the wheel's up and down as towards its start and end.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public SceneNode? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Content pixels one notch of the mouse wheel moves.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public UiEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Scroll position from 0 (start: left or bottom) to 1 (end).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (range, pos) = Range();
            return new Vector2(range.X > 0 ? -pos.X / range.X : 0, range.Y > 0 ? pos.Y / range.Y : 0);
        }
        set
        {
            if (Content?.Rect == null) return;
            var (range, _) = Range();
            var p = Content.Rect.AnchoredPosition;
            if (Horizontal) p.X = Origin().X - Math.Clamp(value.X, 0, 1) * range.X;
            if (Vertical) p.Y = Origin().Y + Math.Clamp(value.Y, 0, 1) * range.Y;
            Content.Rect.AnchoredPosition = p;
            Host.VisibleChange = true;
        }
    }

    Vector2 _dragVelocity;

    public void OnBeginDrag(PointerEventData e)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        _dragVelocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content?.Rect == null) return;
        var d = new Vector2(Horizontal ? e.Delta.X : 0, Vertical ? e.Delta.Y : 0);
        MoveContent(d);
        var dt = Math.Max(Host.Time.UnscaledDeltaTime, 1e-4f);
        _dragVelocity = Vector2.Lerp(_dragVelocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        IsDragging = false;
        Velocity = Inertia ? _dragVelocity : Vector2.Zero;
    }

    public void OnScroll(PointerEventData e)
    {
        if (IsDragging || Content?.Rect == null) return;
        Velocity = Vector2.Zero;
        var n = e.ScrollDelta;
        // Turning the wheel down shows what comes after: content further right, or further down.
        var x = Horizontal ? (n.X != 0 ? -n.X : Vertical ? 0 : n.Y) : 0;
        var y = Vertical ? -n.Y : 0;
        MoveContent(new Vector2(x, y) * ScrollSensitivity);
    }

    protected internal override void Update()
    {
        if (IsDragging || Velocity == Vector2.Zero || Content?.Rect == null) return;
        var dt = Host.Time.UnscaledDeltaTime;
        MoveContent(Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
        else Host.RequestFrame(); // still gliding
    }

    /// <summary>Moves the content, clamped inside the viewport.</summary>
    public void MoveContent(Vector2 delta)
    {
        if (Content?.Rect == null) return;
        var before = Content.Rect.AnchoredPosition;
        Content.Rect.AnchoredPosition = Clamp(before + delta);
        if (Content.Rect.AnchoredPosition != before)
        {
            Host.VisibleChange = true;
            onValueChanged.Invoke(NormalizedPosition);
        }
        else
        {
            Velocity = Vector2.Zero;
        }
    }

    Vector2 Clamp(Vector2 p)
    {
        var (range, _) = Range();
        var o = Origin();
        if (Horizontal) p.X = Math.Clamp(p.X, o.X - range.X, o.X);
        if (Vertical) p.Y = Math.Clamp(p.Y, o.Y, o.Y + range.Y);
        return p;
    }

    // The content's anchored position when its start edge meets the viewport's start edge.
    Vector2 Origin()
    {
        var view = Node.Rect!.Size;
        var c = Content!.Rect!;
        var size = c.Size;
        // left edge of content at left edge of view; top edge at top
        var x = -view.X * c.AnchorMin.X + size.X * c.Pivot.X;
        var y = view.Y * (1 - c.AnchorMin.Y) - size.Y * (1 - c.Pivot.Y);
        return new Vector2(x, y);
    }

    (Vector2 Range, Vector2 Position) Range()
    {
        if (Content?.Rect == null || Node.Rect == null) return (Vector2.Zero, Vector2.Zero);
        var view = Node.Rect.Size;
        var size = Content.Rect.Size;
        var range = new Vector2(Math.Max(0, size.X - view.X), Math.Max(0, size.Y - view.Y));
        return (range, Content.Rect.AnchoredPosition - Origin());
    }
}
