using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>
/// Measures of the speech and thought bubbles. The bubble placement sets the name display and the line to fixed
/// heights per line count, in units of about 38 per line, while a comfortable line on the 1080 x 1920 screen is
/// 62 px. So the bubble's contents sit in a container scaled by 62/38: one container unit is <see cref="Scale"/>
/// screen pixels, the line (pivot at its top) grows downwards from its height, the name plate (pivot at its
/// bottom) sits just above the line on the bubble's top edge, and each background p1..p5 is a bubble body for
/// that many lines (drawn in the kit's style at 150 px plus 62 px per extra line), placed so it holds them. The
/// side markers are the kit's separate tail pieces (bubbles/tail_*, thinkTail_*), standing on the shown body's
/// top edge and pointing up at the speaker, whose face is above the bubble.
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

    /// <summary>Bubble bodies: 900 px wide, the text 60 px in from either side, its first line 44 px below the top.</summary>
    public const float BubbleWidthPx = 900, TextInsetXPx = 60, TextTopPx = 44;

    /// <summary>A body's height on the screen: the lines and 44 px above and below them.</summary>
    public static float BodyHeightPx(int lines) => 150 + 62 * (lines - 1);

    public static float TextWidth => (BubbleWidthPx - 2 * TextInsetXPx) / Scale;

    public static float BubbleWidth => BubbleWidthPx / Scale;

    /// <summary>Where a body's top edge sits (container units) so that its text area starts at the line's top.</summary>
    public static float BodyTop(int lines) => ContentY[lines] + TextTopPx / Scale;

    /// <summary>
    /// Where the container's centre sits on the screen: a one-line bubble ends at about 700 px, level with the
    /// speakers' hands, and a five-line bubble with its name plate and tail still ends below their chins.
    /// </summary>
    public const float AnchorY = 1130;

    /// <summary>The tail stands this far right (L) or left (R) of the body's centre, under the speaker.</summary>
    public const float TailOffsetPx = 330;

    /// <summary>Half the width of the tail's foot on the body's edge, and the gap the name plate keeps from it.</summary>
    public const float TailFootHalfPx = 32, PlateGapPx = 12;

    /// <summary>The kit's tail pieces: 140 x 80, standing on the body's top edge at (70, 64).</summary>
    public const float TailWidthPx = 140, TailHeightPx = 80, TailFootPx = 64;

    /// <summary>
    /// Without a side, the name plate keeps this far in from the body's side. With one, it stands on the speaker's
    /// side too, just inside the tail and growing towards the middle, so at a glance the name is under its speaker.
    /// </summary>
    public const float NameInsetPx = 34;

    public static float NameX(bool right) => (right ? 1 : -1) * (BubbleWidth / 2 - NameInsetPx / Scale);

    /// <summary>Where the plate's outer edge stands (container units) beside the tail of a speaker on that side (1 right, -1 left).</summary>
    public static float NameBesideTailX(int side) => side * (TailOffsetPx - TailFootHalfPx - PlateGapPx) / Scale;

    public const float PlateHeightPx = 104, PlatePaddingPx = 46, PlateMinWidthPx = 260;

    /// <summary>
    /// A larger text size grows the whole bubble by up to this much (it is then 990 px wide, the screen's width
    /// less its margins); the rest of the growth goes into the words alone, so more of them wrap.
    /// </summary>
    public const float MaxGrowth = 1.1f;

    /// <summary>How much the bubble grows, and the words in it, for a text size factor.</summary>
    public static (float Bubble, float Words) Growth(float textScale)
    {
        var bubble = Math.Clamp(textScale, 1f, MaxGrowth);
        return (bubble, textScale / bubble);
    }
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
            var (grow, words) = BubbleGeometry.Growth(request.TextScale);
            var bubble = Node("Bubble", passage.Node);
            bubble.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0, BubbleGeometry.AnchorY),
                new Vector2(BubbleGeometry.BubbleWidth, 480), new Vector2(0.5f, 0.5f));
            bubble.LocalScale = new Vector3(s * grow, s * grow, 1);
            bubble.AddComponent<CanvasGroup>();
            bubble.AddComponent<BubbleReveal>();

            var backgrounds = new ImageElement[5];
            for (var n = 1; n <= 5; n++)
            {
                var body = thought ? KitArt.ThoughtBody(BubbleGeometry.BodyHeightPx(n)) : KitArt.SpeechBody(BubbleGeometry.BodyHeightPx(n));
                var back = Image("p" + n, bubble, body.Sprite);
                back.Node.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BubbleGeometry.BodyTop(n) + body.TopPx / s),
                    new Vector2(BubbleGeometry.BubbleWidth, body.Sprite.Height / s), new Vector2(0.5f, 1));
                back.Node.SetActive(false);
                backgrounds[n - 1] = back;
            }
            (passage.p1, passage.p2, passage.p3, passage.p4, passage.p5) =
                (backgrounds[0].Node, backgrounds[1].Node, backgrounds[2].Node, backgrounds[3].Node, backgrounds[4].Node);

            var contentNode = Node("Content", bubble);
            contentNode.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, BubbleGeometry.ContentY[1]),
                new Vector2(BubbleGeometry.TextWidth, BubbleGeometry.LinePitch * 5 + 8), new Vector2(0.5f, 1));
            var content = Text(contentNode, BubbleGeometry.FontSize * words, thought ? Color.FromHex("#5A3347") : Plum,
                FontStyle.Regular, rtl, rtl ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
            content.LineSpacing = SpacingFor(content.Node, BubbleGeometry.FontSize * words, BubbleGeometry.LinePitch);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);
            Contrast(request, content, backgrounds);

            SceneNode? nameNode = null;
            if (!thought)
            {
                nameNode = Node("Name", bubble);
                var plate = nameNode.AddComponent<ImageElement>();
                plate.RaycastTarget = false;
                plate.Sprite = KitArt.NamePlate(BubbleGeometry.PlateMinWidthPx);
                nameNode.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(BubbleGeometry.NameX(rtl), BubbleGeometry.NameY[1]),
                    new Vector2(BubbleGeometry.PlateMinWidthPx / s, BubbleGeometry.PlateHeightPx / s), new Vector2(rtl ? 1 : 0, 0));
                var label = Text(nameNode, BubbleGeometry.NameFontSize, Cream, FontStyle.Bold, rtl, TextAnchor.MiddleCenter);
                label.Text = passage.charName;
                passage.charNameDisplay = label;
                nameNode.AddComponent<NamePlateFit>();
            }

            var name = nameNode?.GetComponent<TextElement>();
            SceneNode Side(string marker, int side)
            {
                var art = (thought ? "bubbles/thinkTail_" : "bubbles/tail_") + marker[..1];
                var tail = Image(marker, bubble, Kit(art));
                tail.Node.Rect!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero,
                    new Vector2(BubbleGeometry.TailWidthPx / s, BubbleGeometry.TailHeightPx / s),
                    new Vector2(0.5f, 1 - BubbleGeometry.TailFootPx / BubbleGeometry.TailHeightPx));
                tail.Node.AddComponent(new BubbleSide(side, backgrounds, content, name, rtl));
                if (request.HighContrast) tail.Color = ContrastBox;
                tail.Node.SetActive(false);
                return tail.Node;
            }
            if (thought)
            {
                (passage.LThink, passage.RThink, passage.MThink) = (Side("LThink", 1), Side("RThink", -1), Side("MThink", 0));
                bubble.AddComponent(new ThoughtFit(passage, backgrounds, content));
            }
            else
            {
                (passage.L, passage.R, passage.M) = (Side("L", 1), Side("R", -1), Side("M", 0));
            }

            CallSound(passage);
            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }
    }

    // ---------------------------------------------------------------- narration

    public static class NarrationGeometry
    {
        /// <summary>The box stands where the bubbles do, on the speakers' bodies below their faces, and grows upwards.</summary>
        public const float Bottom = 700, Width = 960, FontSize = 42, LinePitch = 58, InsetX = 70, InsetTop = 58, InsetBottom = 54;

        public static float BoxHeight(int lines, float textScale = 1) => Math.Max(1, lines) * LinePitch * textScale + InsetTop + InsetBottom;
    }

    /// <summary>A plum box with gold flourishes near the top of the screen, cream words, sized to its lines.</summary>
    sealed class NarrationLayout : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var rtl = request.RightToLeft;
            var k = request.TextScale;
            var box = Image("Narration", passage.Node, KitArt.NarrationBox(NarrationGeometry.BoxHeight(1)));
            box.Node.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0, NarrationGeometry.Bottom),
                new Vector2(NarrationGeometry.Width, NarrationGeometry.BoxHeight(1)), new Vector2(0.5f, 0));

            var contentNode = Node("Content", box.Node);
            contentNode.Rect!.Place(new Vector2(0.5f, 1), new Vector2(0, -NarrationGeometry.InsetTop),
                new Vector2(NarrationGeometry.Width - 2 * NarrationGeometry.InsetX, NarrationGeometry.LinePitch * k * 8), new Vector2(0.5f, 1));
            var content = Text(contentNode, NarrationGeometry.FontSize * k, Cream, FontStyle.Regular, rtl,
                rtl ? TextAnchor.UpperRight : TextAnchor.UpperCenter);
            content.LineSpacing = SpacingFor(content.Node, NarrationGeometry.FontSize * k, NarrationGeometry.LinePitch * k);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);
            box.Node.AddComponent(new NarrationFit(passage, box, content, k));
            Contrast(request, content, box);

            CallSound(passage);
            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }
    }
}
