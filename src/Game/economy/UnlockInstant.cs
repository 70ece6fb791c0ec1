using System.Globalization;
using Rosewood.Engine;

namespace Rosewood.Economy;

/// <summary>
/// The stored form of a chapter's unlock instant: the decimal text of a signed 64-bit value whose low 62 bits are
/// the instant in UTC ticks (100 ns since 0001-01-01) and whose top bits mark a local time (bit 63 set, bit 62
/// clear), so the text starts with "-". Writing converts the local instant to UTC with the device's current offset;
/// reading converts back with the offset in force when it is read, so the comparison with the local clock holds
/// across a change of offset.
/// </summary>
public static class UnlockInstant
{
    const long LocalFlag = unchecked((long)0x8000000000000000);
    const long TicksMask = 0x3FFFFFFFFFFFFFFF;

    public static string Encode(DateTime local, TimeSpan utcOffset)
    {
        var utcTicks = local.Ticks - utcOffset.Ticks;
        return ((utcTicks & TicksMask) | LocalFlag).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local instant the text stands for, or null when it is not such a value.</summary>
    public static DateTime? Decode(string text, TimeSpan utcOffset)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return null;
        if ((value & LocalFlag) == 0 || (value & ~TicksMask & ~LocalFlag) != 0) return null;
        var localTicks = (value & TicksMask) + utcOffset.Ticks;
        if (localTicks < DateTime.MinValue.Ticks || localTicks > DateTime.MaxValue.Ticks) return null;
        return new DateTime(localTicks, DateTimeKind.Local);
    }

    public static string Encode(DateTime local, ILocalClock clock) => Encode(local, clock.UtcOffset);

    public static DateTime? Decode(string text, ILocalClock clock) => Decode(text, clock.UtcOffset);
}
