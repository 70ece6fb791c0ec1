using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>
/// An element that shrinks the farther it is from the centre: full size within 0.4083511 units of it, three
/// quarters from about 0.5445 units out. On the interface the centre is <see cref="center"/>'s (the screen's when
/// none is set) and a unit is <see cref="unitPixels"/> layout pixels. The scale moves in steps of a fortieth, so a
/// scroll draws text and pictures at a few sizes only.
/// </summary>
public sealed class ScrollMenuScaller : Component
{
    public const float Reach = 0.4083511f;

    public const float Step = 0.025f;

    /// <summary>The element whose centre is the centre of the effect; the screen's centre when null.</summary>
    public RectTransform? center;

    /// <summary>Layout pixels per unit of distance.</summary>
    public float unitPixels = 96f;

    /// <summary>The scale at a distance in units: 0.4083511 / d, kept within 0.75 … 1.</summary>
    public static float ScaleAt(float distance)
    {
        if (distance <= 0) return 1;
        var s = Math.Clamp(Reach / distance, 0.75f, 1f);
        return MathF.Round(s / Step) * Step;
    }

    protected override void Update()
    {
        var rect = Node.Rect;
        if (rect == null) return;
        var origin = center?.ScreenRect.Center ?? new Vector2(Host.ScreenWidth / 2f, Host.ScreenHeight / 2f);
        var d = Vector2.Distance(rect.ScreenRect.Center, origin) / unitPixels;
        var s = ScaleAt(d);
        var scale = new Vector3(s, s, 0);
        if (Node.LocalScale != scale) Node.LocalScale = scale;
    }
}
