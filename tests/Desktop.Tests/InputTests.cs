/*
 * Drives PointerMapper with made-up mouse, touch and keyboard states and checks what reaches the
 * game. In the tests that run frames, a step calls PointerMapper.Update first and host.RunFrame
 * second, because Update fills host.Input and the frame then acts on it. Results are read from
 * host.Input, from a component that records its events, or from how far a list has scrolled. The
 * last two tests need no host: they encode SDL key events as bytes and decode them again.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rosewood.Desktop.Input;
using Rosewood.Engine;
using Rosewood.Scenes;

namespace Rosewood.Desktop.Tests;

public class InputTests
{
    static readonly Letterbox View = Letterbox.Fit(600, 960); // 30-pixel bars left and right, half scale

    /// <summary>
    /// Keeps presses and clicks in the order they arrive. Positions are rounded to whole units, so
    /// a test can compare them as plain text.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.Position.X:0},{e.Position.Y:0}");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    /// <summary>
    /// The panel covers the whole 1080 by 1920 layout, so a press anywhere inside the view lands on
    /// the recorder.
    /// </summary>
    static (GameHost Host, Recorder Panel) Scene()
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var panel = TestHost.Image(canvas.Node, "Panel", Vector2.Zero, new Vector2(1080, 1920));
        return (host, panel.Node.AddComponent(new Recorder()));
    }

    /// <summary>
    /// Only the position and the left button vary; the wheel total stays at 0, so these states
    /// never scroll.
    /// </summary>
    static MouseState Mouse(int x, int y, bool left) =>
        new(x, y, 0, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void The_mouse_is_the_pointer_mapped_through_the_letterbox()
    {
        var (host, panel) = Scene();
        var mapper = new PointerMapper();
        void Step(int x, int y, bool left)
        {
            mapper.Update(host, View, true, Mouse(x, y, left), new TouchCollection(), new KeyboardState());
            host.RunFrame();
        }
        Step(330, 480, false);
        Step(330, 480, true);
        Assert.True(host.Input.PointerHeld);
        // The bar is 30 pixels and the scale a half, with y counted up from the bottom: x is (330
        // - 30) / 0.5 = 600 and y is (960 - 480) / 0.5 = 960.
        Assert.Equal(new Vector2(600, 960), host.Input.PointerPosition);
        Step(330, 480, false);
        Assert.Equal(["down 600,960", "click"], panel.Events);

        // A press on a bar is not game input.
        Step(10, 100, true);
        Step(10, 100, false);
        // At x = 10 the pointer is left of the view, which starts at 30, so the count stays at the
        // two events of the first press.
        Assert.Equal(2, panel.Events.Count);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_what_is_under_the_pointer_a_notch_at_a_time()
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var view = TestHost.Image(canvas.Node, "List", Vector2.Zero, new Vector2(1080, 600));
        // At a sensitivity of 100 each notch moves the content by 100 units, which makes the
        // positions below easy to count.
        var scroll = view.Node.AddComponent(new ScrollView { Horizontal = true, ScrollSensitivity = 100 });
        var content = new SceneNode("Content", view.Node);
        content.AddRect().Place(new Vector2(0, 0.5f), new Vector2(1500, 0), new Vector2(3000, 600));
        scroll.Content = content;
        var mapper = new PointerMapper();
        // The wheel arguments are running totals, as MouseState reports them, so what scrolls is
        // the difference from the step before. The result is the content's x, which falls as the
        // list moves onwards.
        float Step(int x, int y, int wheel, int sideways = 0, bool active = true)
        {
            var mouse = new MouseState(x, y, wheel, ButtonState.Released, ButtonState.Released, ButtonState.Released,
                ButtonState.Released, ButtonState.Released, sideways);
            mapper.Update(host, View, active, mouse, new TouchCollection(), new KeyboardState());
            host.RunFrame();
            return content.Rect!.AnchoredPosition.X;
        }

        Assert.Equal(1500, Step(330, 800, 960), 1); // the running total the window starts with is no turn
        Assert.Equal(1300, Step(330, 800, 720), 1); // two notches down: onwards
        Assert.True(mapper.HadInput);
        // From 720 to 840 is one notch of 120 the other way, so the content comes back by 100.
        Assert.Equal(1400, Step(330, 800, 840), 1);
        Assert.Equal(1200, Step(330, 800, 840, 240), 1); // the sideways wheel
        // Both totals jump here, the wheel from 840 to 0 and the sideways one from 240 to 0, yet
        // nothing moves.
        Assert.Equal(1200, Step(10, 800, 0), 1); // over the letterbox bar
        Assert.Equal(1200, Step(330, 800, -120, active: false), 1); // a window in the background
        // y = 100 in the window is (960 - 100) / 0.5 = 1720 on the game screen, while the earlier
        // y = 800 is 320, which is over the list.
        Assert.Equal(1200, Step(330, 100, -240), 1); // not over the list
    }

    [Fact]
    public void The_first_touch_is_the_pointer_and_drags_move_it()
    {
        var (host, panel) = Scene();
        var mapper = new PointerMapper();
        void Step(params TouchLocation[] touches)
        {
            // The mouse rests at 0,0 on the left bar with its button up, so only the touches can
            // press.
            mapper.Update(host, View, true, Mouse(0, 0, false), new TouchCollection(touches), new KeyboardState());
            host.RunFrame();
        }
        Step(new TouchLocation(7, TouchLocationState.Pressed, new Microsoft.Xna.Framework.Vector2(30, 960)));
        Assert.Equal(new Vector2(0, 0), host.Input.PressPosition);
        // Finger 7 moves to ((130 - 30) / 0.5, (960 - 860) / 0.5) = (200, 200). Finger 8 would map
        // to (940, 920); the pointer stays with the finger that came first.
        Step(new TouchLocation(7, TouchLocationState.Moved, new Microsoft.Xna.Framework.Vector2(130, 860)),
            new TouchLocation(8, TouchLocationState.Pressed, new Microsoft.Xna.Framework.Vector2(500, 500)));
        Assert.Equal(new Vector2(200, 200), host.Input.PointerPosition);
        Step(new TouchLocation(7, TouchLocationState.Released, new Microsoft.Xna.Framework.Vector2(130, 860)));
        Assert.False(host.Input.PointerHeld);
        // The drag of 200 units each way still ends in a click, and the second finger has added no
        // press of its own.
        Assert.Equal(["down 0,0", "click"], panel.Events);
    }

    [Fact]
    public void Escape_is_the_back_key_and_Space_or_Enter_tap_the_story_away_from_buttons()
    {
        var host = TestHost.Create();
        DemoSceneBuilder.Build(host);
        host.RunFrame();
        var mapper = new PointerMapper();
        // This local function hides the Keys enum in expressions, which is why the key values
        // below are written with their full namespace.
        void Keys(params Keys[] down)
        {
            mapper.Update(host, View, true, Mouse(0, 0, false), new TouchCollection(), new KeyboardState(down));
            host.RunFrame();
        }
        Keys(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.True(host.Input.GetKeyDown(Key.Back));
        Assert.False(host.Input.PointerPressed);
        // Letting go of everything makes the next key a fresh press and clears what the last one
        // left in host.Input.
        Keys();

        Keys(Microsoft.Xna.Framework.Input.Keys.Space);
        Assert.True(host.Input.GetKeyDown(Key.Space));
        Assert.True(host.Input.PointerPressed);
        var hit = host.Events.RaycastTop(host.Input.PressPosition);
        // The spot chosen for the tap may hit nothing or a plain graphic, but neither a button nor
        // a child of one, since the search climbs through the parents.
        Assert.True(hit == null || hit.GetComponentInParent<Button>() == null, $"key tap landed on {hit}");
        Assert.Equal(0, host.FindActive("DemoCanvas")!.GetComponent<DemoTapCounter>()!.Taps);
        Keys();

        // Alt+Enter is the full-screen toggle, not a tap.
        Keys(Microsoft.Xna.Framework.Input.Keys.LeftAlt, Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.False(host.Input.GetKeyDown(Key.Enter));
        Assert.False(host.Input.PointerPressed);
    }

    [Fact]
    public void A_key_tap_finds_no_spot_on_a_screen_full_of_buttons()
    {
        var host = TestHost.Create();
        var canvas = Canvas.Create("C", null, 0);
        host.AddRoot(canvas.Node);
        var image = TestHost.Image(canvas.Node, "Cover", Vector2.Zero, new Vector2(1080, 1920));
        Assert.NotNull(KeyTap.FreePoint(host)); // a plain picture does not take presses
        // The same image is asked about twice, so the Button alone makes the difference: it covers
        // the whole screen and leaves no point free.
        image.Node.AddComponent(new Button());
        Assert.Null(KeyTap.FreePoint(host));
    }

    [Fact]
    public void Key_presses_shorter_than_a_frame_each_count_once()
    {
        var host = TestHost.Create();
        DemoSceneBuilder.Build(host);
        host.RunFrame();
        var events = new Queue<(Keys, bool, bool)>();
        // Each entry is the key, whether it went down, and whether Alt was held. A null tells the
        // mapper that no event is waiting.
        var mapper = new PointerMapper { KeyEvents = () => events.Count > 0 ? events.Dequeue() : null };
        var fullScreen = 0;
        mapper.FullScreenAsked += () => fullScreen++;
        var seen = new List<string>();
        void Frame()
        {
            // The keyboard's state at the poll: every key is up again by then.
            mapper.Update(host, View, true, Mouse(0, 0, false), new TouchCollection(), new KeyboardState());
            host.RunFrame();
            seen.Add((host.Input.GetKeyDown(Key.Space) ? "space" : "-") + (host.Input.PointerPressed ? "+tap" : ""));
        }
        // Queues press and release together, so both are already there when the next Update runs.
        void Tap(Microsoft.Xna.Framework.Input.Keys key, bool alt = false)
        {
            events.Enqueue((key, true, alt));
            events.Enqueue((key, false, alt));
        }

        Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        Frame();
        // Two taps in one frame (a slow frame): the second is the next frame's, which is due at once.
        Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        Frame();
        Assert.Equal(host.Time.UnscaledTime, host.NextFrameDue);
        Frame();
        Frame();
        // Three taps give three frames with a press, though two of them were queued before the
        // same frame; the fourth frame has nothing left to report.
        Assert.Equal(["space+tap", "space+tap", "space+tap", "-"], seen);
        Assert.False(host.Input.GetKey(Key.Space));

        // A release without its press (the key went down before the window had the focus) is nobody's.
        events.Enqueue((Microsoft.Xna.Framework.Input.Keys.Escape, false, false));
        Frame();
        Assert.False(host.Input.GetKeyDown(Key.Back));
        Tap(Microsoft.Xna.Framework.Input.Keys.Enter, alt: true);
        Tap(Microsoft.Xna.Framework.Input.Keys.F11);
        Frame();
        Assert.False(host.Input.GetKeyDown(Key.Enter));
        // Alt+Enter and F11 were read in the same frame and each raised FullScreenAsked once.
        Assert.Equal(2, fullScreen);
    }

    [Theory]
    [InlineData(0x300, 32, 0, 0, "Space down")]
    [InlineData(0x301, 32, 0, 0, "Space up")]
    [InlineData(0x300, 32, 1, 0, null)] // a held key repeating
    [InlineData(0x300, 13, 0, 0x0100, "Enter down alt")]
    [InlineData(0x300, 0x40000058, 0, 0, "Enter down")] // the keypad's Enter
    [InlineData(0x300, 0x40000050, 0, 0, "Left down")]
    [InlineData(0x300, '2', 0, 0, "D2 down")]
    [InlineData(0x300, 'h', 0, 0, "H down")]
    [InlineData(0x300, 0x4000003A, 0, 0, null)] // F1: a key the game does not read
    [InlineData(0x401, 32, 0, 0, null)] // a mouse button
    public void SDL_key_events_are_read_as_the_game_keys(int type, int sym, int repeat, int mod, string? read)
    {
        var e = new byte[64];
        SdlKeys.Encode(e, sym, down: true, repeat: repeat != 0, mod: (ushort)mod);
        // Encode is told the key is down in every row, so the row's own type is written over the
        // first four bytes afterwards. That is how releases and events that are not keys get
        // tested; done before Encode, it could be overwritten.
        BitConverter.TryWriteBytes(e.AsSpan(0, 4), (uint)type);
        var key = SdlKeys.Decode(e);
        Assert.Equal(read, key is { } k ? $"{k.Key} {(k.Down ? "down" : "up")}{(k.Alt ? " alt" : "")}" : null);
    }

    [Fact]
    public void Every_key_the_game_reads_has_its_SDL_code()
    {
        // Takes each name through its key and SDL code to bytes and back. A key added to KeyNames
        // without a code fails here with the key in the message.
        foreach (var name in PointerMapper.KeyNames)
        {
            var key = PointerMapper.KeyNamed(name)!.Value;
            var e = new byte[64];
            SdlKeys.Encode(e, SdlKeys.CodeOf(key) ?? throw new Xunit.Sdk.XunitException($"no SDL code for {key}"), down: true);
            Assert.Equal(key, SdlKeys.Decode(e)?.Key);
        }
    }
}
