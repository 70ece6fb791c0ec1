using System.Numerics;
using Rosewood.Engine;
using Rosewood.Rig;
using Rosewood.Stage;
namespace Rosewood.Scenes;

/// <summary>Shows the wardrobe's stage (its room and the preview heroine) with the wardrobe screen, following the camera.</summary>
public sealed class WardrobeStage : Component
{
    public SceneNode? stage;

    protected override void OnEnable() => stage?.SetActive(true);

    protected override void OnDisable() => stage?.SetActive(false);

    protected override void Update()
    {
        // The story may have moved or zoomed the camera; the room and the preview stay where the screen has them.
        if (stage == null || Camera.Main is not { } camera) return;
        var p = camera.Node.Position;
        stage.Position = new Vector3(p.X, p.Y, 0);
        var s = camera.OrthographicSize / 10f;
        stage.LocalScale = new Vector3(s, s, 1);
    }
}

public static partial class MainSceneBuilder
{
    /// <summary>Drawing orders of the wardrobe's room and preview: above every character band of the stage.</summary>
    public const int WardrobeRoomOrder = 5000, WardrobePreviewOrder = 5100;

    /// <summary>The preview's size on the screen and where its feet stand (world units at the camera's usual zoom): her
    /// head clears the story's top bar, which stays over the wardrobe with its home button and balances.</summary>
    const float PreviewScale = 0.54f, PreviewFeetY = -0.42f;

    /// <summary>The height the story's top bar takes at the top of the screen; the wardrobe leaves it free for taps.</summary>
    const float TopBarHeight = 170;

    /// <summary>Item buttons sit this far apart in a panel; a page moves by two of them.</summary>
    const float ItemPitch = 201, ItemSize = 176;

    /// <summary>The lips and eyes tabs have no arrows, so all their items fit between them, closer together.</summary>
    const float CloseItemPitch = 156, CloseItemSize = 144;

    /// <summary>The part of the screen's width where item buttons show; the arrows sit either side of it.</summary>
    const float ViewLeft = 140, ViewRight = 996;

    static readonly string[] TabNames = ["Dress", "Lips", "Hair", "Eyes"];
    static readonly string[] TabSprites = ["tabOutfit", "tabLips", "tabHair", "tabEyes"];

