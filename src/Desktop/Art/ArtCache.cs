using System.Collections.Concurrent;
using Rosewood.Engine;

namespace Rosewood.Desktop.Art;

/// <summary>
/// The loading and caching behind <see cref="ArtLoader"/>, with the texture made by a factory (tests use their own).
/// A picture keeps one raster per size it is drawn at, so a picture shown at two sizes at once (an icon on a card
/// and on a button) is rasterised once for each and never again; a raster that only stood in while a better one
/// loaded goes when that one arrives. Pictures no longer drawn keep their textures while the cache holds less
/// than <see cref="Budget"/>; beyond it, the rasters not drawn for longest go first (a picture drawn again later
/// loads again, from the PNG cache), and a package's unload lets go of its pictures' textures at once.
/// </summary>
public class ArtCache<TTexture> : IDisposable where TTexture : class, IDisposable
{
    /// <summary>Most rasters one picture keeps; the one asked for least recently goes first.</summary>
    const int MaxRastersPerPicture = 4;

    /// <summary>
    /// Texture bytes kept before pictures not drawn lately give theirs up: the pictures of a few scenes (a
    /// background of the window's size is 2 MB), far below what a whole chapter's would come to.
    /// </summary>
    public const long DefaultBudget = 32L << 20;

    /// <summary>Frames a raster must have gone undrawn before the budget takes it: a picture drawn now and then
    /// (behind a blinking or moving one) is not unloaded between its frames.</summary>
    const int UndrawnFrames = 120;

    readonly Func<Raster, TTexture> _createTexture;
    readonly ArtDecoder _decoder;
    readonly Func<byte[], int, int, string, Raster> _rasteriseSvg;
    readonly ConcurrentQueue<(Entry Entry, Load Load, Raster? Raster, string? Error)> _done = new();
    readonly List<Entry> _entries = new();
    // Each decode holds its picture's pixels (a background is megabytes) and the SVG's parse: a first run, which
    // rasterises everything at once, keeps only a few in memory at a time.
    readonly SemaphoreSlim _decoding = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
    int _pending;
    int _frame;
    long _heldBytes;

    /// <param name="rasteriseSvg">Turns SVG bytes into pixels at a size (with the content key); the decoder when null.</param>
    public ArtCache(Func<Raster, TTexture> createTexture, string? cacheFolder, Func<byte[], int, int, string, Raster>? rasteriseSvg = null)
    {
        _createTexture = createTexture;
        _decoder = new ArtDecoder(cacheFolder);
        _rasteriseSvg = rasteriseSvg ?? ((data, w, h, key) => _decoder.DecodeSvg(data, w, h, key));
    }

    /// <summary>Counts texture uploads; the picture changed when it moves.</summary>
    public int Generation { get; private set; }

    /// <summary>Pictures being decoded.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>Raised on a worker thread when a decode is done and waits for <see cref="Pump"/>.</summary>
    public event Action? Loaded;

    /// <inheritdoc cref="DefaultBudget"/>
    public long Budget { get; init; } = DefaultBudget;

    /// <summary>Bytes of the textures held.</summary>
    public long HeldBytes => _heldBytes;

    /// <summary>Decodes started since the cache was made (a still screen starts none).</summary>
    public int LoadsStarted { get; private set; }

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with at <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>
    /// window pixels, or null while it is not loaded (or missing). Starts a load when none fits; meanwhile the raster
    /// nearest in size stands in.
    /// </summary>
    public TTexture? Get(Sprite sprite, float pixelWidth, float pixelHeight)
    {
        if (sprite.RendererCache is not Entry entry || entry.Owner != this || entry.Unloaded)
        {
            entry = new Entry(sprite) { Owner = this };
            sprite.RendererCache = entry;
            lock (_entries) _entries.Add(entry);
        }
        if (entry.Missing) return null;
        if (entry.IsPng == true && entry.Rasters.Count > 0)
        {
            entry.Rasters[0].LastFrame = _frame;
            return entry.Rasters[0].Texture;
        }
        var (w, h) = ArtRaster.Size(sprite, pixelWidth, pixelHeight);
        foreach (var r in entry.Rasters)
        {
            if (!Fits(r.Width, r.Height, w, h)) continue;
            r.LastFrame = _frame;
            return r.Texture;
        }
        if (entry.LetGo && entry.Rasters.Count == 0 && entry.Loads.Count == 0 && entry.IsPng != null)
            return LoadAgainNow(entry, w, h);
        var waiting = false;
        foreach (var l in entry.Loads)
        {
            if (Fits(l.Width, l.Height, w, h)) return StandIn(entry, w);
            // One load at a time through a resize; sizes asked for in the same frame load side by side.
            if (l.Frame != _frame || entry.IsPng == null) waiting = true;
        }
        if (!waiting) Start(entry, w, h);
        return StandIn(entry, w);
    }

