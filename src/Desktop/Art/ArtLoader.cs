using System.Collections.Concurrent;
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

/// <summary>The loading and caching behind <see cref="ArtLoader"/>, with the texture made by a factory (tests use their own).</summary>
public class ArtCache<TTexture> : IDisposable where TTexture : class, IDisposable
{
    readonly Func<Raster, TTexture> _createTexture;
    readonly ArtDecoder _decoder;
    readonly ConcurrentQueue<(Entry Entry, Raster? Raster, string? Error)> _done = new();
    readonly List<Entry> _entries = new();
    int _pending;

    public ArtCache(Func<Raster, TTexture> createTexture, string? cacheFolder)
    {
        _createTexture = createTexture;
        _decoder = new ArtDecoder(cacheFolder);
    }

    /// <summary>Counts texture uploads; the picture changed when it moves.</summary>
    public int Generation { get; private set; }

    /// <summary>Pictures being decoded.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with at <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>
    /// window pixels, or null while it is not loaded (or missing). Starts a load when none fits.
    /// </summary>
    public TTexture? Get(Sprite sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite.RendererCache is not Entry entry || entry.Owner != this)
        {
            entry = new Entry(sprite) { Owner = this };
            sprite.RendererCache = entry;
            lock (_entries) _entries.Add(entry);
        }
        if (entry.Missing) return null;
        if (entry.Loading) return entry.Texture;
        if (entry.IsPng == true) return entry.Texture;
        var (w, h) = ArtRaster.Size(sprite, pixelWidth, pixelHeight);
        // Re-rasterise when drawn larger than the raster, or at less than half its size; small changes keep it.
        var fits = entry.Texture != null && w <= entry.Width && h <= entry.Height && w * 2 > entry.Width;
        if (!fits) Start(entry, w, h);
        return entry.Texture;
    }

    void Start(Entry entry, int width, int height)
    {
        entry.Loading = true;
        Interlocked.Increment(ref _pending);
        var sprite = entry.Sprite;
        Task.Run(() =>
        {
            try
            {
                var data = sprite.Data ?? (sprite.SourcePath != null ? File.ReadAllBytes(sprite.SourcePath) : null);
                if (data == null) throw new FileNotFoundException("no picture source");
                if (ArtDecoder.IsPng(data))
                {
                    entry.IsPng = true;
                    _done.Enqueue((entry, ArtDecoder.DecodePng(data), null));
                    return;
                }
                entry.IsPng = false;
                entry.ContentKey ??= ArtDecoder.ContentKey(data);
                _done.Enqueue((entry, _decoder.DecodeSvg(data, width, height, entry.ContentKey), null));
            }
            catch (Exception e)
            {
                _done.Enqueue((entry, null, e.Message));
            }
        });
    }

    /// <summary>Uploads the pictures decoded since the last call; true when any texture changed.</summary>
    public bool Pump()
    {
        var changed = false;
        while (_done.TryDequeue(out var item))
        {
            Interlocked.Decrement(ref _pending);
            var (entry, raster, error) = item;
            entry.Loading = false;
            if (raster == null)
            {
                entry.Missing = true;
                Log.Warning($"missing picture {entry.Sprite.Name} ({entry.Sprite.SourcePath ?? "in memory"}): {error}");
                continue;
            }
            var texture = _createTexture(raster);
            entry.Texture?.Dispose();
            entry.Texture = texture;
            entry.Width = raster.Width;
            entry.Height = raster.Height;
            Generation++;
            changed = true;
        }
        return changed;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        lock (_entries)
        {
            foreach (var e in _entries) e.Texture?.Dispose();
            _entries.Clear();
        }
    }

    sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;
        public ArtCache<TTexture>? Owner;
        public TTexture? Texture;
        public int Width, Height;
        public bool Loading, Missing;
        public bool? IsPng;
        public string? ContentKey;
    }
}
