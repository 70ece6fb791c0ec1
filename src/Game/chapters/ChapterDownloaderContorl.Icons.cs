using System.Collections;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;

namespace Rosewood.Chapters;

/// <summary>Fetching the icon package, falling back to the kept copy, and making the tiles from it.</summary>
public sealed partial class ChapterDownloaderContorl
{
    /// <summary>The largest icon package taken: pictures of a few dozen chapters.</summary>
    public const long MaxIconPackageBytes = 16L * 1024 * 1024;

    WebRequest? _iconRequest;

    /// <summary>Reads the language, prepares the chapter folder and starts the icon fetch.</summary>
    public IEnumerator Start1()
    {
        selectedLng = LanguageCode(Progress.UsedLanguage);
        chaptersPath = ChapterStorage.LanguageFolder(Host.DataFolder, selectedLng);
        var settings = Host.GetService<ChapterServerSettings>();
        if (settings == null)
        {
            // A scene without a chapter server (a tool, most tests) has no list to build and touches no files.
            Log.Debug("chapter list: no chapter server is set");
            IconFault = DownloadFault.NoConnection;
            yield break;
        }
        // The embedded server is still building its packages while the loading screen shows.
        if (!settings.Ready.IsCompleted) yield return new WaitUntil(() => settings.Ready.IsCompleted);
        ChapterStorage.EnsureLanguageFolder(Host.DataFolder, selectedLng);
        ServerFolder = settings == null ? "" : settings.BaseUrl + ChapterServerLayout.Folder + "/";
        chapIconsURL = ServerFolder + ChapterServerLayout.IconPackage;
        yield return StartCoroutine(DownloadIcons());
    }

    /// <summary>"local_en" gives "en"; a value without "_" is the code itself; nothing stored reads as English.</summary>
    public static string LanguageCode(string usedLanguage)
    {
        if (string.IsNullOrEmpty(usedLanguage)) return "en";
        var i = usedLanguage.IndexOf('_', StringComparison.Ordinal);
        return i < 0 ? usedLanguage : usedLanguage[(i + 1)..];
    }

    /// <summary>Fetches the icon package and builds the list from it, or from the kept copy when the fetch fails.</summary>
    public IEnumerator DownloadIcons()
    {
        downloadPanel = CreatePanel();
        downloadPanel?.OnButtons(cancel: () => _iconRequest?.Abort(), retry: null, close: null);
        downloadPanel?.StartDownloading(DownloadPanelHelper.ListTitle);
        var request = WebRequest.Get(chapIconsURL, maxBytes: MaxIconPackageBytes).Send(Host);
        _iconRequest = request;
        RaiseDownload(DownloadEventKind.Started, ChapterServerLayout.IconPackage, 0, "");
        StartCoroutine(DisplayPercentage(request));
        yield return request;
        _iconRequest = null;
        request.Dispose();

        var fault = DownloadFaults.Of(request);
        ContentPackage? package = null;
        if (fault == DownloadFault.None)
        {
            package = OpenIcons(request.downloadHandler.Data, "chaptericons download");
            if (package == null) fault = DownloadFault.BadPackage;
        }
        IconFault = fault;
        if (package != null)
        {
            Keep(ChapterStorage.IconPackagePath(Host.DataFolder), request.downloadHandler.Data);
            RaiseDownload(DownloadEventKind.Done, ChapterServerLayout.IconPackage, 100, "");
            Build(package, fromKeptCopy: false);
            Invoke(nameof(DestroyErrorPopup), 0.5f);
            yield break;
        }

        Log.Debug("error1");
        Log.Debug($"chaptericons: {request.error ?? "not an icon package"}");
        var message = DownloadFaults.ListMessage(fault);
        RaiseDownload(DownloadEventKind.Failed, ChapterServerLayout.IconPackage, 0, message);
        var keptPath = ChapterStorage.IconPackagePath(Host.DataFolder);
        var kept = File.Exists(keptPath) ? Host.Files.ReadAllBytes(keptPath) : null;
        var keptPackage = kept == null ? null : OpenIcons(kept, keptPath);
        if (keptPackage != null)
        {
            // The chapters on this device stay playable; the notice says the list may be out of date.
            Build(keptPackage, fromKeptCopy: true);
            DestroyErrorPopup();
            yield break;
        }
        var menu = MainMenuScript.Instance;
        menu?.DownloadIconPanel?.SetActive(true);
        menu?.downloadingicons?.SetActive(false);
        menu?.nointernetconnect?.SetActive(true);
        downloadPanel?.OnButtons(cancel: null, retry: Retry, close: null);
        downloadPanel?.OnDownloadError(DownloadPanelHelper.ListFailedTitle, DownloadFaults.ListKey(fault));
    }

