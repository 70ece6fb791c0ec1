/*
 * Drives the interface through a test host, from pointer, wheel and keyboard input to clicks,
 * colours and positions. Most tests build a canvas, add nodes to it, queue input and run a frame,
 * and then read the outcome; taps and key presses go through host helpers. Buttons add their names
 * to a shared list, so a test can check which were clicked and in what order. The screen is 1080
 * by 1920 with y pointing up, which puts the centre at (540, 960).
 */
using System.Numerics;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class InterfaceTests
{
    static (GameHost host, SceneNode canvas) Screen()
    {
        var host = TestHosts.Create();
        var canvas = Canvas.Create("Canvas", null, 0);
        host.AddRoot(canvas.Node);
        return (host, canvas.Node);
    }

    /// <summary>
    /// The position is an offset from the parent's centre, so Vector2.Zero on the canvas puts the
    /// button at (540, 960) on screen.
    /// </summary>
    static Button MakeButton(SceneNode parent, string name, Vector2 position, Vector2 size, List<string> clicks)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Place(new Vector2(0.5f, 0.5f), position, size);
        node.AddComponent<ImageElement>();
        var button = node.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_press_goes_to_the_topmost_of_two_overlapping_buttons()
    {
        var (host, canvas) = Screen();
        var clicks = new List<string>();
        MakeButton(canvas, "Under", Vector2.Zero, new Vector2(400, 200), clicks);
        // Added later, so it lies on top. It spans x 440 to 840 and "Under" 340 to 740: the tap at
        // 690 is inside both, the one at 390 only inside "Under".
        MakeButton(canvas, "Over", new Vector2(100, 0), new Vector2(400, 200), clicks);

        host.TapAt(new Vector2(540 + 150, 960)); // inside both
        host.TapAt(new Vector2(540 - 150, 960)); // only under
        host.TapAt(new Vector2(100, 100));       // neither

        Assert.Equal(new[] { "Over", "Under" }, clicks);
    }

    [Fact]
    public void A_higher_sorting_canvas_wins_and_a_transparent_panel_blocks_what_is_behind_it()
    {
        var (host, canvas) = Screen();
        var clicks = new List<string>();
        MakeButton(canvas, "Story", Vector2.Zero, new Vector2(600, 600), clicks);
        var top = Canvas.Create("Popup", null, 5);
        host.AddRoot(top.Node);
        // The blocker has an image but no button. Fully transparent, it must still be the press
        // target, and the press must not fall through to the canvas below.
        var blocker = new SceneNode("Blocker", top.Node);
        blocker.AddRect().Stretch();
        blocker.AddComponent(new ImageElement { Color = Color.Clear });

        host.TapAt(new Vector2(540, 960));
        Assert.Empty(clicks);
        Assert.True(host.Events.LastPressTarget == blocker);

        blocker.SetActive(false);
        host.TapAt(new Vector2(540, 960));
        Assert.Equal(new[] { "Story" }, clicks);
    }

    [Fact]
    public void A_release_away_from_the_button_or_a_drag_does_not_click()
    {
        var (host, canvas) = Screen();
        var clicks = new List<string>();
        var button = MakeButton(canvas, "B", Vector2.Zero, new Vector2(200, 200), clicks);
        var image = button.Node.GetComponent<ImageElement>()!;

        // Queued input takes effect in the next frame, so the press and the release each get a
        // frame, and the pressed state and tint can be seen between them.
        host.Input.QueuePointerDown(new Vector2(540, 960));
        host.RunFrame();
        Assert.True(button.IsPressed);
        Assert.NotEqual(Color.White, image.Color);
        host.Input.QueuePointerUp(new Vector2(10, 10));
        host.RunFrame();
        Assert.Empty(clicks);
        Assert.Equal(Color.White, image.Color);

        // With its listeners gone, even a full tap on the button adds nothing to the list.
        button.onClick.RemoveAllListeners();
        host.Tap(button.Node);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Anchors_offsets_and_scale_give_the_rectangle_on_screen()
    {
        var (host, canvas) = Screen();
        var panel = new SceneNode("Panel", canvas);
        panel.AddRect().Stretch(left: 40, bottom: 100, right: 40, top: 100);
        var child = new SceneNode("Child", panel);
        var rect = child.AddRect();
        // Both anchors lie on the panel's top edge, so the width is the panel's plus SizeDelta.X
        // (1000 - 20 = 980), while the height is SizeDelta.Y alone.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-20, 300);
        rect.AnchoredPosition = new Vector2(0, -10);

        Assert.Equal(new RectF(40, 100, 1000, 1720), panel.Rect!.ScreenRect);
        // The panel's top is at 100 + 1720 = 1820. The pivot hangs 10 below it, at 1810, and the
        // height of 300 puts the bottom at 1510. The offsets are the child's corners measured from
        // its anchors: 50 - 40 = 10 and 1510 - 1820 = -310.
        Assert.Equal(new RectF(50, 1510, 980, 300), rect.ScreenRect);
        Assert.Equal(new Vector2(10, -310), rect.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), rect.OffsetMax);

        // Scaling works about the panel's pivot, here its centre (540, 960), and carries the child
        // along: its left edge goes from 50 to 540 - 490 / 2 = 295.
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new RectF(290, 530, 500, 860), panel.Rect.ScreenRect);
        Assert.Equal(new RectF(295, 1235, 490, 150), rect.ScreenRect);
    }

    [Fact]
    public void Stage_positions_combine_through_parents()
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("stage");
        root.LocalPosition = new Vector3(1, 2, 0);
        root.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneNode("c", root) { LocalPosition = new Vector3(1, 1, 0) };
        // The parent's scale applies before its position: 1 + 2 * 1 = 3 and 2 + 2 * 1 = 4. Setting
        // Position runs this backwards: (5 - 1) / 2 = 2 and (2 - 2) / 2 = 0.
        Assert.Equal(new Vector3(3, 4, 0), child.Position);
        child.Position = new Vector3(5, 2, 0);
        Assert.Equal(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Scroll_views_take_drags_instead_of_clicks_and_keep_content_inside()
    {
        var (host, canvas) = Screen();
        var view = new SceneNode("List", canvas);
        view.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        view.AddComponent<ImageElement>();
        // Without inertia the content stops where the drag leaves it, so its position can be
        // checked exactly.
        var scroll = view.AddComponent(new ScrollView { Horizontal = true, Inertia = false });
        var content = new SceneNode("Content", view);
        // Anchored to the view's left edge, content 3000 wide with its centre at 1500 starts flush
        // left. In a view 1000 wide it can travel to -500, where the right edges meet.
        content.AddRect().Place(new Vector2(0, 0.5f), new Vector2(1500, 0), new Vector2(3000, 400));
        scroll.Content = content;
        var clicks = new List<string>();
        MakeButton(content, "Tile", Vector2.Zero, new Vector2(300, 300), clicks);

        host.Input.QueuePointerDown(new Vector2(540, 960));
        host.RunFrame();
        for (var x = 540; x >= 140; x -= 50)
        {
            host.Input.QueuePointerMove(new Vector2(x, 960));
            host.RunFrame();
        }
        host.Input.QueuePointerUp(new Vector2(140, 960));
        host.RunFrame();

        Assert.Empty(clicks);
        // The pointer went from 540 to 140, so the content moved by -400, from 1500 to 1100.
        Assert.Equal(1100, content.Rect!.AnchoredPosition.X, 1);
        // MoveContent takes a distance, not a target. Moves far too long stop at the ends, which
        // read as 1 at -500 and 0 at 1500.
        scroll.MoveContent(new Vector2(-10000, 0));
        Assert.Equal(1f, scroll.NormalizedPosition.X, 3);
        scroll.MoveContent(new Vector2(10000, 0));
        Assert.Equal(0f, scroll.NormalizedPosition.X, 3);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_a_sideways_list_taking_down_as_onwards()
    {
        var (host, canvas) = Screen();
        var view = new SceneNode("List", canvas);
        view.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        view.AddComponent<ImageElement>();
        var scroll = view.AddComponent(new ScrollView { Horizontal = true, ScrollSensitivity = 100 });
        var content = new SceneNode("Content", view);
        content.AddRect().Place(new Vector2(0, 0.5f), new Vector2(1500, 0), new Vector2(3000, 400));
        scroll.Content = content;
        var clicks = new List<string>();
        MakeButton(content, "Tile", Vector2.Zero, new Vector2(300, 300), clicks);
        // Each turn starts where the last one left the content, so the order of the checks
        // matters. At 100 units a notch, three down go from 1500 to 1200, two sideways to 1000,
        // and half a notch up back to 1050.
        float Turn(Vector2 at, Vector2 notches)
        {
            host.Input.QueueScroll(at, notches);
            host.RunFrame();
            return content.Rect!.AnchoredPosition.X;
        }

        Assert.Equal(1500, Turn(new Vector2(540, 960), new Vector2(0, 1)), 1); // up at the start: nothing before it
        Assert.Equal(1200, Turn(new Vector2(540, 960), new Vector2(0, -3)), 1); // down, over a tile: onwards
        Assert.Equal(1000, Turn(new Vector2(100, 960), new Vector2(2, 0)), 1); // the sideways wheel, over the backdrop
        Assert.Equal(1050, Turn(new Vector2(540, 960), new Vector2(0, 0.5f)), 1); // a smooth wheel's half notch
        Assert.Equal(1050, Turn(new Vector2(540, 200), new Vector2(0, -1)), 1); // not over the view
        Assert.Equal(-500, Turn(new Vector2(540, 960), new Vector2(0, -100)), 1); // kept inside
        Assert.Empty(clicks);
    }

    [Fact]
    public void An_input_field_takes_typing_when_focused_and_reports_the_end_of_the_edit()
    {
        var (host, canvas) = Screen();
        var node = new SceneNode("Name", canvas);
        node.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 120));
        node.AddComponent<ImageElement>();
        var field = node.AddComponent(new InputField { CharacterLimit = 5 });
        string? ended = null;
        field.onEndEdit.AddListener(t => ended = t);

        // Nothing has focus yet, so this text must not reach the field.
        host.Input.QueueText("Lena");
        host.RunFrame();
        Assert.Equal("", field.Text);

        host.Tap(node);
        // The limit of 5 cuts this to "Lenax", and Backspace then leaves "Lena". Enter ends the
        // edit, which is what calls the listener.
        host.Input.QueueText("Lenaxyz");
        host.RunFrame();
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Enter);
        Assert.Equal("Lena", ended);
    }
}
