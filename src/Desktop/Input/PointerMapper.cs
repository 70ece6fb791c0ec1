using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rosewood.Engine;
using NVector2 = System.Numerics.Vector2;

namespace Rosewood.Desktop.Input;

/// <summary>
/// Feeds the engine's input from the window each frame: the left mouse button or the first touch as the primary
/// pointer (mapped through the letterbox to game screen pixels from the bottom left), movement while it is held
/// (drags), and the keys the game reads. Escape is the back key. Space and Enter also tap the story (see
/// <see cref="KeyTapPoint"/>) unless a text field has the focus.
/// </summary>
public sealed class PointerMapper
{
    static readonly (Keys Xna, Key Game)[] KeyMap =
    [
        (Keys.Escape, Key.Back), (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Back, Key.Backspace),
        (Keys.Delete, Key.Delete), (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Home, Key.Home),
        (Keys.End, Key.End), (Keys.Tab, Key.Tab), (Keys.Up, Key.Up), (Keys.Down, Key.Down), (Keys.PageUp, Key.PageUp),
        (Keys.PageDown, Key.PageDown), (Keys.D1, Key.Digit1), (Keys.D2, Key.Digit2), (Keys.D3, Key.Digit3),
        (Keys.NumPad1, Key.Digit1), (Keys.NumPad2, Key.Digit2), (Keys.NumPad3, Key.Digit3), (Keys.H, Key.H),
    ];

    bool _mouseHeld;
    NVector2 _lastPointer = new(float.NaN, float.NaN);
    int _touchId = -1;
    KeyboardState _lastKeys;
    readonly HashSet<Keys> _held = new();
    (int Vertical, int Horizontal)? _lastWheel;

    /// <summary>What the wheel values of the window count per notch.</summary>
    const float WheelNotch = 120f;

    /// <summary>Where a key tap lands, chosen by the scene; null leaves the keys as keys only.</summary>
    public Func<GameHost, NVector2?>? KeyTapPoint { get; set; } = KeyTap.FreePoint;

    /// <summary>Any input event was queued during the last <see cref="Update"/>.</summary>
    public bool HadInput { get; private set; }

    /// <summary>Reads the devices and queues what changed. <paramref name="active"/> is false while the window is in the background.</summary>
    public void Update(GameHost host, Letterbox view, bool active, MouseState mouse, TouchCollection touches, KeyboardState keys)
    {
        HadInput = false;
        var input = host.Input;
        if (!UpdateTouch(input, view, touches)) UpdateMouse(input, view, active, mouse);
        UpdateKeys(host, keys, active);
        _lastKeys = keys;
    }

    bool UpdateTouch(InputState input, Letterbox view, TouchCollection touches)
    {
        if (touches.Count == 0 && _touchId < 0) return false;
        foreach (var t in touches)
        {
            if (_touchId >= 0 && t.Id != _touchId) continue;
            var p = view.WindowToScreen(new NVector2(t.Position.X, t.Position.Y));
            switch (t.State)
            {
                case TouchLocationState.Pressed when _touchId < 0:
                    _touchId = t.Id;
                    input.QueuePointerDown(p);
                    HadInput = true;
                    break;
                case TouchLocationState.Moved when _touchId == t.Id:
                    if (p != _lastPointer) input.QueuePointerMove(p);
                    HadInput = true;
                    break;
                case TouchLocationState.Released or TouchLocationState.Invalid when _touchId == t.Id:
                    input.QueuePointerUp(p);
                    _touchId = -1;
                    HadInput = true;
                    break;
            }
            _lastPointer = p;
        }
        return true;
    }

    // The window reports running totals; a turn is the change since the last update, over the view only.
    void Wheel(InputState input, Letterbox view, bool active, MouseState mouse, NVector2 at)
    {
        var now = (mouse.ScrollWheelValue, mouse.HorizontalScrollWheelValue);
        var last = _lastWheel ?? now;
        _lastWheel = now;
        if (now == last || !active || !view.Contains(new NVector2(mouse.X, mouse.Y))) return;
        input.QueueScroll(at, new NVector2(now.HorizontalScrollWheelValue - last.Horizontal, now.ScrollWheelValue - last.Vertical) / WheelNotch);
        HadInput = true;
    }

    /// <summary>Left-button presses and releases since the last update, when they are known as events (see <see cref="SdlMouseButtons"/>).</summary>
    public Func<(bool Down, int X, int Y)?>? ButtonEvents { get; set; }

