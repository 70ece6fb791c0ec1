using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Rosewood.Economy;

namespace Rosewood.Desktop;

/// <summary>
/// The window opens where the player left it: its size, place and full screen are kept in the profile when the
/// game closes and put back when it opens, unless the command line chose the window (--size, --fullscreen).
/// </summary>
public sealed partial class RosewoodGame
{
    Point _windowedPosition;

    void RestoreWindow()
    {
        if (_options.WindowChosen || Benchmarking) return;
        if (WindowPlacement.Parse(_host.Store.GetString(ProgressKeys.Window)) is not { } kept) return;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var p = kept.FitTo(mode.Width, mode.Height);
        _graphics.PreferredBackBufferWidth = p.Width;
        _graphics.PreferredBackBufferHeight = p.Height;
        _graphics.ApplyChanges();
        Window.Position = new Point(p.X, p.Y);
        _windowedSize = (p.Width, p.Height);
        _windowedPosition = Window.Position;
        if (p.FullScreen) ToggleFullScreen();
        UpdateView();
    }

    /// <summary>Keeps the window's placement in the profile (saved with the rest as the game closes).</summary>
    void RememberWindow()
    {
        if (_host == null || Benchmarking) return;
        var pp = GraphicsDevice.PresentationParameters;
        var full = _graphics.IsFullScreen;
        var (w, h) = full ? _windowedSize : (pp.BackBufferWidth, pp.BackBufferHeight);
        var at = full ? _windowedPosition : Window.Position;
        if (w <= 0 || h <= 0) return;
        _host.Store.SetString(ProgressKeys.Window, new WindowPlacement(at.X, at.Y, w, h, full).Format());
    }
}
