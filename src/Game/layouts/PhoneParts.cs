using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>
/// Arranges the text-message phone when its passage is shown: the contact in the header, the new message at the
/// bottom of the screen sized to its words, and the earlier messages of the exchange stacked above it while they fit.
/// </summary>
public sealed class PhoneThread(PassagScript passage, PhoneThread.Parts parts) : Component
{
    public sealed record Parts(ImageElement ContactAvatar, TextElement ContactInitial, TextElement Contact, SceneNode History,
        ImageElement Bubble, TextElement Content, ImageElement SenderAvatar, TextElement Sender);

    /// <summary>Earlier messages shown at most.</summary>
    public const int HistoryLimit = 5;

    protected override void OnEnable()
    {
        var contact = StoryLayouts.Contact(passage);
        parts.Contact.Text = StoryLayouts.DisplayName(contact);
        var contactAvatar = StoryLayouts.AvatarOf(contact);
        parts.ContactAvatar.Sprite = contactAvatar;
        parts.ContactAvatar.Node.SetActive(contactAvatar != null);
        parts.ContactInitial.Text = contactAvatar == null && contact.Length > 0 ? contact[..1].ToUpperInvariant() : "";

        var top = PlaceMessage(passage, parts.Bubble, parts.Content, parts.SenderAvatar, parts.Sender, bottom: 30);
        StoryLayouts.MatchMeasure(passage, parts.Content);

        foreach (var old in parts.History.Children.ToArray()) old.Destroy();
        var limit = PhoneGeometry.ThreadH - 16;
        var i = 0;
        foreach (var earlier in StoryLayouts.EarlierInExchange(passage, HistoryLimit))
        {
            var row = StoryLayouts.Node("Earlier" + i++, parts.History);
            row.Rect!.Stretch();
            var bubble = StoryLayouts.Image("Message", row, null);
            var text = StoryLayouts.Text(StoryLayouts.Node("Content", bubble.Node), parts.Content.FontSize, StoryLayouts.Plum,
                FontStyle.Regular, parts.Content.RightToLeft, parts.Content.Alignment);
            text.LineSpacing = parts.Content.LineSpacing;
            var avatar = StoryLayouts.Image("SenderAvatar", row, null);
            avatar.PreserveAspect = true;
            var sender = StoryLayouts.Text(StoryLayouts.Node("Sender", row), parts.Sender.FontSize, parts.Sender.Color,
                parts.Sender.Style, parts.Sender.RightToLeft, parts.Sender.Alignment);
            sender.Text = StoryLayouts.DisplayName(earlier.charName);
            text.Text = earlier.text;
            var next = PlaceMessage(earlier, bubble, text, avatar, sender, top + PhoneGeometry.MessageGap);
            if (next > limit)
            {
                row.Destroy();
                break;
            }
            top = next;
        }
    }

