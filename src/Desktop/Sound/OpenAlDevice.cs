using System.Runtime.InteropServices;

namespace Rosewood.Desktop.Sound;

/// <summary>
/// The name of the sound device MonoGame opened, asked of the same OpenAL library ("No Output" when OpenAL's null
/// driver was chosen). MonoGame does not tell it, and saying "the audio device" hid which one plays.
/// </summary>
public static unsafe class OpenAlDevice
{
    // Asked of an open device, the first gives its full name ("No Output", "Built-in Audio Analog Stereo"); the
    // second, on libraries without the enumeration extension, only its short one.
    static readonly int[] Specifiers = [0x1013, 0x1005];

    /// <summary>The opened device's name, or null when OpenAL or its current context cannot be reached.</summary>
    public static string? CurrentName()
    {
        foreach (var name in Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "alcGetCurrentContext", out var current) ||
                !NativeLibrary.TryGetExport(lib, "alcGetContextsDevice", out var device) ||
                !NativeLibrary.TryGetExport(lib, "alcGetString", out var text)) continue;
            var context = ((delegate* unmanaged<nint>)current)();
            if (context == 0) continue;
            var opened = ((delegate* unmanaged<nint, nint>)device)(context);
            if (opened == 0) continue;
            foreach (var specifier in Specifiers)
            {
                var answer = ((delegate* unmanaged<nint, int, nint>)text)(opened, specifier);
                if (answer != 0 && Marshal.PtrToStringUTF8(answer) is { Length: > 0 } found) return found;
            }
        }
        return null;
    }

    // The library MonoGame ships beside the program first, so the context asked about is the one it made.
    internal static IEnumerable<string> Candidates()
    {
        var here = AppContext.BaseDirectory;
        var native = Path.Combine(here, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        if (OperatingSystem.IsWindows()) return [Path.Combine(here, "soft_oal.dll"), Path.Combine(native, "soft_oal.dll"), "soft_oal.dll", "OpenAL32.dll"];
        if (OperatingSystem.IsMacOS()) return [Path.Combine(here, "libopenal.1.dylib"), Path.Combine(native, "libopenal.1.dylib"), "libopenal.1.dylib"];
        return [Path.Combine(here, "libopenal.so"), Path.Combine(native, "libopenal.so"), "libopenal.so.1"];
    }
}
