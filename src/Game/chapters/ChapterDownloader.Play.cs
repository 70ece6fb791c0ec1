using System.Collections;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;

namespace Rosewood.Chapters;

/// <summary>Opening the tile's package for play, and what the player sees when it does not open.</summary>
public sealed partial class ChapterDownloader
{
    /// <summary>The "Play", "PLAYNEW" and "Timer" buttons: opens the package and hands over to chapter start.</summary>
    public void PlayChapter()
    {
        CloseOpenChapterPackage();
        StartCoroutine(Open(hideDoneMenu: true));
        Lightgo?.SetActive(false);
    }

    /// <summary>As <see cref="PlayChapter"/>, leaving the chapter-done menu and the highlight as they are.</summary>
    public void PlayChapterDirectt(string unused)
    {
        CloseOpenChapterPackage();
        StartCoroutine(Open(hideDoneMenu: false));
    }

    static void CloseOpenChapterPackage()
    {
        ChapterDownloaderContorl.bundle?.Unload();
        ChapterDownloaderContorl.bundle = null;
    }

    IEnumerator Open(bool hideDoneMenu)
    {
        if (hideDoneMenu) MainMenuScript.Instance?.chapterDoneMenu?.SetActive(false);
        var path = PackagePath;
        var package = File.Exists(path) ? ChapterStorage.OpenChapter(path, PackageName, out _) : null;
        ChapterDownloaderContorl.bundle = package;
        yield return null;
        if (package != null)
        {
            ChapterControl.Instance?.StartChapter(chapToGet - 1);
            yield break;
        }
        Log.Debug($"ERROR LOADING {PackageName}: the kept package does not open");
        // Set aside, so the tile offers the download and nothing half-read is played.
        ChapterStorage.SetAside(path);
        var panel = ShowPanel();
        panel?.OnButtons(cancel: null, retry: Retry, close: DestroyDownloadPanel);
        panel?.OnDownloadError(DownloadPanelHelper.LoadFailedTitle, DownloadPanelHelper.LoadFailedMessage);
        List?.RaiseDownload(DownloadEventKind.Failed, PackageName, 0, UiText.Get(DownloadPanelHelper.LoadFailedMessage));
        SetButtonStates(ButtonName.Download);
    }
}
