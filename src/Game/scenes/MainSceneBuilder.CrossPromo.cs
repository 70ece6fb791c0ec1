using System.Numerics;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;
using Rosewood.Widgets;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>Width of a page of the main menu's cross-promotion carousel.</summary>
    public const float CarouselWidth = 1000;

    const float CarouselHeight = 300;

    /// <summary>
    /// The cross-promotion: the registry with the fixed list from content/promos.json, a unit in each shop showing
    /// the entries in turn, and the main menu's carousel of the five entries (with the stand-in pages that let it
    /// wrap round), its arrows and its row of dots.
    /// </summary>
    static void BuildCrossPromotion(GameHost host, StorySection story, ChapterListSection list)
    {
        var entries = CrossPromo.LoadList();
        var control = new NativeADControl
        {
            _crossPromos = entries,
            _shopMenuAd = AdUnit(story.GemShop.FindDeep("AdSlot")!, story.GemShop),
            _shopMenuAd2 = AdUnit(story.DiamondShop.FindDeep("AdSlot")!, story.DiamondShop),
        };
        var node = new SceneNode("NativeADControl");
        node.AddComponent(control);
        host.AddRoot(node);
        if (entries.Count > 0) BuildCarousel(list.Root, entries);
    }

    /// <summary>The settings row of the play statistics (the local analytics file), with its switch.</summary>
    static void AddStatisticsRow(SettingsSection settings)
    {
        var toggle = new AnalyticsSwitch { onSprite = Resources.LoadSprite("ui/toggleOn"), offSprite = Resources.LoadSprite("ui/toggleOff") };
        var row = SettingsRow(settings.Rows, "StatisticsButton", "ui/iconInfo", UiText.Key("Play statistics"), toggle.Toggle);
        var image = Ui.Node(row.Node, "Switch", new Vector2(1, 0.5f), new Vector2(-120, 4), new Vector2(150, 81));
        toggle.toggleImage = Ui.Image(image, "ui/toggleOn", raycast: false);
        row.Node.AddComponent(toggle);
    }

    /// <summary>A menu's ad unit: the entry's picture, its headline and its caption on a card; a tap goes where it says.</summary>
    static NativeADUnit AdUnit(SceneNode slot, SceneNode menu)
    {
        var card = Ui.Fill(slot, "NativeADUnit");
        card.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelModal"), Type = ImageType.Sliced, Color = Ui.Blush });
        var picture = Ui.Node(card, "Picture", new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(340, 210));
        var image = picture.AddComponent(new ImageElement { PreserveAspect = true, RaycastTarget = false });
        var headline = Ui.Node(card, "Headline", new Vector2(1, 0.5f), new Vector2(-235, 50), new Vector2(430, 80));
        var headlineText = Ui.Label(headline, "", 50, Ui.Rosewood, style: FontStyle.Bold);
        headlineText.RaycastTarget = false;
        var action = Ui.Node(card, "CallToAction", new Vector2(1, 0.5f), new Vector2(-235, -50), new Vector2(400, 96));
        Ui.Image(action, "ui/buttonTealWide", raycast: false);
        var actionLabel = Ui.Node(action, "Label", Ui.Center, new Vector2(0, 4), new Vector2(370, 80));
        var actionText = Ui.Label(actionLabel, "", 38, Ui.Cream, style: FontStyle.Bold);
        actionText.RaycastTarget = false;
        return card.AddComponent(new NativeADUnit
        {
            nativeAdTexture = image,
            headlineContent = headlineText,
            callToActionContent = actionText,
            rootObject = menu,
        });
    }

    /// <summary>The main menu's carousel: page 0 and page 6 stand in for the last and the first entry.</summary>
    static ScrollSnapRect2 BuildCarousel(SceneNode menu, List<CrossPromo> entries)
    {
        var viewport = Ui.Node(menu, "PromoCarousel", Ui.Bottom, new Vector2(0, 250), new Vector2(CarouselWidth, CarouselHeight));
        Ui.Panel(viewport, Color.White.WithAlpha(0)); // a drag between the cards still turns the pages
        var content = Ui.Node(viewport, "Pages", Ui.Center, Vector2.Zero, new Vector2(CarouselWidth, CarouselHeight));
        var shown = Enumerable.Range(0, 5).Select(i => entries[i % entries.Count]).ToList();
        var pages = new List<CrossPromo> { shown[^1] };
        pages.AddRange(shown);
        pages.Add(shown[0]);
        for (var i = 0; i < pages.Count; i++) CarouselPage(content, "Page" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), pages[i]);
        viewport.AddComponent(new ScrollView { Content = content, Horizontal = true, Vertical = false });
        // Two arrows beside the dots, and the dots: one per page, the stand-ins' hidden.
        var dots = Ui.Node(menu, "PageDots", Ui.Bottom, new Vector2(0, 62), new Vector2(7 * 48, 48));
        for (var i = 0; i < pages.Count; i++)
        {
            var dot = Ui.Node(dots, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2((i + 0.5f) / pages.Count, 0.5f), Vector2.Zero, new Vector2(40, 40));
            Ui.Image(dot, "ui/pageDot", raycast: false);
            if (i == 0 || i == pages.Count - 1) dot.SetActive(false);
        }
        var previous = Ui.Button(menu, "PromoPrevious", "buttonArrowLeft", Ui.Bottom, new Vector2(-260, 62), new Vector2(88, 96));
        var next = Ui.Button(menu, "PromoNext", "buttonArrowRight", Ui.Bottom, new Vector2(260, 62), new Vector2(88, 96));
        return viewport.AddComponent(new ScrollSnapRect2
        {
            prevButton = previous.Node,
            nextButton = next.Node,
            unselectedPage = Resources.LoadSprite("ui/pageDot"),
            selectedPage = Resources.LoadSprite("ui/pageDotSelected"),
            pageSelectionIcons = dots,
        });
    }

    static void CarouselPage(SceneNode content, string name, CrossPromo entry)
    {
        var page = Ui.Node(content, name, Ui.Center, Vector2.Zero, new Vector2(CarouselWidth, CarouselHeight));
        var card = Ui.Node(page, "Card", Ui.Center, Vector2.Zero, new Vector2(CarouselWidth - 40, CarouselHeight - 20));
        card.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var picture = Ui.Node(card, "Picture", new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(400, 230));
        picture.AddComponent(new ImageElement { Sprite = entry.icon, PreserveAspect = true, RaycastTarget = false });
        var headline = Ui.Node(card, "Headline", new Vector2(1, 0.5f), new Vector2(-255, 55), new Vector2(470, 90));
        UiText.Show(Ui.Label(headline, "", 56, Ui.Rosewood, style: FontStyle.Bold), entry.name);
        var action = Ui.Button(card, "Action", "buttonTealWide", new Vector2(1, 0.5f), new Vector2(-255, -55), new Vector2(440, 110),
            () => NativeADControl.OpenApp(entry.package));
        var label = Ui.Node(action.Node, "Label", Ui.Center, new Vector2(0, 4), new Vector2(400, 90));
        entry.ShowAction(Ui.Label(label, "", 42, Ui.Cream, style: FontStyle.Bold));
    }
}
