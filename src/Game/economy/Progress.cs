using Rosewood.Engine;
namespace Rosewood.Economy;

/// <summary>
/// Typed access to the stored progress of the running host's key-value store. Writes change the store at once;
/// callers flush where the game's rules say a change must survive at once (<see cref="Flush"/>).
/// </summary>
public static class Progress
{
    static KeyValueStore Store => (GameHost.Current ?? throw new InvalidOperationException("no host")).Store;

    public static void Flush() => Store.Save();

    public static int Gems
    {
        get => Store.GetInt(ProgressKeys.Gems);
        set => Store.SetInt(ProgressKeys.Gems, value);
    }

    public static int Diamonds
    {
        get => Store.GetInt(ProgressKeys.Diamond);
        set => Store.SetInt(ProgressKeys.Diamond, value);
    }

    public static bool HasGems => Store.HasKey(ProgressKeys.Gems);

    public static bool HasDiamonds => Store.HasKey(ProgressKeys.Diamond);

    public static bool IsChapterUnlocked(int index) => Store.GetInt(ProgressKeys.ChapterUnlocked(index)) == 1;

    public static void SetChapterUnlocked(int index) => Store.SetInt(ProgressKeys.ChapterUnlocked(index), 1);

    public static bool HasUnlockTime(int index) => Store.HasKey(ProgressKeys.ChapterUnlockTime(index));

    /// <summary>The stored unlock instant of a chapter in local time, or null when none is stored or it is unreadable.</summary>
    public static DateTime? GetUnlockTime(int index, ILocalClock clock)
    {
        var key = ProgressKeys.ChapterUnlockTime(index);
        return Store.HasKey(key) ? UnlockInstant.Decode(Store.GetString(key), clock) : null;
    }

    public static void SetUnlockTime(int index, DateTime local, ILocalClock clock) =>
        Store.SetString(ProgressKeys.ChapterUnlockTime(index), UnlockInstant.Encode(local, clock));

    public static bool IsChapterBought(int index) => Store.GetInt(ProgressKeys.ChapterBought(index)) == 1;

    public static void SetChapterBought(int index) => Store.SetInt(ProgressKeys.ChapterBought(index), 1);

    public static bool HasActiveTimer
    {
        get => Store.GetInt(ProgressKeys.HasActiveTimer) == 1;
        set => Store.SetInt(ProgressKeys.HasActiveTimer, value ? 1 : 0);
    }

    /// <summary>Writes the companions of the last unlock instant: weekday name and local hour, minute and second.</summary>
    public static void SetUnlockClock(DateTime local)
    {
        Store.SetString(ProgressKeys.DayUnlock, local.DayOfWeek.ToString());
        Store.SetInt(ProgressKeys.HourUnlock, local.Hour);
        Store.SetInt(ProgressKeys.MinuteUnlock, local.Minute);
        Store.SetInt(ProgressKeys.SecondUnlock, local.Second);
    }

    public static string GetLastPlayedPassage(int index) => Store.GetString(ProgressKeys.LastPlayedPassage(index));

    public static void SetLastPlayedPassage(int index, string passage) =>
        Store.SetString(ProgressKeys.LastPlayedPassage(index), passage);

    public static int NextId
    {
        get => Store.GetInt(ProgressKeys.NextId, 0);
        set => Store.SetInt(ProgressKeys.NextId, value);
    }

    /// <summary>
    /// The priced option with this exact displayed text was paid for once. Wording that is a progress key is never
    /// stored (it would overwrite the progress), so such an option is paid each time.
    /// </summary>
    public static bool IsOptionPaid(string optionText) => !ProgressKeys.IsProgressKey(optionText) && Store.HasKey(optionText);

    public static void SetOptionPaid(string optionText)
    {
        if (!ProgressKeys.IsProgressKey(optionText)) Store.SetInt(optionText, 1);
    }

    public static string PlayerName
    {
        get => Store.GetString(ProgressKeys.PlayerName);
        set => Store.SetString(ProgressKeys.PlayerName, value);
    }

    /// <summary>True when sound is off: the stored value means the opposite of the key's name.</summary>
    public static bool SoundMuted
    {
        get => Store.GetInt(ProgressKeys.MusicOn) == 1;
        set => Store.SetInt(ProgressKeys.MusicOn, value ? 1 : 0);
    }

