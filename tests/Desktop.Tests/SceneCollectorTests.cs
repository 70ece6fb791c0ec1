/*
 * Checks the draw commands that SceneCollector makes from a scene, without opening a window or
 * drawing a pixel. Each test builds its own host through TestHost, adds stage sprites or canvases,
 * and passes the host to the Collect helper, whose commands come back in drawing order. Names then
 * reduces them to strings where only the order or the presence of things matters; the other tests
 * read rectangles, source parts, clips or colours directly. Canvas rectangles count Y up from the
 * bottom of the 1080 × 1920 layout, while source parts are fractions of the picture counted down
 * from its top.
 */
using System.Numerics;
using Rosewood.Desktop.Rendering;
using Rosewood.Engine;
using Rosewood.Scenes;

namespace Rosewood.Desktop.Tests;

public class SceneCollectorTests
{
    /// <summary>
    /// Makes a new collector for each call, so no state of an earlier collection can reach the
    /// commands compared. The hash test goes without this helper because it needs the same
    /// collector's Hash across several collections.
    /// </summary>
    static List<DrawCommand> Collect(GameHost host)
    {
        var c = new SceneCollector();
        c.Collect(host);
        return c.Commands;
    }

    /// <summary>
    /// Labels a command by what it draws: a text line by its text behind "text:", a picture by its
    /// sprite's name, and anything without a sprite as "flat". The order of the input is kept, so a
    /// whole drawing order can be compared as one list.
    /// </summary>
    static List<string> Names(IEnumerable<DrawCommand> commands) =>
        commands.Select(c => c.Kind == DrawKind.TextLine ? "text:" + c.Text : c.Sprite?.Name ?? "flat").ToList();

    [Fact]
    public void Stage_draws_by_sorting_order_with_ties_in_scene_order_then_canvases_by_sorting_order()
    {
        var host = TestHost.Create();
        TestHost.Stage(host, "front", 5, Vector3.Zero);
        TestHost.Stage(host, "tieA", 1, Vector3.Zero);
        TestHost.Stage(host, "back", -3, Vector3.Zero);
        TestHost.Stage(host, "tieB", 1, Vector3.Zero);
        // The canvas with the higher order joins the host first, so "popup" can come last only by
        // sorting. Low and LowTie share order 0 and must stay in the order they were added.
        var high = Canvas.Create("High", null, 10);
        host.AddRoot(high.Node);
        TestHost.Image(high.Node, "popup", Vector2.Zero, new Vector2(100, 100));
        var low = Canvas.Create("Low", null, 0);
        host.AddRoot(low.Node);
        var panel = TestHost.Image(low.Node, "panel", Vector2.Zero, new Vector2(100, 100));
        TestHost.Image(panel.Node, "panelChild", Vector2.Zero, new Vector2(50, 50));
        TestHost.Image(low.Node, "laterSibling", Vector2.Zero, new Vector2(100, 100));
        var lowTie = Canvas.Create("LowTie", null, 0);
        host.AddRoot(lowTie.Node);
        TestHost.Image(lowTie.Node, "tieCanvas", Vector2.Zero, new Vector2(100, 100));

        Assert.Equal(["back", "tieA", "tieB", "front", "panel", "panelChild", "laterSibling", "tieCanvas", "popup"], Names(Collect(host)));
    }

    [Fact]
    public void Hidden_things_are_left_out_and_canvas_groups_fade()
    {
        var host = TestHost.Create();
        TestHost.Stage(host, "off", 0, Vector3.Zero).SetActive(false);
        TestHost.Stage(host, "clear", 0, Vector3.Zero).GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        // This one is active and opaque, and is left out only because 100 units to the side puts
        // it out of view.
        TestHost.Stage(host, "far", 0, new Vector3(100, 0, 0));
        TestHost.Stage(host, "shown", 0, Vector3.Zero);
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        TestHost.Image(canvas.Node, "disabled", Vector2.Zero, new Vector2(10, 10)).Enabled = false;
        var group = new SceneNode("Group", canvas.Node);
        group.AddRect().Stretch();
        var fade = group.AddComponent(new CanvasGroup { Alpha = 0.5f });
        TestHost.Image(group, "faded", Vector2.Zero, new Vector2(10, 10)).Color = new Color(1, 1, 1, 0.8f);

        var commands = Collect(host);
        Assert.Equal(["shown", "faded"], Names(commands));
        // The image's own alpha is multiplied by its group's: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, commands[1].Color.a, 4);

        // At zero the group's image yields no command at all, rather than one that draws nothing
        // visible.
        fade.Alpha = 0;
        Assert.Equal(["shown"], Names(Collect(host)));
    }

