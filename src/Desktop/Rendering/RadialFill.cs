using System.Numerics;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// The shape of a radial (360°) fill in the unit square (0 to 1, y up): a fan around the centre that starts at the
/// middle of one edge (origin 0 bottom, 1 right, 2 top, 3 left) and sweeps the filled share of a full turn,
/// clockwise or not, following the square's edges.
/// </summary>
public static class RadialFill
{
    /// <summary>The fan's outline: the centre first, then points along the edge in sweep order.</summary>
    public static List<Vector2> Outline(float amount, int origin, bool clockwise)
    {
        var points = new List<Vector2>();
        Outline(amount, origin, clockwise, points);
        return points;
    }

    /// <summary>The fan's outline into <paramref name="points"/> (cleared first), so a fill drawn every frame makes no list.</summary>
    public static void Outline(float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        var center = new Vector2(0.5f, 0.5f);
        points.Add(center);
        // Angles in radians, counter-clockwise from +x; the origin edges' middles sit at -90°, 0°, 90°, 180°.
        var start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        var sweep = amount * MathF.Tau * (clockwise ? -1 : 1);
        points.Add(EdgePoint(start));
        // Corners sit at odd multiples of 45°; add every corner the sweep passes, then the end.
        var dir = MathF.Sign(sweep);
        var step = MathF.PI / 2;
        var first = dir > 0
            ? MathF.Floor((start - MathF.PI / 4) / step + 1) * step + MathF.PI / 4
            : MathF.Ceiling((start - MathF.PI / 4) / step - 1) * step + MathF.PI / 4;
        for (var a = first; dir > 0 ? a < start + sweep - 1e-5f : a > start + sweep + 1e-5f; a += dir * step)
            points.Add(EdgePoint(a));
        points.Add(EdgePoint(start + sweep));
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the unit square.</summary>
    static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = new Vector2(0.5f, 0.5f) + d * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    /// <summary>Area of a fan outline (shoelace), for checks.</summary>
    public static float Area(IReadOnlyList<Vector2> outline)
    {
        float sum = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) / 2;
    }
}
