using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Widgets;
namespace Rosewood.Scenes;

/// <summary>What the chapter list section made.</summary>
public sealed class ChapterListSection
{
    /// <summary>The list's canvas: the main menu's chapter menu.</summary>
    public required SceneNode Root { get; init; }

    public required ChapterDownloaderContorl List { get; init; }

    public required ScrollView Scroll { get; init; }

    public required SceneNode OfflineNotice { get; init; }
}

public static partial class MainSceneBuilder
{
    /// <summary>The chapter list's canvas: above the story view, below the panels (shops, chapter done) and the splash.</summary>
    public const int ChapterListOrder = 25;

    /// <summary>Keys that open a waiting chapter early.</summary>
    public const int ChapterGemPrice = 10;

    /// <summary>Width each tile takes in the list; the tile's card is a little narrower.</summary>
    public const float TileWidth = 700;

    static readonly Vector2 CardSize = new(640, 900);

    /// <summary>The tile's height: the card sits in its top part, the tile is as tall as the card once was.</summary>
    const float TileHeight = 1120;

    /// <summary>The card's centre above the tile's: its top stays where the picture and label expect it.</summary>
    static readonly Vector2 CardOffset = new(0, 80);
    static readonly Vector2 TileButtonSize = new(540, 128);

    /// <summary>The chapter list: the title over the play-screen picture, the balances and the scrolling row of tiles.</summary>
    static ChapterListSection BuildChapterList(GameHost host, StageSection stage, StorySection story)
    {
        story.Chapters.chapterGemPrice = ChapterGemPrice;
        var root = Canvas.Create("ChapterList", null, ChapterListOrder).Node;
        var background = Ui.Node(root, "Background", Ui.Center, Vector2.Zero, new Vector2(2160, 1920));
        Ui.Image(background, "BGS/PLAYSCREEN");
        var key = Counter(root, "KeyCounter", "counterKey", Ui.Top, new Vector2(-260, -40), new Vector2(0.5f, 1));
        var diamond = Counter(root, "DiamondCounter", "counterDiamond", Ui.Top, new Vector2(260, -40), new Vector2(0.5f, 1));
        BuildTitle(root);

        // Its cards' tops cover the gold ball of the gate's right pillar in the background, which otherwise sits
        // on the first card's corner like a stray button.
        var viewport = Ui.Node(root, "ChapterScroll", Ui.Center, new Vector2(0, -50), new Vector2(1080, TileHeight));
        // A transparent backdrop, so a drag that starts between the tiles still scrolls the list.
        Ui.Panel(viewport, Color.White.WithAlpha(0));
        var content = Ui.Node(viewport, "Chapters", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(TileWidth, TileHeight), new Vector2(0, 0.5f));
        // Half a tile a notch: two turns of the wheel bring the next chapter to the middle.
        var scroll = viewport.AddComponent(new ScrollView { Content = content, Horizontal = true, Vertical = false, ScrollSensitivity = TileWidth / 2 });

        var overlay = BuildIconOverlay(root);
        var notice = BuildOfflineNotice(root);
        var indicator = Ui.Node(root, "ValueDownload", Ui.Top, new Vector2(0, -150), new Vector2(72, 72));
        Ui.Image(indicator, "ui/iconDownload", raycast: false);
        indicator.SetActive(false);

        var listNode = new SceneNode("ChapterDownloaderContorl");
        var list = new ChapterDownloaderContorl
        {
            chaptersParent = content,
            chapterPrefab = new Template("ChapterTile", BuildTile),
            chapWidht = TileWidth,
            downloadPanelPrefab = new Template("DownloadPanel", BuildDownloadPanel),
            panelParent = root,
            scrollView = scroll,
            offlineNotice = notice,
        };
        notice.FindDeep("RetryButton")!.GetComponent<Button>()!.onClick.AddListener(list.Retry);

        var menu = story.Menu;
        menu.mainMenu = root;
        menu.chapterMenu = root;
        menu.gemDisplays.Add(key);
        menu.diamondDisplays.Add(diamond);
        menu.ValueDownload = indicator;
        menu.DownloadIconPanel = overlay;
        menu.downloadingicons = overlay.Find("Downloading");
        menu.nointernetconnect = overlay.Find("NoConnection");
        menu.ShowBalancesNow();

        // A chapter opened with the scene (a story preview, a headless run) keeps the story on screen.
        root.AddComponent(new ChapterListStart { Chapters = story.Chapters, StoryView = story.StoryView });
        listNode.AddComponent(list);
        host.AddRoot(root);
        host.AddRoot(listNode);
        return new ChapterListSection { Root = root, List = list, Scroll = scroll, OfflineNotice = notice };
    }

