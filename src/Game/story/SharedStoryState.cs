using Rosewood.Chapters;
using Rosewood.Menus;
using Rosewood.Stage;
namespace Rosewood.Story;

/// <summary>The shared flags and static state of the story subsystems, as a fresh start of the game has them.</summary>
public static class SharedStoryState
{
    /// <summary>
    /// Puts them back: the game starts once per process, but a tool or a test that builds the main scene again
    /// must not inherit the last run's location, flags or passage on screen.
    /// </summary>
    public static void Reset()
    {
        RefScript.ContinueChap = false;
        RefScript.nameofbg = null;
        RefScript.currentActiveBg = null;
        RefScript.OnChangeDelegate = null;
        MainMenuScript.showingAd = false;
        MainMenuScript.playerName = "";
        PassagScript.klik = false;
        PassagScript.isArabic = false;
        ChapterScript.currentPassage = null;
        ChapterControl.currentChapterID = 0;
    }
}
