using Rosewood.Engine;
namespace Rosewood.Chapters;

/// <summary>The chapter controller: opens, starts, resumes and closes the chapter being played.</summary>
public partial class ChapterControl : Component
{
    /// <summary>Zero-based index of the chapter being played; chapter number = index + 1.</summary>
    public static int currentChapterID;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        currentChapterID = 0;
        Instance = null;
    }
}