    public static bool Rated
    {
        get => Store.GetInt(ProgressKeys.Rated) == 1;
        set => Store.SetInt(ProgressKeys.Rated, value ? 1 : 0);
    }

    public static int NumberOfStarts
    {
        get => Store.GetInt(ProgressKeys.NumberOfStarts);
        set => Store.SetInt(ProgressKeys.NumberOfStarts, value);
    }

    public static string UsedLanguage
    {
        get => Store.GetString(ProgressKeys.UsedLanguage);
        set => Store.SetString(ProgressKeys.UsedLanguage, value);
    }

    public static bool LanguageJustChanged
    {
        get => Store.GetInt(ProgressKeys.KlikJezik, 0) == 1;
        set => Store.SetInt(ProgressKeys.KlikJezik, value ? 1 : 0);
    }

    public static bool AgeAnswered
    {
        get => Store.GetInt(ProgressKeys.FirstTimeAge, 0) == 1;
        set => Store.SetInt(ProgressKeys.FirstTimeAge, value ? 1 : 0);
    }

    public static int Age
    {
        get => Store.GetInt(ProgressKeys.Age);
        set => Store.SetInt(ProgressKeys.Age, value);
    }

    public static bool StartLaunch
    {
        get => Store.GetInt(ProgressKeys.StartLaunch) == 1;
        set => Store.SetInt(ProgressKeys.StartLaunch, value ? 1 : 0);
    }

    public static bool ChapterListBuiltBefore
    {
        get => Store.GetInt(ProgressKeys.FirstTime) == 1;
        set => Store.SetInt(ProgressKeys.FirstTime, value ? 1 : 0);
    }

    public static int LastUsedHair
    {
        get => Store.GetInt(ProgressKeys.LastUsedHair);
        set => Store.SetInt(ProgressKeys.LastUsedHair, value);
    }

    public static int LastUsedLips
    {
        get => Store.GetInt(ProgressKeys.LastUsedLips);
        set => Store.SetInt(ProgressKeys.LastUsedLips, value);
    }

    public static int LastUsedOutfit
    {
        get => Store.GetInt(ProgressKeys.LastUsedOutfit);
        set => Store.SetInt(ProgressKeys.LastUsedOutfit, value);
    }

    public static int LastUsedEyes
    {
        get => Store.GetInt(ProgressKeys.LastUsedEyes);
        set => Store.SetInt(ProgressKeys.LastUsedEyes, value);
    }

    public static int CurrentReward
    {
        get => Store.GetInt(ProgressKeys.CurrentReward);
        set => Store.SetInt(ProgressKeys.CurrentReward, value);
    }

    public static string LastCollect
    {
        get => Store.GetString(ProgressKeys.LastCollect);
        set => Store.SetString(ProgressKeys.LastCollect, value);
    }

    public static int ChapFinish
    {
        get => Store.GetInt(ProgressKeys.ChapFinish);
        set => Store.SetInt(ProgressKeys.ChapFinish, value);
    }

    /// <summary>The follow reward of a network ("clickedFB", "clickedInsta", "clickedpint", "clickedyt") was given.</summary>
    public static bool GetFlag(string key) => Store.GetInt(key) == 1;

    public static void SetFlag(string key) => Store.SetInt(key, 1);

    public static int ClickShare
    {
        get => Store.GetInt(ProgressKeys.ClickShare);
        set => Store.SetInt(ProgressKeys.ClickShare, value);
    }

    public static bool SharePaid
    {
        get => Store.GetInt(ProgressKeys.SharePaid) == 1;
        set => Store.SetInt(ProgressKeys.SharePaid, value ? 1 : 0);
    }

    public static string LastCollectDate
    {
        get => Store.GetString(ProgressKeys.LastCollectDate);
        set => Store.SetString(ProgressKeys.LastCollectDate, value);
    }

    /// <summary>The player turned the play statistics off: nothing is written to the analytics file.</summary>
    public static bool AnalyticsOff
    {
        get => Store.GetInt(ProgressKeys.AnalyticsOff) == 1;
        set => Store.SetInt(ProgressKeys.AnalyticsOff, value ? 1 : 0);
    }
}