    /// <summary>The overlay and the per cent of the icon download, once per frame while it runs.</summary>
    public IEnumerator DisplayPercentage(WebRequest op)
    {
        var menu = MainMenuScript.Instance;
        menu?.DownloadIconPanel?.SetActive(true);
        menu?.downloadingicons?.SetActive(true);
        menu?.nointernetconnect?.SetActive(false);
        while (!op.isDone && op.downloadProgress < 0.99f)
        {
            downloadPanel?.DisplayPercents(DownloadPanelHelper.Percent(op.downloadProgress));
            downloadPanel?.DisplayProgress((float)Math.Round(op.downloadProgress * 100, MidpointRounding.ToEven));
            yield return null;
        }
    }

    /// <summary>Removes the panel, and after a good fetch the overlay; after a failure the no-connection face stays.</summary>
    public void DestroyErrorPopup()
    {
        if (downloadPanel == null) return;
        if (!downloadPanel.Node.IsDestroyed) downloadPanel.Node.Destroy();
        downloadPanel = null;
        RaisePanel(false, "DownloadPanel");
        var menu = MainMenuScript.Instance;
        if (menu?.downloadingicons is { ActiveInHierarchy: true })
        {
            menu.DownloadIconPanel?.SetActive(false);
            menu.downloadingicons.SetActive(false);
            menu.nointernetconnect?.SetActive(false);
        }
    }

    /// <summary>Fetches the icon package again (the Retry of the error panel and of the offline notice).</summary>
    public void Retry()
    {
        DestroyErrorPopup();
        var menu = MainMenuScript.Instance;
        menu?.DownloadIconPanel?.SetActive(false);
        menu?.nointernetconnect?.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(Start1());
    }

    /// <summary>An icon package that opens and has the coming-soon picture and date; null (logged) otherwise.</summary>
    static ContentPackage? OpenIcons(byte[] data, string source)
    {
        var package = ContentPackage.LoadFromMemory(data, source);
        if (package == null) return null;
        if (package.KindOf("comingSoonIcn") == AssetKind.Sprite && package.KindOf("date") == AssetKind.Text) return package;
        Log.Debug($"{source}: not an icon package (no comingSoonIcn picture or date text)");
        package.Unload();
        return null;
    }

    static void Keep(string path, byte[] data)
    {
        try { AtomicFile.Write(path, data); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ErrorSaving: " + e.Message);
        }
    }

    void Build(ContentPackage package, bool fromKeptCopy)
    {
        iconsBundle?.Unload();
        iconsBundle = package;
        BuiltFromKeptCopy = fromKeptCopy;
        offlineNotice?.SetActive(fromKeptCopy);
        RaisePanel(fromKeptCopy, "OfflineNotice");
        CreateChapters(package);
    }

    /// <summary>One tile per chapter the icon package counts: its assets less one (the date).</summary>
    public void CreateChapters(ContentPackage package)
    {
        foreach (var old in Tiles.ToArray())
            if (!old.Node.IsDestroyed) old.Node.Destroy();
        var n = package.AssetCount;
        chapters = new ChapterDownloader?[n];
        // Room for the tiles and, at each end, enough for the first and the last tile to be scrolled to the middle.
        var margin = Margin;
        if (chaptersParent?.Rect is { } rect) rect.SetSize(new System.Numerics.Vector2(chapWidht * Math.Max(0, n - 1) + 2 * margin, rect.Size.Y));
        Invoke(nameof(movePoschaptersParent), 1f);
        if (chapterPrefab == null) return;
        for (var i = 0; i < n - 1; i++)
        {
            var c = i + 1;
            var node = chapterPrefab.Instantiate(chaptersParent);
            var tile = node.GetComponent<ChapterDownloader>()!;
            chapters[i] = tile;
            if (package.Contains("chapter" + c))
            {
                tile.SetChapterIconFromBundle(package.GetSprite("chapter" + c));
                node.Name = "Chapter" + c;
            }
            else
            {
                tile.SetChapterIconFromBundle(package.GetSprite("comingSoonIcn"));
                tile.SetCommingSoonDate(package.GetText("date") ?? "");
                node.Name = "ComingSoon";
            }
            tile.chapToGet = c;
            node.SetAsLastSibling();
            // The tile's left edge at its slot, whatever its pivot (a tile that shrinks does so about its centre).
            if (node.Rect != null) node.Rect.AnchoredPosition = new System.Numerics.Vector2(margin + chapWidht * i + node.Rect.Size.X * node.Rect.Pivot.X, node.Rect.AnchoredPosition.Y);
        }
        for (var i = 0; i < n - 1; i++) chapters[i]?.Init();
    }
}