    static void BuildTitle(SceneNode root)
    {
        // The title in rose with a cream rim, so it reads over the arch of roses.
        foreach (var (dx, dy) in new[] { (-5, 0), (5, 0), (0, -5), (0, 5), (-4, -4), (4, -4), (-4, 4), (4, 4) })
        {
            var rim = Ui.Node(root, "TitleRim", Ui.Top, new Vector2(dx, -230 + dy), new Vector2(1000, 190));
            Ui.Label(rim, "Rosewood", 150, Ui.Cream, style: FontStyle.Bold).RaycastTarget = false;
        }
        var title = Ui.Node(root, "Title", Ui.Top, new Vector2(0, -230), new Vector2(1000, 190));
        Ui.Label(title, "Rosewood", 150, Ui.Rosewood, style: FontStyle.Bold);
        var tagline = Ui.Node(root, "Tagline", Ui.Top, new Vector2(0, -345), new Vector2(1000, 70));
        Ui.Label(tagline, "A love story in chapters", 46, Ui.Plum, style: FontStyle.Bold);
    }

    /// <summary>The veil over the list while the icon package is fetched; its no-connection face stays when nothing could be built.</summary>
    static SceneNode BuildIconOverlay(SceneNode root)
    {
        var overlay = Ui.Fill(root, "DownloadIconPanel");
        Ui.Panel(overlay, Ui.Plum.WithAlpha(0.25f));
        Ui.Fill(overlay, "Downloading");
        var none = Ui.Node(overlay, "NoConnection", Ui.Center, new Vector2(0, 420), new Vector2(900, 140));
        Ui.Label(none, "No connection", 72, Ui.Cream, style: FontStyle.Bold);
        none.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// The notice under the list when it was built from the chapters kept on this device. It sits in the band
    /// between the tiles' cards and the promotion carousel, which is drawn after it and would cover its Retry.
    /// </summary>
    static SceneNode BuildOfflineNotice(SceneNode root)
    {
        var notice = Ui.Node(root, "OfflineNotice", Ui.Bottom, new Vector2(0, 470), new Vector2(1000, 136));
        notice.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var text = Ui.Node(notice, "Message", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(620, 120), new Vector2(0, 0.5f));
        Ui.Label(text, "No connection: these are the chapters kept on this device.", 36, Ui.Plum, TextAnchor.MiddleLeft);
        Ui.Button(notice, "RetryButton", "buttonRoseWide", new Vector2(1, 0.5f), new Vector2(-170, 4), new Vector2(280, 100),
            label: "Retry", labelSize: 40);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>A chapter tile: card, picture, label, and one child per state, all hidden until the tile decides.</summary>
    static SceneNode BuildTile()
    {
        var node = new SceneNode("Chapter");
        node.AddRect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(TileWidth, TileHeight), Ui.Center);

        var light = Ui.Node(node, "Light", Ui.Center, CardOffset, CardSize + new Vector2(36, 36));
        light.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, Color = Ui.Gold, RaycastTarget = false });
        light.SetActive(false);
        var card = Ui.Node(node, "Card", Ui.Center, CardOffset, CardSize);
        card.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, RaycastTarget = false });

        var art = Ui.Node(node, "IconDisplay", Ui.Top, new Vector2(0, -80), new Vector2(540, 300), new Vector2(0.5f, 1));
        art.AddComponent(new ImageElement { RaycastTarget = false, PreserveAspect = true });
        var label = Ui.Node(node, "Text", Ui.Top, new Vector2(0, -420), new Vector2(560, 100), new Vector2(0.5f, 1));
        Ui.Label(label, "", 72, Ui.Rosewood, style: FontStyle.Bold);

        var buttonAt = new Vector2(0, -160);
        Ui.Button(node, "Download", "buttonDownload", Ui.Center, buttonAt, TileButtonSize, label: "Download", labelSize: 50);
        Ui.Button(node, "Play", "buttonPlayWide", Ui.Center, buttonAt, TileButtonSize, label: "Play", labelSize: 50);
        var timer = Ui.Button(node, "Timer", "buttonTealWide", Ui.Center, buttonAt, TileButtonSize);
        var timerIcon = Ui.Node(timer.Node, "Icon", new Vector2(0, 0.5f), new Vector2(70, 4), new Vector2(72, 72));
        Ui.Image(timerIcon, "ui/iconTimer", raycast: false);
        var countdown = Ui.Node(timer.Node, "Label", Ui.Center, new Vector2(30, 4), new Vector2(380, 90));
        Ui.Label(countdown, "", 50, Ui.Cream, style: FontStyle.Bold);

        var lockBadge = Ui.Node(node, "Lock", Ui.Center, buttonAt, TileButtonSize);
        Ui.Image(lockBadge, "ui/buttonDisabledWide", raycast: false);
        var lockIcon = Ui.Node(lockBadge, "Icon", Ui.Center, new Vector2(-110, 4), new Vector2(64, 64));
        Ui.Image(lockIcon, "ui/iconLock", raycast: false);
        var lockLabel = Ui.Node(lockBadge, "Label", Ui.Center, new Vector2(30, 4), new Vector2(240, 90));
        Ui.Label(lockLabel, "Locked", 48, Ui.Cream, style: FontStyle.Bold);
        var hint = Ui.Node(lockBadge, "Hint", Ui.Bottom, new Vector2(0, -60), new Vector2(560, 70));
        Ui.Label(hint, "", 40, Ui.Plum);

        var soon = Ui.Node(node, "ComingSoon", Ui.Center, buttonAt + new Vector2(0, 20), new Vector2(540, 170));
        var ribbon = Ui.Node(soon, "Badge", Ui.Top, Vector2.Zero, new Vector2(456, 144), new Vector2(0.5f, 1));
        Ui.Image(ribbon, "ui/badgeComingSoon", raycast: false);
        var soonLabel = Ui.Node(ribbon, "Label", Ui.Center, new Vector2(40, 6), new Vector2(300, 90));
        Ui.Label(soonLabel, "Coming soon", 44, Ui.Cream, style: FontStyle.Bold).RaycastTarget = false;
        var date = Ui.Node(soon, "Date", Ui.Bottom, new Vector2(0, -40), new Vector2(540, 70));
        Ui.Label(date, "", 46, Ui.Plum, style: FontStyle.Bold);

        var bar = Ui.Node(node, "DownloadProg", Ui.Center, new Vector2(0, -270), new Vector2(540, 44));
        Ui.Image(bar, "ui/progressFrame", raycast: false);
        var fill = Ui.Fill(Ui.Fill(bar, "Area", 7), "Fill").AddComponent(new ImageElement
        {
            Sprite = Resources.LoadSprite("ui/progressFill"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
            RaycastTarget = false,
        });
        bar.AddComponent(new Slider { MinValue = 0, MaxValue = 100, WholeNumbers = true, Interactable = false, Fill = fill });

        // Drawn at the chapter-done menu's size: they only ever show there.
        var lentSize = new Vector2(600, 140);
        // Lent to an opening chapter-done menu, the download of the next chapter starts by itself while the player
        // reads it; once it is in, the tile lends its play button there.
        Ui.Button(node, "X", "buttonDownload", Ui.Center, Vector2.Zero, lentSize, label: "Download next chapter", labelSize: 44)
            .Node.AddComponent<ButtonClickAutomatic>();
        Ui.Button(node, "PLAYNEW", "buttonPlayWide", Ui.Center, Vector2.Zero, lentSize, label: "Play next chapter", labelSize: 44);

        foreach (var state in new[] { "Download", "Play", "Timer", "Lock", "ComingSoon", "X", "PLAYNEW" }) node.Find(state)!.SetActive(false);
        node.AddComponent(new ChapterDownloader());
        // The tile in the middle is at full size; its neighbours, a tile's width away, at three quarters.
        node.AddComponent(new ScrollMenuScaller { unitPixels = TileWidth });
        return node;
    }

    /// <summary>The progress panel: title, message, bar, and Cancel while it runs; Retry and Close after a failure.</summary>
    static SceneNode BuildDownloadPanel()
    {
        var root = new SceneNode("DownloadPanel");
        root.AddRect().Stretch();
        Ui.Panel(root, Ui.Plum.WithAlpha(0.45f)); // dims and blocks the list behind
        var panel = Ui.Node(root, "Panel", Ui.Center, new Vector2(0, -80), new Vector2(880, 640));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var title = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -80), new Vector2(780, 90));
        var titleText = Ui.Label(title, "", 60, Ui.Rosewood, style: FontStyle.Bold);
        var message = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, 50), new Vector2(760, 220));
        var messageText = Ui.Label(message, "", 44, Ui.Plum);

        var bar = Ui.Node(panel, "Progress", Ui.Center, new Vector2(0, -70), new Vector2(700, 52));
        Ui.Image(bar, "ui/progressFrame", raycast: false);
        var fill = Ui.Fill(Ui.Fill(bar, "Area", 8), "Fill").AddComponent(new ImageElement
        {
            Sprite = Resources.LoadSprite("ui/progressFill"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
            RaycastTarget = false,
        });
        var slider = bar.AddComponent(new Slider { MinValue = 0, MaxValue = 100, WholeNumbers = true, Interactable = false, Fill = fill });

        var cancel = Ui.Button(panel, "CancelButton", "buttonCreamWide", Ui.Bottom, new Vector2(0, 110), new Vector2(440, 120),
            label: "Cancel", labelSize: 46, labelColor: Ui.Plum);
        var retry = Ui.Button(panel, "RetryButton", "buttonRoseWide", Ui.Bottom, new Vector2(-200, 110), new Vector2(380, 120),
            label: "Retry", labelSize: 46);
        var close = Ui.Button(panel, "CloseButton", "buttonCreamWide", Ui.Bottom, new Vector2(200, 110), new Vector2(380, 120),
            label: "Close", labelSize: 46, labelColor: Ui.Plum);
        root.AddComponent(new DownloadPanelHelper
        {
            errorTitleDisplay = titleText,
            errorMessageDisplay = messageText,
            progressBar = slider,
            cancelButton = cancel,
            retryButton = retry,
            closeButton = close,
        });
        return root;
    }
}
