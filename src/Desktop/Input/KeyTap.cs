using Rosewood.Engine;
using NVector2 = System.Numerics.Vector2;

namespace Rosewood.Desktop.Input;

/// <summary>
/// Where Space and Enter tap: the story advances on a press of the primary pointer in the lower four fifths of the
/// screen, so a key tap is a press there on a spot that no button or other pressable element covers — a key never
/// picks an option or opens a menu by accident. When every candidate spot is covered, the key taps nothing.
/// </summary>
public static class KeyTap
{
    // Candidate spots as shares of the screen, most natural first: the middle, then lower and upper middles, then sides.
    static readonly NVector2[] Candidates =
    [
        new(0.5f, 0.5f), new(0.5f, 0.35f), new(0.5f, 0.65f), new(0.5f, 0.2f), new(0.25f, 0.5f), new(0.75f, 0.5f),
        new(0.25f, 0.3f), new(0.75f, 0.3f), new(0.5f, 0.05f), new(0.1f, 0.1f), new(0.9f, 0.1f),
    ];

    public static NVector2? FreePoint(GameHost host)
    {
        foreach (var c in Candidates)
        {
            var p = new NVector2(c.X * host.ScreenWidth, c.Y * host.ScreenHeight);
            var hit = host.Events.RaycastTop(p);
            if (hit == null || !Pressable(hit)) return p;
        }
        return null;
    }

    static bool Pressable(SceneNode hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IPointerDownHandler or IPointerClickHandler or IPointerUpHandler or IDragHandler or IBeginDragHandler)
                    return true;
        return false;
    }
}
