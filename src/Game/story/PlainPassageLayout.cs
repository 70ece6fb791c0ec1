/*
 * Builds the solid-colour nodes of a passage when PassageLayouts has no layout registered under
 * its name. For returns one shared instance per kind, and Build branches on that kind into a
 * scene, a phone or a box, then adds the options panel if there are options. The branches hang
 * their nodes under the passage's node and store the created elements in the passage's fields. Box
 * and phone end with Measure, which copies the finished content text's settings and so has to run
 * after they are set.
 */
using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>
/// The plain passage layouts: a dialogue box at the bottom of the screen (with a name plate and bubble tails for
/// speech, without a name for thoughts and narration), a phone frame for text messages and calls, and a stacked
/// options panel. Every element the player addresses is there; the art is solid colour.
/// </summary>
public sealed class PlainPassageLayout : IPassageLayout
{
    /// <summary>
    /// One instance per kind, created on demand and read or changed under its own lock. Sharing
    /// between passages works because an instance holds only its kind.
    /// </summary>
    static readonly Dictionary<string, PlainPassageLayout> _plain = new();

    internal static void ResetStatics()
    {
        lock (_plain) _plain.Clear();
    }

    readonly string _kind;

    PlainPassageLayout(string kind) => _kind = kind;

    public static PlainPassageLayout For(string name)
    {
        // An unknown name is mapped to narration before the lookup, so the cache holds at most one
        // entry per known name.
        var kind = PassageLayouts.Names.Contains(name) ? name : PassageLayouts.Narration;
        lock (_plain)
        {
            if (!_plain.TryGetValue(kind, out var layout)) _plain[kind] = layout = new PlainPassageLayout(kind);
            return layout;
        }
    }

    static readonly Color Cream = Color.FromHex("#FFF6EC");
    static readonly Color Ink = Color.FromHex("#3B2A33");
    static readonly Color Rose = Color.FromHex("#C2577A");
    static readonly Color Night = Color.FromHex("#2B2238");

    public void Build(PassagScript passage, PassageLayoutRequest request)
    {
        var node = passage.Node;
        switch (_kind)
        {
            case PassageLayouts.Scene:
                passage.contentDisplay = Text(new SceneNode("Content", node), 1, Ink, request);
                // A scene passage still gets a content element, so contentDisplay is set, but its
                // rect has zero size and Measure is not run.
                passage.contentDisplay.Node.Rect!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
                break;
            case PassageLayouts.Sms:
            case PassageLayouts.Call:
                BuildPhone(passage, request, _kind == PassageLayouts.Sms);
                break;
            default:
                BuildBox(passage, request);
                break;
        }
        if (request.Options.Count > 0) BuildOptions(passage, request);
    }

    // Speech: the bubble placement moves the name and the line to fixed heights below the box's top for one to
    // five display lines and shows the background of that size, so the plain speech box is built around them:
    // line height about 39, text bottom about 200 below the top, backgrounds growing upward from the box's bottom.
    const float BoxHeight = 240;
    const float SpeechFont = 30;
    const float SpeechLineSpacing = 0.95f;
    /// <summary>
    /// Indexed by display lines minus one: three lines use entry 2, a height of 224.
    /// </summary>
    static readonly float[] BackgroundHeights = [153, 178, 224, 257, 307];

    void BuildBox(PassagScript passage, PassageLayoutRequest request)
    {
        var speech = _kind == PassageLayouts.Speech;
        var narration = _kind == PassageLayouts.Narration;
        var box = new SceneNode("Box", passage.Node);
        // The box stands 80 above the bottom edge, centred. In speech it is 240 high while the
        // tallest background is 307, so that one reaches 67 above the box's top.
        box.AddRect().Place(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1000, speech ? BoxHeight : 300), new Vector2(0.5f, 0));

