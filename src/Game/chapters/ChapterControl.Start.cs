using System.Collections;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Chapters;

/// <summary>
/// Starting a chapter from its open package. A chapter index leads to one of three outcomes: the unlock-timer
/// panel while the chapter waits, the continue-or-start-over question when it has a saved passage, or its first
/// passage. The story view replaces the menus 1.5 s after a start, under the splash.
/// </summary>
public partial class ChapterControl
{
    /// <summary>The seconds between a start and the story view replacing the menus.</summary>
    public const float SwitchDelay = 1.5f;

    /// <summary>The saved passage read by the last <see cref="StartChapter"/>.</summary>
    public string lastPassage = "";

    /// <summary>The tile (or the unlock-timer panel's buy action) asks for chapter <paramref name="id"/>.</summary>
    public void StartChapter(int id)
    {
        RefScript.ContinueChap = false;
        currentChapterID = id;
        RefScript.Instance?.ResetAllCharsClothes();
        GameControl.Instance?.EquipDefaultClothes();
        var menu = MainMenuScript.Instance;
        var tile = ChapterDownloaderContorl.TileAt(id);
        if (id > 0 && tile?.timerButton is { Node.ActiveSelf: true })
        {
            if (menu?.timerPanelChapterDisplay != null) menu.timerPanelChapterDisplay.Sprite = ChapterPicture(tile);
            menu?.ShowTimerPanel(chapterGemPrice);
            return;
        }
        lastPassage = Progress.GetLastPlayedPassage(id);
        if (ResumePassage(id) != null)
        {
            if (menu?.chapIconDisplay != null) menu.chapIconDisplay.Sprite = ChapterPicture(tile);
            menu?.optionsPanel?.SetActive(true);
            return;
        }
        StartOverChapter();
        menu?.ShowSplashx(true);
    }

    /// <summary>The passage a chapter resumes at, or null to start it from the beginning.</summary>
    public static string? ResumePassage(int index)
    {
        var saved = Progress.GetLastPlayedPassage(index);
        return saved.Length == 0 || saved == "Start" || StoryNames.IsChapterEnd(saved) ? null : saved;
    }

    static Sprite? ChapterPicture(ChapterDownloader? tile) =>
        tile?.Node.Find("IconDisplay")?.GetComponent<ImageElement>()?.Sprite;

    /// <summary>Plays the chapter from its first passage; a second start while one runs does nothing.</summary>
    public void StartOverChapter()
    {
        if (MainMenuScript.ClickOnPlayChapter) return;
        var template = OpenTemplate();
        if (template == null) return;
        MainMenuScript.ClickOnPlayChapter = true;
        RefScript.ContinueChap = false;
        MainMenuScript.Instance?.optionsPanel?.SetActive(false);
        var root = Instantiate(template);
        var chapter = root.GetComponent<ChapterScript>();
        if (chapter != null) chapter.StartOver();
        else StartFirstChild(root);
        Invoke(nameof(StartOverWithDelay), SwitchDelay);
        MainMenuScript.Instance?.ShowSplash(true);
    }

    /// <summary>Resumes the chapter at <see cref="lastPassage"/>, where the player left it.</summary>
    public void ContinueChapter()
    {
        if (MainMenuScript.ClickOnPlayChapter) return;
        var template = OpenTemplate();
        if (template == null) return;
        MainMenuScript.ClickOnPlayChapter = true;
        MainMenuScript.Instance?.optionsPanel?.SetActive(false);
        if (GameControl.Instance != null) GameControl.Instance.nodeToContinueFromAfterChange = null;
        // While set, the resumed passage's location switch applies its background and music at once.
        RefScript.ContinueChap = true;
        MainMenuScript.Instance?.ShowSplashx(true);
        var root = Instantiate(template);
        var chapter = root.GetComponent<ChapterScript>();
        if (chapter != null) chapter.ContinueChapter(lastPassage);
        else StartFirstChild(root);
        Invoke(nameof(ContinueWithDelay), SwitchDelay);
    }

    public void StartOverWithDelay() => MainMenuScript.Instance?.StartStory();

    public void ContinueWithDelay()
    {
        MainMenuScript.Instance?.StartStory();
        StartCoroutine(cekaj());
    }

    /// <summary>Keeps the resume's location switch immediate for half a second more, then back to the splash timeline.</summary>
    public IEnumerator cekaj()
    {
        yield return new WaitForSeconds(0.5f);
        RefScript.ContinueChap = false;
    }

    Template? OpenTemplate()
    {
        var language = ChapterDownloaderContorl.Instance?.selectedLng ?? "en";
        var name = ChapterServerLayout.ChapterPackage(language, currentChapterID + 1);
        var package = ChapterDownloaderContorl.bundle;
        var template = package == null ? null : ChapterTemplate.FromPackage(package, name);
        if (template == null)
        {
            Log.Debug($"ERROR LOADING {name}: no open package holds it");
            return null;
        }
        RefScript.Instance?.SwapNameset("local_" + language);
        return template;
    }
}
