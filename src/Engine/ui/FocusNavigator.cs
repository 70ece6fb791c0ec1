using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// The keyboard's way through every menu: the arrow keys move a focus between the buttons a player could tap now
/// (active, interactable, not covered by a panel), towards the nearest one in the key's direction, and Enter
/// presses the focused one. A ring drawn round the focused button shows where the focus is; it appears with the
/// first arrow key and goes when the pointer is pressed or the button leaves the screen. Nothing is focused, and
/// nothing drawn, until an arrow key is pressed.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>The ring's colour and thickness (screen pixels), and how far it stands outside the button.</summary>
    public static readonly Color RingColor = Color.FromHex("#E8B04B");

    public const float RingWidth = 7f, RingGap = 6f;

    readonly GameHost _host;
    SceneNode? _ring;
    RectF _ringFor;

    internal FocusNavigator(GameHost host) => _host = host;

    /// <summary>The focused button, or null.</summary>
    public Button? Current { get; private set; }

    /// <summary>Runs in the frame's input step, after the pointer's events.</summary>
    internal void Process()
    {
        var input = _host.Input;
        if (input.PointerPressed) Clear();
        if (Current != null && !Current.IsActiveAndEnabled) Clear();
        // A text field being typed in keeps its arrows and Enter.
        if (_host.Events.Focused == null)
        {
            if (input.GetKeyDown(Key.Up)) Move(new Vector2(0, 1));
            if (input.GetKeyDown(Key.Down)) Move(new Vector2(0, -1));
            if (input.GetKeyDown(Key.Left)) Move(new Vector2(-1, 0));
            if (input.GetKeyDown(Key.Right)) Move(new Vector2(1, 0));
            if (input.GetKeyDown(Key.Enter) && Current != null)
            {
                if (Reachable(Current)) Current.Click();
                else Clear();
            }
        }
        PlaceRing();
    }

    /// <summary>Focuses <paramref name="button"/> (or nothing), and shows the ring round it.</summary>
    public void Focus(Button? button)
    {
        Current = button;
        PlaceRing();
    }

    public void Clear() => Focus(null);

    /// <summary>
    /// Moves the focus in <paramref name="direction"/> (screen axes, y up): to the reachable button whose middle is
    /// nearest ahead, a step aside counting double; with nothing focused, to the first in reading order.
    /// </summary>
    public void Move(Vector2 direction)
    {
        var candidates = Candidates();
        if (candidates.Count == 0)
        {
            Clear();
            return;
        }
        if (Current == null || !candidates.Contains(Current))
        {
            Focus(candidates.OrderByDescending(b => b.Node.Rect!.ScreenRect.Center.Y).ThenBy(b => b.Node.Rect!.ScreenRect.Center.X).First());
            return;
        }
        var from = Current.Node.Rect!.ScreenRect.Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == Current) continue;
            var d = b.Node.Rect!.ScreenRect.Center - from;
            var ahead = Vector2.Dot(d, direction);
            if (ahead < 1f) continue;
            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = ahead + 2 * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best != null) Focus(best);
    }

    /// <summary>The buttons a tap could reach now, in hierarchy order.</summary>
    public List<Button> Candidates()
    {
        var found = new List<Button>();
        foreach (var b in _host.FindAll<Button>())
            if (Reachable(b)) found.Add(b);
        return found;
    }

    // Interactable, on screen and the topmost thing at its middle (a panel over it takes the taps there).
    bool Reachable(Button b)
    {
        if (!b.IsActiveAndEnabled || !b.Interactable || b.Node.Rect is not { } rect) return false;
        var r = rect.ScreenRect;
        var middle = r.Center;
        if (r.Width <= 0 || r.Height <= 0 || middle.X < 0 || middle.Y < 0 || middle.X > _host.ScreenWidth || middle.Y > _host.ScreenHeight) return false;
        for (var n = _host.Events.RaycastTop(middle); n != null; n = n.Parent)
            if (n == b.Node) return true;
        return false;
    }

    /// <summary>Keeps the ring round the focused button (it may move, as in a scrolled list), or hides it.</summary>
    void PlaceRing()
    {
        if (Current?.Node.Rect is not { } rect || RootCanvasOf(Current.Node) is not { } canvas)
        {
            if (_ring is { ActiveSelf: true })
            {
                _ring.SetActive(false);
                _host.VisibleChange = true;
            }
            return;
        }
        var r = rect.ScreenRect;
        var ring = Ring();
        if (ring.Parent != canvas.Node)
        {
            ring.SetParent(canvas.Node);
            _ringFor = default;
        }
        if (ring.SiblingIndex != canvas.Node.ChildCount - 1) ring.SetAsLastSibling();
        if (!ring.ActiveSelf) ring.SetActive(true);
        if (r == _ringFor) return;
        _ringFor = r;
        var pad = RingGap + RingWidth;
        ring.Rect!.Place(Vector2.Zero, new Vector2(r.X - pad, r.Y - pad), new Vector2(r.Width + 2 * pad, r.Height + 2 * pad), Vector2.Zero);
        _host.VisibleChange = true;
    }

    static Canvas? RootCanvasOf(SceneNode node)
    {
        Canvas? root = null;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>The ring: four bars along the edges of its rectangle, taking no presses.</summary>
    SceneNode Ring()
    {
        if (_ring is { IsDestroyed: false }) return _ring;
        var ring = new SceneNode("FocusRing");
        ring.AddRect();
        (Vector2 Min, Vector2 Max, Vector2 OffMin, Vector2 OffMax)[] bars =
        [
            (new(0, 1), new(1, 1), new(0, -RingWidth), Vector2.Zero),
            (Vector2.Zero, new(1, 0), Vector2.Zero, new(0, RingWidth)),
            (Vector2.Zero, new(0, 1), Vector2.Zero, new(RingWidth, 0)),
            (new(1, 0), new(1, 1), new(-RingWidth, 0), Vector2.Zero),
        ];
        foreach (var (min, max, offMin, offMax) in bars)
        {
            var bar = new SceneNode("Edge", ring);
            var rect = bar.AddRect();
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.OffsetMin = offMin;
            rect.OffsetMax = offMax;
            bar.AddComponent(new ImageElement { Color = RingColor, RaycastTarget = false });
        }
        _ring = ring;
        return ring;
    }
}
