using System.Numerics;

namespace Rosewood.Engine;

public enum Key
{
    /// <summary>The back key (Escape on the desktop).</summary>
    Back,
    Space,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Up,
    Down,
    PageUp,
    PageDown,
    /// <summary>The keys 1, 2 and 3 of the number row or the keypad.</summary>
    Digit1,
    Digit2,
    Digit3,
    /// <summary>The history key (H).</summary>
    H,
}

/// <summary>
/// Input as behaviours read it during a frame: the primary pointer (a mouse button or a touch) in screen pixels
/// from the bottom left of the virtual screen, keys, and typed text. The front end queues events between frames;
/// the frame applies them in order at its start, so a press and release within one frame are both seen. A second
/// press of the same key waits, with everything queued after it, for the next frame: <see cref="GetKeyDown"/>
/// then sees each press once.
/// </summary>
public sealed class InputState
{
    readonly Queue<InputEvent> _queue = new();
    readonly HashSet<Key> _keysDown = new();
    readonly HashSet<Key> _keysHeld = new();
    readonly System.Text.StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the last press of this frame happened.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Notches the mouse wheel turned during this frame (Y up, away from the player), wherever the pointer was.</summary>
    public Vector2 ScrollNotches { get; private set; }

    /// <summary>Text typed during this frame, for input fields.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True when the press of this frame landed on an interface element that takes presses.</summary>
    public bool PressOverInterface { get; internal set; }

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    // ---- fed by the front end or a test ----

    public void QueuePointerDown(Vector2 position) => Enqueue(new InputEvent(InputEventKind.Down, position, default, null));

    public void QueuePointerUp(Vector2 position) => Enqueue(new InputEvent(InputEventKind.Up, position, default, null));

    public void QueuePointerMove(Vector2 position) => Enqueue(new InputEvent(InputEventKind.Move, position, default, null));

    /// <summary>
    /// The mouse wheel turned with the pointer at <paramref name="position"/>, in notches: X to the right, Y away
    /// from the player (up). It goes to the scroll handler under the pointer.
    /// </summary>
    public void QueueScroll(Vector2 position, Vector2 notches) => Enqueue(new InputEvent(InputEventKind.Scroll, position, default, null, notches));

    public void QueueKeyDown(Key key) => Enqueue(new InputEvent(InputEventKind.KeyDown, default, key, null));

    public void QueueKeyUp(Key key) => Enqueue(new InputEvent(InputEventKind.KeyUp, default, key, null));

    public void QueueText(string text) => Enqueue(new InputEvent(InputEventKind.Text, default, default, text));

    void Enqueue(InputEvent e)
    {
        lock (_queue) _queue.Enqueue(e);
    }

    /// <summary>The pointer events of this frame, in order, for the interface event system.</summary>
    internal List<InputEvent> FramePointerEvents { get; } = new();

    internal void BeginFrame()
    {
        FramePointerEvents.Clear();
        PointerPressed = PointerReleased = false;
        ScrollNotches = Vector2.Zero;
        PressOverInterface = false;
        _keysDown.Clear();
        _typed.Clear();
        while (TakeForThisFrame(out var e))
        {
            switch (e.Kind)
            {
                case InputEventKind.Down:
                    PointerPosition = PressPosition = e.Position;
                    PointerHeld = true;
                    PointerPressed = true;
                    FramePointerEvents.Add(e);
                    break;
                case InputEventKind.Up:
                    PointerPosition = e.Position;
                    PointerHeld = false;
                    PointerReleased = true;
                    FramePointerEvents.Add(e);
                    break;
                case InputEventKind.Move:
                    PointerPosition = e.Position;
                    FramePointerEvents.Add(e);
                    break;
                case InputEventKind.Scroll:
                    ScrollNotches += e.Notches;
                    FramePointerEvents.Add(e);
                    break;
                case InputEventKind.KeyDown:
                    _keysDown.Add(e.Key);
                    _keysHeld.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    _keysHeld.Remove(e.Key);
                    break;
                case InputEventKind.Text:
                    _typed.Append(e.Text);
                    break;
            }
        }
        TypedText = _typed.ToString();
    }

    /// <summary>Events are still queued for a later frame (a key pressed again within one frame).</summary>
    internal bool HasQueued
    {
        get { lock (_queue) return _queue.Count > 0; }
    }

    bool TakeForThisFrame(out InputEvent e)
    {
        lock (_queue)
        {
            if (!_queue.TryPeek(out e) || e.Kind == InputEventKind.KeyDown && _keysDown.Contains(e.Key)) return false;
            _queue.Dequeue();
            return true;
        }
    }

    internal void EndFrame() { }
}

internal enum InputEventKind { Down, Up, Move, Scroll, KeyDown, KeyUp, Text }

internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, string? Text, Vector2 Notches = default);
