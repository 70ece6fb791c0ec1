using System.Numerics;
using Rosewood.Engine;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Walks the scene once per frame and lists what to draw, back to front: first the stage's sprite renderers through
/// the main camera, by sorting order (equal orders keep scene order, depth first over the roots, so drawing is
/// stable); then the root canvases by sorting order (equal orders keep scene order), each with its elements in
/// hierarchy order, parents before children, later siblings on top. Nested canvases draw with their parents.
/// A scroll view is the viewport of its content: everything below it is cut to its rectangle.
/// The list's hash tells the window whether the picture changed since the last frame it drew.
/// </summary>
public sealed class SceneCollector
{
    readonly List<SpriteRenderer> _renderers = new();
    readonly List<Canvas> _canvases = new();
    readonly List<(SpriteRenderer R, int Index)> _sortedRenderers = new();
    readonly List<(Canvas C, int Index)> _sortedCanvases = new();

    public List<DrawCommand> Commands { get; } = new();

    /// <summary>Hash of the last list built.</summary>
    public int Hash { get; private set; }

    public void Collect(GameHost host)
    {
        Commands.Clear();
        _renderers.Clear();
        _canvases.Clear();
        foreach (var root in host.Roots) Gather(root);
        CollectStage(host);
        CollectCanvases(host);
        var h = new HashCode();
        h.Add(Commands.Count);
        foreach (var c in Commands) h.Add(c.GetHashCode());
        Hash = h.ToHashCode();
    }

    void Gather(SceneNode node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
        {
            if (!c.Enabled) continue;
            if (c is SpriteRenderer r) _renderers.Add(r);
            else if (c is Canvas canvas && canvas.IsRootCanvas) _canvases.Add(canvas);
        }
        foreach (var child in node.Children) Gather(child);
    }