    /// <summary>Sizes and places one message with its bottom at <paramref name="bottom"/>; returns the height its row reaches.</summary>
    static float PlaceMessage(PassagScript message, ImageElement bubble, TextElement content, ImageElement avatar, TextElement sender, float bottom)
    {
        var outgoing = StoryLayouts.IsHeroine(message.charName);
        // Right to left the thread is mirrored: the heroine's messages on the left, the others' on the right.
        var rtl = content.RightToLeft;
        var fonts = StoryLayouts.Fonts;
        var lines = TextLayout.Wrap(message.text, PhoneGeometry.MessageMaxText, content.FontSize, content.Style, fonts, content.RightToLeft);
        var textWidth = lines.Count == 0 ? 40 : lines.Max(l => fonts.MeasureWidth(l, content.FontSize, content.Style));
        var textHeight = Math.Max(1, lines.Count) * content.LineHeight;
        var sprite = KitArt.SmsBubble(outgoing, textWidth + 2 * PhoneGeometry.MessagePadX, textHeight + 2 * PhoneGeometry.MessagePadY);
        bubble.Sprite = sprite;
        var x = outgoing
            ? PhoneGeometry.ThreadW - PhoneGeometry.SideGap - sprite.Width
            : PhoneGeometry.SideGap + PhoneGeometry.AvatarSize + PhoneGeometry.AvatarGap;
        if (rtl) x = PhoneGeometry.ThreadW - x - sprite.Width;
        bubble.Node.Rect!.Place(Vector2.Zero, new Vector2(x, bottom), new Vector2(sprite.Width, sprite.Height), Vector2.Zero);
        // The words keep the breaks of the whole line while it is revealed: the box is exactly as wide as its widest line.
        content.Node.Rect!.Place(new Vector2(0, 1), new Vector2((sprite.Width - textWidth) / 2, -(sprite.Height - textHeight) / 2),
            new Vector2(MathF.Ceiling(textWidth) + 1, textHeight), new Vector2(0, 1));
        content.Color = outgoing ? StoryLayouts.Cream : StoryLayouts.Plum;
        if (message.highContrast)
        {
            content.Color = StoryLayouts.ContrastText;
            bubble.Color = StoryLayouts.ContrastBox;
        }

        avatar.Node.SetActive(!outgoing);
        sender.Node.SetActive(!outgoing && StoryLayouts.IsPerson(message.charName));
        var reach = bottom + sprite.Height;
        if (!outgoing)
        {
            avatar.Sprite = StoryLayouts.AvatarOf(message.charName);
            avatar.Node.SetActive(avatar.Sprite != null);
            var avatarX = rtl ? PhoneGeometry.ThreadW - PhoneGeometry.SideGap - PhoneGeometry.AvatarSize : PhoneGeometry.SideGap;
            avatar.Node.Rect!.Place(Vector2.Zero, new Vector2(avatarX, bottom),
                new Vector2(PhoneGeometry.AvatarSize, PhoneGeometry.AvatarSize), Vector2.Zero);
            if (sender.Node.ActiveSelf)
            {
                var labelX = rtl ? x + sprite.Width - 12 - 420 : x + 12;
                sender.Alignment = rtl ? TextAnchor.LowerRight : TextAnchor.LowerLeft;
                sender.Node.Rect!.Place(Vector2.Zero, new Vector2(labelX, reach + 2), new Vector2(420, PhoneGeometry.SenderHeight), Vector2.Zero);
                reach += PhoneGeometry.SenderHeight + 2;
            }
        }
        return reach;
    }
}

/// <summary>
/// The call screen when its passage is shown: the caller's avatar and name, and the call time, which runs from
/// the first line of the call while the call goes on (a ringing passage shows dots instead).
/// </summary>
public sealed class CallScreen(PassagScript passage, ImageElement avatar, TextElement caller, TextElement time, TextElement speaker) : Component
{
    static double _callStart, _lastSeen = double.NegativeInfinity;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        _callStart = 0;
        _lastSeen = double.NegativeInfinity;
    }

    bool Ringing => passage.callTag is "INCOMING" or "OUTGOING";

    protected override void OnEnable()
    {
        // Ringing, the screen offers to answer; once the call is under way, only to hang up.
        if (Node.GetComponent<ImageElement>() is { } screen && KitArt.CallScreen(answered: !Ringing) is { } picture) screen.Sprite = picture;
        var contact = StoryLayouts.Contact(passage);
        caller.Text = StoryLayouts.DisplayName(contact);
        avatar.Sprite = StoryLayouts.AvatarOf(contact);
        avatar.Node.SetActive(avatar.Sprite != null);
        speaker.Node.SetActive(StoryLayouts.IsPerson(passage.charName));
        var now = Host.Time.Time;
        if (Ringing || now - _lastSeen > 2) _callStart = now;
        Show(now);
    }

    protected override void Update() => Show(Host.Time.Time);

    void Show(double now)
    {
        _lastSeen = now;
        if (Ringing)
        {
            time.Text = new string('•', 1 + (int)(now * 2) % 3);
            _callStart = now;
            Host.RequestFrameIn((Math.Floor(now * 2) + 1) / 2 - now); // the next dot
            return;
        }
        var elapsed = Math.Max(0, now - _callStart);
        var seconds = (int)elapsed;
        time.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        Host.RequestFrameIn(seconds + 1 - elapsed); // the next second of the call
    }
}
