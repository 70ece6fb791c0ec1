using System.Numerics;
using Rosewood.Engine;
using Rosewood.HostBridge;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>Above the splash and the loading screen: an interstitial can come while either shows.</summary>
    public const int PromoOrder = 950;

    /// <summary>
    /// The house promo: four slides of our chapters' pictures under a line each, the seconds left in a corner, the
    /// close button, and the line that tells a rewarded promo pays at its end. Hidden until the host plays it.
    /// </summary>
    public static HousePromo BuildHousePromo(GameHost host)
    {
        var canvas = Canvas.Create("HousePromo", null, PromoOrder).Node;
        var root = Ui.Fill(canvas, "Promo");
        Ui.Panel(root, Ui.Plum); // takes every tap while it plays
        var slides = new List<SceneNode>();
        foreach (var (picture, name) in new[] { ("BGS/ANTIQUE", "Slide1"), ("chapters/chapter2", "Slide2"), ("BGS/STREETNIGHT", "Slide3"), ("BGS/PLAYSCREEN", "Slide4") })
            slides.Add(Slide(root, name, picture));
        Ui.Label(Caption(slides[0]), "A music box that plays half a song", 64, Ui.Cream, style: FontStyle.Bold);
        Ui.Label(Caption(slides[1]), "Two boys, one winter ball", 64, Ui.Cream, style: FontStyle.Bold);
        Ui.Label(Caption(slides[2]), "A love letter sixty years late", 64, Ui.Cream, style: FontStyle.Bold);
        Ui.Label(Caption(slides[3]), "Read the story now", 64, Ui.Cream, style: FontStyle.Bold);
        // The last slide is the title card: the logo over the picture.
        var logo = Ui.Node(slides[^1], "Logo", Ui.Center, new Vector2(0, 260), new Vector2(560, 560));
        Ui.Image(logo, "ui/splashLogo", raycast: false).PreserveAspect = true;

        var clock = Ui.Node(root, "Countdown", Ui.TopLeft, new Vector2(100, -100), new Vector2(120, 120));
        clock.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/buttonCreamSquare"), RaycastTarget = false, Color = Ui.Cream.WithAlpha(0.9f) });
        var seconds = Ui.Node(clock, "Seconds", Ui.Center, new Vector2(0, 4), new Vector2(110, 90));
        var secondsText = Ui.Label(seconds, "12", 56, Ui.Plum, style: FontStyle.Bold);
        var close = Ui.Button(root, "PromoCloseButton", "buttonClose", Ui.TopRight, new Vector2(-100, -100), new Vector2(132, 144));
        var hint = Ui.Node(root, "RewardHint", Ui.Top, new Vector2(0, -240), new Vector2(980, 80));
        Ui.Panel(hint, Ui.Plum.WithAlpha(0.7f), raycast: false);
        Ui.Label(hint, "Watch to the end to earn your reward", 40, Ui.Cream, style: FontStyle.Bold);

        // On the canvas itself, so the screen is there only while the promo plays.
        var promo = canvas.AddComponent(new HousePromo { slides = slides, countdown = secondsText, rewardHint = hint, music = root.AddComponent(new SoundSource { Loop = true }) });
        close.onClick.AddListener(promo.Close);
        host.AddRoot(canvas);
        canvas.SetActive(false);
        return promo;
    }

    /// <summary>The line of a slide, over its shade.</summary>
    static SceneNode Caption(SceneNode slide) => Ui.Node(slide, "Caption", Ui.Bottom, new Vector2(0, 320), new Vector2(960, 200));

    static SceneNode Slide(SceneNode root, string name, string picture)
    {
        var slide = Ui.Fill(root, name);
        slide.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // A location fills the screen; a chapter's picture sits framed in the middle.
        var size = picture.StartsWith("BGS/", StringComparison.Ordinal) ? new Vector2(2160, 1920) : new Vector2(1000, 560);
        var pictureNode = Ui.Node(slide, "Picture", Ui.Center, new Vector2(0, size.Y < 1000 ? 200 : 0), size);
        Ui.Image(pictureNode, picture, raycast: false).PreserveAspect = true;
        var shade = Ui.Node(slide, "Shade", Ui.Bottom, new Vector2(0, 320), new Vector2(1080, 260));
        Ui.Panel(shade, Ui.Plum.WithAlpha(0.55f), raycast: false);
        slide.SetActive(false);
        return slide;
    }
}
