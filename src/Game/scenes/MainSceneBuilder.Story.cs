using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.Scenes;

/// <summary>The story view and what the passage player reaches through the main menu.</summary>
public sealed class StorySection
{
    public required MainMenuScript Menu { get; init; }

    public required ChapterControl Chapters { get; init; }

    public required GameControl Wardrobe { get; init; }

    /// <summary>The heads-up bar over the story: home, the key (gem) and diamond balances.</summary>
    public required SceneNode StoryView { get; init; }

    public required SceneNode GemShop { get; init; }

    public required SceneNode DiamondShop { get; init; }

    public required SceneNode ChapterDoneMenu { get; init; }
}

public static partial class MainSceneBuilder
{
    /// <summary>Canvas sorting orders, bottom to top. Chapter trees bring their own canvas at 10.</summary>
    public const int StoryHudOrder = 20, PanelsOrder = 30;

    static StorySection BuildStory(GameHost host, StageSection stage, (SceneNode Node, Animator Animator) splash)
    {
        // Chapter trees are instantiated under this node; each is a canvas of its own.
        var chapters = new SceneNode("ChapterControl");
        var chapterControl = new ChapterControl { chapterParent = chapters };

        var hud = Canvas.Create("StoryView", null, StoryHudOrder).Node;
        var bar = Ui.Node(hud, "TopBar", Ui.Top, new Vector2(0, -24), new Vector2(1040, 132), new Vector2(0.5f, 1));
        var home = Ui.Button(bar, "HomeButton", "buttonHome", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(132, 144));
        var gems = Counter(bar, "KeyCounter", "counterKey", Ui.Center, new Vector2(-170, 0));
        var diamondsText = Counter(bar, "DiamondCounter", "counterDiamond", Ui.Center, new Vector2(170, 0));

        var panels = Canvas.Create("Panels", null, PanelsOrder).Node;
        var gemShop = Popup(panels, "ShopPanel", "Not enough keys", "Keys open chapters early. Watch a video in the shop to earn more.");
        var diamondShop = Popup(panels, "ShopDiamond", "Not enough diamonds",
            "Diamonds unlock the most special choices. Earn more in the shop and come back to this moment.");
        var done = Popup(panels, "ChapterDoneMenu", "Chapter complete!", "You earned a key. The next chapter unlocks in five hours.");
        var changeRoom = BuildWardrobeStandIn(panels);

        var menuNode = new SceneNode("MainMenu");
        var menu = new MainMenuScript
        {
            gemDisplay = gems,
            diamondDisplay = diamondsText,
            shopPanel = gemShop,
            shopDiamond = diamondShop,
            chapterDoneMenu = done,
            storyView = hud,
            splash = splash.Node,
            splashAnimator = splash.Animator,
        };
        home.onClick.AddListener(() => menu.GoHome());
        foreach (var panel in new[] { gemShop, diamondShop, done })
        {
            var p = panel;
            p.FindDeep("CloseButton")!.GetComponent<Button>()!.onClick.AddListener(() => p.SetActive(false));
        }

        var wardrobeNode = new SceneNode("GameControl");
        var wardrobe = new GameControl { changeRoom = changeRoom, cast = stage.Characters };
        changeRoom.FindDeep("ContinueButton")!.GetComponent<Button>()!.onClick.AddListener(() => wardrobe.ContinueStory());

        // The passage player's blocking panels: while any is up, a tap does not advance the story.
        PassagScript.shopPanel = gemShop;
        PassagScript.shopdiamond = diamondShop;
        PassagScript.changeroom = changeRoom;
        PassagScript.dropDownMenu = done;
        PassagScript.oneFrame = null;

        wardrobeNode.AddComponent(wardrobe);
        menuNode.AddComponent(menu);
        chapters.AddComponent(chapterControl);
        host.AddRoot(chapters);
        host.AddRoot(hud);
        host.AddRoot(panels);
        host.AddRoot(wardrobeNode);
        host.AddRoot(menuNode);
        return new StorySection
        {
            Menu = menu,
            Chapters = chapterControl,
            Wardrobe = wardrobe,
            StoryView = hud,
            GemShop = gemShop,
            DiamondShop = diamondShop,
            ChapterDoneMenu = done,
        };
    }

    /// <summary>A balance pill (the key or diamond counter) with its amount; returns the amount's text.</summary>
    static TextElement Counter(SceneNode parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        var node = Ui.Node(parent, name, anchor, position, new Vector2(300, 96), pivot);
        Ui.Image(node, "ui/" + sprite, raycast: false);
        var text = Ui.Node(node, "Amount", Ui.Center, new Vector2(30, 4), new Vector2(180, 80));
        return Ui.Label(text, "0", 54, Ui.Plum, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    /// <summary>A small popup with a title, a message and a close button; hidden until shown.</summary>
    static SceneNode Popup(SceneNode parent, string name, string title, string message)
    {
        var root = Ui.Fill(parent, name);
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f)); // dims and blocks the story behind
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(800, 532));
        Ui.Image(panel, "ui/panelPopup");
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(700, 90));
        Ui.Label(heading, title, 60, Ui.Rosewood, style: FontStyle.Bold);
        var body = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, 10), new Vector2(660, 200));
        Ui.Label(body, message, 40, Ui.Plum);
        Ui.Button(panel, "CloseButton", "buttonRoseWide", Ui.Bottom, new Vector2(0, 100), new Vector2(480, 114), label: "OK");
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The wardrobe's place in the story: a screen that a wardrobe passage opens and whose continue button moves
    /// the story on. The wardrobe proper (tabs and carousels) fills it in.
    /// </summary>
    static SceneNode BuildWardrobeStandIn(SceneNode parent)
    {
        var root = Ui.Fill(parent, "ChangeRoom");
        Ui.Panel(root, Ui.Blush.WithAlpha(0.35f));
        var heading = Ui.Node(root, "Title", Ui.Top, new Vector2(0, -200), new Vector2(900, 120));
        Ui.Label(heading, "Get ready", 72, Ui.Rosewood, style: FontStyle.Bold);
        Ui.Button(root, "ContinueButton", "buttonContinue", Ui.Bottom, new Vector2(0, 160), new Vector2(640, 152), label: "Continue");
        root.SetActive(false);
        return root;
    }
}