    [Fact]
    public void Stage_sprites_are_placed_through_the_camera_by_their_pivot()
    {
        var host = TestHost.Create();
        var cam = host.CreateRoot("Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 10 });
        // 192 × 384 pixels at 96 per unit: 2 × 4 units; the camera shows 96 screen pixels per unit.
        var sprite = new Sprite("s", 192, 384) { Pivot = new Vector2(0.5f, 0) };
        var node = TestHost.Stage(host, "s", 0, new Vector3(1, -2, 0), sprite);
        // A negative X scale mirrors the sprite about its pivot. The pivot is halfway across, so
        // the rectangle stays where it was and only FlipX tells of the mirroring.
        node.LocalScale = new Vector3(-1, 1, 1);

        var c = Assert.Single(Collect(host));
        // The node is 1 unit right of the centre, at 540 + 96 = 636, and half the sprite's width
        // comes off that, giving 540. The pivot is on the bottom edge, so Y is the node's own
        // height: 2 units below the centre, 960 - 192 = 768.
        Assert.Equal(new RectF(540 + 96 - 96, 960 - 192, 192, 384), c.Dest);
        Assert.True(c.FlipX);
    }

    /// <summary>
    /// A quarter of a 100 × 40 image is 25 wide or 10 high. Origin 1 starts from the far end, so
    /// the horizontal piece begins at 75 and the vertical one at 30. Vertical origin 0 fills from
    /// the bottom: the rectangle starts at Y 0, but its source starts at 0.75, because the picture
    /// is counted from its top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 40f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 100f, 10f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 30f, 100f, 10f, 0f, 0f, 1f, 0.25f)]
    public void Filled_images_show_their_share(FillMethod method, int origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var image = TestHost.Image(canvas.Node, "bar", Vector2.Zero, new Vector2(100, 40));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var c = Assert.Single(Collect(host));
        Assert.Equal(new RectF(x, y, w, h), c.Dest);
        Assert.Equal(new RectF(sx, sy, sw, sh), c.Source);

        image.FillAmount = 0;
        Assert.Empty(Collect(host));
    }

    [Fact]
    public void Text_draws_the_layout_lines_aligned_by_their_measured_widths()
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var node = new SceneNode("T", canvas.Node);
        // The box spans X 100 to 700 and Y 200 to 600; the 700, 600, 400 and 200 expected below
        // are its right edge, top, middle and bottom.
        node.AddRect().Place(Vector2.Zero, new Vector2(100, 200), new Vector2(600, 400), Vector2.Zero);
        var text = node.AddComponent(new TextElement
        {
            Text = ArabicShaper.Shape(DemoSceneBuilder.Arabic),
            RightToLeft = true,
            FontSize = 40,
            Alignment = TextAnchor.UpperRight,
        });

        var lines = Collect(host);
        Assert.True(text.LineCount >= 2);
        Assert.Equal(text.Lines, lines.Select(l => l.Text));
        var fonts = host.Fonts;
        for (var i = 0; i < lines.Count; i++)
        {
            Assert.Equal(700, lines[i].Dest.X + lines[i].Dest.Width, 2);
            Assert.Equal(fonts.MeasureWidth(text.Lines[i], 40, FontStyle.Regular), lines[i].Dest.Width, 2);
            // A line's Y is its baseline: one ascent below the top of the box, then one line
            // height lower for each line after the first.
            Assert.Equal(600 - fonts.Ascent(40) - i * text.LineHeight, lines[i].Dest.Y, 2);
            Assert.Equal(1f, lines[i].Align);
        }

        text.Alignment = TextAnchor.LowerCenter;
        var centred = Collect(host);
        Assert.Equal(400f, centred[0].Dest.X + centred[0].Dest.Width / 2, 2);
        // Aligned to the bottom, the block of lines stands on Y 200, so its top is the line count
        // times the line height above that, and the first baseline lies one ascent below that top.
        Assert.Equal(200 + text.LineCount * text.LineHeight - fonts.Ascent(40), centred[0].Dest.Y, 2);
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_stretch_the_rest()
    {
        var panel = Resources.LoadSprite("ui/panelModal")!;
        Assert.Equal(48, panel.Border); // read from the art's own comment
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var image = TestHost.Image(canvas.Node, "panel", new Vector2(10, 20), new Vector2(600, 300), panel);
        image.Type = ImageType.Sliced;

        var pieces = Collect(host);
        Assert.Equal(9, pieces.Count);
        // The top-left corner is the picture's own 48 × 48 corner, at the rectangle's top left.
        Assert.Equal(new RectF(10, 272, 48, 48), pieces[0].Dest);
        Assert.Equal(new RectF(0, 0, 48 / panel.Width, 48 / panel.Height), pieces[0].Source);
        // The middle stretches; every piece is made from one raster of the whole picture at its own size.
        Assert.Equal(new RectF(58, 68, 504, 204), pieces[4].Dest);
        Assert.All(pieces, p => Assert.Equal(new Vector2(panel.Width, panel.Height), p.PictureSize));
        // The nine areas add up to the whole rectangle, which a missing or oversized piece would
        // upset.
        Assert.Equal(600 * 300, pieces.Sum(p => p.Dest.Width * p.Dest.Height), 1);
    }

    [Fact]
    public void Scroll_views_cut_their_content_to_their_viewport()
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var viewport = TestHost.Image(canvas.Node, "viewport", new Vector2(100, 100), new Vector2(400, 300));
        var content = new SceneNode("Content", viewport.Node);
        content.AddRect().Place(Vector2.Zero, Vector2.Zero, new Vector2(2000, 300), Vector2.Zero);
        viewport.Node.AddComponent(new ScrollView { Content = content, Horizontal = true });
        TestHost.Image(content, "inside", new Vector2(50, 50), new Vector2(100, 100));
        // Spans X 450 to 550 on the canvas while the viewport ends at 500. It is still collected,
        // and its Clip does the cutting; "outside" starts at 1000 and yields no command.
        TestHost.Image(content, "across", new Vector2(350, 50), new Vector2(100, 100));
        TestHost.Image(content, "outside", new Vector2(900, 50), new Vector2(100, 100));
        TestHost.Image(canvas.Node, "after", Vector2.Zero, new Vector2(10, 10));

        var commands = Collect(host);
        Assert.Equal(["viewport", "inside", "across", "after"], Names(commands));
        var viewportRect = new RectF(100, 100, 400, 300);
        // The clip belongs to the content alone: the viewport's own picture and the sibling drawn
        // after the scroll view have none.
        Assert.Null(commands[0].Clip);
        Assert.Equal(viewportRect, commands[1].Clip);
        Assert.Equal(viewportRect, commands[2].Clip);
        Assert.Null(commands[3].Clip);
    }

