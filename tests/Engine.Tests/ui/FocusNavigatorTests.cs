using System.Numerics;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

/// <summary>The arrow keys' focus: where each key takes it, Enter, what covers or hides a button, and the ring.</summary>
public class FocusNavigatorTests
{
    static Button MakeButton(SceneNode parent, string name, Vector2 position, List<string> clicks, Vector2? size = null)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Place(new Vector2(0.5f, 0.5f), position, size ?? new Vector2(300, 120));
        node.AddComponent<ImageElement>();
        var button = node.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    // A menu of two columns and a wide button below them:
    //   A  B
    //   C  D
    //    Wide
    static (GameHost Host, SceneNode Canvas, List<string> Clicks) Menu()
    {
        var host = TestHosts.Create();
        var canvas = Canvas.Create("Menu", null, 0).Node;
        host.AddRoot(canvas);
        var clicks = new List<string>();
        MakeButton(canvas, "A", new Vector2(-200, 300), clicks);
        MakeButton(canvas, "B", new Vector2(200, 300), clicks);
        MakeButton(canvas, "C", new Vector2(-200, 100), clicks);
        MakeButton(canvas, "D", new Vector2(200, 100), clicks);
        MakeButton(canvas, "Wide", new Vector2(40, -150), clicks, new Vector2(700, 120));
        host.RunFrame();
        return (host, canvas, clicks);
    }

    static string? Focused(GameHost host) => host.Events.Navigation.Current?.Node.Name;

    [Theory]
    [InlineData(new[] { Key.Down }, "A")]                          // the first key focuses the first in reading order
    [InlineData(new[] { Key.Right, Key.Right }, "B")]              // the first key focuses; nothing further right stays
    [InlineData(new[] { Key.Down, Key.Right }, "B")]
    [InlineData(new[] { Key.Down, Key.Down }, "C")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Down, Key.Down }, "Wide")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down, Key.Up }, "D")] // back up from the wide one (a little right): the nearer of C and D
    [InlineData(new[] { Key.Down, Key.Up, Key.Left }, "A")]         // nothing above or to the left: the focus stays
    public void The_arrow_keys_move_the_focus_to_the_nearest_button_in_their_direction(Key[] keys, string expected)
    {
        var (host, _, _) = Menu();
        Assert.Null(Focused(host));
        foreach (var key in keys) host.PressKey(key);
        Assert.Equal(expected, Focused(host));
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_a_panel_over_the_menu_takes_the_focus_to_its_own_buttons()
    {
        var (host, canvas, clicks) = Menu();
        host.PressKey(Key.Enter); // nothing focused: nothing pressed
        Assert.Empty(clicks);
        host.PressKey(Key.Down);
        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        Assert.Equal(["B"], clicks);

        // A popup covers the menu: its button is the only one the keys can reach, and the covered focus is let go.
        var popup = Canvas.Create("Popup", null, 5).Node;
        host.AddRoot(popup);
        var dim = new SceneNode("Dim", popup);
        dim.AddRect().Stretch();
        dim.AddComponent(new ImageElement { Color = Color.Clear });
        MakeButton(dim, "Ok", new Vector2(0, -600), clicks);
        host.PressKey(Key.Enter);
        Assert.Equal(["B"], clicks);
        Assert.Null(Focused(host));
        host.PressKey(Key.Up);
        Assert.Equal("Ok", Focused(host));
        host.PressKey(Key.Left);
        Assert.Equal("Ok", Focused(host));
        host.PressKey(Key.Enter);
        Assert.Equal(["B", "Ok"], clicks);

        // A button that goes away takes the focus with it; the next key starts again from what is left.
        popup.SetActive(false);
        host.RunFrame();
        Assert.Null(Focused(host));
        host.PressKey(Key.Down);
        Assert.Equal("A", Focused(host));
        canvas.Find("A")!.GetComponent<Button>()!.Interactable = false;
        host.PressKey(Key.Down);
        Assert.Equal("B", Focused(host)); // A cannot be pressed now: the first in reading order again
    }

    [Fact]
    public void The_ring_stands_round_the_focused_button_on_top_of_its_canvas_and_a_press_of_the_pointer_hides_it()
    {
        var (host, canvas, clicks) = Menu();
        Assert.Null(canvas.Find("FocusRing")); // nothing drawn until a key asks
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        var ring = canvas.Find("FocusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(canvas.ChildCount - 1, ring.SiblingIndex);
        var button = canvas.Find("C")!.Rect!.ScreenRect;
        var around = ring.Rect!.ScreenRect;
        var pad = FocusNavigator.RingGap + FocusNavigator.RingWidth;
        Assert.Equal(new RectF(button.X - pad, button.Y - pad, button.Width + 2 * pad, button.Height + 2 * pad), around);
        Assert.All(ring.Children, edge => Assert.False(edge.GetComponent<ImageElement>()!.RaycastTarget));

        host.TapAt(canvas.Find("D")!.Rect!.ScreenRect.Center); // the pointer takes over
        Assert.Equal(["D"], clicks);
        Assert.Null(Focused(host));
        Assert.False(ring.ActiveSelf);
    }
}
