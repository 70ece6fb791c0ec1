using System.Numerics;

namespace Rosewood.Desktop;

/// <summary>
/// Fits the reference layout (1080 × 1920, portrait) into the window at the largest scale that shows all of it,
/// centred, with bars on the sides or above and below. Window pixels run from the top left, y down; the game's
/// screen pixels run from the bottom left, y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale, int ReferenceWidth, int ReferenceHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int referenceWidth = 1080, int referenceHeight = 1920)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        var scale = MathF.Min((float)windowWidth / referenceWidth, (float)windowHeight / referenceHeight);
        var w = Math.Clamp((int)MathF.Round(referenceWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)MathF.Round(referenceHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale, referenceWidth, referenceHeight);
    }

    /// <summary>A window pixel (top left, y down) as a game screen point (bottom left, y up, reference pixels).</summary>
    public Vector2 WindowToScreen(Vector2 window) =>
        new((window.X - X) * ReferenceWidth / Width, ReferenceHeight - (window.Y - Y) * ReferenceHeight / Height);

    /// <summary>A game screen point as a pixel of the letterboxed view (top left of the view, y down).</summary>
    public Vector2 ScreenToView(Vector2 screen) =>
        new(screen.X * Width / ReferenceWidth, (ReferenceHeight - screen.Y) * Height / ReferenceHeight);

    /// <summary>True when the window pixel lies on the game's view rather than on a bar.</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
