using System.Diagnostics;

namespace Rosewood.Desktop;

/// <summary>
/// Holds the loop to a steady rate by sleeping until each frame's deadline. Deadlines advance by a fixed period, so
/// the rate stays exact on average although a sleep wakes up to a millisecond late; after a stall the schedule
/// restarts instead of racing to catch up. With vertical sync the present already waits and the sleep is short.
/// </summary>
public sealed class FramePacer
{
    readonly long _period;
    long _next;

    public FramePacer(double framesPerSecond) => _period = (long)(Stopwatch.Frequency / framesPerSecond);

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        if (_next == 0 || now - _next > _period * 4) _next = now;
        var ahead = _next - now;
        if (ahead > 0)
        {
            var ms = (int)(ahead * 1000 / Stopwatch.Frequency);
            if (ms > 0) Thread.Sleep(ms);
        }
        _next += _period;
    }
}
