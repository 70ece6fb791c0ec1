using System.Runtime.InteropServices;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Rosewood.Desktop;

/// <summary>Screenshots of the back buffer (--screenshot and a script's shots).</summary>
public sealed partial class RosewoodGame
{
    /// <summary>Longest wait past --after for pictures still loading before the screenshot is taken anyway.</summary>
    const double ScreenshotArtGrace = 10;

    bool _screenshotTaken;

    bool ScreenshotDue()
    {
        if (_options.Screenshot == null || _screenshotTaken) return false;
        var t = _running.Elapsed.TotalSeconds;
        if (t < _options.ScreenshotAfter) return false;
        return _art.Pending == 0 || t >= _options.ScreenshotAfter + ScreenshotArtGrace;
    }

    void TakeScreenshot()
    {
        _screenshotTaken = true;
        SavePng(_options.Screenshot!);
        Exit();
    }

    /// <summary>Writes the back buffer as it was just drawn to a PNG file.</summary>
    void SavePng(string target)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new XnaColor[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        var bytes = new byte[w * h * 4];
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bytes);
        for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
        var path = Path.GetFullPath(target);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque)))
        {
            Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            png.SaveTo(file);
        }
        Console.WriteLine($"screenshot {path} ({w}x{h})");
    }
}
