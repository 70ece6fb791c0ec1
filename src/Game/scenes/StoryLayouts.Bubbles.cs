namespace Rosewood.Scenes;

/// <summary>
/// Measures of the speech and thought bubbles. The bubble placement sets the name display and the line to fixed
/// heights per line count, in units of about 38 per line; the kit's bubbles grow 62 px per line. So the bubble's
/// contents sit in a container scaled by 62/38: one container unit is <see cref="Scale"/> screen pixels, the line
/// (pivot at its top) grows downwards from its height, the name plate (pivot at its bottom) sits just above the
/// line, and each background p1..p5 is the kit's bubble for that many lines, placed so its text area holds them.
/// </summary>
public static class BubbleGeometry
{
    /// <summary>Screen pixels per container unit.</summary>
    public const float Scale = 62f / 38f;

    /// <summary>Line pitch in container units (62 px on screen).</summary>
    public const float LinePitch = 38f;

    /// <summary>Font size of the line in container units (about 46 px on screen).</summary>
    public const float FontSize = 28f;

    /// <summary>Font size of the speaker's name in container units (about 39 px).</summary>
    public const float NameFontSize = 24f;

    /// <summary>Heights the bubble placement gives the name display and the line, for 1 to 5 lines (index 0 unused).</summary>
    public static readonly float[] NameY = [7, -147, -122, -76, -43, 7];

    public static readonly float[] ContentY = [-12, -159, -129, -87, -48, -6];

    /// <summary>The kit's bubbles: 900 px wide, the text 60 px in from either side and its first line 44 px below the top.</summary>
    public const float BubbleWidthPx = 900, TextInsetXPx = 60, TextTopPx = 44;

    public static float BubbleHeightPx(int lines) => 226 + 62 * (lines - 1);

    public static float TextWidth => (BubbleWidthPx - 2 * TextInsetXPx) / Scale;

    public static float BubbleWidth => BubbleWidthPx / Scale;

    /// <summary>Where a background's top sits (container units) so that its text area starts at the line's top.</summary>
    public static float BackgroundTop(int lines) => ContentY[lines] + TextTopPx / Scale;

    /// <summary>
    /// Where the container's centre sits on the screen: a one-line bubble's tail ends at about 700 px, level with
    /// the speakers' hands, and a five-line bubble with its name plate still ends below their chins.
    /// </summary>
    public const float AnchorY = 1130;

    /// <summary>The name plate's left edge, from the container's centre (mirrored for right-to-left).</summary>
    public static float NameX => -BubbleWidth / 2 + 34 / Scale;

    public const float PlateHeightPx = 104, PlatePaddingPx = 46, PlateMinWidthPx = 260;
}

