using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// A bare MonoGame window of the game's size that clears and presents each frame at MonoGame's defaults (a fixed
// step of 60 frames a second, vertical sync): what the game is measured against. It prints "first-frame" once its
// first frame is presented. --bench-frames N draws N frames back to back without vertical sync after a warm-up
// and prints their median and p99 time and the bytes allocated per frame (all threads, and the frame thread's
// median frame), as the game's --bench-frames does.
// --seconds S quits after S seconds.
var bench = 0;
var seconds = double.PositiveInfinity;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--bench-frames") bench = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
}
using var game = new BareWindow(bench, seconds);
game.Run();

sealed class BareWindow : Game
{
    const int WarmUp = 60;
    readonly int _bench;
    readonly double _seconds;
    readonly Stopwatch _running = Stopwatch.StartNew();
    readonly double[] _frames, _allocations;
    int _drawn;
    long _frameStart, _frameAllocatedStart, _allocatedAtStart;

    public BareWindow(int bench, double seconds)
    {
        _bench = bench;
        _seconds = seconds;
        _frames = new double[bench];
        _allocations = new double[bench];
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = bench == 0,
        };
        IsFixedTimeStep = bench == 0;
        Window.Title = "Bare window";
    }

    protected override void Update(GameTime gameTime)
    {
        _frameStart = Stopwatch.GetTimestamp();
        _frameAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
        if (_running.Elapsed.TotalSeconds >= _seconds) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_drawn == 0)
        {
            Console.WriteLine("first-frame");
            Console.Out.Flush();
        }
        _drawn++;
        if (_bench == 0) return;
        if (_drawn == WarmUp) _allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        if (_drawn <= WarmUp) return;
        _frames[_drawn - WarmUp - 1] = (Stopwatch.GetTimestamp() - _frameStart) * 1000.0 / Stopwatch.Frequency;
        _allocations[_drawn - WarmUp - 1] = GC.GetAllocatedBytesForCurrentThread() - _frameAllocatedStart;
        if (_drawn - WarmUp < _bench) return;
        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtStart) / (double)_bench;
        Array.Sort(_frames);
        Array.Sort(_allocations);
        static double At(double[] values, double p) => values[Math.Clamp((int)Math.Ceiling(p * values.Length) - 1, 0, values.Length - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: frames={_bench} median_ms={At(_frames, 0.5):F3} p99_ms={At(_frames, 0.99):F3} alloc_bytes_per_frame={allocated:F1} " +
            $"frame_thread_alloc_median={At(_allocations, 0.5):F0}"));
        Exit();
    }
}
