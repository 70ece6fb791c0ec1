using System.Diagnostics;

namespace Rosewood.Engine;

/// <summary>Supplies the length of each frame. Tests use a fixed step; the desktop measures real time.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    double NextFrameSeconds();
}

public sealed class FixedStepClock : IFrameClock
{
    public FixedStepClock(double step = 1.0 / 60.0) => Step = step;

    public double Step { get; set; }

    public double NextFrameSeconds() => Step;
}

public sealed class RealClock : IFrameClock
{
    readonly Stopwatch _watch = Stopwatch.StartNew();
    double _last;
    double _allowed;

    /// <summary>Longest frame counted, so a stall (a debugger, a dragged window) does not make the game jump.</summary>
    public double MaxFrameSeconds { get; set; } = 0.25;

    /// <summary>Seconds since the last frame began.</summary>
    public double SinceLastFrame => _watch.Elapsed.TotalSeconds - _last;

    /// <summary>
    /// The loop sleeps on purpose for up to <paramref name="seconds"/> (nothing moves): the next frame counts the
    /// whole time it slept, so timers and idles keep time.
    /// </summary>
    public void AllowGap(double seconds) => _allowed = Math.Max(_allowed, seconds);

    public double NextFrameSeconds()
    {
        var now = _watch.Elapsed.TotalSeconds;
        var dt = Math.Min(now - _last, MaxFrameSeconds + _allowed);
        _last = now;
        _allowed = 0;
        return dt;
    }
}

/// <summary>The device's local calendar clock (unlock waits count in it). Replaceable in tests.</summary>
public interface ILocalClock
{
    DateTime Now { get; }

    /// <summary>The offset of local time from UTC at this moment.</summary>
    TimeSpan UtcOffset { get; }
}

public sealed class SystemLocalClock : ILocalClock
{
#pragma warning disable RS0030 // This is the one place the game reads the device's calendar clock.
    public DateTime Now => DateTime.Now;

    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
#pragma warning restore RS0030
}

/// <summary>A local clock that tests set and move by hand.</summary>
public sealed class ManualLocalClock : ILocalClock
{
    public ManualLocalClock(DateTime now, TimeSpan? offset = null)
    {
        Now = DateTime.SpecifyKind(now, DateTimeKind.Local);
        UtcOffset = offset ?? TimeSpan.Zero;
    }

    public DateTime Now { get; set; }

    public TimeSpan UtcOffset { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Game time as behaviours read it during a frame.</summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; internal set; }

    /// <summary>Scaled length of this frame.</summary>
    public float DeltaTime { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public int FrameCount { get; internal set; }

    /// <summary>Multiplies game time; 0 pauses routines waiting for seconds and animators on scaled time.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Advance(double seconds)
    {
        UnscaledDeltaTime = (float)seconds;
        UnscaledTime += seconds;
        var scaled = seconds * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        FrameCount++;
    }
}
