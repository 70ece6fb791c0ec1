using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>Measures of the phone layouts, in the phone pictures' own pixels (760 x 1300, y down from the top).</summary>
public static class PhoneGeometry
{
    public const float Width = 760, Height = 1300, CentreY = 1000;

    /// <summary>The phone's scale when the passage offers options (the panel takes the foot of the screen).</summary>
    public const float WithOptionsScale = 0.8f;

    /// <summary>The message screen below the header band of the text-message phone.</summary>
    public const float ThreadX = 36, ThreadY = 232, ThreadW = 688, ThreadH = 958;

    public const float MessageFontSize = 36, MessagePitch = 48, MessageMaxText = 430, MessagePadX = 30, MessagePadY = 22;

    public const float AvatarSize = 72, AvatarGap = 14, SideGap = 20, MessageGap = 22, SenderHeight = 48;

    /// <summary>The sender's name over a message: 14 px in the default window even on the phone held smaller (0.8).</summary>
    public const float SenderFontSize = 36;
}

public static partial class StoryLayouts
{
    /// <summary>
    /// The phone held up in front of the stage. Text messages: the contact's avatar and name in the header, the
    /// message thread below (earlier messages of the exchange above the new one; the heroine's own messages on the
    /// right in rose, the others' on the left in cream beside the sender's avatar). Calls: the call screen with the
    /// caller's avatar, name and a running call time, and the line being said below it.
    /// </summary>
    sealed class PhoneLayout(bool call) : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            var rtl = request.RightToLeft;
            var phone = Image("PhoneHolder", passage.Node, call ? KitArt.CallScreen() : Kit("phoneFrame"));
            phone.Node.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0, PhoneGeometry.CentreY), new Vector2(PhoneGeometry.Width, PhoneGeometry.Height));
            if (request.Options.Count > 0)
            {
                // A reply to choose: the phone is held a little smaller, above the options panel.
                var count = Math.Min(3, request.Options.Count);
                var bottom = OptionsGeometry.BottomY + OptionsGeometry.PanelHeight(count) + 24;
                phone.Node.LocalScale = new Vector3(PhoneGeometry.WithOptionsScale, PhoneGeometry.WithOptionsScale, 1);
                phone.Node.Rect.AnchoredPosition = new Vector2(0, bottom + PhoneGeometry.Height / 2 * PhoneGeometry.WithOptionsScale);
            }
            if (call) BuildCall(passage, phone.Node, rtl, request.TextScale);
            else BuildSms(passage, phone.Node, rtl, request.TextScale);
            CallSound(passage);
            if (request.Options.Count > 0) StoryOptions.Build(passage, request);
        }

        static void BuildSms(PassagScript passage, SceneNode phone, bool rtl, float k)
        {
            var avatar = Image("ContactAvatar", phone, null);
            PlaceTopLeft(avatar.Node, 66, 126, 88, 88);
            avatar.PreserveAspect = true;
            var initialNode = Node("ContactInitial", phone);
            PlaceTopLeft(initialNode, 66, 126, 88, 88);
            var initial = Text(initialNode, 44, Cream, FontStyle.Bold, false, TextAnchor.MiddleCenter);
            var contactNode = Node("Contact", phone);
            PlaceTopLeft(contactNode, 176, 130, 510, 80);
            var contact = Text(contactNode, 40, Cream, FontStyle.Bold, rtl, rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);

            var thread = Node("Thread", phone);
            PlaceTopLeft(thread, PhoneGeometry.ThreadX, PhoneGeometry.ThreadY, PhoneGeometry.ThreadW, PhoneGeometry.ThreadH);
            var history = Node("History", thread);
            history.Rect!.Stretch();

            var bubble = Image("Message", thread, KitArt.SmsBubble(false, 200, 92));
            bubble.Node.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 92), Vector2.Zero);
            var contentNode = Node("Content", bubble.Node);
            contentNode.Rect!.Place(new Vector2(0, 1), new Vector2(PhoneGeometry.MessagePadX, -PhoneGeometry.MessagePadY),
                new Vector2(PhoneGeometry.MessageMaxText, PhoneGeometry.MessagePitch * k), new Vector2(0, 1));
            var content = Text(contentNode, PhoneGeometry.MessageFontSize * k, Plum, FontStyle.Regular, rtl, rtl ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
            content.LineSpacing = SpacingFor(content.Node, PhoneGeometry.MessageFontSize * k, PhoneGeometry.MessagePitch * k);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);

            var senderAvatar = Image("SenderAvatar", thread, null);
            senderAvatar.PreserveAspect = true;
            senderAvatar.Node.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(PhoneGeometry.AvatarSize, PhoneGeometry.AvatarSize), Vector2.Zero);
            var senderNode = Node("Sender", thread);
            senderNode.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(420, PhoneGeometry.SenderHeight), Vector2.Zero);
            var sender = Text(senderNode, PhoneGeometry.SenderFontSize, Muted, FontStyle.Bold, rtl, TextAnchor.LowerLeft);
            sender.Text = passage.charName;
            passage.charNameDisplay = sender;

            phone.AddComponent(new PhoneThread(passage, new PhoneThread.Parts(avatar, initial, contact, history, bubble, content, senderAvatar, sender)));
        }

        static void BuildCall(PassagScript passage, SceneNode phone, bool rtl, float k)
        {
            var avatar = Image("CallerAvatar", phone, null);
            PlaceTopLeft(avatar.Node, 234, 324, 292, 292);
            avatar.PreserveAspect = true;
            var nameNode = Node("Caller", phone);
            PlaceTopLeft(nameNode, 60, 652, 640, 76);
            var caller = Text(nameNode, 50, Cream, FontStyle.Bold, rtl, TextAnchor.MiddleCenter);
            var timeNode = Node("CallTime", phone);
            // The call time and the speaker are read at 14 px or more in the default window, also on a phone held
            // smaller over the options (0.8): 36 units of the 1080 layout at the least.
            PlaceTopLeft(timeNode, 60, 730, 640, 48);
            var time = Text(timeNode, 36, Color.FromHex("#F4C7C3"), FontStyle.Regular, false, TextAnchor.MiddleCenter);

            var speakerNode = Node("Speaker", phone);
            PlaceTopLeft(speakerNode, 80, 784, 600, 54);
            var speaker = Text(speakerNode, 36, Gold, FontStyle.Bold, rtl, TextAnchor.MiddleCenter);
            speaker.Text = passage.charName;
            passage.charNameDisplay = speaker;

            var contentNode = Node("Content", phone);
            PlaceTopLeft(contentNode, 84, 844, 592, 200);
            var content = Text(contentNode, 38 * k, Cream, FontStyle.Regular, rtl, TextAnchor.UpperCenter);
            content.LineSpacing = SpacingFor(content.Node, 38 * k, 50 * k);
            passage.contentDisplay = content;
            MatchMeasure(passage, content);

            phone.AddComponent(new CallScreen(passage, avatar, caller, time, speaker));
        }
    }

    // ---------------------------------------------------------------- who is on the phone

    /// <summary>True when <paramref name="name"/> is the heroine: her name in any language, the base key, or the player's name.</summary>
    internal static bool IsHeroine(string name)
    {
        if (name.Length == 0) return false;
        if (string.Equals(name, "TANIA", StringComparison.OrdinalIgnoreCase)) return true;
        if (RefScript.Instance is { } registry && registry.MatchCharacter(name, withBaseNames: true) == 0) return true;
        foreach (var set in NameSetTable.Shipped.Values)
            if (SameName(set.TANIA, name)) return true;
        var player = GameHost.Current == null ? "" : Progress.PlayerName;
        return player.Length > 0 && player == name;
    }

    /// <summary>
    /// True when <paramref name="name"/> is the name set's <paramref name="typed"/> name, as typed or as the scene
    /// shows it (Arabic names are shaped for display before a passage is shown).
    /// </summary>
    static bool SameName(string typed, string name) =>
        typed.Length > 0 && (string.Equals(typed, name, StringComparison.OrdinalIgnoreCase) || ArabicShaper.Shape(typed) == name);

    internal static bool IsPerson(string name) => name.Length > 0 && name != StoryNames.Narrator;

    /// <summary>
    /// The phone avatar of the character named <paramref name="name"/> (in any language's names or by key): the scene
    /// registry's message icon, else the character's avatar picture; null for narration and unknown names.
    /// </summary>
    internal static Sprite? AvatarOf(string name)
    {
        if (!IsPerson(name)) return null;
        if (RefScript.Instance?.GetCharSmsIcon(name) is { } icon) return icon;
        foreach (var set in NameSetTable.Shipped.Values)
            foreach (var key in NameSet.Keys)
                if (key != "Player" && SameName(set[key], name))
                    return Resources.LoadSprite($"characters/{key}/avatar");
        var upper = name.ToUpperInvariant();
        return RefScript.CharacterKeys.Contains(upper) ? Resources.LoadSprite($"characters/{upper}/avatar") : null;
    }

    /// <summary>A speaker's name as the player shows it: in Arabic the base names become the Arabic ones.</summary>
    internal static string DisplayName(string name) =>
        PassagScript.isArabic && RefScript.Instance is { } registry ? registry.ReplaceArabicNames(name, name) : name;

    /// <summary>
    /// The passages of the same phone exchange before <paramref name="passage"/>, nearest first: each is the one
    /// passage of the same layout that leads to the next. The walk stops where the way in is not unique.
    /// </summary>
    internal static List<PassagScript> EarlierInExchange(PassagScript passage, int max)
    {
        var result = new List<PassagScript>();
        var root = passage.Node.Parent;
        if (root == null) return result;
        var current = passage;
        while (result.Count < max)
        {
            PassagScript? before = null;
            var unique = true;
            foreach (var sibling in ChapterTrees.Passages(root))
            {
                if (sibling == current || sibling.layout != passage.layout) continue;
                if (!sibling.links.Contains(current.Node.Name)) continue;
                if (before != null) unique = false;
                before = sibling;
            }
            if (before == null || !unique || result.Contains(before) || before == passage) break;
            result.Add(before);
            current = before;
        }
        return result;
    }

    /// <summary>The passages of the same exchange after <paramref name="passage"/>, by its continuations.</summary>
    internal static List<PassagScript> LaterInExchange(PassagScript passage, int max)
    {
        var result = new List<PassagScript>();
        var root = passage.Node.Parent;
        var current = passage;
        while (root != null && result.Count < max)
        {
            var name = current.links.Count > 0 ? current.links[0] : null;
            var next = name == null ? null : ChapterTrees.Passages(root).FirstOrDefault(p => p.Node.Name == name);
            if (next == null || next.layout != passage.layout || next == passage || result.Contains(next)) break;
            result.Add(next);
            current = next;
        }
        return result;
    }

    /// <summary>The other person of a phone exchange: the first speaker who is not the heroine, this passage first.</summary>
    internal static string Contact(PassagScript passage)
    {
        if (IsPerson(passage.charName) && !IsHeroine(passage.charName)) return passage.charName;
        foreach (var p in EarlierInExchange(passage, 12).Concat(LaterInExchange(passage, 12)))
            if (IsPerson(p.charName) && !IsHeroine(p.charName)) return p.charName;
        return IsPerson(passage.charName) ? passage.charName : "";
    }
}
