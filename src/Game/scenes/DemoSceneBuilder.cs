/*
 * Assembles a small fixed scene from the engine's own pieces and gives its moving parts one
 * component to drive them. Build creates the camera, the character, the background and the canvas
 * in that order, and keeps no reference to them. While building the canvas it hands the tap label
 * and the two fill images to a DemoTapCounter, which from then on is the only code here that
 * changes them. Clicks reach it through the button's listener and frames through Update. Pictures
 * are loaded by path, and the character falls back to a drawing embedded as text.
 */
using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Scenes;

/// <summary>
/// The renderer's test scene: a background on the stage, a character drawn above it by sorting order (it is made
/// first, so scene order alone would put it below), and a canvas with a panel, wrapped text in English, Russian
/// and Arabic (shaped, right to left), a button that counts taps, a radial fill on the video button and a
/// horizontal progress fill. The desktop's smoke test and frame benchmark draw it.
/// </summary>
public static class DemoSceneBuilder
{
    public const string SceneName = "demo";

    public const string English = "The rain had stopped by the time Helen reached the old antique shop, and the bell above the door rang as she stepped inside.";

    public const string Russian = "Дождь уже закончился, когда Хелен дошла до старой антикварной лавки, и колокольчик над дверью звякнул, когда она вошла.";

    /// <summary>
    /// Kept unshaped: BuildCanvas passes it through ArabicShaper before display, and any other use
    /// that shows it needs the same step.
    /// </summary>
    public const string Arabic = "توقف المطر عندما وصلت هيلين إلى متجر التحف القديم، ورن الجرس فوق الباب عندما دخلت.";

    public static void Build(GameHost host)
    {
        var cameraNode = host.CreateRoot("Main Camera");
        cameraNode.LocalPosition = new Vector3(0, 0, -10);
        cameraNode.AddComponent(new Camera { OrthographicSize = 10, Background = Color.FromHex("#3B2030") });

        // Made before the background on purpose: only its sorting order puts it on top.
        BuildCharacter(host);

        // Order 0 is below the character's lowest order, 10, so the room stays behind although its
        // node is made later.
        var background = host.CreateRoot("Background");
        background.AddComponent(new SpriteRenderer { Sprite = Art("BGS/ROOM"), SortingOrder = 0 });

        BuildCanvas(host);
    }

    /// <summary>
    /// The counter is attached last because it needs the label and both fill images, which the
    /// earlier steps create.
    /// </summary>
    static void BuildCanvas(GameHost host)
    {
        // The canvas node joins the host first, so everything below is added to a tree the host
        // already holds.
        var canvas = Canvas.Create("DemoCanvas", null, 1);
        host.AddRoot(canvas.Node);
        var root = canvas.Node;

        var panel = new SceneNode("Panel", root);
        panel.AddRect().Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(960, 680), new Vector2(0.5f, 1));
        // Not a raycast target, so this purely decorative panel does not take taps or drags.
        panel.AddComponent(new ImageElement { Sprite = Art("ui/panelModal"), Type = ImageType.Sliced, RaycastTarget = false });

        var plum = Color.FromHex("#3B2030");
        // Each text box is 190 high and the tops are 200 apart, leaving 10 between boxes; the
        // third ends at 450 + 190 = 640, inside the panel's 680.
        AddText(panel, "English", English, -50, TextAnchor.UpperLeft, false, plum);
        AddText(panel, "Russian", Russian, -250, TextAnchor.UpperLeft, false, plum);
        // Right to left takes three settings together: shaped text, the RightToLeft flag and
        // alignment to the upper right.
        AddText(panel, "Arabic", ArabicShaper.Shape(Arabic), -450, TextAnchor.UpperRight, true, plum);

