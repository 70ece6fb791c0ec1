using System.Diagnostics;
using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>Marks of the start-up on one clock from Main, logged (shown with --verbose) to tell where the first frame's time goes.</summary>
public static class StartUpTimeline
{
    static readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Seconds since the game's Main began.</summary>
    public static double Seconds => _clock.Elapsed.TotalSeconds;

    public static void Mark(string what) => Log.Debug($"start-up: {Seconds * 1000:F0} ms {what}");
}
