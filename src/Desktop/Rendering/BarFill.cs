using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Fills the bars beside the portrait view of a landscape window with the scene itself, blurred and dimmed, in
/// place of black. The view's kept picture is halved four times, stretched over the whole window under a dark
/// tint, and the sharp picture goes on top. Each halving averages two by two pixels (the linear filter samples
/// between them), so the small copy is a sixteen-pixel box blur without a shader. The copy is made again only when
/// the picture changed, so a still screen costs what the black bars cost.
/// </summary>
public sealed class BarFill : IDisposable
{
    /// <summary>Narrower bars than this stay black: not worth a blurred copy.</summary>
    public const int MinBarWidth = 8;

    /// <summary>How many times the view's picture is halved for its blurred copy.</summary>
    const int Halvings = 4;

    /// <summary>What is left of the blurred copy's light.</summary>
    public static readonly XnaColor Dim = new(0.42f, 0.42f, 0.42f, 1f);

    readonly GraphicsDevice _device;
    readonly RenderTarget2D?[] _halves = new RenderTarget2D?[Halvings];

    public BarFill(GraphicsDevice device) => _device = device;

    public static bool Wanted(Letterbox view) => view.X >= MinBarWidth;

    /// <summary>Shows <paramref name="frame"/> (the view's picture) in the window over its blurred copy.</summary>
    public void Show(SpriteBatch batch, Texture2D frame, Letterbox view, bool changed)
    {
        var stale = false;
        for (var i = 0; i < Halvings; i++)
        {
            int w = Math.Max(1, frame.Width >> (i + 1)), h = Math.Max(1, frame.Height >> (i + 1));
            if (_halves[i] is { } t && t.Width == w && t.Height == h) continue;
            _halves[i]?.Dispose();
            _halves[i] = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            stale = true;
        }
        Texture2D from = frame;
        if (changed || stale)
        {
            foreach (var half in _halves)
            {
                _device.SetRenderTarget(half);
                batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
                batch.Draw(from, new XnaRectangle(0, 0, half!.Width, half.Height), XnaColor.White);
                batch.End();
                from = half;
            }
            _device.SetRenderTarget(null);
        }
        from = _halves[^1]!;
        var pp = _device.PresentationParameters;
        _device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.Clear(XnaColor.Black);
        // The copy covers the window at the view's proportions, centred, so the bars show the scene's sides.
        var scale = MathF.Max((float)pp.BackBufferWidth / view.Width, (float)pp.BackBufferHeight / view.Height);
        int cw = (int)MathF.Ceiling(view.Width * scale), ch = (int)MathF.Ceiling(view.Height * scale);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(from, new XnaRectangle((pp.BackBufferWidth - cw) / 2, (pp.BackBufferHeight - ch) / 2, cw, ch), Dim);
        batch.End();
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(frame, new XnaVector2(view.X, view.Y), XnaColor.White);
        batch.End();
    }

    public void Dispose()
    {
        foreach (var half in _halves) half?.Dispose();
    }
}
