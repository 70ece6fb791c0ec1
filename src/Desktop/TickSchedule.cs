namespace Rosewood.Desktop;

/// <summary>
/// When a loop that sleeps while nothing moves runs its next tick: at the display's rate after a tick that changed
/// the picture and the one after it (a change may set off another in the next frame, as a layout follows its text),
/// and whenever something is due within a frame; otherwise it sleeps until something is due.
/// </summary>
public sealed class TickSchedule
{
    public const double FramePeriod = 1.0 / 60;

    int _quiet;

    /// <summary>After each tick that ran the engine frame: whether it changed the picture.</summary>
    public void Ran(bool changed) => _quiet = changed ? 0 : _quiet + 1;

    /// <summary>Input or a window event ended a sleep: the ticks that follow run at the display's rate again.</summary>
    public void Woken() => _quiet = 0;

    /// <summary>Seconds to sleep before the next tick when the earliest thing due is <paramref name="dueIn"/> seconds away; 0 to tick at once.</summary>
    public double SleepBefore(double dueIn) => _quiet < 2 || dueIn < FramePeriod ? 0 : dueIn;
}