    [Fact]
    public void The_hash_follows_what_is_shown_even_when_nothing_flagged_a_change()
    {
        var host = TestHost.Create();
        var node = TestHost.Stage(host, "s", 0, Vector3.Zero);
        var collector = new SceneCollector();
        collector.Collect(host);
        var first = collector.Hash;
        // Frames pass with nothing moving, so an equal hash shows that it depends on the picture
        // and not on time or on the number of collections.
        host.RunFrames(3);
        collector.Collect(host);
        Assert.Equal(first, collector.Hash);

        // Moving a node does not flag a visible change; the picture still changes, and the hash sees it.
        node.LocalPosition = new Vector3(0.5f, 0, 0);
        collector.Collect(host);
        Assert.NotEqual(first, collector.Hash);
    }

    [Fact]
    public void The_demo_scene_shows_its_parts_in_order()
    {
        var host = TestHost.Create();
        DemoSceneBuilder.Build(host);
        host.RunFor(2);
        var names = Names(Collect(host));

        // The character is made before the background but sorts above it; the canvas follows the stage.
        Assert.Equal(["ROOM", "hair2", "body"], names.Take(3));
        // The stage fills places 0 to 15, so the canvas starts at 16 with the nine pieces of its
        // sliced panel.
        Assert.Equal("hair", names[15]);
        Assert.Equal(Enumerable.Repeat("panelModal", 9), names.Skip(16).Take(9));
        var texts = Collect(host).Where(c => c.Kind == DrawKind.TextLine).ToList();
        Assert.True(texts.Count >= 7, $"{texts.Count} lines");
        Assert.Contains(texts, t => t.Text!.Contains("Helen"));
        Assert.Contains(texts, t => t.Text!.Contains("Хелен"));
        Assert.Contains(texts, t => ArabicShaper.ContainsArabic(t.Text));
        Assert.Contains(Collect(host), c => c.Kind == DrawKind.RadialPicture && Math.Abs(c.FillAmount - 0.7f) < 1e-4);

        var button = host.FindActive("TapButton")!;
        // The tap goes through the host, so the new label shows both that the button was reached
        // and that a later collection reads the changed text.
        host.Tap(button);
        Assert.Contains(Collect(host), c => c.Text == "Taps: 1");
    }
}
