using Rosewood.Desktop.Rendering;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The rectangles a frame is redrawn in, checked against a painter that keeps its picture the way the window does
/// (only the rectangles painted anew over the picture kept from before): after any change the kept picture must
/// equal a full painting, so a change outside the rectangles or a rectangle that forgot where something was shows.
/// </summary>
public class ChangedRegionTests
{
    // A view of 216 × 384 pixels: a fifth of the reference layout.
    static readonly Letterbox View = Letterbox.Fit(216, 384);
    static readonly PixelRect Whole = new(0, 0, View.Width, View.Height);

    static DrawCommand Picture(float x, float y, float w, float h, float r = 1, RectF? clip = null) => new()
    {
        Kind = DrawKind.Picture,
        Dest = new RectF(x, y, w, h),
        Source = new RectF(0, 0, 1, 1),
        Color = new Color(r, 0.5f, 0.25f, 1),
        Clip = clip,
    };

    static DrawCommand Line(float x, float baseline, float w, int shown) => new()
    {
        Kind = DrawKind.TextLine,
        Dest = new RectF(x, baseline, w, 0),
        Text = "Guess who asked about you.",
        TextLength = shown,
        FontSize = 40,
        Color = new Color(0, 0, 0, 1),
    };

    /// <summary>
    /// A painter of the window's kind: each pixel shows the last command covering it (a picture its rectangle, a line
    /// the box from below its baseline to its ascent), cut to its clip. It keeps its picture between frames.
    /// </summary>
    sealed class KeptPicture
    {
        readonly int[] _pixels = new int[View.Width * View.Height];
        readonly ChangedRegion _region = new();

        public int Drawn { get; private set; }

        public void Frame(IReadOnlyList<DrawCommand> commands)
        {
            var full = Paint(commands);
            foreach (var r in _region.Compare(commands, View))
            {
                for (var y = r.Y; y < r.Bottom; y++)
                    Array.Copy(full, y * View.Width + r.X, _pixels, y * View.Width + r.X, r.Width);
                Drawn += r.Area;
            }
            _region.Drawn(commands, View);
        }

        /// <summary>Where the kept picture differs from a full painting of <paramref name="commands"/>, or null.</summary>
        public (int X, int Y)? Differs(IReadOnlyList<DrawCommand> commands)
        {
            var full = Paint(commands);
            for (var i = 0; i < full.Length; i++)
                if (full[i] != _pixels[i]) return (i % View.Width, i / View.Width);
            return null;
        }

        static int[] Paint(IReadOnlyList<DrawCommand> commands)
        {
            var pixels = new int[View.Width * View.Height];
            foreach (var c in commands)
            {
                var d = c.Dest;
                var area = c.Kind == DrawKind.TextLine ? new RectF(d.X, d.Y - c.FontSize * 0.25f, d.Width * c.TextLength / c.Text!.Length, c.FontSize * 1.1f) : d;
                var (x0, y0, x1, y1) = Pixels(area);
                if (c.Clip is { } clip)
                {
                    var (cx0, cy0, cx1, cy1) = Pixels(clip);
                    (x0, y0, x1, y1) = (Math.Max(x0, cx0), Math.Max(y0, cy0), Math.Min(x1, cx1), Math.Min(y1, cy1));
                }
                var id = c.GetHashCode();
                for (var y = y0; y < y1; y++)
                    for (var x = x0; x < x1; x++)
                        pixels[y * View.Width + x] = id;
            }
            return pixels;
        }

        /// <summary>The pixels whose centres lie in a screen rectangle, as columns and rows from, to (exclusive).</summary>
        static (int, int, int, int) Pixels(RectF r)
        {
            var a = View.ScreenToView(new System.Numerics.Vector2(r.X, r.YMax));
            var b = View.ScreenToView(new System.Numerics.Vector2(r.XMax, r.Y));
            static int From(float v, int most) => Math.Clamp((int)MathF.Ceiling(v - 0.5f), 0, most);
            return (From(a.X, View.Width), From(a.Y, View.Height), From(b.X, View.Width), From(b.Y, View.Height));
        }
    }

    static List<DrawCommand> Stage() =>
    [
        Picture(0, 0, 1080, 1920, r: 0.1f), // the background
        Picture(100, 300, 300, 900), // a character
        Picture(180, 1000, 80, 30, r: 0.3f), // its eyes
        Picture(700, 300, 300, 900, r: 0.6f), // another
        Picture(60, 60, 960, 300, r: 0.8f), // the text box
        Line(100, 250, 800, 10),
        Picture(900, 1800, 150, 80, r: 0.9f), // a counter at the top
    ];

    public static TheoryData<string> Changes => new(ChangeCases.Keys);

