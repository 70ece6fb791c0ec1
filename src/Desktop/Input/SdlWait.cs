using System.Runtime.InteropServices;

namespace Rosewood.Desktop.Input;

/// <summary>
/// Sleeping in SDL's event wait: the window's loop waits there while nothing moves and wakes for input, a window
/// event, or <see cref="Wake"/> from another thread (posted work, a picture loaded). It also notes when the window
/// was exposed, so that its picture is drawn again. Where SDL cannot be reached the wait is a plain sleep.
/// </summary>
public static unsafe class SdlWait
{
    const uint WindowEvent = 0x200;
    const byte WindowExposed = 3;
    const uint UserEvent = 0x8000;

    static delegate* unmanaged<nint, int, int> _waitEventTimeout;
    static delegate* unmanaged<byte*, int> _pushEvent;
    static int _exposed;

    /// <summary>True once SDL's wait is in use.</summary>
    public static bool Active => _waitEventTimeout != null;

    /// <summary>Finds SDL's event wait; call after the window exists. False where SDL cannot be found.</summary>
    public static bool Install()
    {
        if (Active) return true;
        foreach (var name in SdlMouseButtons.Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_WaitEventTimeout", out var wait) ||
                !NativeLibrary.TryGetExport(lib, "SDL_PushEvent", out var push) ||
                !NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)) continue;
            _pushEvent = (delegate* unmanaged<byte*, int>)push;
            ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)add)(&Watch, 0);
            _waitEventTimeout = (delegate* unmanaged<nint, int, int>)wait;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Sleeps until an event is queued or <paramref name="seconds"/> have passed; true when an event ended it (the
    /// event stays queued for MonoGame).
    /// </summary>
    public static bool Sleep(double seconds)
    {
        var ms = (int)Math.Clamp(Math.Ceiling(seconds * 1000), 0, int.MaxValue);
        if (!Active)
        {
            Thread.Sleep(ms);
            return false;
        }
        return _waitEventTimeout(0, ms) == 1;
    }

    /// <summary>Wakes a sleeping <see cref="Sleep"/>; safe from any thread.</summary>
    public static void Wake()
    {
        if (_pushEvent == null) return;
        var e = stackalloc byte[64]; // an SDL_Event
        new Span<byte>(e, 64).Clear();
        *(uint*)e = UserEvent;
        _pushEvent(e);
    }

    /// <summary>True (once) when the window was exposed since the last call: what was on it may be gone.</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) == 1;

    [UnmanagedCallersOnly]
    static int Watch(nint userData, nint sdlEvent)
    {
        // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the window event's kind.
        if (*(uint*)sdlEvent == WindowEvent && *(byte*)(sdlEvent + 12) == WindowExposed) Volatile.Write(ref _exposed, 1);
        return 0;
    }
}
