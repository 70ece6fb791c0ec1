using System.Globalization;

namespace Rosewood.Economy;

/// <summary>
/// Every key the game keeps in the key-value store, in one place. Per-chapter keys are a prefix followed directly
/// by the zero-based chapter index in plain decimal digits ("chapterUnlocked" + 3 = "chapterUnlocked3").
/// </summary>
public static class ProgressKeys
{
    public const string Gems = "gems";
    public const string Diamond = "diamond";
    public const string HasActiveTimer = "hasActiveTimer";
    public const string DayUnlock = "dayUnlock";
    public const string HourUnlock = "hourUnlock";
    public const string MinuteUnlock = "minuteUnlock";
    public const string SecondUnlock = "secondUnlock";
    public const string NextId = "nextId";
    public const string PlayerName = "playerName";
    public const string MusicOn = "musicOn";
    public const string Rated = "rated";
    public const string NumberOfStarts = "numberOfStarts";
    public const string UsedLanguage = "UsedLanguage";
    public const string KlikJezik = "klikjezik";
    public const string FirstTimeAge = "firsttimeage";
    public const string Age = "age";
    public const string StartLaunch = "startlaunch";
    public const string FirstTime = "Firsttime";
    public const string LastUsedHair = "lastUsedHair";
    public const string LastUsedLips = "lastUsedLips";
    public const string LastUsedOutfit = "lastUsedOutfit";
    public const string LastUsedEyes = "lastUsedEyes";
    public const string CurrentReward = "currentReward";
    public const string LastCollect = "lastCollect";
    public const string ChapFinish = "ChapFinish";
    public const string ClickedFB = "clickedFB";
    public const string ClickedInsta = "clickedInsta";
    public const string ClickedPint = "clickedpint";
    public const string ClickedYt = "clickedyt";
    public const string ClickShare = "clickshare";
    public const string TextSpeed = "textSpeed";
    public const string AutoAdvance = "autoAdvance";
    public const string SkipRead = "skipRead";
    public const string TextSize = "textSize";
    public const string HighContrast = "highContrast";
    public const string Window = "window";

    /// <summary>The share reward was paid (once ever; "clickshare" counts the shares of one run only).</summary>
    public const string SharePaid = "sharePaid";

    /// <summary>1: the player turned the play statistics (the local analytics file) off in the settings.</summary>
    public const string AnalyticsOff = "analyticsOff";

    /// <summary>Local date (yyyy-MM-dd) of the last daily collect: the weekday alone cannot tell one week from the next.</summary>
    public const string LastCollectDate = "lastCollectDate";

    const string ChapterUnlockedPrefix = "chapterUnlocked";
    const string ChapterUnlockTimePrefix = "chapterUnlockTime";
    const string ChapterBoughtPrefix = "chapterBought";
    const string LastPlayedPassagePrefix = "lastPlayedPassage";
    const string ReadLinesPrefix = "readLines";

    /// <summary>The chapter at this index has been reached (index 0 has no key: the first chapter is always open).</summary>
    public static string ChapterUnlocked(int index) => Compose(ChapterUnlockedPrefix, index);

    /// <summary>The end of the wait before the chapter at this index can be played without paying.</summary>
    public static string ChapterUnlockTime(int index) => Compose(ChapterUnlockTimePrefix, index);

    /// <summary>The wait of the chapter at this index was skipped by paying gems.</summary>
    public static string ChapterBought(int index) => Compose(ChapterBoughtPrefix, index);

    /// <summary>The saved passage of the chapter at this index.</summary>
    public static string LastPlayedPassage(int index) => Compose(LastPlayedPassagePrefix, index);

    /// <summary>The names of the chapter's passages whose line was shown whole, a line feed between them.</summary>
    public static string ReadLines(int index) => Compose(ReadLinesPrefix, index);

    static string Compose(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    static readonly HashSet<string> Fixed = new(StringComparer.Ordinal)
    {
        Gems, Diamond, HasActiveTimer, DayUnlock, HourUnlock, MinuteUnlock, SecondUnlock, NextId, PlayerName, MusicOn, Rated, NumberOfStarts, UsedLanguage, KlikJezik, FirstTimeAge, Age, StartLaunch, FirstTime, LastUsedHair, LastUsedLips, LastUsedOutfit, LastUsedEyes, CurrentReward, LastCollect, ChapFinish, ClickedFB, ClickedInsta, ClickedPint, ClickedYt, ClickShare,
        TextSpeed, AutoAdvance, SkipRead, TextSize, HighContrast, Window,
        SharePaid, LastCollectDate, AnalyticsOff,
    };

    static readonly string[] Prefixes = [ChapterUnlockedPrefix, ChapterUnlockTimePrefix, ChapterBoughtPrefix, LastPlayedPassagePrefix, ReadLinesPrefix];

    /// <summary>
    /// True for a key of this table, per-chapter keys with any index included. A bought option is stored under its
    /// wording, so such wording would overwrite the player's progress.
    /// </summary>
    public static bool IsProgressKey(string key) =>
        Fixed.Contains(key) || Prefixes.Any(p => key.Length > p.Length && key.StartsWith(p, StringComparison.Ordinal)
            && key[p.Length..].All(char.IsAsciiDigit));
}