    /// <summary>
    /// The wardrobe: its room and preview heroine on the stage, and the screen with the four tabs (dress, lips,
    /// hair, eyes), each with a panel of item buttons paged by two arrows, and a carousel on all but the eyes tab.
    /// Every item shows a picture cut from the heroine's own pieces.
    /// </summary>
    static SceneNode BuildWardrobe(GameHost host, SceneNode parent, GameControl looks, StageSection cast, CharacterRigBuilder rigs)
    {
        var heroine = cast.Character("TANIA");
        var root = Ui.Fill(parent, "ChangeRoom");
        // The story behind takes no taps; the top bar above it (home, balances) does.
        var blocker = new SceneNode("Blocker", root);
        blocker.AddRect().Stretch(top: TopBarHeight);
        Ui.Panel(blocker, Color.White.WithAlpha(0));
        var stage = BuildWardrobeStage(host, rigs, out var preview);
        root.AddComponent(new WardrobeStage { stage = stage });
        root.AddComponent<ChangeroomSoundControl>();
        root.AddComponent(new WardrobeAnimationControl { characterWard = preview.Animator });

        var sparkle = Ui.Node(root, "Sparkle", Ui.Top, new Vector2(0, -120), new Vector2(700, 700));
        foreach (var (x, y, size) in new[] { (-260f, -60f, 90f), (230f, -160f, 70f), (-190f, -420f, 60f), (270f, -520f, 100f), (10f, -20f, 50f) })
            Ui.Image(Ui.Node(sparkle, "Star", Ui.Top, new Vector2(x, y), new Vector2(size, size)), "ui/iconStar", Ui.Gold, raycast: false);

        var panel = Ui.Node(root, "ItemsPanel", Ui.Bottom, Vector2.Zero, new Vector2(1080, 900), new Vector2(0.5f, 0));
        Ui.Image(panel, "ui/panelModal");
        var updown = new WardrobeUpDown();
        var pages = new List<SceneNode>();
        var tabButtons = new List<ImageElement>();
        for (var i = 0; i < TabNames.Length; i++)
        {
            var tab = i;
            var node = Ui.Node(panel, TabNames[i] + "Tab", Ui.TopLeft, new Vector2(165 + 250 * i, -95), new Vector2(210, 150));
            tabButtons.Add(Ui.Image(node, "ui/" + TabSprites[i]));
            // The selected picture is the tab's marker; a press tints the tab.
            node.AddComponent(new Button { Transition = ButtonTransition.ColorTint }).onClick.AddListener(() =>
            {
                looks.SwapItemTabs(tab);
                updown.Check();
            });
            var marker = Ui.Node(node, "Selected", Ui.Center, Vector2.Zero, new Vector2(210, 150));
            Ui.Image(marker, "ui/" + TabSprites[i] + "Selected", raycast: false);
            updown.Checkers.Add(marker);
            pages.Add(Ui.Fill(panel, TabNames[i]));
        }

        var outfits = Enumerable.Range(0, heroine.Outfits.Count).Select(i => heroine.Outfits[i].bodySprite).ToList();
        var hairs = heroine.Hairs.Select(h => h.GetComponent<SpriteRenderer>()?.Sprite).ToList();
        var lips = heroine.Lips.Select(l => l.GetComponent<SpriteRenderer>()?.Sprite).ToList();
        var eyes = heroine.Eyes.Select(e => e.eyeL).ToList();
        var dress = ItemPage(pages[0], "Dresscase", outfits, isOutfit: true, apply: i => looks.ChangeOutfit(i));
        var lipsCase = ItemPage(pages[1], "Lipscase", lips, isLips: true, apply: i => looks.ChangeLips(i), close: true);
        var hairCase = ItemPage(pages[2], "Haircase", hairs, isHair: true, apply: i => looks.ChangeHair(i));
        var eyesCase = ItemPage(pages[3], "Eyescase", eyes, carousel: false, apply: i => looks.ChangeEyes(i), close: true);

        var arrows = Ui.Node(panel, "Arrows", Ui.TopLeft, new Vector2(0, -420), new Vector2(1080, 220), new Vector2(0, 1));
        Ui.Button(arrows, "PageBack", "buttonArrowLeft", new Vector2(0, 0.5f), new Vector2(ViewLeft / 2, 0), new Vector2(90, 90), updown.MoveDown);
        Ui.Button(arrows, "PageOn", "buttonArrowRight", new Vector2(1, 0.5f), new Vector2(-(1080 - ViewRight) / 2, 0), new Vector2(80, 80), updown.MoveUp);
        Ui.Button(panel, "ContinueButton", "buttonContinue", Ui.Bottom, new Vector2(0, 130), new Vector2(560, 134),
            () => looks.ContinueStory(), label: "Continue");

        (updown.Dress, updown.Lips, updown.Hair, updown.Eyes) = (pages[0], pages[1], pages[2], pages[3]);
        (updown.Dresscase, updown.Lipscase, updown.Haircase, updown.Eyescase) = (dress, lipsCase, hairCase, eyesCase);
        updown.strelice = arrows;
        panel.AddComponent(updown);

        looks.WireCast(heroine, preview, cast.Characters);
        looks.buttons = tabButtons;
        looks.tabs = pages;
        looks.Particlee = sparkle;
        looks.changeRoom = root;
        // The wardrobe opens on the dress tab.
        looks.SwapItemTabs(0);
        updown.Check();
        root.SetActive(false);
        return root;
    }

