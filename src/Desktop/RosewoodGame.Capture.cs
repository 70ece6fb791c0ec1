using System.Runtime.InteropServices;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Rosewood.Desktop;

/// <summary>Screenshots of the back buffer (--screenshot and a script's shots) and the frame benchmark.</summary>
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

    // ---- benchmark: per-frame CPU of the engine frame, the collection and the draw submission ----

    readonly List<double> _benchWall = new();
    readonly List<double> _benchCpu = new();
    readonly List<double> _benchUpdateCpu = new();
    const int BenchWarmUp = 60;
    int _benchFrame;
    (long Wall, long Cpu) _benchUpdate;

    bool Benchmarking => _options.BenchFrames > 0;

    (long Wall, long Cpu) BenchFrameStart() => Benchmarking ? (System.Diagnostics.Stopwatch.GetTimestamp(), ThreadCpu.Nanoseconds()) : default;

    void BenchUpdateDone((long Wall, long Cpu) start)
    {
        if (!Benchmarking) return;
        _benchUpdate = (System.Diagnostics.Stopwatch.GetTimestamp() - start.Wall, ThreadCpu.Nanoseconds() - start.Cpu);
    }

    void BenchDrawDone((long Wall, long Cpu) start)
    {
        if (!Benchmarking) return;
        var wall = System.Diagnostics.Stopwatch.GetTimestamp() - start.Wall + _benchUpdate.Wall;
        var cpu = ThreadCpu.Nanoseconds() - start.Cpu + _benchUpdate.Cpu;
        _benchFrame++;
        // Frames before the pictures are loaded and the code is warm are not counted.
        if (_benchFrame <= BenchWarmUp || _art.Pending > 0) return;
        _benchWall.Add(wall * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
        _benchCpu.Add(cpu / 1e6);
        _benchUpdateCpu.Add(_benchUpdate.Cpu / 1e6);
        if (_benchWall.Count < _options.BenchFrames) return;
        Console.WriteLine($"bench: {_benchWall.Count} frames of scene {_host.SceneNames[0]} at {_view.Width}x{_view.Height}, update+draw per frame (ms):");
        Console.WriteLine($"bench: thread CPU  mean {_benchCpu.Average():F3}  median {Percentile(_benchCpu, 0.5):F3}  p95 {Percentile(_benchCpu, 0.95):F3}");
        Console.WriteLine($"bench: of which the update (engine frame, draw list, art requests) mean {_benchUpdateCpu.Average():F3}, the draw {_benchCpu.Average() - _benchUpdateCpu.Average():F3}");
        Console.WriteLine($"bench: wall clock  mean {_benchWall.Average():F3}  median {Percentile(_benchWall, 0.5):F3}  p95 {Percentile(_benchWall, 0.95):F3}");
        Exit();
    }

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>CPU time of the calling thread (Linux), or 0 where it cannot be read.</summary>
    static class ThreadCpu
    {
        [StructLayout(LayoutKind.Sequential)]
        struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }

        [DllImport("libc", EntryPoint = "clock_gettime")]
        static extern int ClockGetTime(int clock, out TimeSpec time);

        const int ThreadCpuClock = 3;
        static bool _unavailable = !OperatingSystem.IsLinux();

        public static long Nanoseconds()
        {
            if (_unavailable) return 0;
            try
            {
                return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
            }
            catch (Exception)
            {
                _unavailable = true;
                return 0;
            }
        }
    }
}
