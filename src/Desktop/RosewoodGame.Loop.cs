using Rosewood.Desktop.Input;
using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// The pace of the loop. While anything moves, ticks follow the display's rate (<see cref="FramePacer"/>). Once
/// nothing has changed for two ticks and nothing is due within a frame (<see cref="TickSchedule"/>), the loop
/// sleeps in SDL's event wait until input, a window event, work posted from another thread, a loaded picture, or
/// the earliest moment something is due: the frame the game asked for (an idle's next blink, a countdown's next
/// second), the script's next step, --seconds or --screenshot.
/// </summary>
public sealed partial class RosewoodGame
{
    readonly TickSchedule _schedule = new();
    RealClock _clock = null!;

    /// <summary>Ticks that ran and seconds the loop slept, for the log and the benchmark.</summary>
    int _ticks;
    double _slept;

    void SetUpSleep()
    {
        if (!SdlWait.Install()) Log.Debug("Window: SDL's event wait not found; an idle loop sleeps in plain naps");
        _host.WorkPosted += SdlWait.Wake;
        _art.Loaded += SdlWait.Wake;
    }

    /// <summary>Waits for this tick; false when an event ended the wait, so that MonoGame takes it in first.</summary>
    bool WaitForTick()
    {
        _ticks++;
        if (SdlWait.TakeExposed()) _redraw.WindowChanged();
        if (Benchmarking) return true;
        var idle = SecondsIdle();
        if (idle <= 0)
        {
            _pacer.Wait(_drewLastTick);
            return true;
        }
        _clock.AllowGap(idle);
        var started = _running.Elapsed.TotalSeconds;
        var woken = SdlWait.Sleep(idle);
        _slept += _running.Elapsed.TotalSeconds - started;
        if (!woken) return true;
        _schedule.Woken();
        return false;
    }

    /// <summary>How long the loop may sleep before the next tick: zero while anything moves or is about to.</summary>
    double SecondsIdle()
    {
        if (_art.Pending > 0 || _shot != null) return 0;
        var dueIn = _host.NextFrameDue - _host.Time.UnscaledTime - _clock.SinceLastFrame;
        if (ScriptDueIn is { } script) dueIn = Math.Min(dueIn, script);
        var now = _running.Elapsed.TotalSeconds;
        if (_options.QuitAfter is { } quit) dueIn = Math.Min(dueIn, quit - now);
        if (_options.Screenshot != null && !_screenshotTaken) dueIn = Math.Min(dueIn, _options.ScreenshotAfter - now);
        return _schedule.SleepBefore(dueIn);
    }
}
