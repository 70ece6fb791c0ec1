using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// Routes the pointer to the interface. A press goes to the topmost raycast target under it (canvases by sorting
/// order, then hierarchy order, later on top) and from there up to the nearest node with a handler. Moving the
/// held pointer past a small threshold turns the press into a drag of the nearest drag handler, which cancels the
/// click; releasing over the pressed element clicks it. The mouse wheel goes to the nearest scroll handler under
/// the pointer.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    readonly GameHost _host;
    readonly PointerEventData _data = new();
    SceneNode? _pressTarget;
    Component? _pressHandler;
    SceneNode? _dragNode;
    bool _dragging;
    Vector2 _lastPosition;

    internal EventSystem(GameHost host)
    {
        _host = host;
        Navigation = new FocusNavigator(host);
    }

    /// <summary>The arrow keys' focus on the buttons, and Enter to press it.</summary>
    public FocusNavigator Navigation { get; }

    /// <summary>The element under the pointer at the last press, or null when it hit no interface.</summary>
    public SceneNode? LastPressTarget { get; private set; }

    /// <summary>Text input goes to this field until the player presses elsewhere.</summary>
    public InputField? Focused { get; internal set; }

    internal void Process()
    {
        foreach (var e in _host.Input.FramePointerEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.Down: Down(e.Position); break;
                case InputEventKind.Move: Move(e.Position); break;
                case InputEventKind.Up: Up(e.Position); break;
                case InputEventKind.Scroll: Scroll(e.Position, e.Notches); break;
            }
        }
        Focused?.TakeTyping(_host.Input);
        Navigation.Process();
    }

    void Down(Vector2 p)
    {
        _data.Position = _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _lastPosition = p;
        _dragging = false;
        var hit = RaycastTop(p);
        LastPressTarget = hit;
        _pressTarget = hit;
        _data.PressTarget = hit;
        _host.Input.PressOverInterface = hit != null;
        if (Focused != null && (hit == null || hit.GetComponentInParent<InputField>() != Focused))
        {
            var f = Focused;
            Focused = null;
            f.EndEdit();
        }
        if (hit == null)
        {
            _pressHandler = null;
            _dragNode = null;
            return;
        }
        _pressHandler = FindHandler<IPointerDownHandler>(hit) as Component ?? FindHandler<IPointerClickHandler>(hit) as Component;
        if (FindHandler<IPointerDownHandler>(hit) is { } down) down.OnPointerDown(_data);
        _dragNode = FindHandlerNode<IDragHandler>(hit) ?? FindHandlerNode<IBeginDragHandler>(hit);
    }

    void Move(Vector2 p)
    {
        if (!_host.Input.PointerHeld || _pressTarget == null && _dragNode == null)
        {
            _lastPosition = p;
            return;
        }
        _data.Delta = p - _lastPosition;
        _data.Position = p;
        _lastPosition = p;
        if (!_dragging && _dragNode != null && Vector2.Distance(p, _data.PressPosition) > DragThreshold)
        {
            _dragging = true;
            _data.Dragging = true;
            if (_pressHandler is Button b) b.CancelPress();
            _pressHandler = null;
            foreach (var h in _dragNode.GetComponents<IBeginDragHandler>()) h.OnBeginDrag(_data);
        }
        if (_dragging && _dragNode != null)
            foreach (var h in _dragNode.GetComponents<IDragHandler>()) h.OnDrag(_data);
    }

    void Up(Vector2 p)
    {
        _data.Position = p;
        if (_dragging && _dragNode != null)
        {
            foreach (var h in _dragNode.GetComponents<IEndDragHandler>()) h.OnEndDrag(_data);
        }
        else if (_pressTarget != null)
        {
            if (FindHandler<IPointerUpHandler>(_pressTarget) is { } up) up.OnPointerUp(_data);
            var click = FindHandler<IPointerClickHandler>(_pressTarget);
            if (click is Component comp && comp.IsActiveAndEnabled && comp.Node.Rect is { } r && r.ScreenRect.Contains(p))
                click.OnPointerClick(_data);
            else if (click is Button b) b.CancelPress();
        }
        _dragging = false;
        _data.Dragging = false;
        _pressTarget = null;
        _pressHandler = null;
        _dragNode = null;
    }

    // The wheel goes to the nearest scroll handler under the pointer; a press or drag under way is left alone.
    void Scroll(Vector2 p, Vector2 notches)
    {
        if (RaycastTop(p) is not { } hit || FindHandler<IScrollHandler>(hit) is not { } handler) return;
        handler.OnScroll(new PointerEventData { Position = p, PressPosition = p, ScrollDelta = notches, PressTarget = hit });
    }

    static T? FindHandler<T>(SceneNode from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    static SceneNode? FindHandlerNode<T>(SceneNode from) where T : class =>
        (FindHandler<T>(from) as Component)?.Node;

    /// <summary>The topmost raycast target at <paramref name="p"/>, or null.</summary>
    public SceneNode? RaycastTop(Vector2 p)
    {
        _roots.Clear();
        foreach (var root in _host.Roots) CollectRootCanvases(root, _roots);
        var canvases = _roots.Select((c, i) => (c, i)).OrderByDescending(x => x.c.SortingOrder).ThenByDescending(x => x.i);
        foreach (var (canvas, _) in canvases)
        {
            var hit = TopIn(canvas.Node, p);
            if (hit != null) return hit;
        }
        return null;
    }

    readonly List<Canvas> _roots = [];

    /// <summary>
    /// The active root canvases in tree order. The walk goes into active nodes only and stops at a canvas (nothing
    /// under one is a root), so a press costs what is on screen, not every passage of a long chapter's tree.
    /// </summary>
    static void CollectRootCanvases(SceneNode node, List<Canvas> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.IsActiveAndEnabled) into.Add(canvas);
            return;
        }
        for (var i = 0; i < node.ChildCount; i++) CollectRootCanvases(node.GetChild(i), into);
    }

    static SceneNode? TopIn(SceneNode node, Vector2 p)
    {
        if (!node.ActiveSelf) return null;
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = TopIn(node.GetChild(i), p);
            if (hit != null) return hit;
        }
        foreach (var c in node.Components)
            // Transparent targets still catch presses: invisible panels block the story behind them.
            if (c is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.ScreenRect.Contains(p))
                return node;
        return null;
    }
}
