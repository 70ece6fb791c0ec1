using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Rosewood.Desktop.Art;
using Rosewood.Desktop.Input;
using Rosewood.Desktop.Rendering;
using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// The game window. Every tick runs one engine frame and collects what it shows; the window is redrawn only when
/// that picture changed (or the window did), and while nothing moves the loop sleeps until something is due
/// (RosewoodGame.Loop.cs). The reference layout is letterboxed into the resizable window; F11 or Alt+Enter toggle
/// full screen.
/// </summary>
public sealed partial class RosewoodGame : Game
{
    public const string Title = "Rosewood";

    /// <summary>Set to 1, every frame that redraws a region is compared with a full drawing (slow; for tests).</summary>
    public const string CheckRedrawsVariable = "ROSEWOOD_CHECK_REDRAWS";

    readonly DesktopOptions _options;
    readonly GameLauncher _launcher;
    readonly GraphicsDeviceManager _graphics;
    readonly PointerMapper _pointer = new();
    readonly SceneCollector _collector = new();
    readonly Stopwatch _running = new();
    readonly FramePacer _pacer;
    readonly RedrawCheck _redraw = new();
    bool _drewLastTick;
    int _framesDrawn;
    readonly FirstFrame _firstFrame = new();
    GameHost _host = null!;
    ArtLoader _art = null!;
    TextRenderer _text = null!;
    SceneRenderer _renderer = null!;
    Letterbox _view;
    (int, int) _viewFor;
    bool _resizing;

