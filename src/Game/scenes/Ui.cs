using System.Numerics;
using Rosewood.Engine;
using Rosewood.Localisation;
namespace Rosewood.Scenes;

/// <summary>Small builders for interface nodes, so scene sections read as a list of what is on screen.</summary>
public static class Ui
{
    public static readonly Color Plum = Color.FromHex("#3B2030");
    public static readonly Color Cream = Color.FromHex("#FFF4E6");
    public static readonly Color Rosewood = Color.FromHex("#7A2E3A");
    public static readonly Color Blush = Color.FromHex("#F4C7C3");
    public static readonly Color Gold = Color.FromHex("#E8B04B");

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>An interface node placed at a fixed size around an anchor point of its parent.</summary>
    public static SceneNode Node(SceneNode parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Place(anchor, position, size, pivot);
        return node;
    }

    /// <summary>An interface node stretched over its parent.</summary>
    public static SceneNode Fill(SceneNode parent, string name, float inset = 0)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Stretch(inset, inset, inset, inset);
        return node;
    }

    /// <summary>A picture from the built-in art ("ui/panelPopup"); a missing picture draws nothing.</summary>
    public static ImageElement Image(SceneNode node, string? spritePath, Color? color = null, bool raycast = true)
    {
        var image = node.AddComponent(new ImageElement
        {
            Sprite = spritePath == null ? null : Resources.LoadSprite(spritePath),
            Color = color ?? Color.White,
            RaycastTarget = raycast,
        });
        return image;
    }

    /// <summary>A plain colour panel (a picture-less image).</summary>
    public static ImageElement Panel(SceneNode node, Color color, bool raycast = true) =>
        node.AddComponent(new ImageElement { Color = color, RaycastTarget = raycast });

    /// <summary>
    /// A text. Words are an interface key (the English text): the label shows its translation and keeps it through
    /// a localiser; numbers are shown as they are.
    /// </summary>
    public static TextElement Label(SceneNode node, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Regular)
    {
        var label = node.AddComponent(new TextElement { Text = text, FontSize = size, Color = color, Alignment = alignment, Style = style });
        if (UiText.IsWords(text)) UiText.Show(label, text);
        return label;
    }

    /// <summary>A button with a picture and its pressed picture, and optionally a centred label.</summary>
    public static Button Button(SceneNode parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, string? label = null, float labelSize = 52, Color? labelColor = null)
    {
        var node = Node(parent, name, anchor, position, size);
        Image(node, "ui/" + sprite);
        var pressed = Resources.LoadSprite("ui/" + sprite + "Pressed");
        var button = node.AddComponent(new Button
        {
            Transition = pressed != null ? ButtonTransition.SpriteSwap : ButtonTransition.ColorTint,
            PressedSprite = pressed,
        });
        if (onClick != null) button.onClick.AddListener(onClick);
        if (label != null)
        {
            var text = Fill(node, "Label");
            text.Rect!.OffsetMin = new Vector2(24, 12);
            text.Rect.OffsetMax = new Vector2(-24, 0);
            Label(text, label, labelSize, labelColor ?? Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        return button;
    }
}