    void CollectStage(GameHost host)
    {
        var camera = Camera.Main;
        float screenW = host.ScreenWidth, screenH = host.ScreenHeight;
        var cameraPos = camera?.Node.Position ?? Vector3.Zero;
        var ppuScreen = camera?.PixelsPerUnit(screenH) ?? screenH / 20f;
        _sortedRenderers.Clear();
        for (var i = 0; i < _renderers.Count; i++) _sortedRenderers.Add((_renderers[i], i));
        _sortedRenderers.Sort((a, b) => a.R.SortingOrder != b.R.SortingOrder ? a.R.SortingOrder.CompareTo(b.R.SortingOrder) : a.Index.CompareTo(b.Index));
        foreach (var (r, _) in _sortedRenderers)
        {
            var sprite = r.Sprite;
            if (sprite == null || r.Color.a <= 0) continue;
            var node = r.Node;
            var scale = node.LossyScale;
            var w = sprite.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X) * ppuScreen;
            var h = sprite.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * ppuScreen;
            if (w <= 0 || h <= 0) continue;
            var flip = r.FlipX ^ (scale.X < 0);
            var pos = node.Position;
            var cx = screenW / 2 + (pos.X - cameraPos.X) * ppuScreen;
            var cy = screenH / 2 + (pos.Y - cameraPos.Y) * ppuScreen;
            var pivotX = flip ? 1 - sprite.Pivot.X : sprite.Pivot.X;
            var pivotY = scale.Y < 0 ? 1 - sprite.Pivot.Y : sprite.Pivot.Y;
            var dest = new RectF(cx - pivotX * w, cy - pivotY * h, w, h);
            if (dest.XMax < 0 || dest.X > screenW || dest.YMax < 0 || dest.Y > screenH) continue;
            Commands.Add(new DrawCommand
            {
                Kind = DrawKind.Picture,
                Sprite = sprite,
                Dest = dest,
                Source = new RectF(0, 0, 1, 1),
                Color = r.Color,
                FlipX = flip,
            });
        }
    }

    void CollectCanvases(GameHost host)
    {
        _sortedCanvases.Clear();
        for (var i = 0; i < _canvases.Count; i++) _sortedCanvases.Add((_canvases[i], i));
        _sortedCanvases.Sort((a, b) => a.C.SortingOrder != b.C.SortingOrder ? a.C.SortingOrder.CompareTo(b.C.SortingOrder) : a.Index.CompareTo(b.Index));
        foreach (var (canvas, _) in _sortedCanvases) CollectElements(canvas.Node, 1f, host, null);
    }

    void CollectElements(SceneNode node, float groupAlpha, GameHost host, RectF? clip)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
        {
            if (c is CanvasGroup g) groupAlpha *= g.Alpha;
        }
        if (groupAlpha <= 0) return;
        var first = Commands.Count;
        foreach (var c in node.Components)
        {
            if (!c.Enabled) continue;
            if (c is ImageElement image) AddImage(image, groupAlpha);
            else if (c is TextElement text) AddText(text, groupAlpha, host);
        }
        var childClip = clip;
        if (node.Rect != null && node.GetComponent<ScrollView>() is { Enabled: true }) childClip = Intersect(clip, node.Rect.ScreenRect);
        ClipFrom(first, clip);
        foreach (var child in node.Children) CollectElements(child, groupAlpha, host, childClip);
    }

    /// <summary>Cuts the commands from <paramref name="first"/> on to <paramref name="clip"/>, dropping those wholly outside it.</summary>
    void ClipFrom(int first, RectF? clip)
    {
        if (clip is not { } c) return;
        var keep = first;
        for (var i = first; i < Commands.Count; i++)
        {
            var cmd = Commands[i];
            var d = cmd.Kind == DrawKind.TextLine ? new RectF(cmd.Dest.X, cmd.Dest.Y - cmd.FontSize * 0.5f, cmd.Dest.Width, cmd.FontSize * 1.5f) : cmd.Dest;
            if (d.XMax <= c.X || d.X >= c.XMax || d.YMax <= c.Y || d.Y >= c.YMax) continue;
            cmd.Clip = c;
            Commands[keep++] = cmd;
        }
        Commands.RemoveRange(keep, Commands.Count - keep);
    }

    static RectF Intersect(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        var x = MathF.Max(r.X, b.X);
        var y = MathF.Max(r.Y, b.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(r.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(r.YMax, b.YMax) - y));
    }

    void AddImage(ImageElement image, float groupAlpha)
    {
        var color = image.Color;
        color = color.WithAlpha(color.a * groupAlpha);
        if (color.a <= 0) return;
        var dest = image.DrawRect;
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var source = new RectF(0, 0, 1, 1);
        if (image.Type == ImageType.Filled)
        {
            var a = image.FillAmount;
            if (a <= 0) return;
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal:
                    if (image.FillOrigin == 1)
                    {
                        dest = new RectF(dest.XMax - dest.Width * a, dest.Y, dest.Width * a, dest.Height);
                        source = new RectF(1 - a, 0, a, 1);
                    }
                    else
                    {
                        dest = dest with { Width = dest.Width * a };
                        source = new RectF(0, 0, a, 1);
                    }
                    break;
                case FillMethod.Vertical:
                    if (image.FillOrigin == 1)
                    {
                        dest = new RectF(dest.X, dest.YMax - dest.Height * a, dest.Width, dest.Height * a);
                        source = new RectF(0, 0, 1, a);
                    }
                    else
                    {
                        dest = dest with { Height = dest.Height * a };
                        source = new RectF(0, 1 - a, 1, a);
                    }
                    break;
                case FillMethod.Radial360 when a < 1:
                    Commands.Add(new DrawCommand
                    {
                        Kind = DrawKind.RadialPicture,
                        Sprite = image.Sprite,
                        Dest = dest,
                        Source = source,
                        Color = color,
                        FillAmount = a,
                        FillOrigin = image.FillOrigin,
                        FillClockwise = image.FillClockwise,
                    });
                    return;
            }
        }
        if (image.Type == ImageType.Sliced && image.Sprite is { Border: > 0 } sliced)
        {
            AddSliced(sliced, dest, color, image.Node.Rect?.ScreenScale ?? Vector2.One);
            return;
        }
        Commands.Add(new DrawCommand { Kind = DrawKind.Picture, Sprite = image.Sprite, Dest = dest, Source = source, Color = color });
    }

    /// <summary>Nine pieces: corners at their drawn size, edges stretched along, the middle stretched both ways.</summary>
    void AddSliced(Sprite sprite, RectF dest, Color color, Vector2 scale)
    {
        var bw = sprite.Border * MathF.Abs(scale.X);
        var bh = sprite.Border * MathF.Abs(scale.Y);
        // A rectangle smaller than its two borders shrinks them evenly.
        var shrink = MathF.Min(1, MathF.Min(dest.Width / (2 * bw), dest.Height / (2 * bh)));
        bw *= shrink;
        bh *= shrink;
        var u = sprite.Border / sprite.Width;
        var v = sprite.Border / sprite.Height;
        var picture = new Vector2(sprite.Width * MathF.Abs(scale.X), sprite.Height * MathF.Abs(scale.Y));
        ReadOnlySpan<float> xs = [dest.X, dest.X + bw, dest.XMax - bw, dest.XMax];
        ReadOnlySpan<float> ys = [dest.YMax, dest.YMax - bh, dest.Y + bh, dest.Y]; // top to bottom, as the picture's rows
        ReadOnlySpan<float> us = [0, u, 1 - u, 1];
        ReadOnlySpan<float> vs = [0, v, 1 - v, 1];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row] - ys[row + 1];
                if (w <= 0 || h <= 0) continue;
                Commands.Add(new DrawCommand
                {
                    Kind = DrawKind.Picture,
                    Sprite = sprite,
                    Color = color,
                    PictureSize = picture,
                    Dest = new RectF(xs[col], ys[row + 1], w, h),
                    Source = new RectF(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                });
            }
    }

    void AddText(TextElement text, float groupAlpha, GameHost host)
    {
        var color = text.Color;
        color = color.WithAlpha(color.a * groupAlpha);
        if (color.a <= 0 || text.Text.Length == 0) return;
        var lines = text.Lines;
        var widths = text.LineWidths;
        if (lines.Count == 0) return;
        var rect = text.ScreenRect;
        var scale = text.Node.Rect?.ScreenScale.Y ?? 1f;
        var fonts = host.Fonts;
        var size = text.FontSize;
        var lineHeight = text.LineHeight;
        // While a reveal runs, the block is as high as the lines it has reached, as if only they were laid out.
        var shownLines = text.VisibleLength < text.Text.Length ? ShownLines(text) : lines.Count;
        var blockHeight = shownLines * lineHeight * scale;
        var anchor = (int)text.Alignment;
        var row = anchor / 3;
        var column = anchor % 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + rect.Height / 2 + blockHeight / 2,
            _ => rect.Y + blockHeight,
        };
        // The lines sit in the line box as the layout measured them: the first baseline one ascent below the top.
        var baseline = top - (fonts.Ascent(size) + (lineHeight - fonts.LineHeight(size)) / 2) * scale;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var (from, count, reached) = ShownPart(text, i);
            if (!reached) continue;
            if (count > 0)
            {
                var width = (count == line.Length ? widths[i] : fonts.MeasureWidth(line.AsSpan(from, count), size, text.Style)) * scale;
                var x = column switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) / 2,
                    _ => rect.XMax - width,
                };
                Commands.Add(new DrawCommand
                {
                    Kind = DrawKind.TextLine,
                    Text = line,
                    TextStart = from,
                    TextLength = count,
                    Dest = new RectF(x, baseline, width, size * scale),
                    Color = color,
                    FontSize = size * scale,
                    Style = text.Style,
                    Align = column * 0.5f,
                });
            }
            baseline -= lineHeight * scale;
        }
    }

    /// <summary>Lines a reveal has reached (stacked as if only they were laid out).</summary>
    static int ShownLines(TextElement text)
    {
        var n = 0;
        for (var i = 0; i < text.Lines.Count; i++)
            if (ShownPart(text, i).Reached) n++;
        return n;
    }

    /// <summary>
    /// The part of display line <paramref name="i"/> a reveal shows: from the line's start when it is revealed from
    /// the start of the text, from the line's end when it is revealed from the end. A line whose place in the text
    /// is not known shows whole.
    /// </summary>
    static (int From, int Count, bool Reached) ShownPart(TextElement text, int i)
    {
        var line = text.Lines[i];
        var start = text.LineStarts[i];
        var shown = text.VisibleLength;
        var length = text.Text.Length;
        if (start < 0 || shown >= length) return (0, line.Length, true);
        if (!text.RevealsFromEnd)
        {
            var count = Math.Clamp(shown - start, 0, line.Length);
            return (0, count, count > 0 || line.Length == 0 && start <= shown);
        }
        var first = length - shown;
        var from = Math.Max(start, first);
        var visible = Math.Max(0, start + line.Length - from);
        return (from - start, visible, visible > 0 || line.Length == 0 && start >= first);
    }
}