        if (speech)
        {
            (passage.p1, passage.p2, passage.p3, passage.p4, passage.p5) = Backgrounds(box);
            (passage.L, passage.R, passage.M) = Tails(box, "", Cream, BackgroundHeights[0]);
            var name = new SceneNode("Name", box);
            name.AddRect().Place(new Vector2(0, 1), new Vector2(48, 7), new Vector2(700, 44), new Vector2(0, 0));
            passage.charNameDisplay = Text(name, 32, Rose, request);
            passage.charNameDisplay.Style = FontStyle.Bold;
            passage.charNameDisplay.Text = passage.charName;

            var content = new SceneNode("Content", box);
            // The text area starts 6 below the box's top and is 200 high, so it ends 34 above the
            // bottom of the 240 box. Its width of 904 leaves 48 on each side, in line with the
            // name.
            content.AddRect().Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(904, 200), new Vector2(0.5f, 1));
            passage.contentDisplay = Text(content, SpeechFont, Ink, request);
            passage.contentDisplay.LineSpacing = SpeechLineSpacing;
            Measure(passage, content, request);
            // Speech stops here because its box has no image of its own; the p1 to p5 backgrounds
            // are its fill.
            return;
        }

        box.AddComponent<ImageElement>().Color = narration ? Night.WithAlpha(0.9f) : Cream.WithAlpha(0.92f);
        // These tails stand at 300, the height of a thought box, so they start on its top edge.
        if (_kind == PassageLayouts.Thought) (passage.LThink, passage.RThink, passage.MThink) = Tails(box, "Think", Cream.WithAlpha(0.85f), 300);
        var body = new SceneNode("Content", box);
        body.AddRect().Stretch(48, 40, 48, 40);
        passage.contentDisplay = Text(body, 40, narration ? Cream : Ink, request);
        Measure(passage, body, request);
    }

    void BuildPhone(PassagScript passage, PassageLayoutRequest request, bool sms)
    {
        var phone = Panel("PhoneHolder", passage.Node, Night);
        phone.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(760, 1380));
        var header = Panel("Header", phone, Rose);
        header.Rect!.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(680, 120), new Vector2(0.5f, 1));
        var name = new SceneNode("Name", header);
        name.AddRect().Stretch(30, 10, 30, 10);
        passage.charNameDisplay = Text(name, 46, Cream, request);
        passage.charNameDisplay.Style = FontStyle.Bold;
        passage.charNameDisplay.Alignment = TextAnchor.MiddleCenter;
        passage.charNameDisplay.Text = passage.charName;

        var bubble = Panel(sms ? "Message" : "Voice", phone, sms ? Cream : Night.WithAlpha(0));
        // The header covers 40 to 160 below the phone's top, so a message starting at 200 leaves a
        // gap of 40.
        if (sms) bubble.Rect!.Place(new Vector2(0, 1), new Vector2(40, -200), new Vector2(560, 300), new Vector2(0, 1));
        else bubble.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(640, 420));
        var content = new SceneNode("Content", bubble);
        content.AddRect().Stretch(32, 28, 32, 28);
        passage.contentDisplay = Text(content, 42, sms ? Ink : Cream, request);
        // Set after Text, which would otherwise leave a right-to-left line at the upper right.
        if (!sms) passage.contentDisplay.Alignment = TextAnchor.MiddleCenter;
        Measure(passage, content, request);
    }

    /// <summary>
    /// Writes into passage.options by index, so the passage needs a slot for each requested option;
    /// PassageAssembly passes at most three.
    /// </summary>
    static void BuildOptions(PassagScript passage, PassageLayoutRequest request)
    {
        var holder = new SceneNode("Options", passage.Node);
        holder.AddRect().Stretch();
        // The panel starts hidden, and this class does not show it; that is done through
        // optionsHolder.
        holder.SetActive(false);
        // Squashes the panel's height to nothing over half a second while its width stays.
        var fade = new AnimationClip("invers", 0.5f).With(new ScaleTrack
        {
            Keys = [new(0, Vector3.One), new(0.5f, new Vector3(1, 0, 1))],
        });
        var show = new AnimationClip("Show", 0.01f).With(new ScaleTrack { Keys = [new(0, Vector3.One)] });
        holder.AddComponent<Animator>().Controller = new AnimatorController("Options").State("Show", show).State("invers", fade);
        passage.optionsHolder = holder;

        var count = request.Options.Count;
        for (var i = 0; i < count; i++)
        {
            var option = request.Options[i];
            var button = Panel("Option" + i, holder, Cream);
            // Centres the stack 200 above the middle, with 220 per step (180 button plus 40 gap).
            // Three options land at 420, 200 and -20; a single one at 200.
            var y = (count - 1) * 110 - i * 220 + 200;
            button.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(900, 180));
            var b = button.AddComponent<Button>();
            // The for loop has one shared i, which equals count once the loop ends. Without this
            // copy each click would send that number instead of its own.
            var index = i;
            b.onClick.AddListener(() => Operations.Send(passage.Node, "SelectOption" + index, null));
            var pressed = new AnimationClip("Pressed", 0.2f).With(new ScaleTrack
            {
                Keys = [new(0, Vector3.One), new(0.1f, new Vector3(0.95f, 0.95f, 1)), new(0.2f, Vector3.One)],
            });
            var normal = new AnimationClip("Normal", 0.01f).With(new ScaleTrack { Keys = [new(0, Vector3.One)] });
            button.AddComponent<Animator>().Controller = new AnimatorController("Option").State("Normal", normal).State("Pressed", pressed);

            // The label has to be created before the badge: PassageAssembly.PriceOf takes the
            // button's second child as the badge.
            var label = new SceneNode("Label", button);
            // A priced option keeps 200 free on the right: the badge takes 150 plus its 30 margin,
            // leaving 20 between them.
            label.AddRect().Stretch(40, 20, option.Price > 0 ? 200 : 40, 20);
            var text = Text(label, 44, Ink, request);
            text.Alignment = request.RightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
            text.Text = option.Label;
            passage.options[i] = text;

            if (option.Price > 0)
            {
                var badge = Panel("Price", button, Rose);
                badge.Rect!.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(150, 110), new Vector2(1, 0.5f));
                var amount = new SceneNode("Amount", badge);
                amount.AddRect().Stretch(10, 10, 10, 10);
                var priceText = Text(amount, 44, Cream, request);
                priceText.Alignment = TextAnchor.MiddleCenter;
                priceText.RightToLeft = false;
                // PriceOf parses this with the invariant culture and digits only, so a separator
                // or currency sign here would make the price read back as 0.
                priceText.Text = option.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Gives the hidden measuring text the content's size and font, so its line count is the shown one.</summary>
    static void Measure(PassagScript passage, SceneNode content, PassageLayoutRequest request)
    {
        var measure = passage.Testtext?.Node;
        if (measure == null) return;
        // Anchors are relative to the parent, so the copied values give the same width, and the
        // same wrapping, only under the same parent.
        measure.SetParent(content.Parent);
        var from = content.Rect!;
        var to = measure.Rect!;
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        var shown = passage.contentDisplay!;
        passage.Testtext!.FontSize = shown.FontSize;
        passage.Testtext.LineSpacing = shown.LineSpacing;
        passage.Testtext.Style = shown.Style;
        passage.Testtext.RightToLeft = request.RightToLeft;
    }

    static SceneNode Panel(string name, SceneNode parent, Color color)
    {
        var node = new SceneNode(name, parent);
        node.AddRect();
        node.AddComponent<ImageElement>().Color = color;
        return node;
    }

    /// <summary>
    /// Most callers have already placed the node's rect, so this relies on a second AddRect keeping
    /// it; the scene case has none yet and places it afterwards. Callers wanting another alignment
    /// set it after this call.
    /// </summary>
    static TextElement Text(SceneNode node, float size, Color color, PassageLayoutRequest request)
    {
        node.AddRect();
        var text = node.AddComponent<TextElement>();
        text.FontSize = size;
        text.Color = color;
        text.RightToLeft = request.RightToLeft;
        if (request.RightToLeft) text.Alignment = TextAnchor.UpperRight;
        return text;
    }

    /// <summary>Bubble tails pointing up at the speaker: left, right and middle, standing on <paramref name="top"/>.</summary>
    static (SceneNode, SceneNode, SceneNode) Tails(SceneNode box, string suffix, Color color, float top)
    {
        // The lower edge sits at the given height and the tail starts hidden. In a box 1000 wide
        // the anchors put L, R and M at 200, 800 and 500.
        SceneNode Tail(string name, float anchorX)
        {
            var tail = Panel(name + suffix, box, color);
            tail.Rect!.Place(new Vector2(anchorX, 0), new Vector2(0, top), new Vector2(60, 40), new Vector2(0.5f, 0));
            tail.SetActive(false);
            return tail;
        }
        // Callers unpack by position and the three share a type, so a changed order would compile
        // and swap the tails.
        return (Tail("L", 0.2f), Tail("R", 0.8f), Tail("M", 0.5f));
    }

    static (SceneNode, SceneNode, SceneNode, SceneNode, SceneNode) Backgrounds(SceneNode box)
    {
        SceneNode Back(int lines)
        {
            var back = Panel("p" + lines, box, Cream);
            back.Rect!.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1000, BackgroundHeights[lines - 1]), new Vector2(0.5f, 0));
            back.SetActive(false);
            return back;
        }
        return (Back(1), Back(2), Back(3), Back(4), Back(5));
    }
}
