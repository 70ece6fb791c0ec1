using System.Globalization;

namespace Rosewood.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        usage: Rosewood [options]
          --data-dir DIR         keep saves, downloads and caches in DIR (default: ROSEWOOD_DATA_DIR or the per-user folder)
          --scene NAME           start with scene NAME (default: the game; "demo" shows the renderer's test scene)
          --server URL           download chapters from the chapter server at URL (default: ROSEWOOD_CHAPTER_SERVER,
                                 else a server inside the game over the shipped chapters)
          --screenshot FILE      save a PNG of the window to FILE, then exit
          --after SECONDS        when to take the screenshot (default 3)
          --seconds N            quit after N seconds
          --size WxH             window size in pixels (default 540x960)
          --fullscreen           start in full screen
          --bench-frames N       draw N frames without vertical sync and print the CPU time per frame
          --story FILE           play one story document (JSON) at once, imported on the spot
          --lang CODE            the story document's language (default en)
          --autoplay             with --story: tap on every 1.5 s, take option 0, leave the wardrobe
          --stop-at PASSAGE      with --autoplay: stop tapping once the passage PASSAGE is shown
        """;

    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Server { get; init; }
    public string? Screenshot { get; init; }
    public double ScreenshotAfter { get; init; } = 3;
    public double? QuitAfter { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool FullScreen { get; init; }
    public int BenchFrames { get; init; }
    public string? Story { get; init; }
    public string? Language { get; init; }
    public bool AutoPlay { get; init; }
    public string? StopAt { get; init; }

    /// <summary>A story preview in its own data folder: progress is wiped when it starts.</summary>
    public bool FreshProgress { get; init; }

    /// <summary>Parses the arguments; on a mistake returns null and a message.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new DesktopOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a.StartsWith("--", StringComparison.Ordinal) && a.IndexOf('=') is var eq and > 2)
            {
                // "--option=value" is the same as "--option value".
                args = [.. args[..i], a[..eq], a[(eq + 1)..], .. args[(i + 1)..]];
                a = args[i];
            }
            string Value()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            double Seconds()
            {
                var v = Value();
                if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || double.IsInfinity(s))
                    throw new FormatException($"{a}: not a number of seconds: {v}");
                return s;
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": o = o with { DataDir = Value() }; break;
                    case "--scene": o = o with { Scene = Value() }; break;
                    case "--server":
                        var url = Value();
                        if (!EmbeddedChapterServer.IsServerAddress(url)) throw new FormatException($"--server: not an https (or loopback http) address: {url}");
                        o = o with { Server = url };
                        break;
                    case "--screenshot": o = o with { Screenshot = Value() }; break;
                    case "--after": o = o with { ScreenshotAfter = Seconds() }; break;
                    case "--seconds": o = o with { QuitAfter = Seconds() }; break;
                    case "--fullscreen": o = o with { FullScreen = true }; break;
                    case "--story": o = o with { Story = Value() }; break;
                    case "--lang": o = o with { Language = Value() }; break;
                    case "--autoplay": o = o with { AutoPlay = true }; break;
                    case "--stop-at": o = o with { StopAt = Value() }; break;
                    case "--bench-frames":
                        var v = Value();
                        if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                            throw new FormatException($"--bench-frames: not a frame count: {v}");
                        o = o with { BenchFrames = n };
                        break;
                    case "--size":
                        var s = Value();
                        var parts = s.Split('x');
                        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64 || w > 16384 || h > 16384)
                            throw new FormatException($"--size: not a window size: {s}");
                        o = o with { WindowWidth = w, WindowHeight = h };
                        break;
                    case "-h" or "--help":
                        error = "";
                        return null;
                    default:
                        throw new FormatException($"unknown option {a}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        if (o.Story == null && (o.Language != null || o.AutoPlay))
        {
            error = "--lang and --autoplay go with --story";
            return null;
        }
        if (o.StopAt != null && !o.AutoPlay)
        {
            error = "--stop-at goes with --autoplay";
            return null;
        }
        return o;
    }
}
