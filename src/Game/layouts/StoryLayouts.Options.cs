using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>Measures of the options panel.</summary>
public static class OptionsGeometry
{
    public const float ButtonWidth = 920, ButtonHeight = 152, Pitch = 176, PanelPadding = 44, PanelWidth = 1000;

    /// <summary>Where the panel's bottom sits on the screen: at the foot of the screen, below the bubbles.</summary>
    public const float BottomY = 64;

    public const float LabelFontSize = 40, PriceFontSize = 42;

    /// <summary>The most a larger text size grows an option's words.</summary>
    public const float MaxLabelGrowth = 1.12f;

    /// <summary>Words sit in 40..880 of a button, in 40..700 when a price badge takes the right end.</summary>
    public const float LabelLeft = 44, LabelRight = 40, LabelRightPriced = 226;

    /// <summary>The price badge (200 x 100) at the right end; the price goes in 84..184 of it.</summary>
    public const float BadgeWidth = 200, BadgeHeight = 100, BadgeRight = 22, PriceLeft = 84, PriceRight = 16;

    public static float PanelHeight(int count) => count * Pitch - (Pitch - ButtonHeight) + 2 * PanelPadding;

    /// <summary>Centre of button <paramref name="i"/> of <paramref name="count"/> from the panel's centre.</summary>
    public static float ButtonY(int i, int count) => ((count - 1) / 2f - i) * Pitch + 4;
}

public static partial class StoryLayouts
{
    /// <summary>
    /// The options panel: up to three cream option buttons on a plum glass panel. Each button's first child is its
    /// label; a priced option's button has the diamond price badge as its second child, the price in the badge's
    /// first child. Buttons swap to their pressed picture in the "Pressed" state; the panel rises into place each
    /// time it is shown ("Show") and sinks and fades away in "invers".
    /// </summary>
    internal static class StoryOptions
    {
        public static void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var count = Math.Min(3, request.Options.Count);
            var rtl = request.RightToLeft;
            var holder = Node("Options", passage.Node);
            holder.Rect!.Stretch();
            holder.AddComponent<CanvasGroup>();

            var panelHeight = OptionsGeometry.PanelHeight(count);
            var panel = Image("Panel", holder, KitArt.OptionsPanel(panelHeight));
            var at = new Vector2(0, OptionsGeometry.BottomY);
            panel.Node.Rect!.Place(new Vector2(0.5f, 0), at, new Vector2(OptionsGeometry.PanelWidth, panel.Sprite!.Height), new Vector2(0.5f, 0));

            var normal = Kit("optionButton");
            var pressed = Kit("optionButtonPressed");
            for (var i = 0; i < count; i++)
            {
                var option = request.Options[i];
                var buttonImage = Image("Option" + i, panel.Node, normal);
                buttonImage.RaycastTarget = true;
                var buttonNode = buttonImage.Node;
                buttonNode.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, OptionsGeometry.ButtonY(i, count)),
                    new Vector2(OptionsGeometry.ButtonWidth, OptionsGeometry.ButtonHeight));
                var button = buttonNode.AddComponent<Button>();
                button.Transition = ButtonTransition.Animation;
                button.TargetGraphic = buttonImage;
                var operation = "SelectOption" + i;
                button.onClick.AddListener(() => Operations.Send(passage.Node, operation, null));
                buttonNode.AddComponent<Animator>().Controller = ButtonStates(normal, pressed);

                var priced = option.Price > 0;
                var labelNode = Node("Label", buttonNode);
                var (left, right) = (OptionsGeometry.LabelLeft, priced ? OptionsGeometry.LabelRightPriced : OptionsGeometry.LabelRight);
                // Right to left the badge stands at the left end, where a right-to-left reader finishes the line.
                if (rtl) (left, right) = (right, left);
                labelNode.Rect!.Stretch(left, 12, right, 4);
                // Buttons hold two lines of words: they grow less than the line above them.
                var k = Math.Min(request.TextScale, OptionsGeometry.MaxLabelGrowth);
                var label = Text(labelNode, OptionsGeometry.LabelFontSize * k, Plum, FontStyle.Bold, rtl,
                    rtl ? TextAnchor.MiddleRight : priced ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
                label.LineSpacing = SpacingFor(label.Node, OptionsGeometry.LabelFontSize * k, 48 * k);
                label.Text = option.Label;
                passage.options[i] = label;

                if (priced)
                {
                    var badge = Image("Price", buttonNode, Kit("priceBadge"));
                    var end = rtl ? 0 : 1;
                    badge.Node.Rect!.Place(new Vector2(end, 0.5f), new Vector2(rtl ? OptionsGeometry.BadgeRight : -OptionsGeometry.BadgeRight, 4),
                        new Vector2(OptionsGeometry.BadgeWidth, OptionsGeometry.BadgeHeight), new Vector2(end, 0.5f));
                    var amountNode = Node("Amount", badge.Node);
                    amountNode.Rect!.Stretch(OptionsGeometry.PriceLeft, 6, OptionsGeometry.PriceRight, 6);
                    var amount = Text(amountNode, OptionsGeometry.PriceFontSize, Cream, FontStyle.Bold, false, TextAnchor.MiddleCenter);
                    amount.Text = option.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }

            holder.AddComponent<Animator>().Controller = PanelStates(at);
            holder.AddComponent<OptionsShow>();
            holder.SetActive(false);
            passage.optionsHolder = holder;
        }

        static AnimatorController ButtonStates(Sprite? normal, Sprite? pressed)
        {
            var rest = new AnimationClip("Normal", 0.01f)
                .With(new SpriteTrack { Keys = [new(0, normal)] })
                .With(new ScaleTrack { Keys = [new(0, Vector3.One)] });
            var press = new AnimationClip("Pressed", 0.35f)
                .With(new SpriteTrack { Keys = [new(0, pressed), new(0.3f, normal)] })
                .With(new ScaleTrack { Keys = [new(0, Vector3.One), new(0.08f, new Vector3(0.97f, 0.97f, 1)), new(0.3f, Vector3.One)] });
            return new AnimatorController("OptionButton").State("Normal", rest).State("Pressed", press);
        }

        static AnimatorController PanelStates(Vector2 at)
        {
            var home = new Vector3(at, 0);
            var below = home - new Vector3(0, 70, 0);
            var show = new AnimationClip("Show", 0.35f)
                .With(new ColorTrack { Keys = [new(0, Color.White.WithAlpha(0)), new(0.3f, Color.White)], AlphaOnly = true })
                .With(new PositionTrack { Target = "Panel", Keys = [new(0, below), new(0.3f, home + new Vector3(0, 6, 0)), new(0.35f, home)] });
            var away = new AnimationClip("invers", 1f)
                .With(new ColorTrack { Keys = [new(0, Color.White), new(0.2f, Color.White), new(0.85f, Color.White.WithAlpha(0))], AlphaOnly = true })
                .With(new PositionTrack { Target = "Panel", Keys = [new(0, home), new(0.85f, home - new Vector3(0, 120, 0))] })
                .With(new ScaleTrack { Target = "Panel", Keys = [new(0, Vector3.One), new(0.85f, new Vector3(0.92f, 0.92f, 1))] });
            return new AnimatorController("Options").State("Show", show).State("invers", away);
        }
    }
}
