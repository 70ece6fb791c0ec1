/*
 * Builds the story's interface: the heads-up bar, the canvas of popup panels, the wardrobe and the
 * main menu script that drives them. BuildStory runs in one pass: it creates the nodes, hands them
 * to the menu script, wires the button clicks, sets the passage player's static fields and only
 * then adds the roots to the host. The panel helpers return a hidden root and attach no click
 * handlers, so BuildStory finds their buttons and texts by node name and connects them. Those
 * names are therefore a contract between the helpers and BuildStory.
 */
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Rig;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Widgets;
namespace Rosewood.Scenes;

/// <summary>The story view and what the passage player reaches through the main menu.</summary>
public sealed class StorySection
{
    public required MainMenuScript Menu { get; init; }

    /// <summary>
    /// Also answers the Continue and Start over buttons of the options panel.
    /// </summary>
    public required ChapterControl Chapters { get; init; }

    /// <summary>
    /// Takes the wardrobe's tab switches, item choices and Continue button; its changeRoom is the
    /// wardrobe screen on the panels' canvas.
    /// </summary>
    public required GameControl Wardrobe { get; init; }

    /// <summary>The heads-up bar over the story: home, the key (gem) and diamond balances.</summary>
    public required SceneNode StoryView { get; init; }

    public required SceneNode GemShop { get; init; }

    public required SceneNode DiamondShop { get; init; }

    /// <summary>
    /// Starts hidden. Its own close button goes through the OnDisableEvent on this node instead of
    /// deactivating it directly.
    /// </summary>
    public required SceneNode ChapterDoneMenu { get; init; }

    public required HistoryPanel History { get; init; }

    /// <summary>The panels' canvas: shops, reward panels and the chapter-done menu.</summary>
    public required SceneNode Panels { get; init; }

    /// <summary>The key (gem) and diamond counters of the heads-up bar.</summary>
    public required SceneNode KeyCounter { get; init; }

    public required SceneNode DiamondCounter { get; init; }
}

public static partial class MainSceneBuilder
{
    /// <summary>Canvas sorting orders, bottom to top. Chapter trees bring their own canvas at 10.</summary>
    public const int StoryHudOrder = 20, PanelsOrder = 30;

