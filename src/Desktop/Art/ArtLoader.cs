using Microsoft.Xna.Framework.Graphics;
using Rosewood.Engine;

namespace Rosewood.Desktop.Art;

/// <summary>
/// Gives the renderer a texture for each sprite. Pictures are decoded on worker threads at the size they are drawn
/// (SVG) or their own size (PNG) and uploaded on the frame thread by <c>Pump</c>; until then the sprite
/// draws nothing, and after a resize it keeps its old texture until the new one is ready. A picture that cannot be
/// read draws nothing and is logged once.
/// </summary>
public sealed class ArtLoader : ArtCache<Texture2D>
{
    public ArtLoader(GraphicsDevice device, string? cacheFolder)
        : base(raster =>
        {
            var texture = new Texture2D(device, raster.Width, raster.Height, false, SurfaceFormat.Color);
            texture.SetData(raster.Pixels);
            // What of it is not transparent: the renderer draws and redraws only that.
            texture.Tag = Rendering.PictureContent.Of(raster.Width, raster.Height, raster.Pixels);
            return texture;
        }, cacheFolder)
    {
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A white pixel, for images without a sprite (drawn as a flat colour).</summary>
    public Texture2D White { get; }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing) White.Dispose();
    }
}

/// <summary>The sizes pictures are rasterised at.</summary>
public static class ArtRaster
{
    /// <summary>Largest texture side asked for; bigger pictures are drawn from a smaller raster.</summary>
    public const int MaxSide = 4096;

    /// <summary>The raster size for a drawn size: the picture's proportions at a scale rounded up to eighths.</summary>
    public static (int Width, int Height) Size(Sprite sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
            return (Math.Clamp((int)MathF.Ceiling(pixelWidth), 1, MaxSide), Math.Clamp((int)MathF.Ceiling(pixelHeight), 1, MaxSide));
        var scale = MathF.Max(pixelWidth / sprite.Width, pixelHeight / sprite.Height);
        scale = MathF.Max(MathF.Ceiling(scale * 8 - 0.001f) / 8, 0.125f);
        scale = MathF.Min(scale, MaxSide / MathF.Max(sprite.Width, sprite.Height));
        return (Math.Max(1, (int)MathF.Round(sprite.Width * scale)), Math.Max(1, (int)MathF.Round(sprite.Height * scale)));
    }
}
