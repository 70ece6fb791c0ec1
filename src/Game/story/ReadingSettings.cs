using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Story;

/// <summary>
/// The player's reading settings, kept in the profile. Every default reads the story as it was written: a letter
/// a frame, no auto-advance, no skipping, the normal text size and the story's own text boxes.
/// </summary>
public static class ReadingSettings
{
    /// <summary>Text speeds, slowest first: chars revealed a frame; the last shows the whole line at once.</summary>
    public static readonly int[] CharsPerFrame = [1, 2, 4, int.MaxValue];

    /// <summary>Text sizes: the factor on the story's font sizes, normal first.</summary>
    public static readonly float[] SizeFactors = [1f, 1.12f, 1.24f];

    /// <summary>The names of the text sizes in English, for the tools' messages.</summary>
    public static readonly string[] SizeNames = ["Regular", "Large", "Largest"];

    /// <summary>Auto-advance waits this long after a line is whole, plus <see cref="AutoSecondsPerChar"/> for each char of it.</summary>
    public const float AutoBaseSeconds = 1.2f, AutoSecondsPerChar = 0.045f, AutoMaxSeconds = 9f;

    /// <summary>A line already read stays this long when skipped, so the player sees the story pass.</summary>
    public const float SkipSeconds = 0.12f;

    static KeyValueStore? Store => GameHost.Current?.Store;

    /// <summary>Index into <see cref="CharsPerFrame"/>.</summary>
    public static int TextSpeed
    {
        get => Math.Clamp(Store?.GetInt(ProgressKeys.TextSpeed) ?? 0, 0, CharsPerFrame.Length - 1);
        set => Store?.SetInt(ProgressKeys.TextSpeed, Math.Clamp(value, 0, CharsPerFrame.Length - 1));
    }

    /// <summary>A shown line moves on by itself after <see cref="AutoDelay"/>.</summary>
    public static bool AutoAdvance
    {
        get => Store?.GetInt(ProgressKeys.AutoAdvance) == 1;
        set => Store?.SetInt(ProgressKeys.AutoAdvance, value ? 1 : 0);
    }

    /// <summary>Lines read before (in any run) are shown whole and passed by, up to a choice or an unread line.</summary>
    public static bool SkipRead
    {
        get => Store?.GetInt(ProgressKeys.SkipRead) == 1;
        set => Store?.SetInt(ProgressKeys.SkipRead, value ? 1 : 0);
    }

    /// <summary>Index into <see cref="SizeFactors"/>.</summary>
    public static int TextSize
    {
        get => Math.Clamp(Store?.GetInt(ProgressKeys.TextSize) ?? 0, 0, SizeFactors.Length - 1);
        set => Store?.SetInt(ProgressKeys.TextSize, Math.Clamp(value, 0, SizeFactors.Length - 1));
    }

    /// <summary>The factor of the chosen text size.</summary>
    public static float TextScale => SizeFactors[TextSize];

    /// <summary>Lines sit on solid dark boxes in white, whatever the layout draws behind them.</summary>
    public static bool HighContrast
    {
        get => Store?.GetInt(ProgressKeys.HighContrast) == 1;
        set => Store?.SetInt(ProgressKeys.HighContrast, value ? 1 : 0);
    }

    /// <summary>How long auto-advance lets a line of <paramref name="chars"/> chars stay once it is whole.</summary>
    public static float AutoDelay(int chars) => Math.Min(AutoMaxSeconds, AutoBaseSeconds + AutoSecondsPerChar * Math.Max(0, chars));
}
