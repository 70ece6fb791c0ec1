using System.Numerics;
using Rosewood.Engine;

namespace Rosewood.Desktop.Scripting;

/// <summary>
/// What a script step points at, looked up as a player would see it: a button counts when it is active, takes
/// presses, is drawn, has its middle on the screen and nothing on top of it there; a text counts when it is drawn
/// on the screen and nothing that takes presses (a panel, a veil, another screen) is drawn over its middle.
/// Labels are matched exactly first, then without regard to case.
/// </summary>
public static class ScriptTargets
{
    /// <summary>The button to tap for <paramref name="target"/> (a label, a node name, or a path's end such as
    /// "Chapter1/PlayButton"); null with the reason when none can be tapped.</summary>
    public static Button? FindButton(GameHost host, string target, out string reason)
    {
        reason = $"no button labelled or named \"{target}\"";
        var buttons = host.FindAll<Button>().Where(b => b.IsActiveAndEnabled && b.Interactable && b.Node.Rect != null).ToList();
        Func<Button, bool>[] levels =
        [
            b => Labels(b).Any(t => t == target),
            b => NameMatches(b.Node, target, StringComparison.Ordinal),
            b => Labels(b).Any(t => string.Equals(t, target, StringComparison.OrdinalIgnoreCase)),
            b => NameMatches(b.Node, target, StringComparison.OrdinalIgnoreCase),
        ];
        string? untappable = null;
        foreach (var level in levels)
            foreach (var b in buttons.Where(level))
            {
                if (Tappable(host, b, out var why)) return b;
                untappable ??= $"\"{target}\" {why}";
            }
        reason = untappable ?? reason;
        return null;
    }

    /// <summary>Where a tap on the button lands: its middle, in screen pixels.</summary>
    public static Vector2 TapPoint(Button button) => button.Node.Rect!.ScreenRect.Center;

    /// <summary>True when a visible text reads <paramref name="target"/>, or a button could be tapped by it.</summary>
    public static bool Shows(GameHost host, string target)
    {
        var texts = host.FindAll<TextElement>().Where(t => t.IsActiveAndEnabled && t.Node.Rect != null).ToList();
        if (texts.Any(t => Reads(t, target, StringComparison.Ordinal) && Visible(host, t))
            || texts.Any(t => Reads(t, target, StringComparison.OrdinalIgnoreCase) && Visible(host, t)))
            return true;
        return FindButton(host, target, out _) != null;
    }

    /// <summary>What the active texts of the scene read, as one number that changes when any of them does (a line
    /// being revealed changes with every letter).</summary>
    public static int Texts(GameHost host)
    {
        var hash = new HashCode();
        foreach (var t in host.FindAll<TextElement>())
        {
            if (!t.IsActiveAndEnabled) continue;
            hash.Add(t.Text, StringComparer.Ordinal);
            hash.Add(t.VisibleLength);
        }
        return hash.ToHashCode();
    }

    /// <summary>The text reads <paramref name="target"/> in full: a line still being revealed does not yet.</summary>
    static bool Reads(TextElement t, string target, StringComparison comparison) =>
        t.VisibleLength == t.Text.Length && string.Equals(t.Text, target, comparison);

    static IEnumerable<string> Labels(Button b) =>
        b.Node.GetComponentsInChildren<TextElement>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    static bool NameMatches(SceneNode node, string target, StringComparison comparison) =>
        string.Equals(node.Name, target, comparison)
        || target.Contains('/') && ("/" + node.PathName).EndsWith("/" + target, comparison);

    static bool Tappable(GameHost host, Button b, out string why)
    {
        var at = TapPoint(b);
        if (!OnScreen(host, at))
        {
            why = "is off the screen";
            return false;
        }
        if (b.Node.GetComponent<Graphic>() is { } g && g.DrawColor.a <= 0)
        {
            why = "is not drawn (faded out)";
            return false;
        }
        var hit = host.Events.RaycastTop(at);
        if (hit?.GetComponentInParent<Button>() != b)
        {
            why = hit == null ? "does not take presses where it is drawn" : $"is covered by {hit.PathName}";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>Drawn, on the screen, and with nothing drawn over its middle that takes presses (a panel, a veil).</summary>
    static bool Visible(GameHost host, TextElement t)
    {
        if (t.DrawColor.a <= 0 || t.Text.Length == 0) return false;
        var at = t.ScreenRect.Center;
        if (!OnScreen(host, at)) return false;
        if (host.Events.RaycastTop(at) is not { } hit) return true;
        for (var n = t.Node; n != null; n = n.Parent)
            if (n == hit) return true; // its own button or card
        return !DrawnOver(hit, t.Node);
    }

    /// <summary>True when <paramref name="top"/> is drawn after <paramref name="under"/>: a higher canvas, or later in its tree.</summary>
    static bool DrawnOver(SceneNode top, SceneNode under)
    {
        var (canvasTop, canvasUnder) = (TopCanvas(top), TopCanvas(under));
        if (canvasTop != canvasUnder) return canvasTop != null && (canvasUnder == null || canvasTop.SortingOrder > canvasUnder.SortingOrder);
        var (pathTop, pathUnder) = (FromRoot(top), FromRoot(under));
        for (var i = 0; i < Math.Min(pathTop.Count, pathUnder.Count); i++)
            if (pathTop[i] != pathUnder[i]) return pathTop[i].SiblingIndex > pathUnder[i].SiblingIndex;
        return pathTop.Count > pathUnder.Count; // children are drawn over their parents
    }

    static List<SceneNode> FromRoot(SceneNode node)
    {
        var path = new List<SceneNode>();
        for (var n = node; n != null; n = n.Parent) path.Add(n);
        path.Reverse();
        return path;
    }

    static Canvas? TopCanvas(SceneNode node)
    {
        Canvas? top = null;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } c) top = c;
        return top;
    }

    static bool OnScreen(GameHost host, Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= host.ScreenWidth && p.Y <= host.ScreenHeight;
}
