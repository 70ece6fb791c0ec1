using System.Diagnostics;

namespace Rosewood.Desktop;

/// <summary>
/// Holds the loop to a steady rate. While vertical sync really waits for the display, drawn frames are paced by
/// the display and the pacer adds no sleep (a sleep that wakes late would make a present miss its refresh). Ticks
/// that draw nothing, and every tick on a display whose sync does not wait (a virtual screen, a driver that ignores
/// it — noticed when drawn frames come faster than the rate), sleep until their deadline. Deadlines advance by a
/// fixed period, so the rate stays exact on average although a sleep wakes up to a millisecond late; after a stall
/// the schedule restarts instead of racing to catch up.
/// </summary>
public sealed class FramePacer
{
    readonly long _period;
    long _next;
    long _lastTick;
    int _fastFrames;

    public FramePacer(double framesPerSecond, bool verticalSync)
    {
        _period = (long)(Stopwatch.Frequency / framesPerSecond);
        DisplayPaces = verticalSync;
    }

    /// <summary>True while presents are trusted to wait for the display.</summary>
    public bool DisplayPaces { get; private set; }

    /// <summary>Waits until the next frame is due; <paramref name="drewLastFrame"/> says whether the last tick presented.</summary>
    public void Wait(bool drewLastFrame)
    {
        var now = Stopwatch.GetTimestamp();
        var interval = _lastTick == 0 ? _period : now - _lastTick;
        if (drewLastFrame && DisplayPaces)
        {
            // Several drawn frames in a row well under the period: the sync does not wait.
            _fastFrames = interval < _period * 85 / 100 ? _fastFrames + 1 : 0;
            if (_fastFrames >= 5) DisplayPaces = false;
        }
        if (drewLastFrame && DisplayPaces || _next == 0 || now - _next > _period * 4) _next = now;
        if (!(drewLastFrame && DisplayPaces))
        {
            var ahead = _next - now;
            if (ahead > 0)
            {
                var ms = (int)(ahead * 1000 / Stopwatch.Frequency);
                if (ms > 0) Thread.Sleep(ms);
            }
        }
        _lastTick = Stopwatch.GetTimestamp();
        _next += _period;
    }
}
