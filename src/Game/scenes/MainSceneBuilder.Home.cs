/*
 * Builds the home screen: a canvas with the background, two balance counters, the title and a
 * column of chapter cards. BuildHome asks HomeLanguage for the language first, because that
 * decides how many chapters, and so how many cards, there are. BuildChapterCard only lays out a
 * card and returns references to its parts; BuildHome then wires the card's buttons to the
 * HomeScreen component and adds the card to its list. Last, the canvas is handed to the story's
 * menu as both its main and its chapter menu, and to the host.
 */
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>The home screen's canvas: above the story view, below the panels (shops, chapter done) and the splash.</summary>
    public const int HomeOrder = 25;

    /// <summary>Keys that open a waiting chapter early.</summary>
    public const int ChapterGemPrice = 10;

    /// <summary>
    /// Cards are 400 high and 430 apart, which leaves a gap of 30. The third card (index 2) sits at
    /// -640 - 2 * 430 = -1500.
    /// </summary>
    static readonly Vector2 CardSize = new(960, 400);
    const float FirstCardY = -640, CardSpacing = 430;

    /// <summary>The home screen: the title over the play-screen picture, the balances and a card per shipped chapter.</summary>
    static HomeScreen BuildHome(GameHost host, StageSection stage, StorySection story)
    {
        // The card's unlock button prints the same constant, so the price shown and the price set
        // here change together.
        story.Chapters.chapterGemPrice = ChapterGemPrice;
        var language = HomeLanguage();
        // The cards are made once from this count; a language with fewer chapters gets fewer
        // cards.
        var chapterCount = ShippedStories.InContent().ChaptersOf(language).Count;

        var root = Canvas.Create("HomeScreen", null, HomeOrder).Node;
        var background = Ui.Node(root, "Background", Ui.Center, Vector2.Zero, new Vector2(2160, 1920));
        Ui.Image(background, "BGS/PLAYSCREEN");

        var key = Counter(root, "KeyCounter", "counterKey", Ui.Top, new Vector2(-260, -40), new Vector2(0.5f, 1));
        var diamond = Counter(root, "DiamondCounter", "counterDiamond", Ui.Top, new Vector2(260, -40), new Vector2(0.5f, 1));

        // The title in rose with a cream rim, so it reads over the arch of roses.
        foreach (var (dx, dy) in new[] { (-5, 0), (5, 0), (0, -5), (0, 5), (-4, -4), (4, -4), (-4, 4), (4, 4) })
        {
            // Eight cream copies, shifted 4 or 5 units around the title's place, form the rim.
            // They are made before the rose title so that it draws over them.
            var rim = Ui.Node(root, "TitleRim", Ui.Top, new Vector2(dx, -250 + dy), new Vector2(1000, 190));
            Ui.Label(rim, "Rosewood", 150, Ui.Cream, style: FontStyle.Bold).RaycastTarget = false;
        }
        var title = Ui.Node(root, "Title", Ui.Top, new Vector2(0, -250), new Vector2(1000, 190));
        Ui.Label(title, "Rosewood", 150, Ui.Rosewood, style: FontStyle.Bold);
        var tagline = Ui.Node(root, "Tagline", Ui.Top, new Vector2(0, -370), new Vector2(1000, 70));
        Ui.Label(tagline, "A love story in chapters", 46, Ui.Plum, style: FontStyle.Bold);

        var home = new HomeScreen
        {
            Menu = story.Menu,
            Chapters = story.Chapters,
            StoryView = story.StoryView,
            Registry = stage.Registry,
            Language = language,
            KeyAmount = key,
            DiamondAmount = diamond,
        };
        for (var i = 0; i < chapterCount; i++)
        {
            var card = BuildChapterCard(root, i, new Vector2(0, FirstCardY - i * CardSpacing));
            // A for loop shares one i among its closures, so without this copy the handlers would
            // all see the value left after the last round, chapterCount.
            var index = i;
            card.Play.onClick.AddListener(() => home.Tap(index));
            card.UnlockNow.onClick.AddListener(() => home.UnlockNow(index));
            // Cards are added in chapter order, so a card's place in the list equals its Index.
            home.Cards.Add(card);
        }

        // Going home (the home button, the end of a chapter) shows this screen again.
        story.Menu.mainMenu = root;
        // Both fields hold the same node, so hiding or showing one does the same to the other.
        story.Menu.chapterMenu = root;
        // Added once the card list is full, so the component never starts with some of its cards
        // missing.
        root.AddComponent(home);
        host.AddRoot(root);
        return home;
    }

    /// <summary>The stored language when the shipped chapters have it, else English.</summary>
    static string HomeLanguage()
    {
        var used = Progress.UsedLanguage;
        var shipped = ShippedStories.InContent().Languages();
        // An empty setting or a language without shipped chapters gives "en"; with "en" and "fr"
        // shipped, a stored "de" falls back too. The fallback itself is not checked against the
        // shipped list.
        return used.Length > 0 && shipped.Contains(used) ? used : "en";
    }

    /// <summary>
    /// Play, unlock, the locked badge and the progress bar share one spot on the card, so they are
    /// meant to be shown one at a time. Only the bar is hidden here; the returned references let
    /// the holder of the card switch the rest.
    /// </summary>
    static ChapterCard BuildChapterCard(SceneNode parent, int index, Vector2 position)
    {
        // Index counts from 0, names and pictures from 1: index 0 gives "Chapter1" and
        // chapters/chapter1.
        var number = index + 1;
        var node = Ui.Node(parent, "Chapter" + number, Ui.Top, position, CardSize);
        node.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, RaycastTarget = false });

        var artNode = Ui.Node(node, "Art", new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(400, 222), new Vector2(0, 0.5f));
        var art = Ui.Image(artNode, "chapters/chapter" + number, raycast: false);
        // A child of the picture, so it is hidden and moved along with it.
        var lockIcon = Ui.Node(artNode, "Lock", Ui.Center, Vector2.Zero, new Vector2(128, 128));
        Ui.Image(lockIcon, "ui/iconLock", raycast: false);

        var heading = Ui.Node(node, "Title", Ui.TopLeft, new Vector2(490, -60), new Vector2(420, 80), Ui.TopLeft);
        Ui.Label(heading, "Chapter " + number, 64, Ui.Rosewood, TextAnchor.MiddleLeft, FontStyle.Bold);
        var timerIcon = Ui.Node(node, "Timer", Ui.TopLeft, HomeScreen.StatusPosition + new Vector2(0, -9), new Vector2(52, 52), Ui.TopLeft);
        Ui.Image(timerIcon, "ui/iconTimer", raycast: false);
        var statusNode = Ui.Node(node, "Status", Ui.TopLeft, HomeScreen.StatusPosition, new Vector2(430, 70), Ui.TopLeft);
        var status = Ui.Label(statusNode, "", 42, Ui.Plum, TextAnchor.MiddleLeft);

        var buttonPos = new Vector2(226, -104);
        var buttonSize = new Vector2(410, 98);
        // PlayLabel is looked up below as a node named "Label" under this button, so the button
        // must keep its label.
        var play = Ui.Button(node, "PlayButton", "buttonPlayWide", Ui.Center, buttonPos, buttonSize, label: "Read", labelSize: 46);
        var unlock = Ui.Button(node, "UnlockNowButton", "buttonTealWide", Ui.Center, buttonPos, buttonSize);
        // Placed by hand, left of the middle, to leave room for the key and the price at the right
        // end.
        var unlockLabel = Ui.Node(unlock.Node, "Label", Ui.Center, new Vector2(-56, 4), new Vector2(280, 80));
        Ui.Label(unlockLabel, "Unlock now", 44, Ui.Cream, style: FontStyle.Bold);
        var keyIcon = Ui.Node(unlock.Node, "Key", Ui.Center, new Vector2(120, 4), new Vector2(60, 60));
        Ui.Image(keyIcon, "ui/iconKey", raycast: false);
        var price = Ui.Node(unlock.Node, "Price", Ui.Center, new Vector2(172, 4), new Vector2(70, 80));
        Ui.Label(price, ChapterGemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Ui.Cream, style: FontStyle.Bold);

        // A locked chapter shows where its button will be, greyed, with the lock.
        var locked = Ui.Node(node, "Locked", Ui.Center, buttonPos, buttonSize);
        Ui.Image(locked, "ui/buttonDisabledWide", raycast: false);
        var lockedGlyph = Ui.Node(locked, "Lock", Ui.Center, new Vector2(-92, 4), new Vector2(56, 56));
        Ui.Image(lockedGlyph, "ui/iconLock", raycast: false);
        var lockedLabel = Ui.Node(locked, "Label", Ui.Center, new Vector2(24, 4), new Vector2(200, 80));
        Ui.Label(lockedLabel, "Locked", 44, Ui.Cream, style: FontStyle.Bold);

        var bar = Ui.Node(node, "Progress", Ui.Center, buttonPos, new Vector2(410, 36));
        Ui.Image(bar, "ui/progressFrame", raycast: false);
        var fillNode = Ui.Fill(bar, "Fill", 7);
        var fill = fillNode.AddComponent(new ImageElement
        {
            Sprite = Resources.LoadSprite("ui/progressFill"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
            RaycastTarget = false,
        });
        // Hidden at the start with an empty fill, so no bar covers the buttons before there is
        // progress to show.
        bar.SetActive(false);

        return new ChapterCard
        {
            Index = index,
            Node = node,
            Art = art,
            LockIcon = lockIcon,
            TimerIcon = timerIcon,
            LockedBadge = locked,
            Status = status,
            Play = play,
            PlayLabel = play.Node.FindDeep("Label")!.GetComponent<TextElement>()!,
            UnlockNow = unlock,
            ProgressBar = bar,
            ProgressFill = fill,
        };
    }
}
