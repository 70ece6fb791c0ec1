/*
 * Pins down how saved progress is stored: the text of its keys, what an empty store reads as,
 * which option wordings are refused, and how an unlock time is written. Progress is static and
 * takes no host argument, so the tests that use it create a host first, which gives them an empty
 * store. The unlock tests pass in a ManualLocalClock and move its time and offset by hand, so that
 * Encode, Decode, SetUnlockTime and GetUnlockTime can be checked against exact instants.
 */
using System.Globalization;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class ProgressTests
{
    [Theory]
    [InlineData(0, "chapterUnlocked0", "chapterUnlockTime0", "chapterBought0", "lastPlayedPassage0")]
    [InlineData(1, "chapterUnlocked1", "chapterUnlockTime1", "chapterBought1", "lastPlayedPassage1")]
    [InlineData(10, "chapterUnlocked10", "chapterUnlockTime10", "chapterBought10", "lastPlayedPassage10")]
    public void Chapter_keys_are_the_prefix_and_the_plain_index(int index, string unlocked, string time, string bought, string passage)
    {
        Assert.Equal(unlocked, ProgressKeys.ChapterUnlocked(index));
        Assert.Equal(time, ProgressKeys.ChapterUnlockTime(index));
        Assert.Equal(bought, ProgressKeys.ChapterBought(index));
        Assert.Equal(passage, ProgressKeys.LastPlayedPassage(index));
    }

    // Saved progress is read back by these names: a constant that changes its text loses what players stored.
    [Theory]
    [InlineData(ProgressKeys.Gems, "gems")]
    [InlineData(ProgressKeys.Diamond, "diamond")]
    [InlineData(ProgressKeys.HasActiveTimer, "hasActiveTimer")]
    [InlineData(ProgressKeys.DayUnlock, "dayUnlock")]
    [InlineData(ProgressKeys.HourUnlock, "hourUnlock")]
    [InlineData(ProgressKeys.MinuteUnlock, "minuteUnlock")]
    [InlineData(ProgressKeys.SecondUnlock, "secondUnlock")]
    [InlineData(ProgressKeys.NextId, "nextId")]
    [InlineData(ProgressKeys.PlayerName, "playerName")]
    [InlineData(ProgressKeys.MusicOn, "musicOn")]
    [InlineData(ProgressKeys.Rated, "rated")]
    [InlineData(ProgressKeys.NumberOfStarts, "numberOfStarts")]
    [InlineData(ProgressKeys.UsedLanguage, "UsedLanguage")]
    [InlineData(ProgressKeys.KlikJezik, "klikjezik")]
    [InlineData(ProgressKeys.FirstTimeAge, "firsttimeage")]
    [InlineData(ProgressKeys.Age, "age")]
    [InlineData(ProgressKeys.StartLaunch, "startlaunch")]
    [InlineData(ProgressKeys.FirstTime, "Firsttime")]
    [InlineData(ProgressKeys.LastUsedHair, "lastUsedHair")]
    [InlineData(ProgressKeys.LastUsedLips, "lastUsedLips")]
    [InlineData(ProgressKeys.LastUsedOutfit, "lastUsedOutfit")]
    [InlineData(ProgressKeys.LastUsedEyes, "lastUsedEyes")]
    [InlineData(ProgressKeys.CurrentReward, "currentReward")]
    [InlineData(ProgressKeys.LastCollect, "lastCollect")]
    [InlineData(ProgressKeys.ChapFinish, "ChapFinish")]
    [InlineData(ProgressKeys.ClickedFB, "clickedFB")]
    [InlineData(ProgressKeys.ClickedInsta, "clickedInsta")]
    [InlineData(ProgressKeys.ClickedPint, "clickedpint")]
    [InlineData(ProgressKeys.ClickedYt, "clickedyt")]
    [InlineData(ProgressKeys.ClickShare, "clickshare")]
    public void Stored_keys_keep_the_names_saved_progress_uses(string key, string stored)
    {
        Assert.Equal(stored, key);
    }

    [Fact]
    public void Absent_keys_read_their_defaults()
    {
        TestHosts.Create();
        Assert.Equal(0, Progress.Gems);
        Assert.False(Progress.IsChapterUnlocked(3));
        // A missing unlock time comes back as null, not as a default date, so a chapter without a
        // wait can't be mistaken for one whose wait ended long ago.
        Assert.Null(Progress.GetUnlockTime(3, GameHost.Current!.LocalClock));
        Assert.Equal("", Progress.GetLastPlayedPassage(2));
        Assert.Equal(0, Progress.NextId);
        Assert.Equal("", Progress.PlayerName);
        Assert.False(Progress.SoundMuted);
        Assert.Equal("", Progress.UsedLanguage);
        Assert.False(Progress.IsOptionPaid("Wear the silk gown"));
    }

    /// <summary>
    /// A numbered key counts only with its index: chapterUnlocked2 is a key, but chapterUnlocked
    /// and chapterUnlockedX are not. Case matters too, so an option worded "Gems" can still be
    /// marked as paid.
    /// </summary>
    [Theory]
    [InlineData("gems", true)]
    [InlineData("chapterUnlocked2", true)]
    [InlineData("lastPlayedPassage10", true)]
    [InlineData("chapterUnlocked", false)]
    [InlineData("chapterUnlockedX", false)]
    [InlineData("Gems", false)]
    [InlineData("Wear the silk gown", false)]
    public void An_option_worded_as_a_progress_key_never_writes_it(string wording, bool isKey)
    {
        TestHosts.Create();
        // Seven is neither the default 0 nor a likely flag value, so a paid mark written over the
        // gems would show up below.
        Progress.Gems = 7;
        Assert.Equal(isKey, ProgressKeys.IsProgressKey(wording));
        // For a wording that is a key the call does nothing and doesn't throw; the option then
        // still reads as unpaid.
        Progress.SetOptionPaid(wording);
        Assert.Equal(!isKey, Progress.IsOptionPaid(wording));
        Assert.Equal(7, Progress.Gems);
        Assert.False(Progress.IsChapterUnlocked(2));
    }

    [Fact]
    public void An_unlock_instant_is_stored_as_negative_local_marked_ticks()
    {
        var clock = new ManualLocalClock(new DateTime(2026, 3, 1, 12, 0, 0), TimeSpan.FromHours(1));
        var text = UnlockInstant.Encode(clock.Now.AddHours(5), clock);
        Assert.StartsWith("-", text);
        var raw = long.Parse(text, CultureInfo.InvariantCulture);
        // The mask drops the top two bits, which mark the value as local and make the number
        // negative. The rest are UTC ticks: 12:00 plus five hours is 17:00 local, and at offset +1
        // that is 16:00 UTC.
        Assert.Equal(new DateTime(2026, 3, 1, 16, 0, 0).Ticks, raw & 0x3FFFFFFFFFFFFFFF); // UTC
        Assert.Equal(clock.Now.AddHours(5), UnlockInstant.Decode(text, clock));
        // 12345 parses as a number but is positive, so it lacks the local mark and is refused.
        // Unreadable text also gives null instead of an exception.
        Assert.Null(UnlockInstant.Decode("12345", clock));
        Assert.Null(UnlockInstant.Decode("not a number", clock));
    }

    [Fact]
    public void An_unlock_instant_compares_correctly_with_the_local_clock_across_a_change_of_offset()
    {
        var host = TestHosts.Create();
        var clock = new ManualLocalClock(new DateTime(2026, 3, 28, 22, 0, 0), TimeSpan.FromHours(1));
        host.LocalClock = clock;
        Progress.SetUnlockTime(1, clock.Now.AddHours(5), clock); // 03:00 local = 02:00 UTC

        // The clocks go forward an hour at 01:00 UTC: 02:00 UTC now reads 04:00 local.
        clock.Now = new DateTime(2026, 3, 29, 3, 30, 0); // 01:30 UTC
        clock.UtcOffset = TimeSpan.FromHours(2);
        var unlock = Progress.GetUnlockTime(1, clock)!.Value;
        // The stored 02:00 UTC is converted with the offset in force at reading, +2, which gives
        // 04:00. Had the wall time 03:00 been stored, the wait would already be over at 03:30.
        Assert.Equal(new DateTime(2026, 3, 29, 4, 0, 0), unlock);
        Assert.True(clock.Now < unlock); // half an hour of real time still to wait

        clock.Now = new DateTime(2026, 3, 29, 4, 0, 1);
        Assert.True(clock.Now >= unlock);
    }
}
