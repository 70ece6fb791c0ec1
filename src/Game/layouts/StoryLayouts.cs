using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>
/// The game's passage layouts, drawn with the interface kit (content/art/ui): the narration box, speech and thought
/// bubbles with the speaker's name plate, the phone for text messages, the phone call screen and the options panel.
/// <see cref="RegisterAll"/> puts them in place of the plain layouts; every chapter built after that uses them.
/// Each layout sets the fields the player addresses (see <see cref="IPassageLayout"/>); the parts the player does
/// not drive (sizing narration and thoughts to their lines, message threads, the call screen) are small components
/// of the layout that arrange themselves when the passage is shown.
/// </summary>
public static partial class StoryLayouts
{
    public static readonly Color Plum = Color.FromHex("#3B2030");
    public static readonly Color Cream = Color.FromHex("#FFF4E6");
    public static readonly Color Gold = Color.FromHex("#E8B04B");
    public static readonly Color Muted = Color.FromHex("#8E6479");

    /// <summary>High contrast: the tint that darkens a box's art to near black, and the words on it.</summary>
    public static readonly Color ContrastBox = Color.FromHex("#161015"), ContrastText = Color.FromHex("#FFFFFF");

    /// <summary>In high contrast, darkens the box pictures and whitens the words.</summary>
    internal static void Contrast(PassageLayoutRequest request, TextElement words, params ImageElement[] boxes)
    {
        if (!request.HighContrast) return;
        words.Color = ContrastText;
        foreach (var box in boxes) box.Color = ContrastBox;
    }

    public static void RegisterAll()
    {
        PassageLayouts.Register(PassageLayouts.Narration, new NarrationLayout());
        PassageLayouts.Register(PassageLayouts.Speech, new BubbleLayout(thought: false));
        PassageLayouts.Register(PassageLayouts.Thought, new BubbleLayout(thought: true));
        PassageLayouts.Register(PassageLayouts.Sms, new PhoneLayout(call: false));
        PassageLayouts.Register(PassageLayouts.Call, new PhoneLayout(call: true));
        PassageLayouts.Register(PassageLayouts.Scene, new SceneLayout());
    }

    // ---------------------------------------------------------------- building blocks

    internal static IFontMetrics Fonts => GameHost.Current?.Fonts ?? TrueTypeFontMetrics.Shared;

    /// <summary>The fonts of the host a node is in (a tool's host beside the game has its own), else <see cref="Fonts"/>.</summary>
    internal static IFontMetrics FontsOf(SceneNode node) => node.Host?.Fonts ?? Fonts;

    /// <summary>The passage's own sound source for call tones: it plays only while its passage is shown.</summary>
    internal static void CallSound(PassagScript passage)
    {
        var node = new SceneNode("CallSound", passage.Node);
        passage.callsound = node.AddComponent<SoundSource>();
    }

    /// <summary>Line spacing that puts baselines <paramref name="pitch"/> apart at font size <paramref name="size"/>.</summary>
    internal static float SpacingFor(SceneNode node, float size, float pitch) => pitch / FontsOf(node).LineHeight(size);

    internal static SceneNode Node(string name, SceneNode parent)
    {
        var node = new SceneNode(name, parent);
        node.AddRect();
        return node;
    }

    internal static ImageElement Image(string name, SceneNode parent, Sprite? sprite)
    {
        var node = Node(name, parent);
        var image = node.AddComponent<ImageElement>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    internal static TextElement Text(SceneNode node, float size, Color color, FontStyle style, bool rightToLeft, TextAnchor alignment)
    {
        if (node.Rect == null) node.AddRect();
        var text = node.AddComponent<TextElement>();
        text.FontSize = size;
        text.Color = color;
        text.Style = style;
        text.RightToLeft = rightToLeft;
        text.Alignment = alignment;
        return text;
    }

    internal static Sprite? Kit(string path) => Resources.LoadSprite("ui/" + path);

    /// <summary>Places a node by a rectangle given in its parent's picture coordinates (x right, y down from the top left).</summary>
    internal static RectTransform PlaceTopLeft(SceneNode node, float x, float y, float w, float h) =>
        node.Rect!.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h), new Vector2(0, 1));

    /// <summary>Gives the hidden measuring text the content's parent, rectangle, size and style, so it breaks lines as the content does.</summary>
    internal static void MatchMeasure(PassagScript passage, TextElement content)
    {
        var measure = passage.Testtext;
        if (measure == null) return;
        var node = measure.Node;
        if (node.Parent != content.Node.Parent) node.SetParent(content.Node.Parent);
        CopyRect(content.Node.Rect!, node.Rect ?? node.AddRect());
        node.LocalScale = content.Node.LocalScale;
        measure.FontSize = content.FontSize;
        measure.Style = content.Style;
        measure.LineSpacing = content.LineSpacing;
        measure.Wrap = content.Wrap;
        measure.RightToLeft = content.RightToLeft;
        measure.Alignment = content.Alignment;
    }

    internal static void CopyRect(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
    }

    /// <summary>Display lines of <paramref name="line"/> as <paramref name="like"/> would break it.</summary>
    internal static int LinesOf(string line, TextElement like) =>
        TextLayout.Wrap(line, like.Wrap ? like.LayoutWidth : 0, like.FontSize, like.Style, Fonts, like.RightToLeft).Count;

    // ---------------------------------------------------------------- scene changes

    /// <summary>Scene changes and wardrobe passages show nothing; the content display exists but has no size.</summary>
    sealed class SceneLayout : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var node = Node("Content", passage.Node);
            node.Rect!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero);
            passage.contentDisplay = Text(node, 1, Plum, FontStyle.Regular, request.RightToLeft, TextAnchor.UpperLeft);
            CallSound(passage);
            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }
    }
}
