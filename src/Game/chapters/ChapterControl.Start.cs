using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Chapters;

/// <summary>Starting a chapter from its open package: the unlock-timer panel while it waits, else the story.</summary>
public partial class ChapterControl
{
    /// <summary>
    /// Starts chapter <paramref name="id"/> from the package the chapter list holds open: a chapter whose tile
    /// counts down opens the unlock-timer panel instead; otherwise the story replaces the menus and the chapter
    /// resumes at its saved passage.
    /// </summary>
    public void StartChapter(int id)
    {
        RefScript.ContinueChap = false;
        currentChapterID = id;
        var menu = MainMenuScript.Instance;
        var tile = ChapterDownloaderContorl.TileAt(id);
        if (id > 0 && tile?.timerButton is { Node.ActiveSelf: true })
        {
            if (menu?.timerPanelChapterDisplay != null)
                menu.timerPanelChapterDisplay.Sprite = tile.Node.Find("IconDisplay")?.GetComponent<ImageElement>()?.Sprite;
            menu?.ShowTimerPanel(chapterGemPrice);
            return;
        }
        var language = ChapterDownloaderContorl.Instance?.selectedLng ?? "en";
        var name = ChapterServerLayout.ChapterPackage(language, id + 1);
        var package = ChapterDownloaderContorl.bundle;
        var template = package == null ? null : ChapterTemplate.FromPackage(package, name);
        if (template == null)
        {
            Log.Debug($"ERROR LOADING {name}: no open package holds it");
            return;
        }
        RefScript.Instance?.SwapNameset("local_" + language);
        menu?.StartStory();
        OpenChapter(template, id, ResumePassage(id));
    }

    /// <summary>The passage a chapter resumes at, or null to start it from the beginning.</summary>
    public static string? ResumePassage(int index)
    {
        var saved = Progress.GetLastPlayedPassage(index);
        return saved.Length == 0 || saved == "Start" || StoryNames.IsChapterEnd(saved) ? null : saved;
    }
}