    void UpdateMouse(InputState input, Letterbox view, bool active, MouseState mouse)
    {
        var p = view.WindowToScreen(new NVector2(mouse.X, mouse.Y));
        if (ButtonEvents != null)
        {
            while (ButtonEvents() is { } e)
            {
                var at = view.WindowToScreen(new NVector2(e.X, e.Y));
                if (e.Down) Press(at, new NVector2(e.X, e.Y));
                else Release(at);
            }
        }
        else
        {
            // A press counts while the window is in the background too (the click that brings it forward, or a
            // desktop without focus handling); presses outside the view never start one.
            var down = mouse.LeftButton == ButtonState.Pressed;
            if (down && !_mouseHeld) Press(p, new NVector2(mouse.X, mouse.Y));
            else if (!down && _mouseHeld) Release(p);
        }
        if (p != _lastPointer && (active || _mouseHeld))
        {
            input.QueuePointerMove(p);
            if (_mouseHeld) HadInput = true;
        }
        _lastPointer = p;
        Wheel(input, view, active, mouse, p);

        void Press(NVector2 at, NVector2 window)
        {
            if (_mouseHeld || !view.Contains(window)) return;
            input.QueuePointerDown(at);
            _mouseHeld = true;
            HadInput = true;
            _lastPointer = at;
        }

        void Release(NVector2 at)
        {
            if (!_mouseHeld) return;
            input.QueuePointerUp(at);
            _mouseHeld = false;
            HadInput = true;
            _lastPointer = at;
        }
    }

    /// <summary>Key presses and releases since the last update, when they are known as events (see <see cref="SdlKeys"/>).</summary>
    public Func<(Keys Key, bool Down, bool Alt)?>? KeyEvents { get; set; }

    /// <summary>F11 or Alt+Enter went down: the window toggles full screen.</summary>
    public event Action? FullScreenAsked;

    void UpdateKeys(GameHost host, KeyboardState keys, bool active)
    {
        if (KeyEvents != null)
        {
            // Every press since the last frame, however short: a poll sees only the keys still down.
            while (KeyEvents() is { } e)
                if (active || !e.Down) KeyEvent(host, e.Key, e.Down, e.Alt); // a release still ends a press
            return;
        }
        if (!active) return;
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (keys.IsKeyDown(Keys.F11) && !_lastKeys.IsKeyDown(Keys.F11) || alt && keys.IsKeyDown(Keys.Enter) && !_lastKeys.IsKeyDown(Keys.Enter))
            FullScreenAsked?.Invoke();
        foreach (var (xna, game) in KeyMap)
        {
            var now = keys.IsKeyDown(xna);
            var before = _lastKeys.IsKeyDown(xna);
            if (now && !before)
            {
                if (xna == Keys.Enter && alt) continue; // Alt+Enter toggles full screen
                KeyDown(host, game);
            }
            else if (!now && before)
            {
                KeyUp(host, game);
            }
        }
    }

    void KeyEvent(GameHost host, Keys key, bool down, bool alt)
    {
        if (down && (key == Keys.F11 || key == Keys.Enter && alt))
        {
            FullScreenAsked?.Invoke();
            return;
        }
        if (!down && !_held.Remove(key)) return; // a release of a press the game never saw
        foreach (var (xna, game) in KeyMap)
        {
            if (xna != key) continue;
            if (down)
            {
                _held.Add(key);
                KeyDown(host, game);
            }
            else KeyUp(host, game);
        }
    }

    /// <summary>A key goes down, as from the keyboard: Space and Enter also tap the story.</summary>
    void KeyDown(GameHost host, Key game)
    {
        host.Input.QueueKeyDown(game);
        HadInput = true;
        // Enter presses the button the arrow keys focused instead of tapping the story.
        if (game == Key.Enter && host.Events.Navigation.Current != null) return;
        if (game is Key.Space or Key.Enter && host.Events.Focused == null && KeyTapPoint?.Invoke(host) is { } at)
        {
            host.Input.QueuePointerDown(at);
            host.Input.QueuePointerUp(at);
        }
    }

    void KeyUp(GameHost host, Key game)
    {
        host.Input.QueueKeyUp(game);
        HadInput = true;
    }

    /// <summary>A key pressed by a script, taking the keyboard's path; false for a key the game does not read.</summary>
    public bool PressKey(GameHost host, Keys key, bool down)
    {
        foreach (var (xna, game) in KeyMap)
        {
            if (xna != key) continue;
            if (down) KeyDown(host, game);
            else KeyUp(host, game);
            return true;
        }
        return false;
    }

    /// <summary>The names of the keys the game reads, as scripts write them.</summary>
    public static IEnumerable<string> KeyNames => KeyMap.Select(k => KeyName(k.Xna));

    // The keyboard's "Back" is Backspace; written so, it cannot be taken for the back key (Escape).
    // The number row's keys are written as their digits ("key 1").
    static string KeyName(Keys key) => key switch
    {
        Keys.Back => "Backspace",
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>The key of that name ("Escape", "space"), or null when the game does not read it.</summary>
    public static Keys? KeyNamed(string name)
    {
        foreach (var (xna, _) in KeyMap)
            if (string.Equals(KeyName(xna), name, StringComparison.OrdinalIgnoreCase)) return xna;
        return null;
    }
}
