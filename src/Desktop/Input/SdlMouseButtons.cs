using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Rosewood.Desktop.Input;

/// <summary>
/// Left-button presses and releases as SDL reports them, in order. MonoGame only offers the button's state at the
/// moment it is polled, so a click shorter than a frame (a touchpad tap, a quick click) would be missed; watching
/// SDL's events keeps every one. Where SDL cannot be reached the mapper falls back to polling.
/// </summary>
public static unsafe class SdlMouseButtons
{
    const uint MouseButtonDown = 0x401;
    const uint MouseButtonUp = 0x402;
    const byte LeftButton = 1;
    const uint TouchMouseId = uint.MaxValue;

    static readonly ConcurrentQueue<(bool Down, int X, int Y)> Events = new();
    static bool _installed;

    /// <summary>True once the event watch is in place.</summary>
    public static bool Active => _installed;

    /// <summary>Starts watching SDL's event queue; call after the window exists. False where SDL cannot be found.</summary>
    public static bool Install()
    {
        if (_installed) return true;
        foreach (var name in Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)) continue;
            ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)add)(&Watch, 0);
            _installed = true;
            return true;
        }
        return false;
    }

    internal static IEnumerable<string> Candidates()
    {
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        if (OperatingSystem.IsWindows()) return [Path.Combine(AppContext.BaseDirectory, "SDL2.dll"), Path.Combine(native, "SDL2.dll"), "SDL2.dll"];
        if (OperatingSystem.IsMacOS()) return [Path.Combine(native, "libSDL2-2.0.0.dylib"), Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.0.dylib"), "libSDL2-2.0.0.dylib"];
        // A build for one runtime keeps the native files beside the program; one for any runtime, under runtimes/.
        return [Path.Combine(AppContext.BaseDirectory, "libSDL2-2.0.so.0"), Path.Combine(native, "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"), "libSDL2-2.0.so.0"];
    }

    /// <summary>The next press (true) or release (false) with its window position, oldest first.</summary>
    public static bool TryTake(out (bool Down, int X, int Y) e) => Events.TryDequeue(out e);

    [UnmanagedCallersOnly]
    static int Watch(nint userData, nint sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var type = *(uint*)sdlEvent;
        if (type != MouseButtonDown && type != MouseButtonUp) return 0;
        var which = *(uint*)(sdlEvent + 12);
        var button = *(byte*)(sdlEvent + 16);
        if (button != LeftButton || which == TouchMouseId) return 0; // touches come through the touch panel
        Events.Enqueue((type == MouseButtonDown, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)));
        return 0;
    }
}