    /// <summary>The room behind the preview and the preview heroine: a still figure with her mouth closed.</summary>
    static SceneNode BuildWardrobeStage(GameHost host, CharacterRigBuilder rigs, out CharacterRig preview)
    {
        var stage = new SceneNode("WardrobeStage");
        var room = new SceneNode("Room", stage);
        room.AddComponent(new SpriteRenderer { Sprite = RefScript.LoadBuiltInSprite("BGS/ROOM"), SortingOrder = WardrobeRoomOrder });
        preview = rigs.Build("TANIA", "PreviewChar", WardrobePreviewOrder);
        preview.Node.SetParent(stage);
        preview.Node.LocalPosition = new Vector3(0, PreviewFeetY - rigs.FeetY * PreviewScale, 0);
        preview.Node.LocalScale = new Vector3(PreviewScale, PreviewScale, 1);
        preview.Animator.Enabled = false;
        preview.Lips2[0].Parent!.SetActive(false);
        stage.SetActive(false);
        host.AddRoot(stage);
        return stage;
    }

    /// <summary>
    /// A tab page: the carousel of its items (unless <paramref name="carousel"/> is false) over a clipped row of
    /// item buttons; returns the row, which the arrows page sideways.
    /// </summary>
    static RectTransform ItemPage(SceneNode page, string caseName, List<Sprite?> pictures, bool isOutfit = false, bool isHair = false,
        bool isLips = false, Action<int>? apply = null, bool carousel = true, bool close = false)
    {
        ChangeMenuItemSwap? swap = null;
        if (carousel)
        {
            var strip = Ui.Node(page, "Carousel", Ui.Top, new Vector2(0, -180), new Vector2(700, 220), new Vector2(0.5f, 1));
            Ui.Image(strip, "ui/buttonCreamWide");
            Ui.Image(Ui.Node(strip, "Back", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(60, 60)), "ui/iconArrowLeft", Ui.Rosewood, raycast: false);
            Ui.Image(Ui.Node(strip, "On", new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(60, 60)), "ui/iconArrowRight", Ui.Rosewood, raycast: false);
            swap = new ChangeMenuItemSwap { isOutfit = isOutfit, isHair = isHair, isLips = isLips };
            for (var i = 0; i < pictures.Count; i++)
            {
                var item = Ui.Node(strip, "Item" + i, Ui.Center, Vector2.Zero, new Vector2(200, 200));
                Thumbnail(item, pictures[i]);
                swap.items.Add(item);
            }
            strip.AddComponent(swap);
        }

        // The buttons are cut to the part between the arrows; the row itself is placed in the page's width.
        var viewport = Ui.Node(page, "Items", Ui.TopLeft, new Vector2(ViewLeft, -420), new Vector2(ViewRight - ViewLeft, 220), new Vector2(0, 1));
        viewport.AddComponent(new ScrollView { Horizontal = false, Vertical = false, Inertia = false });
        var width = Ui.Node(viewport, "Page", new Vector2(0, 0.5f), new Vector2(-ViewLeft, 0), new Vector2(1080, 220), new Vector2(0, 0.5f));
        var (pitch, size) = close ? (CloseItemPitch, CloseItemSize) : (ItemPitch, ItemSize);
        var row = Ui.Node(width, caseName, new Vector2(0, 0.5f), new Vector2(WardrobeUpDown.FirstPage, 0),
            new Vector2(pitch * pictures.Count, 200), new Vector2(0, 0.5f));
        for (var i = 0; i < pictures.Count; i++)
        {
            var index = i;
            var button = Ui.Button(row, "Item" + i, "buttonCreamSquare", new Vector2(0, 0.5f), new Vector2(pitch * i + size / 2, 0),
                new Vector2(size, size), () =>
                {
                    apply?.Invoke(index);
                    swap?.ShowItem(index);
                });
            Thumbnail(Ui.Fill(button.Node, "Picture", 18), pictures[i]);
        }
        return row.Rect!;
    }

    static void Thumbnail(SceneNode node, Sprite? picture)
    {
        var image = Ui.Image(node, null, raycast: false);
        image.Sprite = picture;
        image.PreserveAspect = true;
    }
}