    public RosewoodGame(DesktopOptions options, GameLauncher launcher)
    {
        _options = options;
        _launcher = launcher;
        _pacer = new FramePacer(60, verticalSync: options.BenchFrames == 0);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = options.BenchFrames == 0,
            IsFullScreen = options.FullScreen,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        // The loop is paced here rather than by MonoGame's fixed step, which polls in 1 ms naps and costs a tenth of a
        // core on an idle screen; an idle tick sleeps until the next frame is due.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        Window.ClientSizeChanged += (_, _) => OnWindowResized();
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _host?.Input.QueueText(e.Character.ToString());
        };
    }

    /// <summary>The engine host the window runs (after <see cref="LoadContent"/>).</summary>
    public GameHost Host => _host;

    protected override void LoadContent()
    {
        var dataFolder = GameLauncher.DataFolder(_options);
        Directory.CreateDirectory(dataFolder);
        _art = new ArtLoader(GraphicsDevice, Path.Combine(dataFolder, "cache", "art"));
        _text = new TextRenderer(ContentPaths.Fonts);
        _renderer = new SceneRenderer(GraphicsDevice, _art, _text) { Checking = Environment.GetEnvironmentVariable(CheckRedrawsVariable) == "1" };
        _changes = new ChangedRegion(_renderer.Bounds);
        StartUpTimeline.Mark("renderer made");
        _clock = new RealClock();
        _host = _launcher.CreateHost(_options, Benchmarking ? BenchClock : _clock, _firstFrame);
        StartUpTimeline.Mark("host made");
        if (SdlMouseButtons.Install())
            _pointer.ButtonEvents = () => SdlMouseButtons.TryTake(out var e) ? e : null;
        if (SdlKeys.Install())
            _pointer.KeyEvents = () => SdlKeys.TryTake(out var e) ? e : null;
        else
            Log.Debug("Window: SDL's key events not found; keys are read once a frame, and a press shorter than one is missed");
        _pointer.FullScreenAsked += ToggleFullScreen;
        SetUpSound();
        SetUpSleep();
        UpdateView();
        RestoreWindow();
        _running.Start();
        StartScript();
    }

    void OnWindowResized()
    {
        if (_resizing) return;
        _resizing = true;
        try
        {
            var b = Window.ClientBounds;
            if (b.Width > 0 && b.Height > 0 && !_graphics.IsFullScreen &&
                (b.Width != _graphics.PreferredBackBufferWidth || b.Height != _graphics.PreferredBackBufferHeight))
            {
                _graphics.PreferredBackBufferWidth = b.Width;
                _graphics.PreferredBackBufferHeight = b.Height;
                _graphics.ApplyChanges();
            }
        }
        finally
        {
            _resizing = false;
        }
        UpdateView();
    }

    void UpdateView()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _view = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _host?.ScreenWidth ?? 1080, _host?.ScreenHeight ?? 1920);
        _viewFor = (pp.BackBufferWidth, pp.BackBufferHeight);
        _redraw.WindowChanged();
    }

    (int Width, int Height) _windowedSize;

    void ToggleFullScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = (pp.BackBufferWidth, pp.BackBufferHeight);
            _windowedPosition = Window.Position;
            var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.Width;
            _graphics.PreferredBackBufferHeight = _windowedSize.Height;
        }
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        _graphics.ApplyChanges();
        if (!_graphics.IsFullScreen) Window.Position = _windowedPosition;
        UpdateView();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (!WaitForTick())
        {
            // An event ended the sleep: MonoGame takes it in, and the next tick runs at once.
            SuppressDraw();
            base.Update(gameTime);
            return;
        }
        _drewLastTick = false;
        BenchTickStarts();
        var keys = Keyboard.GetState();
        var pp = GraphicsDevice.PresentationParameters;
        var client = Window.ClientBounds;
        if (!_graphics.IsFullScreen && client.Width > 0 && client.Height > 0 &&
            (client.Width != pp.BackBufferWidth || client.Height != pp.BackBufferHeight))
            OnWindowResized(); // a resize the window did not announce
        if ((pp.BackBufferWidth, pp.BackBufferHeight) != _viewFor) UpdateView();

        _pointer.Update(_host, _view, IsActive, Mouse.GetState(), TouchPanel.GetState(), keys);
        TickScript();
        _host.RunFrame();
        if (_host.QuitRequested) Exit();

        _art.Pump();
        _collector.Collect(_host);
        _renderer.Prepare(_collector.Commands, _view);

        // --seconds and --screenshot each end the run; whichever comes first.
        if (_options.QuitAfter is { } q && _running.Elapsed.TotalSeconds >= q) Exit();
        var holding = HoldingFirstFrame;
        if (holding) RehearseFirstFrame();
        var draws = !holding && (PlanDraw() || ScreenshotDue() || ScriptShotDue || Benchmarking);
        if (!draws) SuppressDraw();
        _schedule.Ran(draws);
        base.Update(gameTime);
    }

    /// <summary>Longest the first frame waits for the pictures of the screen it shows (the loading screen's art).</summary>
    const double FirstFrameArtWait = 1.0;

    /// <summary>The first frame shows the loading screen with its art, not its texts on black: it waits for the pictures, a little.</summary>
    bool HoldingFirstFrame => _framesDrawn == 0 && _art.Pending > 0 && _running.Elapsed.TotalSeconds < FirstFrameArtWait;

    bool _rehearsed;

    /// <summary>
    /// While the first frame waits for its pictures, it is drawn once without them and not shown: the render target,
    /// the shaders and the glyphs of its texts are made meanwhile, and the frame shown then costs little.
    /// </summary>
    void RehearseFirstFrame()
    {
        if (_rehearsed) return;
        _rehearsed = true;
        _renderer.Draw(_collector.Commands, _view, Background, null);
    }

    ChangedRegion _changes = null!;
    IReadOnlyList<PixelRect>? _region = [];
    Engine.Color? _drawnBackground;

    Engine.Color Background => Camera.Main?.Background ?? Engine.Color.Black;

    /// <summary>
    /// Whether this tick draws, and what: the region where the picture changed, or all of it when the window
    /// changed, a picture arrived or the background colour is another. A change flagged that moved no pixel is taken
    /// as drawn.
    /// </summary>
    bool PlanDraw()
    {
        // A vibration shakes the kept picture where it is shown: a shaking frame shows it again, moved.
        var shake = _host.GetService<HostBridge.ScreenShake>()?.Offset ?? System.Numerics.Vector2.Zero;
        var offset = new Point((int)MathF.Round(shake.X * _view.Scale), (int)MathF.Round(-shake.Y * _view.Scale));
        var moved = offset != _renderer.Offset;
        _renderer.Offset = offset;
        if (!_redraw.Due(_host, _collector, _art.Generation))
        {
            _region = [];
            return moved;
        }
        _region = _redraw.WholeDue(_art.Generation) || _drawnBackground != Background ? null : _changes.Compare(_collector.Commands, _view);
        if (_region is not { Count: 0 }) return true;
        _redraw.Drawn(_host, _collector, _art.Generation);
        return moved;
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        // The software renderer sizes the window's buffer at the first present: a frame drawn before it would be
        // cut to the size the window was created at (the loading screen's lower half, at the top of the window).
        // A black present first, as the new window shows anyway.
        if (_framesDrawn == 0)
        {
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            GraphicsDevice.Present();
        }
        _renderer.Draw(_collector.Commands, _view, Background, _region);
        _changes.Drawn(_collector.Commands, _view);
        _drawnBackground = Background;
        _redraw.Drawn(_host, _collector, _art.Generation);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        TakeScriptShot();
        if (ScreenshotDue()) TakeScreenshot();
        base.EndDraw();
        // For the benchmark against a bare window: how soon a player sees something.
        if (_framesDrawn == 0)
        {
            StartUpTimeline.Mark("first frame presented");
            HostBridge.GameEvents.Of(_host)?.Raise("first-frame");
            _firstFrame.Presented();
        }
        _drewLastTick = true;
        _framesDrawn++;
        BenchFramePresented();
    }

    protected override void OnExiting(object sender, Microsoft.Xna.Framework.ExitingEventArgs args)
    {
        if (_host != null)
            Log.Debug($"Window: {_host.Time.FrameCount} frames in {_running.Elapsed.TotalSeconds:F1} s, {_framesDrawn} drawn, {_ticks} ticks, {_slept:F1} s asleep");
        if (_renderer is { Checking: true })
            Console.WriteLine($"redraw check: {_renderer.Checked.Frames} region redraws compared, {_renderer.Checked.Differed} differed");
        RememberWindow();
        if (_host?.Store is { HasPendingChanges: true } store && !store.Save())
            Log.Warning($"could not save progress: {store.LastSaveError}");
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        StopSound();
        _renderer?.Dispose();
        _art?.Dispose();
        base.UnloadContent();
    }
}
