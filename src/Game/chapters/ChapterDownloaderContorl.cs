using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;

namespace Rosewood.Chapters;

/// <summary>
/// Builds the horizontal chapter list of the main menu: each time the menu scene starts it fetches the icon
/// package from the chapter server, makes one tile (<see cref="ChapterDownloader"/>) per chapter with its
/// picture, or the coming-soon tile with its date, sizes the list and scrolls to the chapter due next. When the
/// server cannot be reached the list is built from the icon package of the last good fetch and says so; with
/// neither, an error panel offers Retry. It holds what the tiles share: the language, the tiles, the open
/// chapter package and the progress panel template.
/// </summary>
public sealed partial class ChapterDownloaderContorl : Component
{
    public static ChapterDownloaderContorl? Instance;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        chapters = [];
        bundle = null;
        iconsBundle = null;
        chaptersPath = "";
    }

    /// <summary>The list's content: tiles become its children.</summary>
    public SceneNode? chaptersParent;

    public Template? chapterPrefab;

    /// <summary>Width reserved per tile in the content.</summary>
    public float chapWidht = 820;

    public Template? downloadPanelPrefab;

    /// <summary>Where progress panels are put: the chapter list's canvas.</summary>
    public SceneNode? panelParent;

    /// <summary>The scroll view around <see cref="chaptersParent"/>.</summary>
    public ScrollView? scrollView;

    /// <summary>Says the list comes from the copy kept on this device; it carries a Retry button.</summary>
    public SceneNode? offlineNotice;

    /// <summary>The tiles: slot i holds chapter i + 1; one slot longer than the tiles, its last slot empty.</summary>
    public static ChapterDownloader?[] chapters = [];

    /// <summary>The chapter package open for play (at most one).</summary>
    public static ContentPackage? bundle;

    public static string chaptersPath = "";

    public static ContentPackage? iconsBundle;

    /// <summary>The chapter language code; "en" until the list is built.</summary>
    public string selectedLng = "en";

    public string chapIconsURL = "";

    /// <summary>The progress panel of the icon download.</summary>
    public DownloadPanelHelper? downloadPanel;

    /// <summary>The list was built from the kept icon package because the fetch failed.</summary>
    public bool BuiltFromKeptCopy { get; private set; }

    /// <summary>Why the last icon fetch failed, or <see cref="DownloadFault.None"/>.</summary>
    public DownloadFault IconFault { get; private set; }

    /// <summary>The chapter server's base address + "upload/stories/teststory/".</summary>
    public string ServerFolder { get; private set; } = "";

    /// <summary>A download started, moved on, failed or finished.</summary>
    public event Action<DownloadEvent>? Download;

    /// <summary>A panel of the list (its name) was shown (true) or hidden.</summary>
    public event Action<string, bool>? PanelChanged;

    /// <summary>A tile entered a state.</summary>
    public event Action<ChapterDownloader>? TileStateChanged;

    /// <summary>Every tile, in chapter order.</summary>
    public IEnumerable<ChapterDownloader> Tiles => chapters.OfType<ChapterDownloader>();

    internal void RaiseDownload(DownloadEventKind kind, string package, int percent, string message)
    {
        var e = new DownloadEvent(kind, package, percent, message);
        Download?.Invoke(e);
        GameEvents.Of(Host)?.Download(e);
    }

    internal void RaisePanel(bool shown, string name) => PanelChanged?.Invoke(name, shown);

    internal void RaiseTileState(ChapterDownloader tile) => TileStateChanged?.Invoke(tile);

    protected override void Awake()
    {
        // Scene reloads start without packages the last scene left open; the very first start has none.
        if (!Progress.ChapterListBuiltBefore)
        {
            Progress.ChapterListBuiltBefore = true;
            return;
        }
        try { ContentPackage.UnloadAllPackages(); }
        catch (Exception e) when (e is InvalidOperationException or IOException) { Log.Debug("closing packages: " + e.Message); }
        bundle = null;
        iconsBundle = null;
    }

    protected override void Start()
    {
        if (Instance == null || Instance.Node.IsDestroyed || Instance.Node.Host != Node.Host) Instance = this;
        if (MainMenuScript.Instance is { } menu) menu.ChapterWaitStarted += id => TileAt(id)?.Init();
        StartCoroutine(Start1());
    }

    /// <summary>The tile of the chapter at a zero-based index, or null.</summary>
    public static ChapterDownloader? TileAt(int index) => index >= 0 && index < chapters.Length ? chapters[index] : null;

    /// <summary>A progress panel from the template over the chapter list.</summary>
    public DownloadPanelHelper? CreatePanel()
    {
        if (downloadPanelPrefab == null) return null;
        var node = downloadPanelPrefab.Instantiate(panelParent ?? Node);
        RaisePanel(true, "DownloadPanel");
        return node.GetComponent<DownloadPanelHelper>();
    }

    /// <summary>Scrolls the list so that the chapter due next (the store's "nextId") is in the middle.</summary>
    public void movePoschaptersParent()
    {
        var count = chapters.Length - 1;
        if (count <= 0 || scrollView == null) return;
        scrollView.Velocity = Vector2.Zero;
        var next = Math.Clamp(Progress.NextId, 0, count - 1);
        scrollView.NormalizedPosition = new Vector2(count > 1 ? next / (float)(count - 1) : 0, 0);
    }

    /// <summary>Scrolls the list so that the chapter at <paramref name="index"/> is in the middle (a cross-promotion's tap).</summary>
    public void ShowChapter(int index)
    {
        var count = chapters.Length - 1;
        if (count <= 0 || scrollView == null) return;
        scrollView.Velocity = Vector2.Zero;
        var at = Math.Clamp(index, 0, count - 1);
        scrollView.NormalizedPosition = new Vector2(count > 1 ? at / (float)(count - 1) : 0, 0);
    }

    /// <summary>Space before the first tile and after the last: what lets either end sit in the middle of the view.</summary>
    float Margin => Math.Max(0, ((scrollView?.Node.Rect?.Size.X ?? chapWidht) - chapWidht) / 2);
}
