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
/// the letterbox scale), so pictures and glyphs are rasterised at the size they are seen.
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

    public void Draw(IReadOnlyList<DrawCommand> commands, Letterbox view, Color background)
    {
        // Clearing ignores the viewport: clear the bars black, then paint the view's background as a quad.
        _device.Viewport = new Viewport(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _device.Clear(XnaColor.Black);
        _device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
        _clip = null;
        Begin();
        _batch.Draw(_art.White, new XnaRectangle(0, 0, view.Width, view.Height), ToXna(background with { a = 1 }));
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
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

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    RectF? _clip;

    void Begin() => _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
        DepthStencilState.None, _clip == null ? RasterizerState.CullNone : Scissored);

    /// <summary>Cuts what follows to a screen rectangle (a scroll view's viewport), or stops cutting.</summary>
    void SetClip(RectF? clip, Letterbox view)
    {
        _batch.End();
        _clip = clip;
        if (clip is { } r)
        {
            var a = view.ScreenToView(new System.Numerics.Vector2(r.X, r.YMax));
            var b = view.ScreenToView(new System.Numerics.Vector2(r.XMax, r.Y));
            int x0 = (int)MathF.Floor(a.X), y0 = (int)MathF.Floor(a.Y), x1 = (int)MathF.Ceiling(b.X), y1 = (int)MathF.Ceiling(b.Y);
            _device.ScissorRectangle = new XnaRectangle(view.X + x0, view.Y + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        Begin();
    }

    Texture2D? TextureFor(in DrawCommand c, Letterbox view)
    {
        if (c.Sprite == null) return _art.White;
        var (w, h) = PicturePixels(c, view);
        return _art.Get(c.Sprite, w, h);
    }

    void DrawPicture(in DrawCommand c, Letterbox view)
    {
        var texture = TextureFor(c, view);
        if (texture == null) return;
        var topLeft = view.ScreenToView(new System.Numerics.Vector2(c.Dest.X, c.Dest.YMax));
        var size = new XnaVector2(c.Dest.Width * view.Scale, c.Dest.Height * view.Scale);
        var src = new XnaRectangle(
            (int)MathF.Round(c.Source.X * texture.Width), (int)MathF.Round(c.Source.Y * texture.Height),
            Math.Max(1, (int)MathF.Round(c.Source.Width * texture.Width)), Math.Max(1, (int)MathF.Round(c.Source.Height * texture.Height)));
        var scale = new XnaVector2(size.X / src.Width, size.Y / src.Height);
        _batch.Draw(texture, new XnaVector2(topLeft.X, topLeft.Y), src, ToXna(c.Color), 0f, XnaVector2.Zero, scale,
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
        _device.RasterizerState = _clip == null ? RasterizerState.CullNone : Scissored;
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
        _batch.Dispose();
        _fanEffect.Dispose();
    }
}
