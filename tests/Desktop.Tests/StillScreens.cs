using FontStashSharp;
using Rosewood.Chapters;
using Rosewood.Desktop.Art;
using Rosewood.Desktop.Rendering;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The screens a player mostly looks at while nothing moves, built headless in the real main scene: the chapter
/// list (whatever the main scene shows first, served by the chapter server inside the game) and, from a small story
/// played by the autoplayer, a line waiting for a tap, a thought, a text message on the phone, a choice and the
/// wardrobe.
/// </summary>
static class StillScreens
{
    public const string Home = "home";

    /// <summary>The passage each story screen stops at.</summary>
    public static readonly Dictionary<string, string> StoryScreens = new()
    {
        ["a line waiting for a tap"] = "Line",
        ["a thought"] = "Thought",
        ["the phone"] = "Sms",
        ["a choice"] = "Ask",
        ["the wardrobe"] = "Wardrobe",
    };

    /// <summary>A small story of the screens, for the autoplayer; the window benchmark plays the same file.</summary>
    public static string Story => File.ReadAllText(Path.Combine(RepositoryRoot(), "tools", "bench", "screens-story.txt"));

    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Rosewood.sln"))) return d.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    public static IEnumerable<string> All => StoryScreens.Keys.Prepend(Home);

    /// <summary>Builds the screen in a fresh host at 60 frames a second and plays up to it; call <paramref name="use"/> there.</summary>
    public static void Open(string screen, Action<GameHost> use) => Open(screen, _ => { }, use);

    /// <param name="prepare">Called with the host before its scene is built (the chapter list only): progress to start from.</param>
    public static void Open(string screen, Action<GameHost> prepare, Action<GameHost> use)
    {
        var data = Directory.CreateTempSubdirectory("rosewood-still-");
        try
        {
            if (screen == Home) OpenHome(data.FullName, prepare, use);
            else OpenStory(data.FullName, StoryScreens[screen], use);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static void OpenHome(string data, Action<GameHost> prepare, Action<GameHost> use)
    {
        var options = new DesktopOptions { DataDir = data };
        var launcher = new GameLauncher();
        launcher.AddScene(MainSceneBuilder.SceneName, host => MainSceneBuilder.Build(host), isDefault: true);
        // The chapter list comes from the chapter server, here the one inside the game over the shipped chapters.
        launcher.BeforeFirstScene += EmbeddedChapterServer.Install;
        launcher.BeforeFirstScene += (host, _) => prepare(host);
        StoryBuildState.Reset();
        try
        {
            var host = launcher.CreateHost(options, new FixedStepClock(1.0 / 60));
            host.CatchBehaviourErrors = false;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Every tile has heard from the server whether its package is there.
            bool Settled() => ChapterDownloaderContorl.chapters.Any(t => t != null) &&
                ChapterDownloaderContorl.chapters.All(t => t is not { IsProbing: true });
            while (!Settled() && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                host.RunFrame();
                Thread.Sleep(1);
            }
            Assert.True(Settled(), "the chapter list was not made");
            host.RunFor(5); // the splash is gone, the list has scrolled to its chapter, the tile has lit up
            use(host);
        }
        finally
        {
            EmbeddedChapterServer.Stop();
        }
    }

    /// <summary>
    /// Runs the host's frames until the embedded chapter server has built its packages (each chapter is imported
    /// in a frame of the host), for a preparation that needs them before the scene is built.
    /// </summary>
    public static void WaitForChapterServer(GameHost host)
    {
        var ready = host.GetService<ChapterServerSettings>()!.Ready;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!ready.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(120))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        Assert.True(ready.IsCompletedSuccessfully, "the chapter server's packages were not built");
    }

    static void OpenStory(string data, string passage, Action<GameHost> use)
    {
        var file = Path.Combine(data, "story.txt");
        File.WriteAllText(file, Story);
        var options = new DesktopOptions { Story = file, AutoPlay = true, StopAt = passage, DataDir = Path.Combine(data, "data"), FreshProgress = true };
        var launcher = new GameLauncher();
        Assert.True(StoryPreview.Install(options, launcher, out var error), error);
        StoryBuildState.Reset();
        var host = launcher.CreateHost(options, new FixedStepClock(1.0 / 60));
        host.CatchBehaviourErrors = false;
        var player = host.FindAll<AutoPlayer>().Single();
        Assert.True(host.RunUntil(() => player.Stopped, 120), $"the story did not reach {passage}");
        // The line is typed out once the splash has lifted; then the options and the wardrobe come in, the bubbles pop.
        Assert.True(host.RunUntil(() => ChapterScript.currentPassage is not { animateText: true }
            && Rosewood.Menus.MainMenuScript.Instance?.splash is not { ActiveInHierarchy: true }, 30), "the line was not revealed");
        host.RunFor(5);
        use(host);
    }
}

/// <summary>
/// Follows a host frame by frame the way the window does (collects the draw list, asks the art for its pictures,
/// looks up the fonts of its lines) and counts what the frames changed and made: frames a redraw would be due for,
/// pictures rasterised, textures uploaded, glyphs first asked for, and text measured.
/// </summary>
sealed class FrameWatch : IDisposable
{
    sealed class CountingFonts(IFontMetrics inner) : IFontMetrics
    {
        public int Measured;

