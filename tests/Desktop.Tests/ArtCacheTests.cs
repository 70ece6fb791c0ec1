/*
 * Drives ArtCache the way a frame loop does, with a plain object as the texture so that raster
 * sizes and disposal can be read back. Get asks for a sprite at its drawn size and answers null
 * while a first load runs in the background; Pump stands for the step between frames, and Settle
 * repeats it until nothing is pending. Two tests build their own cache, for a counting rasteriser
 * and for a small budget; the others share the one from the constructor, whose disk cache lies in
 * a temporary folder.
 */
using System.Diagnostics;
using Rosewood.Desktop.Art;
using Rosewood.Engine;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// Keeps the raster it was made from and only records its disposal, so a test can still inspect
    /// a texture after the cache has let go of it.
    /// </summary>
    sealed class FakeTexture(Raster raster) : IDisposable
    {
        public Raster Raster { get; } = raster;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#7A2E3A"/></svg>""";

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rosewood-artcache-");
    readonly ArtCache<FakeTexture> _art;

    public ArtCacheTests()
    {
        _art = new ArtCache<FakeTexture>(r => new FakeTexture(r), Path.Combine(_folder.FullName, "cache"));
        // The log is static and outlives a test; lines left from an earlier one would upset the
        // counts of warnings.
        Log.Clear();
    }

    public void Dispose()
    {
        // The cache goes first, because its files lie inside the folder deleted next.
        _art.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Pumps until all loads are finished. The sleep gives the background work time, and the limit
    /// of 20 seconds turns a stuck load into a failed assertion instead of a hang.
    /// </summary>
    void Settle()
    {
        var waited = Stopwatch.StartNew();
        while (_art.Pending > 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            _art.Pump();
            Thread.Sleep(2);
        }
        Assert.Equal(0, _art.Pending);
    }

    [Fact]
    public void Pictures_load_in_the_background_and_follow_the_drawn_size()
    {
        var sprite = new Sprite("rose", 40, 20, data: System.Text.Encoding.UTF8.GetBytes(Svg));
        Assert.Null(_art.Get(sprite, 80, 40)); // loading
        Settle();
        var first = _art.Get(sprite, 80, 40)!;
        Assert.Equal((80, 40), (first.Raster.Width, first.Raster.Height));
        var generation = _art.Generation;

        // A little smaller keeps the raster; larger is rasterised again, drawing the old one meanwhile.
        Assert.Same(first, _art.Get(sprite, 70, 35));
        // 70 × 35 is served from the 80 × 40 raster, so no load may have been queued for it.
        Assert.Equal(0, _art.Pending);
        _art.Pump(); // the next frame
        Assert.Same(first, _art.Get(sprite, 160, 80));
        Settle();
        var larger = _art.Get(sprite, 160, 80)!;
        Assert.Equal(160, larger.Raster.Width);
        // A replaced texture is disposed, so callers must ask Get again in each frame and not hold
        // on to an earlier result.
        Assert.True(first.Disposed);
        Assert.Equal(generation + 1, _art.Generation);

        // Much smaller is rasterised again too, so small pictures do not hold big textures.
        _art.Get(sprite, 40, 20);
        Settle();
        Assert.Equal(40, _art.Get(sprite, 40, 20)!.Raster.Width);
    }

    [Fact]
    public void A_picture_drawn_at_two_sizes_in_every_frame_is_rasterised_once_for_each()
    {
        // An icon shown on a card and, less than half as big, on a button.
        var sprite = new Sprite("lock", 40, 20, data: System.Text.Encoding.UTF8.GetBytes(Svg));
        // Warm-up: 20 is a quarter of 80, too small to share the large raster, so both sizes are
        // asked for in each frame until both are loaded.
        for (var frame = 0; frame < 4; frame++)
        {
            _art.Get(sprite, 80, 40);
            _art.Get(sprite, 20, 10);
            Settle();
        }
        var loads = _art.LoadsStarted;
        var generation = _art.Generation;
        var large = _art.Get(sprite, 80, 40)!;
        var small = _art.Get(sprite, 20, 10)!;
        Assert.Equal((80, 20), (large.Raster.Width, small.Raster.Width));

        for (var frame = 0; frame < 100; frame++)
        {
            Assert.Same(large, _art.Get(sprite, 80, 40));
            Assert.Same(small, _art.Get(sprite, 20, 10));
            _art.Pump();
        }
        // The first number proves one load for each size; the other two prove that the hundred
        // frames started no load and changed no texture.
        Assert.Equal((2, loads, generation), (loads, _art.LoadsStarted, _art.Generation));
        Assert.False(large.Disposed || small.Disposed);
    }

    [Fact]
    public void A_screen_full_of_new_pictures_is_rasterised_a_few_at_a_time()
    {
        // Both are shared by the rasterising threads: running changes atomically, while most needs
        // the lock because comparing and storing are two steps.
        int running = 0, most = 0;
        using var art = new ArtCache<FakeTexture>(r => new FakeTexture(r), null, (_, w, h, _) =>
        {
            var now = Interlocked.Increment(ref running);
            lock (this) most = Math.Max(most, now);
            // Holds each rasterisation open long enough for others to overlap it; without the
            // pause the peak could stay low even with no limit in force.
            Thread.Sleep(20);
            Interlocked.Decrement(ref running);
            return new Raster(w, h, new byte[w * h * 4]);
        });
        var sprites = Enumerable.Range(0, 24).Select(i => new Sprite("p" + i, 40, 20, data: System.Text.Encoding.UTF8.GetBytes(Svg))).ToList();
        foreach (var s in sprites) art.Get(s, 40, 20);
        var waited = Stopwatch.StartNew();
        while (art.Pending > 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            art.Pump();
            Thread.Sleep(2);
        }
        art.Pump();
        Assert.All(sprites, s => Assert.NotNull(art.Get(s, 40, 20)));
        // With 24 pictures asked for at once, at most 4 may run together; the lower bound shows
        // that the rasteriser was called at all.
        Assert.InRange(most, 1, 4);
    }

    [Fact]
    public void PNG_pictures_load_once_at_their_own_size()
    {
        using var bitmap = new SKBitmap(6, 4);
        bitmap.Erase(SKColors.Teal);
        var path = Path.Combine(_folder.FullName, "teal.png");
        File.WriteAllBytes(path, SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100).ToArray());
        var sprite = new Sprite("teal", 6, 4, path);
        // A hundred times the picture's own 6 × 4: unlike an SVG, it must not be rasterised to the
        // drawn size.
        _art.Get(sprite, 600, 400);
        Settle();
        var texture = _art.Get(sprite, 600, 400)!;
        Assert.Equal((6, 4), (texture.Raster.Width, texture.Raster.Height));
        Assert.Same(texture, _art.Get(sprite, 3, 2));
        Assert.Equal(0, _art.Pending);
    }

    [Fact]
    public void A_missing_picture_draws_nothing_and_is_logged_once()
    {
        // Two ways to fail: a file that does not exist, and data that is there but is cut-off
        // markup.
        var missing = new Sprite("GONE", 100, 100, Path.Combine(_folder.FullName, "nowhere.svg"));
        var broken = new Sprite("BROKEN", 100, 100, data: "<svg"u8.ToArray());
        // Asking again after each Settle shows that a failure is remembered: Get goes on answering
        // null and no second warning is written.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(_art.Get(missing, 100, 100));
            Assert.Null(_art.Get(broken, 100, 100));
            Settle();
        }
        Assert.Single(Log.Lines, l => l.StartsWith("WARNING missing picture GONE", StringComparison.Ordinal));
        Assert.Single(Log.Lines, l => l.StartsWith("WARNING missing picture BROKEN", StringComparison.Ordinal));
    }

    [Fact]
    public void Beyond_its_budget_the_cache_lets_go_of_the_pictures_not_drawn_for_longest()
    {
        // Room for two 80 × 40 rasters (12.8 KB each), not three.
        using var art = new ArtCache<FakeTexture>(r => new FakeTexture(r), null) { Budget = 30_000 };
        var (old, recent, shown) = (Picture("old"), Picture("recent"), Picture("shown"));
        // One frame: the pump first, then a Get for each picture drawn. A picture left out grows
        // one frame older.
        void Frame(params Sprite[] drawn)
        {
            art.Pump();
            foreach (var d in drawn) art.Get(d, 80, 40);
        }
        // Goes on drawing the pictures while they load, so none of them ages meanwhile, and draws
        // them once more when all are there.
        void Loaded(params Sprite[] drawn)
        {
            Frame(drawn);
            var waited = Stopwatch.StartNew();
            while (art.Pending > 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(5);
                Frame(drawn);
            }
            Frame(drawn);
        }
        Loaded(old, recent, shown);
        var oldTexture = art.Get(old, 80, 40)!;
        // Over the budget, but all three were drawn lately.
        Assert.Equal(3 * 12_800, art.HeldBytes);

        // Being over the budget is not enough: after 100 frames undrawn the old picture is still
        // held, and 60 more see it released.
        for (var i = 0; i < 100; i++) Frame(recent, shown);
        Assert.False(oldTexture.Disposed);
        for (var i = 0; i < 60; i++) Frame(recent, shown);
        Assert.True(oldTexture.Disposed);
        // Two rasters make 25,600 bytes, back under the budget of 30,000, so nothing more has to
        // go.
        Assert.Equal(2 * 12_800, art.HeldBytes);
        Assert.False(art.Get(recent, 80, 40)!.Disposed || art.Get(shown, 80, 40)!.Disposed);

        // Drawn again, it loads again, in the frame it is drawn in (no frame without it).
        var loads = art.LoadsStarted;
        art.Pump();
        var again = art.Get(old, 80, 40);
        Assert.NotNull(again);
        Assert.NotSame(oldTexture, again);
        Assert.Equal(loads + 1, art.LoadsStarted);
        Loaded(old, recent, shown);
        // All three are drawn in each frame again, so the cache stays over its budget without
        // dropping and reloading any of them.
        Assert.Equal(loads + 1, art.LoadsStarted);
        Assert.Same(again, art.Get(old, 80, 40));
    }

    [Fact]
    public void Within_its_budget_the_cache_keeps_what_was_drawn_and_an_unloaded_package_takes_its_pictures_along()
    {
        var (kept, loading) = (Picture("kept"), Picture("loading"));
        _art.Get(kept, 80, 40);
        Settle();
        var texture = _art.Get(kept, 80, 40)!;
        // Age alone releases nothing: these 500 undrawn frames are far more than the 160 that
        // sufficed over the budget.
        for (var i = 0; i < 500; i++) _art.Pump();
        Assert.Same(texture, _art.Get(kept, 80, 40));

        // A package's unload disposes its sprites' renderer caches: the texture goes, and so does one still loading.
        var generation = _art.Generation;
        _art.Get(loading, 80, 40);
        (kept.RendererCache as IDisposable)!.Dispose();
        (loading.RendererCache as IDisposable)!.Dispose();
        // Disposing the sprite's renderer cache frees the texture at once, with no pump in
        // between.
        Assert.True(texture.Disposed);
        // The abandoned load must still leave the pending count, or this would run into its time
        // limit.
        Settle();
        Assert.Equal(0, _art.HeldBytes);
        Assert.Equal(generation, _art.Generation); // nothing uploaded for the one that was loading
    }

    static Sprite Picture(string name) => new(name, 40, 20, data: System.Text.Encoding.UTF8.GetBytes(Svg));
}