        var bar = new SceneNode("Progress", root);
        bar.AddRect().Place(new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(800, 64));
        bar.AddComponent(new ImageElement { Sprite = Art("ui/progressFrame"), RaycastTarget = false });
        var fill = new SceneNode("Fill", bar);
        // 780 × 40 centred in the 800 × 64 frame leaves a rim of 10 at each end and 12 above and
        // below.
        fill.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780, 40));
        var fillImage = fill.AddComponent(new ImageElement
        {
            Sprite = Art("ui/progressFill"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        });

        var buttonNode = new SceneNode("TapButton", root);
        buttonNode.AddRect().Place(new Vector2(0.5f, 0), new Vector2(-90, 120), new Vector2(640, 152));
        // Unlike the decorative images, this one keeps its default raycast setting, as the
        // button's area has to receive taps.
        buttonNode.AddComponent(new ImageElement { Sprite = Art("ui/buttonRoseWide") });
        var button = buttonNode.AddComponent(new Button());
        var label = AddLabel(buttonNode, "Taps: 0");

        var video = new SceneNode("VideoButton", root);
        video.AddRect().Place(new Vector2(0.5f, 0), new Vector2(330, 120), new Vector2(132, 144));
        // Starts empty and is filled by the counter. The node has no Button component, so it only
        // displays the radial fill.
        var videoImage = video.AddComponent(new ImageElement
        {
            Sprite = Art("ui/buttonVideo"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            FillAmount = 0,
            PreserveAspect = true,
        });

        BuildLanguageStrip(root);

        var counter = root.AddComponent(new DemoTapCounter { Label = label, Progress = fillImage, Radial = videoImage });
        // The listener is the counter's method itself, so each click adds one and rewrites the
        // label.
        button.onClick.AddListener(counter.Count);
    }

    /// <summary>
    /// Each code is both a badge's node name and the end of its picture path under ui/lang/. The
    /// strip's width follows the array's length, so a new entry needs only its picture.
    /// </summary>
    static readonly string[] Languages = ["en", "it", "fr", "tr", "ru", "de", "pt", "es", "ar", "pl", "sr"];

    /// <summary>A strip of language badges in a scroll view narrower than the strip: drag it sideways; the ends are cut off.</summary>
    static void BuildLanguageStrip(SceneNode root)
    {
        var viewport = new SceneNode("Languages", root);
        viewport.AddRect().Place(new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(960, 190), new Vector2(0.5f, 0));
        // The backdrop stays a raycast target while the badges are not, so a drag that starts on a
        // badge or in a gap lands on the viewport that scrolls.
        viewport.AddComponent(new ImageElement { Color = Color.FromHex("#3B2030").WithAlpha(0.35f) });
        var content = new SceneNode("Content", viewport);
        // A margin of 20, then 180 for each badge: 160 of picture and 20 of gap. Eleven badges
        // give 20 + 11 × 180 = 2000, against a viewport of 960.
        var width = 20 + Languages.Length * 180;
        content.AddRect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, 190), new Vector2(0, 0.5f));
        viewport.AddComponent(new ScrollView { Content = content, Horizontal = true, Vertical = false });
        for (var i = 0; i < Languages.Length; i++)
        {
            var badge = new SceneNode(Languages[i], content);
            // The left edge is placed, so badge 0 starts at 20 and badge 10 at 1820; that one ends
            // at 1980, leaving the same margin of 20 on the right.
            badge.AddRect().Place(new Vector2(0, 0.5f), new Vector2(20 + i * 180, 0), new Vector2(160, 172), new Vector2(0, 0.5f));
            badge.AddComponent(new ImageElement { Sprite = Art("ui/lang/" + Languages[i]), RaycastTarget = false });
        }
    }

    /// <summary>
    /// The top is an offset from the parent's upper edge, negative going down.
    /// </summary>
    static void AddText(SceneNode parent, string name, string text, float top, TextAnchor alignment, bool rightToLeft, Color color)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Place(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(860, 190), new Vector2(0.5f, 1));
        node.AddComponent(new TextElement { Text = text, FontSize = 40, Alignment = alignment, RightToLeft = rightToLeft, Color = color });
    }

    static TextElement AddLabel(SceneNode parent, string text)
    {
        var node = new SceneNode("Label", parent);
        node.AddRect().Stretch(0, 8, 0, 0);
        return node.AddComponent(new TextElement
        {
            Text = text,
            FontSize = 58,
            Style = FontStyle.Bold,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.FromHex("#FFF4E6"),
        });
    }

    /// <summary>
    /// The result may be null, and callers assign it to Sprite without checking.
    /// </summary>
    static Sprite? Art(string path) => Resources.LoadSprite(path);

    /// <summary>The rig's layers, bottom to top.</summary>
    static readonly string[] Layers =
        ["hair2", "body", "armL2", "armR2", "body2", "armL", "armR", "head", "eyeL", "eyeR", "eyeL2", "eyeR2", "lips", "brows_HAPPY", "hair"];

    /// <summary>Helen from the character rig, one sprite per layer stacked at one origin; a stand-in figure without the art.</summary>
    static void BuildCharacter(GameHost host)
    {
        var character = host.CreateRoot("Character");
        // The body picture alone decides whether the rig is used; the other layers are not checked
        // before loading.
        if (Resources.Exists("characters/HELEN/body"))
        {
            // Feet on the floor line of the room, left of centre.
            character.LocalPosition = new Vector3(-1.2f, -9.7f, 0);
            for (var i = 0; i < Layers.Length; i++)
            {
                var layer = new SceneNode(Layers[i], character);
                // Orders run from 10 for hair2 to 24 for hair, so the order of the Layers array is
                // the drawing order.
                layer.AddComponent(new SpriteRenderer { Sprite = Resources.LoadSprite("characters/HELEN/" + Layers[i]), SortingOrder = 10 + i });
            }
            return;
        }
        character.LocalPosition = new Vector3(-1.6f, -4.3f, 0);
        character.AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite("StandIn", 520, 1040, data: System.Text.Encoding.UTF8.GetBytes(StandInFigure)),
            SortingOrder = 10,
        });
    }

    /// <summary>
    /// The drawing's 520 × 1040 is repeated in the Sprite that BuildCharacter makes from this text,
    /// so change both together.
    /// </summary>
    const string StandInFigure = """
        <svg xmlns="http://www.w3.org/2000/svg" width="520" height="1040" viewBox="0 0 520 1040">
          <defs>
            <linearGradient id="dress" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#A8485A"/><stop offset="1" stop-color="#7A2E3A"/></linearGradient>
            <linearGradient id="hair" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8A5636"/><stop offset="1" stop-color="#5E3620"/></linearGradient>
          </defs>
          <ellipse cx="260" cy="1010" rx="170" ry="24" fill="#3B2030" fill-opacity="0.22"/>
          <path d="M150 1000 L190 600 L330 600 L370 1000 Z" fill="url(#dress)" stroke="#5C2230" stroke-width="4" stroke-linejoin="round"/>
          <rect x="170" y="380" width="180" height="260" rx="60" fill="url(#dress)" stroke="#5C2230" stroke-width="4"/>
          <rect x="228" y="330" width="64" height="70" rx="24" fill="#F3C9A8"/>
          <path d="M120 250 C120 90 400 90 400 250 L410 470 C360 500 160 500 110 470 Z" fill="url(#hair)"/>
          <ellipse cx="260" cy="240" rx="110" ry="130" fill="#F3C9A8" stroke="#C9926F" stroke-width="4"/>
          <path d="M150 200 C170 110 350 110 370 200 C330 150 200 150 150 200 Z" fill="url(#hair)"/>
          <ellipse cx="220" cy="250" rx="12" ry="16" fill="#3B2030"/><ellipse cx="300" cy="250" rx="12" ry="16" fill="#3B2030"/>
          <ellipse cx="196" cy="292" rx="24" ry="14" fill="#F4C7C3" fill-opacity="0.6"/><ellipse cx="324" cy="292" rx="24" ry="14" fill="#F4C7C3" fill-opacity="0.6"/>
          <path d="M232 318 Q260 338 288 318" fill="none" stroke="#A8485A" stroke-width="6" stroke-linecap="round"/>
          <rect x="120" y="420" width="56" height="250" rx="28" fill="#F3C9A8" stroke="#C9926F" stroke-width="4"/>
          <rect x="344" y="420" width="56" height="250" rx="28" fill="#F3C9A8" stroke="#C9926F" stroke-width="4"/>
        </svg>
        """;
}

