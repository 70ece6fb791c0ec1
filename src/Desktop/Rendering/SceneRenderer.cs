using Microsoft.Xna.Framework.Graphics;
using Rosewood.Desktop.Art;
using Rosewood.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Draws a collected frame into the letterboxed view: pictures as textured quads, radial fills as textured fans,
/// text lines through <see cref="TextRenderer"/>. Everything is placed in window pixels (the reference layout times
/// the letterbox scale), so pictures and glyphs are rasterised at the size they are seen. The view's picture is kept
/// in a render target of its size: a frame draws only the region that changed into it (cut to that region, so what
/// lies outside is left as the frames before drew it), then shows the whole target in the window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GraphicsDevice _device;
    readonly SpriteBatch _batch;
    readonly ArtLoader _art;
    readonly TextRenderer _text;
    readonly BasicEffect _fanEffect;
    VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[64];
    readonly List<System.Numerics.Vector2> _outline = new();

    public SceneRenderer(GraphicsDevice device, ArtLoader art, TextRenderer text)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _art = art;
        _text = text;
        _fanEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _bars = new BarFill(device);
    }

    /// <summary>Asks the art loader for every picture the frame shows, so loads start before the frame is drawn.</summary>
    public void Prepare(IReadOnlyList<DrawCommand> commands, Letterbox view)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.TextLine && c.Sprite != null) TextureFor(c, view);
        }
    }

    /// <summary>The whole picture's drawn size in window pixels: what its raster is made for.</summary>
    internal static (float W, float H) PicturePixels(in DrawCommand c, Letterbox view) =>
        c.PictureSize != default
            ? (c.PictureSize.X * view.Scale, c.PictureSize.Y * view.Scale)
            : (c.Dest.Width / MathF.Max(c.Source.Width, 1e-3f) * view.Scale, c.Dest.Height / MathF.Max(c.Source.Height, 1e-3f) * view.Scale);

    RenderTarget2D? _frame;
    PixelRect _region;

    /// <summary>
    /// Draws <paramref name="regions"/> of the frame again into the view's kept picture (all of it when null, or when
    /// the view's size changed; nothing when empty), then shows the picture, with black bars around the view.
    /// </summary>
    public void Draw(IReadOnlyList<DrawCommand> commands, Letterbox view, Color background, IReadOnlyList<PixelRect>? regions)
    {
        var whole = new PixelRect(0, 0, view.Width, view.Height);
        if (_frame == null || _frame.Width != view.Width || _frame.Height != view.Height)
        {
            _frame?.Dispose();
            _frame = new RenderTarget2D(_device, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
            regions = null;
        }
        LastArea = 0;
        // One render pass for all the rectangles: switching targets between them would make the driver finish each.
        _device.SetRenderTarget(_frame);
        if (regions == null)
        {
            _region = whole;
            DrawRegion(commands, view, background);
            LastArea = whole.Area;
        }
        else
        {
            for (var i = 0; i < regions.Count; i++)
            {
                _region = regions[i].Intersect(whole);
                if (_region.IsEmpty) continue;
                DrawRegion(commands, view, background);
                LastArea += _region.Area;
            }
        }
        _device.SetRenderTarget(null);
        if (Checking && regions != null && LastArea > 0) Check(commands, view, background);
        Show(view, changed: regions == null || LastArea > 0);
    }

    /// <summary>Window pixels the kept picture is shown moved by (a vibration's shake).</summary>
    public Microsoft.Xna.Framework.Point Offset { get; set; }

    /// <summary>Pixels of the view the last frame drew anew (none when it only showed the kept picture).</summary>
    public int LastArea { get; private set; }

    /// <summary>
    /// Draws every frame that redrew a region a second time in full and compares the two pictures pixel by pixel
    /// (slow: for tests, ROSEWOOD_CHECK_REDRAWS=1). A difference is a change drawn outside its region or a region
    /// that missed one.
    /// </summary>
    public bool Checking { get; init; }

    /// <summary>Frames compared so far, and those whose kept picture differed from the full drawing.</summary>
    public (int Frames, int Differed) Checked => (_checkedFrames, _differedFrames);

    RenderTarget2D? _check;
    uint[] _framePixels = [], _checkPixels = [];
    int _checkedFrames, _differedFrames;

    void Check(IReadOnlyList<DrawCommand> commands, Letterbox view, Color background)
    {
        if (_check == null || _check.Width != view.Width || _check.Height != view.Height)
        {
            _check?.Dispose();
            _check = new RenderTarget2D(_device, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        _region = new PixelRect(0, 0, view.Width, view.Height);
        _device.SetRenderTarget(_check);
        DrawRegion(commands, view, background);
        _device.SetRenderTarget(null);
        var n = view.Width * view.Height;
        if (_framePixels.Length != n)
        {
            _framePixels = new uint[n];
            _checkPixels = new uint[n];
        }
        _frame!.GetData(_framePixels);
        _check.GetData(_checkPixels);
        _checkedFrames++;
        var differ = 0;
        var first = -1;
        for (var i = 0; i < n; i++)
        {
            if (_framePixels[i] == _checkPixels[i]) continue;
            if (first < 0) first = i;
            differ++;
        }
        if (differ == 0) return;
        _differedFrames++;
        Log.Warning($"redraw check: {differ} pixels differ from a full drawing, the first at ({first % view.Width}, {first / view.Width})");
    }

    /// <summary>Draws the commands that reach into the current region, cut to it, into the render target set.</summary>
    void DrawRegion(IReadOnlyList<DrawCommand> commands, Letterbox view, Color background)
    {
        _device.Viewport = new Viewport(0, 0, view.Width, view.Height);
        _clip = null;
        ApplyScissor(view);
        // The last opaque picture over the whole region (a location's background) hides the background colour and
        // everything drawn before it.
        var first = commands.Count - 1;
        while (first >= 0 && !Hides(commands[first], view, _region)) first--;
        Begin();
        if (first < 0)
            _batch.Draw(_art.White, new XnaRectangle(_region.X, _region.Y, _region.Width, _region.Height), ToXna(background with { a = 1 }));
        for (var i = Math.Max(0, first); i < commands.Count; i++)
        {
            var c = commands[i];
            // What lies wholly outside the region is on the kept picture already.
            if (!Bounds(c, view).Overlaps(_region)) continue;
            if (c.Clip != _clip) SetClip(c.Clip, view);
            switch (c.Kind)
            {
                case DrawKind.Picture: DrawPicture(c, view); break;
                case DrawKind.RadialPicture: DrawRadial(c, view); break;
                case DrawKind.TextLine:
                    var p = view.ScreenToView(new System.Numerics.Vector2(c.Dest.X, c.Dest.Y));
                    _text.DrawLine(_batch, c.Text!, c.TextStart, c.TextLength, new XnaVector2(p.X, p.Y), c.Dest.Width * view.Scale, c.Align,
                        c.FontSize * view.Scale, c.Style, ToXna(c.Color));
                    break;
            }
        }
        _batch.End();
    }

    readonly BarFill _bars;

    /// <summary>
    /// The kept picture in the window, copied pixel for pixel: the bars black, or in a landscape window filled
    /// with the picture blurred (made again only when the picture <paramref name="changed"/>).
    /// </summary>
    void Show(Letterbox view, bool changed)
    {
        if (BarFill.Wanted(view))
        {
            _bars.Show(_batch, _frame!, view, changed);
            return;
        }
        var pp = _device.PresentationParameters;
        _device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        // Black bars where the picture does not cover the window; a picture that covers it all needs none.
        if (view.X + Offset.X != 0 || view.Y + Offset.Y != 0 || view.Width != pp.BackBufferWidth || view.Height != pp.BackBufferHeight)
            _device.Clear(XnaColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_frame, new XnaVector2(view.X + Offset.X, view.Y + Offset.Y), XnaColor.White);
        _batch.End();
    }

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    RectF? _clip;

    void Begin() => _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
        DepthStencilState.None, Scissored);

    /// <summary>Cuts what follows to a screen rectangle (a scroll view's viewport), or stops cutting.</summary>
    void SetClip(RectF? clip, Letterbox view)
    {
        _batch.End();
        _clip = clip;
        ApplyScissor(view);
        Begin();
    }

    /// <summary>The scissor: the region being drawn, cut to the clip when there is one.</summary>
    void ApplyScissor(Letterbox view)
    {
        var cut = _region;
        if (_clip is { } r)
        {
            var a = view.ScreenToView(new System.Numerics.Vector2(r.X, r.YMax));
            var b = view.ScreenToView(new System.Numerics.Vector2(r.XMax, r.Y));
            int x0 = (int)MathF.Floor(a.X), y0 = (int)MathF.Floor(a.Y), x1 = (int)MathF.Ceiling(b.X), y1 = (int)MathF.Ceiling(b.Y);
            cut = cut.Intersect(new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        }
        _device.ScissorRectangle = new XnaRectangle(cut.X, cut.Y, Math.Max(0, cut.Width), Math.Max(0, cut.Height));
    }

    Texture2D? TextureFor(in DrawCommand c, Letterbox view)
    {
        if (c.Sprite == null) return _art.White;
        var (w, h) = PicturePixels(c, view);
        return _art.Get(c.Sprite, w, h);
    }

    /// <summary>The texels of the picture a command shows: its source rectangle in the texture.</summary>
    static PixelRect SourceTexels(in DrawCommand c, Texture2D texture) => new(
        (int)MathF.Round(c.Source.X * texture.Width), (int)MathF.Round(c.Source.Y * texture.Height),
        Math.Max(1, (int)MathF.Round(c.Source.Width * texture.Width)), Math.Max(1, (int)MathF.Round(c.Source.Height * texture.Height)));

    /// <summary>The texels of the source that are not transparent (all of them when the texture was not measured).</summary>
    static PixelRect ShownTexels(PixelRect src, Texture2D texture) =>
        texture.Tag is PictureContent.Shape shape ? src.Intersect(shape.Content) : src;

    /// <summary>
    /// The command is an opaque picture whose quad takes in every pixel of the region: what was drawn before it does
    /// not show there (with full alpha the blend keeps only the picture's colour), so drawing can start with it.
    /// </summary>
    bool Hides(in DrawCommand c, Letterbox view, PixelRect region)
    {
        if (c.Kind != DrawKind.Picture || c.Sprite == null || c.Clip != null || c.Color.a < 1) return false;
        if (TextureFor(c, view) is not { Tag: PictureContent.Shape { Opaque: true } }) return false;
        var topLeft = view.ScreenToView(new System.Numerics.Vector2(c.Dest.X, c.Dest.YMax));
        // Pixels whose middles lie in the quad are drawn; these lie in it whole.
        int x0 = (int)MathF.Ceiling(topLeft.X), y0 = (int)MathF.Ceiling(topLeft.Y);
        int x1 = (int)MathF.Floor(topLeft.X + c.Dest.Width * view.Scale), y1 = (int)MathF.Floor(topLeft.Y + c.Dest.Height * view.Scale);
        return region.X >= x0 && region.Y >= y0 && region.Right <= x1 && region.Bottom <= y1;
    }

    /// <summary>
    /// What a command paints, in view pixels: a picture's rectangle cut to the part of its picture that is not
    /// transparent, other commands as <see cref="ChangedRegion.Bounds(in DrawCommand, Letterbox)"/> tells.
    /// </summary>
    public PixelRect Bounds(in DrawCommand c, Letterbox view)
    {
        if (c.Kind != DrawKind.Picture || c.Sprite == null) return ChangedRegion.Bounds(c, view);
        var texture = TextureFor(c, view);
        if (texture == null) return PixelRect.Empty;
        var src = SourceTexels(c, texture);
        var shown = ShownTexels(src, texture);
        if (shown == src) return ChangedRegion.Bounds(c, view);
        if (shown.IsEmpty) return PixelRect.Empty;
        // Fractions of the source, from its left and top; a flipped picture shows its right end on the left.
        float fx0 = (shown.X - src.X) / (float)src.Width, fx1 = (shown.Right - src.X) / (float)src.Width;
        if (c.FlipX) (fx0, fx1) = (1 - fx1, 1 - fx0);
        float fy0 = (shown.Y - src.Y) / (float)src.Height, fy1 = (shown.Bottom - src.Y) / (float)src.Height;
        var d = c.Dest;
        var area = new RectF(d.X + fx0 * d.Width, d.YMax - fy1 * d.Height, (fx1 - fx0) * d.Width, (fy1 - fy0) * d.Height);
        return ChangedRegion.Bounds(area, c.Clip, view);
    }

    void DrawPicture(in DrawCommand c, Letterbox view)
    {
        var texture = TextureFor(c, view);
        if (texture == null) return;
        var topLeft = view.ScreenToView(new System.Numerics.Vector2(c.Dest.X, c.Dest.YMax));
        var size = new XnaVector2(c.Dest.Width * view.Scale, c.Dest.Height * view.Scale);
        var src = SourceTexels(c, texture);
        var scale = new XnaVector2(size.X / src.Width, size.Y / src.Height);
        // Only what is not transparent is drawn: the rest would add nothing but cost its pixels.
        var shown = ShownTexels(src, texture);
        if (shown.IsEmpty) return;
        var left = c.FlipX ? src.Right - shown.Right : shown.X - src.X;
        var position = new XnaVector2(topLeft.X + left * scale.X, topLeft.Y + (shown.Y - src.Y) * scale.Y);
        _batch.Draw(texture, position, new XnaRectangle(shown.X, shown.Y, shown.Width, shown.Height), ToXna(c.Color), 0f, XnaVector2.Zero, scale,
            c.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }

    void DrawRadial(DrawCommand c, Letterbox view)
    {
        var texture = TextureFor(c, view);
        if (texture == null) return;
        var outline = _outline;
        RadialFill.Outline(c.FillAmount, c.FillOrigin, c.FillClockwise, outline);
        if (outline.Count < 3) return;
        _batch.End();
        var triangles = outline.Count - 2;
        if (_fan.Length < triangles * 3) _fan = new VertexPositionColorTexture[triangles * 3];
        var color = ToXna(c.Color);
        var n = 0;
        for (var i = 1; i < outline.Count - 1; i++)
        {
            _fan[n++] = Vertex(outline[0]);
            _fan[n++] = Vertex(outline[i]);
            _fan[n++] = Vertex(outline[i + 1]);
        }
        _fanEffect.Texture = texture;
        _fanEffect.World = Microsoft.Xna.Framework.Matrix.Identity;
        _fanEffect.View = Microsoft.Xna.Framework.Matrix.Identity;
        _fanEffect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, view.Width, view.Height, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = Scissored;
        _device.DepthStencilState = DepthStencilState.None;
        foreach (var pass in _fanEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _fan, 0, triangles);
        }
        Begin();

        VertexPositionColorTexture Vertex(System.Numerics.Vector2 unit)
        {
            var screen = new System.Numerics.Vector2(c.Dest.X + unit.X * c.Dest.Width, c.Dest.Y + unit.Y * c.Dest.Height);
            var p = view.ScreenToView(screen);
            var uv = new XnaVector2(c.Source.X + unit.X * c.Source.Width, c.Source.Y + (1 - unit.Y) * c.Source.Height);
            return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), color, uv);
        }
    }

    /// <summary>The engine's straight-alpha colour as the premultiplied colour the blend expects.</summary>
    public static XnaColor ToXna(Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        _frame?.Dispose();
        _check?.Dispose();
        _batch.Dispose();
        _fanEffect.Dispose();
        _bars.Dispose();
    }
}
