using System.Collections;
using Rosewood.Engine;
using Rosewood.Menus;

namespace Rosewood.Chapters;

/// <summary>Downloading the tile's package: progress panel and bar, the check before it replaces anything, Cancel and Retry.</summary>
public sealed partial class ChapterDownloader
{
    WebRequest? _download;

    /// <summary>Why the last download gave nothing to play (<see cref="DownloadFault.None"/> after a good one).</summary>
    public DownloadFault LastFault { get; private set; }

    /// <summary>The download running now, or null.</summary>
    public WebRequest? RunningDownload => _download;

    /// <summary>Starts the download (the "Download" and lent "X" buttons, and Retry).</summary>
    public void DownloadBundle()
    {
        if (_download != null) return;
        StartCoroutine(DoDownload());
    }

    /// <summary>Downloads the package to a staging file, checks it and only then puts it in place of any kept one.</summary>
    public IEnumerator DoDownload()
    {
        SetButtonStates(ButtonName.None);
        var panel = ShowPanel();
        panel?.StartDownloading(DownloadPanelHelper.DownloadTitle);
        ChapterStorage.EnsureLanguageFolder(Host.DataFolder, Language);
        var path = PackagePath;
        var staged = path + ChapterStorage.StagingSuffix;
        var request = WebRequest.Get(webLocation + PackageName, staged, ContentPackage.Limits.MaxPackageBytes).Send(Host);
        _download = request;
        List?.RaiseDownload(DownloadEventKind.Started, PackageName, 0, "");
        StartCoroutine(DisplayPercentage(request));
        StartCoroutine(ShowSlidevalue(request));
        yield return request;
        _download = null;
        request.Dispose();

        var fault = DownloadFaults.Of(request);
        var reason = request.error ?? "";
        if (fault == DownloadFault.None && !ChapterStorage.Install(staged, path, PackageName, out reason, out var saveFailed))
            fault = !saveFailed ? DownloadFault.BadPackage : DownloadFaults.IsDiskFull(reason) ? DownloadFault.DiskFull : DownloadFault.SaveFailed;
        ChapterStorage.Discard(staged);
        LastFault = fault;
        if (fault == DownloadFault.Cancelled)
        {
            Log.Debug($"{PackageName}: download cancelled");
            List?.RaiseDownload(DownloadEventKind.Failed, PackageName, 0, DownloadFaults.Message(fault));
            DestroyDownloadPanel();
            OfferWhatIsKept();
            yield break;
        }
        if (fault != DownloadFault.None)
        {
            Log.Debug($"ErrorDownloading: {PackageName}: {reason}");
            panel?.OnDownloadError(DownloadPanelHelper.FailedTitle, DownloadFaults.Key(fault));
            MainMenuScript.Instance?.ValueDownload?.SetActive(false);
            List?.RaiseDownload(DownloadEventKind.Failed, PackageName, 0, DownloadFaults.Message(fault));
            OfferWhatIsKept();
            yield break;
        }
        List?.RaiseDownload(DownloadEventKind.Done, PackageName, 100, "");
        Invoke(nameof(DestroyDownloadPanel), 0.1f);
        CheckIfUnlocked();
    }

    /// <summary>After a download that gave nothing: the kept copy plays at once when there is one, else the download is offered again.</summary>
    void OfferWhatIsKept()
    {
        if (File.Exists(PackagePath)) CheckIfUnlocked();
        else SetButtonStates(ButtonName.Download);
    }

    /// <summary>Stops the running download; the tile offers the download again and nothing is replaced.</summary>
    public void CancelDownload() => _download?.Abort();

    /// <summary>The per cent on the panel, once per frame while the transfer runs, at most 99 %.</summary>
    public IEnumerator DisplayPercentage(WebRequest op)
    {
        MainMenuScript.Instance?.ValueDownload?.SetActive(true);
        var shown = -1;
        while (!op.isDone && op.downloadProgress < 0.99f)
        {
            var percent = (int)Math.Round(op.downloadProgress * 100, MidpointRounding.ToEven);
            if (percent != shown)
            {
                shown = percent;
                downloadPanel?.DisplayPercents(DownloadPanelHelper.Percent(op.downloadProgress));
                List?.RaiseDownload(DownloadEventKind.Progress, PackageName, percent, "");
            }
            yield return null;
        }
    }

    /// <summary>The tile's bar (and the panel's), 0 … 100, once per frame while the transfer runs.</summary>
    public IEnumerator ShowSlidevalue(WebRequest op)
    {
        while (!op.isDone && op.downloadProgress < 0.99f)
        {
            var value = (float)Math.Round(op.downloadProgress * 100, MidpointRounding.ToEven);
            DownloadProg?.SetValueWithoutNotify(value);
            downloadPanel?.DisplayProgress(value);
            yield return null;
        }
    }

    /// <summary>Removes the progress panel; a tile that became playable lights up for 3 s.</summary>
    public void DestroyDownloadPanel()
    {
        if (downloadPanel != null)
        {
            MainMenuScript.Instance?.ValueDownload?.SetActive(false);
            var node = downloadPanel.Node;
            downloadPanel = null;
            if (!node.IsDestroyed) node.Destroy();
            List?.RaisePanel(false, "DownloadPanel");
        }
        DownloadProg?.Node.SetActive(State == ButtonName.Download);
        if (State is ButtonName.Play or ButtonName.Timer)
        {
            Lightgo?.SetActive(true);
            StopCoroutine(_light);
            _light = StartCoroutine(cekajcas());
        }
    }

    /// <summary>A progress panel from the list's template over the chapter list, wired to this tile.</summary>
    DownloadPanelHelper? ShowPanel()
    {
        if (downloadPanel != null && !downloadPanel.Node.IsDestroyed) downloadPanel.Node.Destroy();
        downloadPanel = List?.CreatePanel();
        downloadPanel?.OnButtons(cancel: CancelDownload, retry: Retry, close: DestroyDownloadPanel);
        return downloadPanel;
    }

    void Retry()
    {
        DestroyDownloadPanel();
        DownloadBundle();
    }

    // A list hidden mid-download (the story took the screen) ends the tile's routines: the transfer goes with them.
    protected override void OnDisable()
    {
        if (_download == null) return;
        _download.Abort();
        _download = null;
        ChapterStorage.Discard(PackagePath + ChapterStorage.StagingSuffix);
        DestroyDownloadPanel();
        OfferWhatIsKept();
    }
}
