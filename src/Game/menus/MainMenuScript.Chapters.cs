using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>The reached chapters: the highest one, stepping through them, and jumping to a chapter's end.</summary>
public partial class MainMenuScript
{
    /// <summary>The chapter buttons of the scene; only their number counts (the chapter list's tiles when empty).</summary>
    public List<SceneNode> chapterButtons = new();

    /// <summary>The highest reached chapter index, from <see cref="CheckUnlockedChapters"/>.</summary>
    public int currentChapterIndex;

    int ChapterCount => chapterButtons.Count > 0 ? chapterButtons.Count : ChapterDownloaderContorl.Instance?.Tiles.Count() ?? 0;

    /// <summary>Shows the chapter list; the main menu's effects make way for it.</summary>
    public void ShowChaptersMenu()
    {
        chapterMenu?.SetActive(true);
        flareEffect?.SetActive(false);
        mainMenuEffect?.SetActive(false);
    }

    /// <summary>The highest index from 1 up whose chapter has been reached, or 0 when none has.</summary>
    public void CheckUnlockedChapters()
    {
        currentChapterIndex = 0;
        for (var i = 1; i < ChapterCount; i++)
            if (Progress.IsChapterUnlocked(i)) currentChapterIndex = i;
    }

    public void NextChapter()
    {
        if (currentChapterIndex + 1 < ChapterCount) currentChapterIndex++;
    }

    public void PreviousChapter()
    {
        if (currentChapterIndex > 0) currentChapterIndex--;
    }

    /// <summary>Jumps the running chapter to its last passage; with no chapter running it only logs why.</summary>
    public void FinishChapter()
    {
        if (ChapterScript.Instance is not { Node.IsDestroyed: false } chapter)
        {
            Log.Debug("FinishChapter: no chapter is running");
            return;
        }
        var end = chapter.Node.Children.FirstOrDefault(c => StoryNames.IsChapterEnd(c.Name));
        if (end == null) return;
        // The passage on screen makes way, so a tap moves on from the end and nothing else.
        if (ChapterScript.currentPassage is { Node.IsDestroyed: false } shown && shown.Node.Parent == chapter.Node) shown.Node.SetActive(false);
        end.SetActive(true);
    }
}