/// <summary>The demo's moving parts: the button counts taps, and both fills sweep in once after the scene starts.</summary>
public sealed class DemoTapCounter : Component
{
    int _taps;
    /// <summary>
    /// Seconds swept so far; it only grows, and is capped at SweepSeconds.
    /// </summary>
    float _elapsed;

    public TextElement? Label { get; set; }

    public ImageElement? Progress { get; set; }

    public ImageElement? Radial { get; set; }

    /// <summary>Seconds the fills take to sweep in.</summary>
    public float SweepSeconds { get; set; } = 1.5f;

    public int Taps => _taps;

    /// <summary>
    /// The tap is counted even when no label is set.
    /// </summary>
    public void Count()
    {
        _taps++;
        if (Label != null) Label.Text = $"Taps: {_taps}";
    }

    protected override void Update()
    {
        // Ends the work once the sweep is complete. A SweepSeconds of zero also returns here, so
        // the division below is not reached and the fills keep their starting amounts.
        if (_elapsed >= SweepSeconds) return;
        // The cap makes t finish at exactly 1, however long the last frame was. Halfway, at 0.75
        // of 1.5 seconds, t is 0.5 and the fills stand at 0.31 and 0.35; they end at 0.62 and 0.7.
        _elapsed = MathF.Min(_elapsed + Host.Time.DeltaTime, SweepSeconds);
        var t = _elapsed / SweepSeconds;
        if (Progress != null) Progress.FillAmount = 0.62f * t;
        if (Radial != null) Radial.FillAmount = 0.7f * t;
        // Asks for another frame only while sweeping; after the early return above takes over,
        // this component makes no more requests.
        Host.RequestFrame();
    }
}