        public float MeasureWidth(ReadOnlySpan<char> text, float size, FontStyle style)
        {
            Measured++;
            return inner.MeasureWidth(text, size, style);
        }

        public float LineHeight(float size) => inner.LineHeight(size);

        public float Ascent(float size) => inner.Ascent(size);
    }

    sealed class Texture : IDisposable
    {
        public void Dispose() { }
    }

    static readonly TextRenderer Text = new(ContentPaths.Fonts);

    readonly GameHost _host;
    readonly CountingFonts _fonts;
    readonly SceneCollector _collector = new();
    readonly RedrawCheck _redraw = new();
    readonly ArtCache<Texture> _art;
    readonly HashSet<(DynamicSpriteFont, char)> _glyphs = new();
    readonly Letterbox _view = Letterbox.Fit(540, 960, 1080, 1920);
    int _uploads;
    List<string> _last = [];
    readonly HashSet<string> _changes = new();
    readonly TickSchedule _schedule = new();

    public FrameWatch(GameHost host)
    {
        _host = host;
        _fonts = new CountingFonts(host.Fonts);
        host.Fonts = _fonts;
        // Rasters of the asked size at once, without drawing them: only how many are made matters here.
        _art = new ArtCache<Texture>(_ => { _uploads++; return new Texture(); }, null, (_, w, h, _) => new Raster(w, h, []));
        Frame();
        Reset();
    }

    public int FramesChanged { get; private set; }
    public int Frames { get; private set; }
    public int PicturesRasterised => _art.LoadsStarted - _loadsAtReset;
    public int TexturesUploaded => _uploads - _uploadsAtReset;
    public int GlyphsFirstAsked { get; private set; }
    public int TextMeasured => _fonts.Measured - _measuredAtReset;

    int _loadsAtReset, _uploadsAtReset, _measuredAtReset;

    /// <summary>Starts counting afresh (what the first frames loaded is not counted).</summary>
    public void Reset()
    {
        FramesChanged = Frames = GlyphsFirstAsked = 0;
        _changes.Clear();
        _loadsAtReset = _art.LoadsStarted;
        _uploadsAtReset = _uploads;
        _measuredAtReset = _fonts.Measured;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>
    /// Runs the host for <paramref name="seconds"/> as the window's loop does: a frame at 60 a second while the
    /// picture changes or a frame is due within one, else straight on to the frame that is due (a manual local clock
    /// keeps step with the game's).
    /// </summary>
    public void RunAsWindow(double seconds)
    {
        var clock = (FixedStepClock)_host.Clock;
        var end = _host.Time.UnscaledTime + seconds;
        while (true)
        {
            var step = Math.Max(TickSchedule.FramePeriod, _schedule.SleepBefore(_host.NextFrameDue - _host.Time.UnscaledTime));
            if (_host.Time.UnscaledTime + step > end) break;
            clock.Step = step;
            if (_host.LocalClock is ManualLocalClock local) local.Advance(TimeSpan.FromSeconds(step));
            _schedule.Ran(Frame());
        }
        clock.Step = TickSchedule.FramePeriod;
    }

    /// <summary>One frame as the window runs it; true when a redraw is due.</summary>
    bool Frame()
    {
        _host.RunFrame();
        Settle();
        _collector.Collect(_host);
        foreach (var c in _collector.Commands)
        {
            if (c.Kind == DrawKind.TextLine)
            {
                var font = Text.Font(c.FontSize * _view.Scale, c.Style);
                foreach (var ch in c.Text!)
                    if (_glyphs.Add((font, ch))) GlyphsFirstAsked++;
            }
            else if (c.Sprite != null)
            {
                var (w, h) = SceneRenderer.PicturePixels(c, _view);
                _art.Get(c.Sprite, w, h);
            }
        }
        Frames++;
        var now = _collector.Commands.Select(Describe).ToList();
        var changed = _redraw.Due(_host, _collector, _art.Generation);
        if (changed)
        {
            FramesChanged++;
            _redraw.Drawn(_host, _collector, _art.Generation);
            // What a failure names: the things drawn differently from the frame before.
            foreach (var what in now.Except(_last).Take(4)) if (_changes.Count < 12) _changes.Add(what.Split(' ')[0]);
        }
        _last = now;
        return changed;
    }

    static string Describe(DrawCommand c) => (c.Kind == DrawKind.TextLine ? "text:" + c.Text : c.Sprite?.Name ?? "flat") + " " + c.GetHashCode();

    /// <summary>Takes in the rasters asked for in the frame before, as the window does at the start of a frame.</summary>
    void Settle()
    {
        _art.Pump();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (_art.Pending > 0 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            _art.Pump();
        }
    }

    /// <summary>Characters standing on the stage (their idles blink and breathe).</summary>
    public int CharactersOnStage => _host.FindAll<CharacterScript>().Count(c => c.Node.ActiveInHierarchy);

    public void Dispose() => _art.Dispose();

    public override string ToString() =>
        $"{FramesChanged} of {Frames} frames changed, {PicturesRasterised} pictures rasterised, {TexturesUploaded} textures, " +
        $"{GlyphsFirstAsked} new glyphs, text measured {TextMeasured} times; changed: {string.Join(", ", _changes)}";
}
