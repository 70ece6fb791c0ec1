using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;

namespace Rosewood.Desktop.Input;

/// <summary>
/// Key presses and releases as SDL reports them, in order. MonoGame only offers the keyboard's state at the moment
/// it is polled, once a frame, so a tap of Space shorter than a frame was never seen; watching SDL's events keeps
/// every one, as <see cref="SdlMouseButtons"/> does for clicks. Held keys repeating are not presses. Where SDL
/// cannot be reached the mapper falls back to polling.
/// </summary>
public static unsafe class SdlKeys
{
    const uint KeyDownEvent = 0x300;
    const uint KeyUpEvent = 0x301;
    const ushort AltMask = 0x0100 | 0x0200;
    const int ScancodeMask = 1 << 30;

    // SDL's key codes of the keys the game reads besides letters and digits (characters, or a scancode with bit 30 set).
    static readonly (int Sdl, Keys Xna)[] Codes =
    [
        (27, Keys.Escape), (32, Keys.Space), (13, Keys.Enter), (88 | ScancodeMask, Keys.Enter), (8, Keys.Back),
        (127, Keys.Delete), (80 | ScancodeMask, Keys.Left), (79 | ScancodeMask, Keys.Right), (82 | ScancodeMask, Keys.Up),
        (81 | ScancodeMask, Keys.Down), (74 | ScancodeMask, Keys.Home), (77 | ScancodeMask, Keys.End),
        (75 | ScancodeMask, Keys.PageUp), (78 | ScancodeMask, Keys.PageDown), (9, Keys.Tab), (69 | ScancodeMask, Keys.F11),
        (89 | ScancodeMask, Keys.NumPad1), (90 | ScancodeMask, Keys.NumPad2), (91 | ScancodeMask, Keys.NumPad3),
    ];

    /// <summary>The key of an SDL key code: the table above, letters and the number row.</summary>
    internal static Keys? KeyOf(int sym)
    {
        foreach (var (sdl, xna) in Codes)
            if (sdl == sym) return xna;
        if (sym is >= 'a' and <= 'z') return Keys.A + (sym - 'a');
        if (sym is >= '0' and <= '9') return Keys.D0 + (sym - '0');
        return null;
    }

    /// <summary>The SDL key code of a key (the first, for Enter), or null.</summary>
    internal static int? CodeOf(Keys key)
    {
        foreach (var (sdl, xna) in Codes)
            if (xna == key) return sdl;
        if (key is >= Keys.A and <= Keys.Z) return 'a' + (key - Keys.A);
        if (key is >= Keys.D0 and <= Keys.D9) return '0' + (key - Keys.D0);
        return null;
    }

    static readonly ConcurrentQueue<(Keys Key, bool Down, bool Alt)> Events = new();
    static delegate* unmanaged<byte*, int> _pushEvent;
    static bool _installed;

    /// <summary>True once the event watch is in place.</summary>
    public static bool Active => _installed;

    /// <summary>Starts watching SDL's event queue; call after the window exists. False where SDL cannot be found.</summary>
    public static bool Install()
    {
        if (_installed) return true;
        foreach (var name in SdlMouseButtons.Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add) ||
                !NativeLibrary.TryGetExport(lib, "SDL_PushEvent", out var push)) continue;
            _pushEvent = (delegate* unmanaged<byte*, int>)push;
            ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)add)(&Watch, 0);
            _installed = true;
            return true;
        }
        return false;
    }

    /// <summary>The next press (true) or release (false) of a key the game reads, oldest first.</summary>
    public static bool TryTake(out (Keys Key, bool Down, bool Alt) e) => Events.TryDequeue(out e);

    /// <summary>
    /// Puts a press or release into SDL's own queue, as the keyboard would: a script's key goes the player's way,
    /// through SDL, MonoGame and this watch. False when SDL is not in use or the key has no code here.
    /// </summary>
    public static bool Push(Keys key, bool down)
    {
        if (_pushEvent == null) return false;
        if (CodeOf(key) is not { } code) return false;
        var e = stackalloc byte[64]; // an SDL_Event
        new Span<byte>(e, 64).Clear();
        Encode(new Span<byte>(e, 64), code, down);
        return _pushEvent(e) == 1;
    }

    /// <summary>An SDL_KeyboardEvent: type, timestamp, windowID (4 bytes each), state, repeat, 2 padding, then the keysym: scancode, sym (4 each), mod.</summary>
    internal static void Encode(Span<byte> e, int sym, bool down, bool repeat = false, ushort mod = 0)
    {
        MemoryMarshal.Write(e, down ? KeyDownEvent : KeyUpEvent);
        e[12] = (byte)(down ? 1 : 0);
        e[13] = (byte)(repeat ? 1 : 0);
        MemoryMarshal.Write(e[16..], (sym & ScancodeMask) != 0 ? sym & ~ScancodeMask : 0);
        MemoryMarshal.Write(e[20..], sym);
        MemoryMarshal.Write(e[24..], mod);
    }

    /// <summary>The key event an SDL event holds, or null: another kind, a repeat, or a key the game does not read.</summary>
    internal static (Keys Key, bool Down, bool Alt)? Decode(ReadOnlySpan<byte> e)
    {
        var type = MemoryMarshal.Read<uint>(e);
        if (type != KeyDownEvent && type != KeyUpEvent) return null;
        if (e[13] != 0) return null; // a held key repeating
        var sym = MemoryMarshal.Read<int>(e[20..]);
        var mod = MemoryMarshal.Read<ushort>(e[24..]);
        return KeyOf(sym) is { } key ? (key, type == KeyDownEvent, (mod & AltMask) != 0) : null;
    }

    [UnmanagedCallersOnly]
    static int Watch(nint userData, nint sdlEvent)
    {
        if (Decode(new ReadOnlySpan<byte>((void*)sdlEvent, 28)) is { } key) Events.Enqueue(key);
        return 0;
    }
}