public static partial class StoryLayouts
{
    /// <summary>Speech (name plate, bubbles with a tail) or thought (no name, cloud bubbles with a trail of puffs).</summary>
    sealed class BubbleLayout(bool thought) : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var rtl = request.RightToLeft;
            var s = BubbleGeometry.Scale;
            var bubble = Node("Bubble", passage.Node);
            bubble.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0, BubbleGeometry.AnchorY),
                new Vector2(BubbleGeometry.BubbleWidth, 480), new Vector2(0.5f, 0.5f));
            bubble.LocalScale = new Vector3(s, s, 1);
            bubble.AddComponent<CanvasGroup>();
            bubble.AddComponent<BubbleReveal>();

            var art = thought ? "think" : "bubble";
            var backgrounds = new ImageElement[5];
            for (var n = 1; n <= 5; n++)
            {
                var back = Image("p" + n, bubble, Kit($"bubbles/{art}_M_{n}"));
                back.Node.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BubbleGeometry.BackgroundTop(n)),
                    new Vector2(BubbleGeometry.BubbleWidth, BubbleGeometry.BubbleHeightPx(n) / s), new Vector2(0.5f, 1));
                back.Node.SetActive(false);
                backgrounds[n - 1] = back;
            }
            (passage.p1, passage.p2, passage.p3, passage.p4, passage.p5) =
                (backgrounds[0].Node, backgrounds[1].Node, backgrounds[2].Node, backgrounds[3].Node, backgrounds[4].Node);

            var contentNode = Node("Content", bubble);
            contentNode.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BubbleGeometry.ContentY[1]),
                new Vector2(BubbleGeometry.TextWidth, BubbleGeometry.LinePitch * 5 + 8), new Vector2(0.5f, 1));
            var content = Text(contentNode, BubbleGeometry.FontSize, thought ? Color.FromHex("#5A3347") : Plum,
                FontStyle.Regular, rtl, rtl ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
            content.LineSpacing = SpacingFor(BubbleGeometry.FontSize, BubbleGeometry.LinePitch);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);

            SceneNode? nameNode = null;
            if (!thought)
            {
                nameNode = Node("Name", bubble);
                var plate = nameNode.AddComponent<ImageElement>();
                plate.RaycastTarget = false;
                plate.Sprite = KitArt.NamePlate(BubbleGeometry.PlateMinWidthPx);
                var x = rtl ? -BubbleGeometry.NameX : BubbleGeometry.NameX;
                nameNode.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(x, BubbleGeometry.NameY[1]),
                    new Vector2(BubbleGeometry.PlateMinWidthPx / s, BubbleGeometry.PlateHeightPx / s), new Vector2(rtl ? 1 : 0, 0));
                var name = Text(nameNode, BubbleGeometry.NameFontSize, Cream, FontStyle.Bold, rtl, TextAnchor.MiddleCenter);
                name.text = passage.charName;
                passage.charNameDisplay = name;
                nameNode.AddComponent<NamePlateFit>();
            }

            SceneNode Side(string name, string side)
            {
                var marker = Node(name, bubble);
                marker.AddComponent(new BubbleSide(backgrounds, $"bubbles/{art}_{side}_", content, nameNode?.GetComponent<TextElement>()));
                marker.SetActive(false);
                return marker;
            }
            if (thought)
            {
                (passage.LThink, passage.RThink, passage.MThink) = (Side("LThink", "L"), Side("RThink", "R"), Side("MThink", "M"));
                bubble.AddComponent(new ThoughtFit(passage, backgrounds, content));
            }
            else
            {
                (passage.L, passage.R, passage.M) = (Side("L", "L"), Side("R", "R"), Side("M", "M"));
            }

            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }
    }

    // ---------------------------------------------------------------- narration

    public static class NarrationGeometry
    {
        /// <summary>The box stands where the bubbles do, on the speakers' bodies below their faces, and grows upwards.</summary>
        public const float Bottom = 700, Width = 960, FontSize = 42, LinePitch = 58, InsetX = 70, InsetTop = 58, InsetBottom = 54;

        public static float BoxHeight(int lines) => Math.Max(1, lines) * LinePitch + InsetTop + InsetBottom;
    }

    /// <summary>A plum box with gold flourishes near the top of the screen, cream words, sized to its lines.</summary>
    sealed class NarrationLayout : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var rtl = request.RightToLeft;
            var box = Image("Narration", passage.Node, KitArt.NarrationBox(NarrationGeometry.BoxHeight(1)));
            box.Node.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0, NarrationGeometry.Bottom),
                new Vector2(NarrationGeometry.Width, NarrationGeometry.BoxHeight(1)), new Vector2(0.5f, 0));

            var contentNode = Node("Content", box.Node);
            contentNode.Rect!.Place(new Vector2(0.5f, 1), new Vector2(0, -NarrationGeometry.InsetTop),
                new Vector2(NarrationGeometry.Width - 2 * NarrationGeometry.InsetX, NarrationGeometry.LinePitch * 8), new Vector2(0.5f, 1));
            var content = Text(contentNode, NarrationGeometry.FontSize, Cream, FontStyle.Regular, rtl,
                rtl ? TextAnchor.UpperRight : TextAnchor.UpperCenter);
            content.LineSpacing = SpacingFor(NarrationGeometry.FontSize, NarrationGeometry.LinePitch);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);
            box.Node.AddComponent(new NarrationFit(passage, box, content));

            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }
    }
}
