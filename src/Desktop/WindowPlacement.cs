using System.Globalization;

namespace Rosewood.Desktop;

/// <summary>
/// Where the window was and how big, and whether it was in full screen, as kept in the profile between runs
/// ("x,y,width,height,full"; the size is the windowed one, also while in full screen). A value that cannot be
/// read, or a window too small to use, is no placement: the window opens at its default.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The smallest window a placement may ask for.</summary>
    public const int MinWidth = 240, MinHeight = 240;

    public string Format() => string.Join(",", new[] { X, Y, Width, Height, FullScreen ? 1 : 0 }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length != 5) return null;
        var v = new int[5];
        for (var i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i])) return null;
        if (v[2] < MinWidth || v[3] < MinHeight || v[4] is not (0 or 1)) return null;
        return new WindowPlacement(v[0], v[1], v[2], v[3], v[4] == 1);
    }

    /// <summary>
    /// The placement made to fit a display of <paramref name="displayWidth"/> × <paramref name="displayHeight"/>:
    /// no bigger than the display, and at least a grip of its title bar on it, so a window kept from a larger or
    /// a second display still opens where it can be reached.
    /// </summary>
    public WindowPlacement FitTo(int displayWidth, int displayHeight)
    {
        const int grip = 80;
        var w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, displayWidth));
        var h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, displayHeight));
        var x = Math.Clamp(X, grip - w, Math.Max(0, displayWidth - grip));
        var y = Math.Clamp(Y, 0, Math.Max(0, displayHeight - grip));
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