    /// <summary>Changes a frame makes to the stage, each what a screen does.</summary>
    static readonly Dictionary<string, Action<List<DrawCommand>>> ChangeCases = new()
    {
        ["a blink"] = l => l[2] = Picture(180, 1000, 80, 8, r: 0.3f),
        ["a character steps aside"] = l => l[1] = Picture(40, 300, 300, 900),
        ["a character leaves"] = l => l.RemoveRange(1, 2),
        ["a character comes on"] = l => l.Insert(3, Picture(400, 300, 250, 900, r: 0.45f)),
        ["a letter more of the line"] = l => l[5] = Line(100, 250, 800, 11),
        ["the line and a counter"] = l => { l[5] = Line(100, 250, 800, 26); l[6] = Picture(900, 1800, 150, 80, r: 0.95f); },
        ["a panel over everything"] = l => l.Add(Picture(140, 500, 800, 900, r: 0.7f)),
        ["the panel taken away"] = l => l.RemoveAt(4),
        ["everything moves"] = l => { for (var i = 1; i < l.Count; i++) l[i] = l[i] with { Dest = l[i].Dest with { X = l[i].Dest.X + 17 } }; },
        ["the same list"] = _ => { },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_picture_is_a_full_painting(string change)
    {
        var picture = new KeptPicture();
        var before = Stage();
        picture.Frame(before);
        var after = Stage();
        ChangeCases[change](after);
        picture.Frame(after);
        Assert.Null(picture.Differs(after));
        // and it stays right when the change is undone
        picture.Frame(before);
        Assert.Null(picture.Differs(before));
    }

    [Fact]
    public void Small_changes_far_apart_are_drawn_as_small_rectangles_and_nothing_twice()
    {
        var region = new ChangedRegion();
        var before = Stage();
        region.Drawn(before, View);
        Assert.Empty(region.Compare(Stage(), View));

        var after = Stage();
        after[2] = Picture(180, 1000, 80, 8, r: 0.3f); // a blink low on the left
        after[6] = Picture(900, 1800, 150, 80, r: 0.95f); // the counter high on the right
        var rects = region.Compare(after, View);
        Assert.Equal(2, rects.Count);
        Assert.True(rects.Sum(r => r.Area) < Whole.Area / 50, string.Join(", ", rects));
        Assert.False(rects[0].Overlaps(rects[1]));
    }

    [Fact]
    public void Many_changes_are_merged_into_a_few_rectangles_that_still_cover_them()
    {
        var stage = new List<DrawCommand> { Picture(0, 0, 1080, 1920, r: 0.1f) };
        // Stars spread over the screen, all twinkling at once.
        for (var i = 0; i < 12; i++) stage.Add(Picture(60 + i * 80, 100 + i * 140, 20, 20, r: 0.5f));
        var picture = new KeptPicture();
        picture.Frame(stage);
        var region = new ChangedRegion();
        region.Drawn(stage, View);
        var twinkled = stage.Select((c, i) => i == 0 ? c : c with { Color = new Color(1, 1, 1, 1) }).ToList();
        var rects = region.Compare(twinkled, View);
        Assert.InRange(rects.Count, 1, ChangedRegion.MostRects);
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} and {rects[j]}");
        picture.Frame(twinkled);
        Assert.Null(picture.Differs(twinkled));
    }

    [Fact]
    public void A_scrolled_list_is_redrawn_inside_its_viewport_only()
    {
        var viewport = new RectF(0, 600, 1080, 500);
        List<DrawCommand> Row(float offset) =>
            [Picture(0, 0, 1080, 1920, r: 0.1f), .. Enumerable.Range(0, 6).Select(i => Picture(offset + i * 400, 650, 350, 400, r: 0.2f + i * 0.1f, clip: viewport))];
        var picture = new KeptPicture();
        var region = new ChangedRegion();
        picture.Frame(Row(0));
        region.Drawn(Row(0), View);
        foreach (var offset in new[] { -30f, -120f, -400f, -410f })
        {
            var rects = region.Compare(Row(offset), View);
            var top = View.ScreenToView(new System.Numerics.Vector2(0, viewport.YMax)).Y;
            var bottom = View.ScreenToView(new System.Numerics.Vector2(0, viewport.Y)).Y;
            Assert.All(rects, r => Assert.True(r.Y >= top - 3 && r.Bottom <= bottom + 3, $"{r} outside the viewport {top}..{bottom}"));
            region.Drawn(Row(offset), View);
            picture.Frame(Row(offset));
            Assert.Null(picture.Differs(Row(offset)));
        }
    }

    [Fact]
    public void A_long_run_of_random_changes_keeps_the_picture_right_and_draws_less_than_full_frames()
    {
        var random = new Random(22);
        var stage = Stage();
        var picture = new KeptPicture();
        picture.Frame(stage);
        var full = picture.Drawn;
        const int frames = 300;
        for (var frame = 0; frame < frames; frame++)
        {
            var i = random.Next(1, stage.Count);
            var c = stage[i];
            switch (random.Next(6))
            {
                case 0: stage[i] = c with { Dest = c.Dest with { X = c.Dest.X + random.Next(-40, 41), Y = c.Dest.Y + random.Next(-40, 41) } }; break;
                case 1: stage[i] = c with { Color = new Color((float)random.NextDouble(), 0.5f, 0.5f, 1) }; break;
                case 2 when stage.Count > 3: stage.RemoveAt(i); break;
                case 3: stage.Insert(i, Picture(random.Next(0, 1000), random.Next(0, 1800), random.Next(10, 400), random.Next(10, 400), r: (float)random.NextDouble())); break;
                case 4: stage[i] = c with { Clip = c.Clip == null ? new RectF(200, 200, 600, 1200) : null }; break;
                default: break; // a frame where nothing changed
            }
            picture.Frame(stage);
            Assert.True(picture.Differs(stage) is null, $"frame {frame}: the kept picture differs at {picture.Differs(stage)}");
        }
        Assert.True(picture.Drawn - full < full * frames / 2, $"{picture.Drawn - full} pixels drawn in {frames} frames of {full}");
    }
}
