namespace Rosewood.Engine;

/// <summary>
/// When the next frame is due. A frame in which nothing moves asks for none: the window may then sleep until
/// input, a window event, work posted from another thread, or the earliest moment something asked for — a running
/// animation asks for the next frame, a countdown for its next second, a routine waiting some seconds for their end.
/// </summary>
public sealed partial class GameHost
{
    double _frameAsked = double.PositiveInfinity;

    /// <summary>
    /// Unscaled time (<see cref="GameTime.UnscaledTime"/>) by which the frame after the last one is due; infinity
    /// when only input can change anything. Known once <see cref="RunFrame"/> returns.
    /// </summary>
    public double NextFrameDue { get; private set; }

    /// <summary>Raised on the posting thread when work is posted, so that a sleeping window wakes for it.</summary>
    public event Action? WorkPosted;

    /// <summary>Asks for the next frame as soon as it can come (something is moving).</summary>
    public void RequestFrame() => RequestFrameAt(Time.UnscaledTime);

    /// <summary>Asks for a frame at unscaled time <paramref name="unscaledTime"/> at the latest.</summary>
    public void RequestFrameAt(double unscaledTime)
    {
        if (unscaledTime < _frameAsked) _frameAsked = unscaledTime;
    }

    /// <summary>Asks for a frame <paramref name="seconds"/> of game time from now (never while game time stands still).</summary>
    public void RequestFrameIn(double seconds) => RequestFrameAt(UnscaledAt(Time.Time + seconds));

    /// <summary>The unscaled time at which game time reaches <paramref name="gameTime"/> at the present time scale.</summary>
    internal double UnscaledAt(double gameTime)
    {
        var ahead = gameTime - Time.Time;
        if (ahead <= 0) return Time.UnscaledTime;
        return Time.TimeScale > 0 ? Time.UnscaledTime + ahead / Time.TimeScale : double.PositiveInfinity;
    }

    /// <summary>Called last in a frame: what the behaviours asked for, and what the routines, calls and posted work wait for.</summary>
    void ScheduleNextFrame()
    {
        var due = Math.Min(_frameAsked, Math.Min(Routines.NextDue(), DelayedCalls.NextDue()));
        if (!_posted.IsEmpty || _reloadPending || Input.HasQueued) due = Time.UnscaledTime;
        NextFrameDue = due;
        _frameAsked = double.PositiveInfinity;
    }
}