    /// <summary>
    /// The order matters: the chapter-done popup must exist before its reward is added, every panel
    /// before the shops are moved to the front, and the menu script before the click handlers that
    /// capture it. The splash is only passed on to the menu, and the stage and rigs only to the
    /// wardrobe.
    /// </summary>
    static StorySection BuildStory(GameHost host, StageSection stage, (SceneNode Node, Animator Animator) splash, CharacterRigBuilder rigs)
    {
        // Chapter trees are instantiated under this node; each is a canvas of its own.
        var chapters = new SceneNode("ChapterControl");
        var chapterControl = new ChapterControl { chapterParent = chapters };

        var hud = Canvas.Create("StoryView", null, StoryHudOrder).Node;
        // The pivot is the top edge, so the bar covers 24 to 156 units below the top of the screen
        // (24 + 132). The wardrobe's tap blocker starts at TopBarHeight, 170, which keeps the bar
        // usable there; a lower or taller bar needs that constant raised too.
        var bar = Ui.Node(hud, "TopBar", Ui.Top, new Vector2(0, -24), new Vector2(1040, 132), new Vector2(0.5f, 1));
        var home = Ui.Button(bar, "HomeButton", "buttonHome", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(132, 144));
        // The two counters are 300 wide and centred at -170 and 170, so they cover -320 to -20 and
        // 20 to 320, with a gap of 40 between them.
        var gems = Counter(bar, "KeyCounter", "counterKey", Ui.Center, new Vector2(-170, 0));
        var diamondsText = Counter(bar, "DiamondCounter", "counterDiamond", Ui.Center, new Vector2(170, 0));

        var panels = Canvas.Create("Panels", null, PanelsOrder).Node;
        var gemShop = BuildShop(panels, diamonds: false);
        var diamondShop = BuildShop(panels, diamonds: true);
        var done = Popup(panels, "ChapterDoneMenu", UiText.Key("Chapter complete!"), MainMenuScript.ChapterDoneText);
        // The next chapter's tile lends its download or play button to this slot.
        var donePanel = done.Find("Panel")!;
        // The shared popup is 532 high; the extra 188 makes room for the reward row and the tile
        // slot. The title and close button are anchored to the top and bottom edges, so they move
        // outwards with them.
        donePanel.Rect!.SetSize(new Vector2(800, 720));
        var holder = Ui.Node(donePanel, "ChapterDoneMenuHolder", Ui.Center, new Vector2(0, -90), new Vector2(600, 140));
        var history = BuildHistory(hud, bar, panels);
        var doneMessage = donePanel.Find("Message")!.Rect!;
        // Moves the message up from 10 and flattens it from 200 to 150. Measured from the panel's
        // centre it now covers 60 to 210, the reward row -15 to 55 and the tile slot -160 to -20,
        // so none of them overlap.
        doneMessage.AnchoredPosition = new Vector2(0, 135);
        doneMessage.SetSize(new Vector2(660, 150));
        BuildChapterReward(done, donePanel);
        var timerPanel = BuildTimerPanel(panels);
        var optionsPanel = BuildOptionsPanel(panels);
        var wardrobeNode = new SceneNode("GameControl");
        var wardrobe = new GameControl();
        // Besides returning the hidden screen, this fills in the wardrobe control's references and
        // adds the wardrobe's own stage to the host as a separate root.
        var changeRoom = BuildWardrobe(host, panels, wardrobe, stage, rigs);
        // The shops open over the panel that sent the player there (the unlock-timer panel stays open under them).
        gemShop.SetAsLastSibling();
        // Siblings draw in order, so the diamond shop, moved last, covers the gem shop when both
        // are open. A panel added to this canvas after this point would cover both shops.
        diamondShop.SetAsLastSibling();

        var menuNode = new SceneNode("MainMenu");
        // The displays are looked up by the node names given in BuildTimerPanel and
        // BuildOptionsPanel, so a rename there must be repeated here. Both panels have a
        // ChapterPicture; each search starts from its own panel and so finds the right one.
        var menu = new MainMenuScript
        {
            gemDisplay = gems,
            diamondDisplay = diamondsText,
            shopPanel = gemShop,
            shopDiamond = diamondShop,
            chapterDoneMenu = done,
            ChapterDoneMenuHolder = holder,
            timerPanel = timerPanel,
            timerPanelChapterDisplay = timerPanel.FindDeep("ChapterPicture")!.GetComponent<ImageElement>(),
            chapterPriceDisplay = timerPanel.FindDeep("Price")!.GetComponent<TextElement>(),
            chapterUnlockTimeDisplay = timerPanel.FindDeep("Countdown")!.GetComponent<TextElement>(),
            optionsPanel = optionsPanel,
            chapIconDisplay = optionsPanel.FindDeep("ChapterPicture")!.GetComponent<ImageElement>(),
            storyView = hud,
            splash = splash.Node,
            splashAnimator = splash.Animator,
            historyPanel = history,
        };
        home.onClick.AddListener(() => menu.GoHome());
        // The diamonds flag must agree with the one each shop was built with above.
        WireShop(gemShop, menu, diamonds: false);
        WireShop(diamondShop, menu, diamonds: true);
        timerPanel.FindDeep("BuyButton")!.GetComponent<Button>()!.onClick.AddListener(() => menu.BuyChapter());
        optionsPanel.FindDeep("ContinueButton")!.GetComponent<Button>()!.onClick.AddListener(() => chapterControl.ContinueChapter());
        optionsPanel.FindDeep("StartOverButton")!.GetComponent<Button>()!.onClick.AddListener(() => chapterControl.StartOverChapter());
        foreach (var panel in new[] { timerPanel, optionsPanel })
        {
            var p = panel;
            p.FindDeep("CloseButton")!.GetComponent<Button>()!.onClick.AddListener(() => p.SetActive(false));
        }
        // Unlike the two panels above, this menu has a closing animation, so the click goes to
        // OnDisableEvent rather than switching the node off at once. BuildChapterReward adds that
        // component and must have run by now.
        done.FindDeep("CloseButton")!.GetComponent<Button>()!.onClick.AddListener(done.GetComponent<OnDisableEvent>()!.Disable);


        // The passage player's blocking panels: while any is up, a tap does not advance the story.
        PassagScript.shopPanel = gemShop;
        // These fields are static and outlive the scene, so each build has to set them again;
        // otherwise the player would go on checking the panels of an earlier scene.
        PassagScript.shopdiamond = diamondShop;
        PassagScript.changeroom = changeRoom;
        PassagScript.dropDownMenu = done;
        // Cleared so that no value from an earlier scene carries over.
        PassagScript.oneFrame = null;

        // The scripts are attached only now that their fields are filled, and the roots are added
        // after that, so nothing enters the scene half wired.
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
            History = history,
            Panels = panels,
            KeyCounter = gems.Node.Parent!.Parent!,
            DiamondCounter = diamondsText.Node.Parent!.Parent!,
        };
    }

    /// <summary>A balance pill (the key or diamond counter) with its amount; returns the amount's text.</summary>
    static TextElement Counter(SceneNode parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        var node = Ui.Node(parent, name, anchor, position, new Vector2(300, 96), pivot);
        Ui.Image(node, "ui/" + sprite, raycast: false);
        var text = Ui.Node(node, "Amount", Ui.Center, new Vector2(30, 4), new Vector2(180, 80));
        // Reads 0 until a balance is written to it; the main menu holds this text as gemDisplay or
        // diamondDisplay.
        return Ui.Label(text, "0", 54, Ui.Plum, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    /// <summary>A small popup with a title, a message and a close button; hidden until shown.</summary>
    static SceneNode Popup(SceneNode parent, string name, string title, string message)
    {
        // The root is what gets shown and hidden; the visible box is its child named Panel, which
        // callers look up to resize or animate.
        var root = Ui.Fill(parent, name);
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f)); // dims and blocks the story behind
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(800, 532));
        Ui.Image(panel, "ui/panelPopup");
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(700, 90));
        Ui.Label(heading, title, 60, Ui.Rosewood, style: FontStyle.Bold);
        var body = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, 10), new Vector2(660, 200));
        Ui.Label(body, message, 40, Ui.Plum);
        // No click handler is given here, so the caller must wire this button by its name or the
        // popup cannot be closed with it.
        Ui.Button(panel, "CloseButton", "buttonRoseWide", Ui.Bottom, new Vector2(0, 100), new Vector2(480, 114), label: "OK");
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The chapter-done menu pops up, a short vibration as it lands, shows the key earned (+1) a moment later, and
    /// shrinks away when closed.
    /// </summary>
    static void BuildChapterReward(SceneNode done, SceneNode panel)
    {
        var reward = Ui.Node(panel, "Reward", Ui.Center, new Vector2(0, 20), new Vector2(200, 70));
        Ui.Image(Ui.Node(reward, "Key", Ui.Center, new Vector2(-36, 0), new Vector2(64, 64)), "ui/iconKey", raycast: false);
        // The key covers -68 to -4 and this box starts at -4, so the left-aligned amount begins
        // right where the key ends.
        var amount = Ui.Node(reward, "Amount", Ui.Center, new Vector2(36, 0), new Vector2(80, 70));
        Ui.Label(amount, "+1", 52, Ui.Rosewood, TextAnchor.MiddleLeft, FontStyle.Bold);
        reward.SetActive(false);
        // The two paths are relative to the menu's root, which carries the animator, and must
        // match the node names Panel and Reward. The vibration is passed by method name; nameof
        // keeps it correct through a rename.
        done.AddComponent(new Animator { Controller = PanelAnimations.Build("Panel", nameof(vibrateScr.Vibrate), "Panel/Reward") });
        done.AddComponent<OpenAnimation>();
        done.AddComponent<OnDisableEvent>();
        done.AddComponent(new Setactive { Pictures = [reward] });
        done.AddComponent<vibrateScr>();
    }

    /// <summary>The unlock-timer panel: the waiting chapter's picture, its countdown, and the price of opening it now.</summary>
    static SceneNode BuildTimerPanel(SceneNode parent)
    {
        var root = Ui.Fill(parent, "TimerPanel");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f));
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(880, 1000));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(780, 90));
        Ui.Label(heading, "Chapter opens soon", 60, Ui.Rosewood, style: FontStyle.Bold);
        var picture = Ui.Node(panel, "ChapterPicture", Ui.Top, new Vector2(0, -160), new Vector2(540, 300), new Vector2(0.5f, 1));
        // Has no sprite yet: the menu receives this image and supplies the waiting chapter's
        // picture, which keeps its proportions inside the 540 by 300 box.
        picture.AddComponent(new ImageElement { RaycastTarget = false, PreserveAspect = true });
        var icon = Ui.Node(panel, "TimerIcon", Ui.Center, new Vector2(-170, -60), new Vector2(80, 80));
        Ui.Image(icon, "ui/iconTimer", raycast: false);
        var countdown = Ui.Node(panel, "Countdown", Ui.Center, new Vector2(40, -60), new Vector2(360, 100));
        Ui.Label(countdown, "", 64, Ui.Plum, style: FontStyle.Bold);
        var buy = Ui.Button(panel, "BuyButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 250), new Vector2(600, 140));
        // The button is made without its own label, because the text sits 70 left of centre to
        // leave the right side for the key and the price.
        var buyLabel = Ui.Node(buy.Node, "Label", Ui.Center, new Vector2(-70, 4), new Vector2(340, 90));
        Ui.Label(buyLabel, "Unlock now", 48, Ui.Cream, style: FontStyle.Bold);
        var key = Ui.Node(buy.Node, "Key", Ui.Center, new Vector2(150, 4), new Vector2(64, 64));
        Ui.Image(key, "ui/iconKey", raycast: false);
        var price = Ui.Node(buy.Node, "Price", Ui.Center, new Vector2(215, 4), new Vector2(80, 90));
        Ui.Label(price, "", 48, Ui.Cream, style: FontStyle.Bold);
        Ui.Button(panel, "CloseButton", "buttonCreamWide", Ui.Bottom, new Vector2(0, 100), new Vector2(440, 120),
            label: "Later", labelSize: 46, labelColor: Ui.Plum);
        root.SetActive(false);
        return root;
    }

    /// <summary>The question asked of a chapter left half-way: continue where the player was, or start over.</summary>
    static SceneNode BuildOptionsPanel(SceneNode parent)
    {
        var root = Ui.Fill(parent, "OptionsPanel");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f));
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(880, 1120));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(780, 90));
        Ui.Label(heading, "Continue your story?", 60, Ui.Rosewood, style: FontStyle.Bold);
        var picture = Ui.Node(panel, "ChapterPicture", Ui.Top, new Vector2(0, -160), new Vector2(540, 300), new Vector2(0.5f, 1));
        picture.AddComponent(new ImageElement { RaycastTarget = false, PreserveAspect = true });
        var body = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, -20), new Vector2(760, 120));
        Ui.Label(body, "Pick up where you left off, or read the chapter from the beginning.", 40, Ui.Plum);
        // Counted from the panel's bottom edge, the three buttons cover 320 to 460, 175 to 305 and
        // 45 to 155, and the message starts at 480. Making one taller means moving its neighbours
        // or raising the panel's 1120.
        Ui.Button(panel, "ContinueButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 390), new Vector2(600, 140),
            label: "Continue", labelSize: 50, labelColor: Ui.Cream);
        Ui.Button(panel, "StartOverButton", "buttonRoseWide", Ui.Bottom, new Vector2(0, 240), new Vector2(600, 130),
            label: "Start over", labelSize: 48, labelColor: Ui.Cream);
        Ui.Button(panel, "CloseButton", "buttonCreamWide", Ui.Bottom, new Vector2(0, 100), new Vector2(440, 110),
            label: "Later", labelSize: 44, labelColor: Ui.Plum);
        root.SetActive(false);
        return root;
    }
}
