using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>A chapter's wait on the device clock: offsets that change underneath it and clocks set back.</summary>
public sealed class UnlockWaitTests
{
    static readonly DateTime Finished = new(2026, 3, 29, 0, 30, 0, DateTimeKind.Local);

    // Finished at 00:30 local; the clock then moves (its offset and its wall time) and the countdown is read.
    [Theory]
    // Same offset: real time passes.
    [InlineData(1, 1, 0.0, "05:00:00", false)]
    [InlineData(1, 1, 0.0003, "04:59:58", false)] // about a second
    [InlineData(1, 1, 4.99, "00:00:36", false)]
    [InlineData(1, 1, 5.01, "00:00:00", true)]
    // Spring forward at 02:00: the wall clock jumps an hour, the wait does not shrink with it.
    [InlineData(1, 2, 2.5, "03:30:00", false)]
    [InlineData(1, 2, 5.5, "00:30:00", false)]
    [InlineData(1, 2, 6.01, "00:00:00", true)]
    // Fall back: the wall clock repeats an hour, and the wait runs on through it.
    [InlineData(2, 1, 1.5, "02:30:00", false)]
    [InlineData(2, 1, 4.01, "00:00:00", true)]
    // The clock set back by a day, an hour or a minute: never more than the five hours that were given.
    [InlineData(1, 1, -24, "05:00:00", false)]
    [InlineData(1, 1, -1, "05:00:00", false)]
    [InlineData(1, 1, -0.0167, "05:00:00", false)]
    public void The_countdown_follows_real_time_across_offset_changes_and_never_exceeds_five_hours(
        int offsetBefore, int offsetAfter, double wallHoursLater, string shown, bool over)
    {
        var clock = new ManualLocalClock(Finished, TimeSpan.FromHours(offsetBefore));
        var host = new GameHost(new FixedStepClock(1.0 / 60), clock);
        Progress.SetUnlockTime(3, clock.Now + MainMenuScript.fiveHours, clock);

        clock.UtcOffset = TimeSpan.FromHours(offsetAfter);
        clock.Advance(TimeSpan.FromHours(wallHoursLater));
        var unlock = UnlockWait.Read(3, clock)!.Value;

        Assert.Equal(shown, MainMenuScript.CountdownText(unlock - clock.Now));
        Assert.Equal(over, clock.Now > unlock);
        Assert.Same(host, GameHost.Current);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_chapter_locked_for_five_hours_of_that_clock_and_no_longer()
    {
        var host = TestHosts.Create();
        var clock = (ManualLocalClock)host.LocalClock;
        Progress.SetUnlockTime(1, clock.Now + TimeSpan.FromHours(2), clock);
        clock.Advance(TimeSpan.FromDays(-3));

        Assert.Equal(clock.Now + TimeSpan.FromHours(5), UnlockWait.Read(1, clock));
        clock.Advance(TimeSpan.FromHours(4));
        // The end was moved and stored: the clock still set back does not push it out again.
        Assert.Equal(TimeSpan.FromHours(1), UnlockWait.Read(1, clock) - clock.Now);
        Assert.Equal(TimeSpan.FromHours(1), Progress.GetUnlockTime(1, clock) - clock.Now);
        Assert.Null(UnlockWait.Read(2, clock));
    }
}
