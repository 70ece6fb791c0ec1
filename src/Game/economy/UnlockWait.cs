using Rosewood.Engine;

namespace Rosewood.Economy;

/// <summary>
/// What is left of a chapter's wait on the device's local clock. The wait is five hours at most: a clock set
/// backwards after the wait started would otherwise push the end out by as much as it was set back.
/// </summary>
public static class UnlockWait
{
    /// <summary>The wait before the next chapter can be played without paying.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromHours(5);

    /// <summary>The end of a wait as it stands now: never later than <see cref="Length"/> from now.</summary>
    public static DateTime Capped(DateTime unlock, DateTime now) => unlock - now > Length ? now + Length : unlock;

    /// <summary>
    /// The stored end of chapter <paramref name="index"/>'s wait read with the current offset, or null when none
    /// was stored. An end more than five hours ahead is moved to five hours from now and stored that way, so the
    /// wait runs out even while the clock stays set back.
    /// </summary>
    public static DateTime? Read(int index, ILocalClock clock)
    {
        var unlock = Progress.GetUnlockTime(index, clock);
        if (unlock == null) return null;
        var now = clock.Now;
        var capped = Capped(unlock.Value, now);
        if (capped != unlock.Value)
        {
            Log.Debug("The clock went back: the wait of chapter " + (index + 1) + " ends in five hours");
            Progress.SetUnlockTime(index, capped, clock);
        }
        return capped;
    }
}
