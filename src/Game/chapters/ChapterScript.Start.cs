using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Stage;
namespace Rosewood.Chapters;

/// <summary>Starting the chapter over and resuming it at a saved passage.</summary>
public partial class ChapterScript
{
    /// <summary>Stores "Start" as the saved passage at once and activates the first passage.</summary>
    public void StartOver()
    {
        RefScript.Instance?.ResetAllCharsClothes();
        Progress.SetLastPlayedPassage(ChapterControl.currentChapterID, "Start");
        First()?.SetActive(true);
    }

    /// <summary>
    /// Activates the passage of that name, which replays it (location, cast and music). A name that is not a
    /// passage of this chapter (a package replaced since) starts the chapter over.
    /// </summary>
    public void ContinueChapter(string passageName)
    {
        RefScript.Instance?.ResetAllCharsClothes();
        var passage = passageName.Length > 0 ? Node.Find(passageName) : null;
        if (passage == null)
        {
            Log.Debug("No passage " + passageName + " to continue from: starting over");
            RefScript.ContinueChap = false;
            StartOver();
            return;
        }
        passage.SetActive(true);
    }

    SceneNode? First() => firstPassage ?? (Node.ChildCount > 0 ? Node.GetChild(0) : null);
}
