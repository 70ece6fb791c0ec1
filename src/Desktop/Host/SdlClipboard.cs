/*
 * Calls SDL's C clipboard functions through static pointers that Find looks up on first use and
 * both directions share, so a machine where they cannot be found yields false or null.
 */
using System.Runtime.InteropServices;
using Rosewood.Desktop.Input;

namespace Rosewood.Desktop.Host;

/// <summary>Puts text on the clipboard.</summary>
public interface IClipboard
{
    bool SetText(string text);
}

/// <summary>The window's clipboard through SDL, which the window already runs on.</summary>
public sealed unsafe class SdlClipboard : IClipboard
{
    static delegate* unmanaged<byte*, int> _set;
    static delegate* unmanaged<nint> _get;
    static delegate* unmanaged<nint, void> _free;

    static bool Find()
    {
        if (_set != null) return true;
        foreach (var name in SdlMouseButtons.Candidates())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            // All three functions must come from one library, so that text SDL allocated is freed
            // by the same SDL.
            if (!NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var set) ||
                !NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get) ||
                !NativeLibrary.TryGetExport(lib, "SDL_free", out var free)) continue;
            _get = (delegate* unmanaged<nint>)get;
            _free = (delegate* unmanaged<nint, void>)free;
            // Set last, since a non-null _set is what tells later calls that the other two
            // pointers are filled.
            _set = (delegate* unmanaged<byte*, int>)set;
            return true;
        }
        return false;
    }

    public bool SetText(string text)
    {
        if (!Find()) return false;
        // SDL reads up to a zero byte, which GetBytes does not add: "Hi" goes out as 48 69 00.
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes) return _set(p) == 0;
    }

    /// <summary>What the clipboard holds, or null where SDL cannot be reached.</summary>
    public static string? GetText()
    {
        if (!Find()) return null;
        var p = _get();
        if (p == 0) return null;
        try
        {
            return Marshal.PtrToStringUTF8(p);
        }
        finally
        {
            // The string returned is a managed copy, so SDL's buffer can be released here, even if
            // decoding throws.
            _free(p);
        }
    }
}