    /// <summary>A raster serves drawn sizes from half its size up to its size; small changes keep it.</summary>
    static bool Fits(int rasterWidth, int rasterHeight, int width, int height) =>
        width <= rasterWidth && height <= rasterHeight && width * 2 > rasterWidth;

    static TTexture? StandIn(Entry entry, int width)
    {
        TTexture? best = null;
        var bestDistance = int.MaxValue;
        foreach (var r in entry.Rasters)
        {
            var d = Math.Abs(r.Width - width);
            if (d >= bestDistance) continue;
            best = r.Texture;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>
    /// A picture the budget let go and that is drawn again is decoded at once, on the frame thread (from the PNG
    /// cache for a vector picture, so it is quick): loaded in the background it would leave a piece of a figure or
    /// a location out of a frame or two.
    /// </summary>
    TTexture? LoadAgainNow(Entry entry, int width, int height)
    {
        LoadsStarted++;
        try
        {
            var sprite = entry.Sprite;
            var data = sprite.Data ?? (sprite.SourcePath != null ? File.ReadAllBytes(sprite.SourcePath) : null);
            if (data == null) throw new FileNotFoundException("no picture source");
            var raster = entry.IsPng == true ? ArtDecoder.DecodePng(data)
                : _rasteriseSvg(data, width, height, entry.ContentKey ??= ArtDecoder.ContentKey(data));
            var held = new Held(_createTexture(raster), raster.Width, raster.Height) { LastFrame = _frame };
            lock (_entries) entry.Rasters.Add(held);
            _heldBytes += held.Bytes;
            entry.LetGo = false;
            Generation++;
            return held.Texture;
        }
        catch (Exception e)
        {
            Log.Warning($"missing picture {entry.Sprite.Name} ({entry.Sprite.SourcePath ?? "in memory"}): {e.Message}");
            entry.Missing = true;
            return null;
        }
    }

    void Start(Entry entry, int width, int height)
    {
        var load = new Load(width, height, _frame);
        entry.Loads.Add(load);
        LoadsStarted++;
        Interlocked.Increment(ref _pending);
        var sprite = entry.Sprite;
        Task.Run(async () =>
        {
            await _decoding.WaitAsync().ConfigureAwait(false);
            try
            {
                var data = sprite.Data ?? (sprite.SourcePath != null ? File.ReadAllBytes(sprite.SourcePath) : null);
                if (data == null) throw new FileNotFoundException("no picture source");
                if (ArtDecoder.IsPng(data))
                {
                    entry.IsPng = true;
                    _done.Enqueue((entry, load, ArtDecoder.DecodePng(data), null));
                    return;
                }
                entry.IsPng = false;
                entry.ContentKey ??= ArtDecoder.ContentKey(data);
                _done.Enqueue((entry, load, _rasteriseSvg(data, width, height, entry.ContentKey), null));
            }
            catch (Exception e)
            {
                _done.Enqueue((entry, load, null, e.Message));
            }
            finally
            {
                _decoding.Release();
                Loaded?.Invoke();
            }
        });
    }

    /// <summary>Uploads the pictures decoded since the last call; called once a frame, before the frame asks for pictures.
    /// True when any texture changed.</summary>
    public bool Pump()
    {
        _frame++;
        var changed = false;
        while (_done.TryDequeue(out var item))
        {
            Interlocked.Decrement(ref _pending);
            var (entry, load, raster, error) = item;
            entry.Loads.Remove(load);
            if (entry.Unloaded) continue;
            if (raster == null)
            {
                if (!entry.Missing) Log.Warning($"missing picture {entry.Sprite.Name} ({entry.Sprite.SourcePath ?? "in memory"}): {error}");
                entry.Missing = true;
                continue;
            }
            // Rasters not asked for at a size of their own since the frame this load began only stood in for it.
            for (var i = entry.Rasters.Count - 1; i >= 0; i--)
                if (entry.Rasters[i].LastFrame < load.Frame) Drop(entry, i);
            entry.Rasters.Add(new Held(_createTexture(raster), raster.Width, raster.Height) { LastFrame = load.Frame });
            _heldBytes += entry.Rasters[^1].Bytes;
            while (entry.Rasters.Count > MaxRastersPerPicture) Drop(entry, Oldest(entry));
            Generation++;
            changed = true;
        }
        if (_heldBytes > Budget && (changed || _frame % 30 == 0)) KeepWithinBudget();
        return changed;
    }

    /// <summary>Lets go of the rasters not drawn for longest until the cache is within its budget; what was drawn
    /// lately stays, over the budget if need be.</summary>
    void KeepWithinBudget()
    {
        lock (_entries)
        {
            while (_heldBytes > Budget)
            {
                Entry? entry = null;
                var index = -1;
                var oldest = _frame - UndrawnFrames;
                foreach (var e in _entries)
                    for (var i = 0; i < e.Rasters.Count; i++)
                        if (e.Rasters[i].LastFrame < oldest)
                            (entry, index, oldest) = (e, i, e.Rasters[i].LastFrame);
                if (entry == null) return;
                Drop(entry, index);
                entry.LetGo = true;
            }
        }
    }

    static int Oldest(Entry entry)
    {
        var oldest = 0;
        for (var i = 1; i < entry.Rasters.Count; i++)
            if (entry.Rasters[i].LastFrame < entry.Rasters[oldest].LastFrame) oldest = i;
        return oldest;
    }

    void Drop(Entry entry, int index)
    {
        var r = entry.Rasters[index];
        r.Texture.Dispose();
        _heldBytes -= r.Bytes;
        entry.Rasters.RemoveAt(index);
    }

    /// <summary>Lets go of a picture's textures when the package that holds it is unloaded (on the frame thread).</summary>
    void Unload(Entry entry)
    {
        lock (_entries)
        {
            entry.Unloaded = true;
            for (var i = entry.Rasters.Count - 1; i >= 0; i--) Drop(entry, i);
            _entries.Remove(entry);
        }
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
            foreach (var e in _entries)
                foreach (var r in e.Rasters)
                    r.Texture.Dispose();
            _entries.Clear();
            _heldBytes = 0;
        }
    }

    /// <summary>A picture's rasters. Disposed when its package unloads (which disposes a sprite's renderer cache).</summary>
    sealed class Entry(Sprite sprite) : IDisposable
    {
        public Sprite Sprite { get; } = sprite;
        public ArtCache<TTexture>? Owner;
        public bool Unloaded;
        public readonly List<Held> Rasters = new();
        public readonly List<Load> Loads = new();
        public bool Missing;
        /// <summary>The budget took its rasters; drawn again, it loads at once.</summary>
        public bool LetGo;
        public string? ContentKey;
        volatile int _kind;

        /// <summary>Known once the first load has read the file (set on a worker thread).</summary>
        public bool? IsPng
        {
            get => _kind == 0 ? null : _kind == 2;
            set => _kind = value == null ? 0 : value.Value ? 2 : 1;
        }

        public void Dispose() => Owner?.Unload(this);
    }

    /// <summary>A raster uploaded as a texture, and the last frame it was asked for at a size it serves.</summary>
    sealed record Held(TTexture Texture, int Width, int Height)
    {
        public int LastFrame { get; set; }
        public long Bytes => 4L * Width * Height;
    }

    /// <summary>A decode under way: its size and the frame it was asked for in.</summary>
    sealed record Load(int Width, int Height, int Frame);
}
