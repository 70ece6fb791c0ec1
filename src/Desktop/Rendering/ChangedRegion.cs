using System.Numerics;
using Rosewood.Engine;

namespace Rosewood.Desktop.Rendering;

/// <summary>A rectangle of view pixels (top left, y down).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect Empty => default;

    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Area => IsEmpty ? 0 : Width * Height;

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Bottom, other.Bottom) - y));
    }

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;
}

/// <summary>
/// Where this frame's picture differs from the one drawn last: what the commands that changed cover, before and
/// after, in view pixels, as a few rectangles (a blinking character and a countdown across the screen are two small
/// ones, not the large one around both). Commands are compared one by one where the list kept its length; where it
/// grew or shrank, the stretch between the common start and the common end is taken whole. A redraw then draws only
/// those rectangles again over the kept picture: a blink redraws the eyes, a letter of a reveal its line.
/// </summary>
public sealed class ChangedRegion
{
    /// <summary>Pixels of slack around a command: linear filtering reaches a pixel past a picture's edge.</summary>
    const int Bleed = 2;

    /// <summary>Most rectangles a frame is drawn in; more changes are merged into them.</summary>
    public const int MostRects = 4;

    /// <summary>What a command may paint, in view pixels.</summary>
    public delegate PixelRect BoundsOf(in DrawCommand c, Letterbox view);

    readonly BoundsOf _bounds;
    PixelRect[] _drawnBounds = [];
    int[] _drawnHashes = [];
    int _drawnCount;
    readonly List<PixelRect> _rects = new(MostRects + 1);

    /// <param name="bounds">What a command paints (the renderer knows what of its picture is transparent); its
    /// whole rectangle when not given.</param>
    public ChangedRegion(BoundsOf? bounds = null) => _bounds = bounds ?? Bounds;

    /// <summary>
    /// The rectangles to draw again for <paramref name="now"/> (none overlapping another), empty when no command
    /// changed. The list is this object's own, refilled by the next call.
    /// </summary>
    public IReadOnlyList<PixelRect> Compare(IReadOnlyList<DrawCommand> now, Letterbox view)
    {
        _rects.Clear();
        var whole = new PixelRect(0, 0, view.Width, view.Height);
        var n = now.Count;
        if (n == _drawnCount)
        {
            for (var i = 0; i < n; i++)
            {
                var c = now[i];
                if (c.GetHashCode() == _drawnHashes[i]) continue;
                Add(_drawnBounds[i].Intersect(whole));
                Add(_bounds(c, view).Intersect(whole));
            }
        }
        else
        {
            var start = 0;
            while (start < n && start < _drawnCount && now[start].GetHashCode() == _drawnHashes[start]) start++;
            var end = 0;
            while (end < n - start && end < _drawnCount - start && now[n - 1 - end].GetHashCode() == _drawnHashes[_drawnCount - 1 - end]) end++;
            for (var i = start; i < _drawnCount - end; i++) Add(_drawnBounds[i].Intersect(whole));
            for (var i = start; i < n - end; i++) Add(_bounds(now[i], view).Intersect(whole));
        }
        return _rects;
    }

    /// <summary>
    /// Adds a rectangle to the list: merged with one it overlaps, or whose union wastes little, so that no pixel is
    /// drawn twice; past <see cref="MostRects"/>, merged with the one it grows least.
    /// </summary>
    void Add(PixelRect r)
    {
        if (r.IsEmpty) return;
        while (true)
        {
            var merged = false;
            for (var i = 0; i < _rects.Count; i++)
            {
                var u = _rects[i].Union(r);
                if (!_rects[i].Overlaps(r) && u.Area > (_rects[i].Area + r.Area) * 5L / 4) continue;
                r = u;
                _rects.RemoveAt(i);
                merged = true;
                break;
            }
            if (merged) continue;
            if (_rects.Count < MostRects) break;
            var best = 0;
            var growth = long.MaxValue;
            for (var i = 0; i < _rects.Count; i++)
            {
                var g = (long)_rects[i].Union(r).Area - _rects[i].Area;
                if (g < growth) (best, growth) = (i, g);
            }
            r = _rects[best].Union(r);
            _rects.RemoveAt(best);
        }
        _rects.Add(r);
    }

    /// <summary>
    /// Keeps <paramref name="drawn"/> as the picture on screen, to compare the next frame with, and what each command
    /// painted in <paramref name="view"/> (with the pictures it was drawn from).
    /// </summary>
    public void Drawn(IReadOnlyList<DrawCommand> drawn, Letterbox view)
    {
        if (_drawnHashes.Length < drawn.Count)
        {
            _drawnBounds = new PixelRect[drawn.Count * 2];
            _drawnHashes = new int[drawn.Count * 2];
        }
        for (var i = 0; i < drawn.Count; i++)
        {
            _drawnBounds[i] = _bounds(drawn[i], view);
            _drawnHashes[i] = drawn[i].GetHashCode();
        }
        _drawnCount = drawn.Count;
    }

    /// <summary>What a command may paint, in view pixels: its rectangle, a text line's glyphs with room for their
    /// ascent, descent and overhang, cut to its clip.</summary>
    public static PixelRect Bounds(in DrawCommand c, Letterbox view)
    {
        var d = c.Dest;
        if (c.Kind != DrawKind.TextLine) return Bounds(d, c.Clip, view);
        // Drawn glyph advances are whole pixels, so the drawn line may run a little past its measured width.
        var slack = c.FontSize * 0.25f + 4 / MathF.Max(view.Scale, 0.01f);
        return Bounds(new RectF(d.X - slack, d.Y - c.FontSize * 0.45f, d.Width + 2 * slack, c.FontSize * 1.6f), c.Clip, view);
    }

    /// <summary>A screen rectangle a command paints in, cut to its clip, in view pixels with the filter's slack.</summary>
    public static PixelRect Bounds(RectF area, RectF? cut, Letterbox view)
    {
        if (cut is { } clip) area = Cut(area, clip);
        if (area.Width <= 0 || area.Height <= 0) return default;
        var topLeft = view.ScreenToView(new Vector2(area.X, area.YMax));
        var bottomRight = view.ScreenToView(new Vector2(area.XMax, area.Y));
        int x0 = (int)MathF.Floor(topLeft.X) - Bleed, y0 = (int)MathF.Floor(topLeft.Y) - Bleed;
        int x1 = (int)MathF.Ceiling(bottomRight.X) + Bleed, y1 = (int)MathF.Ceiling(bottomRight.Y) + Bleed;
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    static RectF Cut(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Min(a.XMax, b.XMax) - x, MathF.Min(a.YMax, b.YMax) - y);
    }
}
