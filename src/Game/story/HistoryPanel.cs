using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Localisation;

namespace Rosewood.Story;

/// <summary>
/// The history of the chapter being read: its lines, messages and calls so far and the options of each choice,
/// the one taken marked, in a list that scrolls by the wheel, a drag or Page Up and Page Down (Home and End go to
/// either end). It opens from the story bar's button, with H, or with the wheel turned up over the story; the back
/// key, H or its close button close it. While it is open the story holds. It sits on the story view, so it reads
/// its keys only while a chapter is on screen.
/// </summary>
public sealed class HistoryPanel : Component
{
    /// <summary>The panel over the story (hidden while closed).</summary>
    public SceneNode? Root { get; set; }

    public ScrollView? Scroll { get; set; }

    /// <summary>Where the rows go, top down.</summary>
    public SceneNode? Rows { get; set; }

    public const float RowGap = 34, NameSize = 38, LineSize = 44, ChoiceSize = 42, TagSize = 34;

    public static readonly Color Name = Color.FromHex("#E8B04B"), Line = Color.FromHex("#FFF4E6"),
        Tag = Color.FromHex("#F4C7C3"), NotTaken = Color.FromHex("#FFF4E6").WithAlpha(0.5f);

    public bool IsOpen => Root is { ActiveSelf: true };

    protected override void Update()
    {
        var input = Host.Input;
        if (Host.Events.Focused != null) return; // H is a letter in a text field
        if (IsOpen)
        {
            // The back key closes it through the main menu's back key, which reads that key in one place.
            if (input.GetKeyDown(Key.H)) Close();
            else if (input.GetKeyDown(Key.PageDown)) Page(1);
            else if (input.GetKeyDown(Key.PageUp)) Page(-1);
            else if (input.GetKeyDown(Key.End)) ScrollTo(1);
            else if (input.GetKeyDown(Key.Home)) ScrollTo(0);
            return;
        }
        if (input.GetKeyDown(Key.H) || input.ScrollNotches.Y > 0 && Host.Events.RaycastTop(input.PointerPosition)?.GetComponentInParent<ScrollView>() == null)
            Open();
    }

    /// <summary>Shows the history of the running chapter at its latest line; nothing while the story cannot be left.</summary>
    public void Open()
    {
        if (Root == null || IsOpen || PassagScript.StoryHeld) return;
        if (ChapterControl.Instance?.OpenChapterRoot?.GetComponent<ChapterScript>() is not { } chapter) return;
        Build(chapter.History);
        Root.SetActive(true);
        ScrollTo(1);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Root!.SetActive(false);
        Host.Events.Navigation.Clear();
    }

    /// <summary>Moves a page (nine tenths of the view) on (1) or back (-1).</summary>
    public void Page(int direction)
    {
        if (Scroll?.Node.Rect is not { } view) return;
        Scroll.MoveContent(new Vector2(0, direction * view.Size.Y * 0.9f));
    }

    /// <summary>0 shows the start of the chapter, 1 its latest line.</summary>
    public void ScrollTo(float end)
    {
        if (Scroll != null) Scroll.NormalizedPosition = new Vector2(0, end);
    }

    void Build(StoryHistory history)
    {
        var rows = Rows!;
        foreach (var old in rows.Children.ToArray()) old.Destroy();
        var y = 0f;
        foreach (var entry in history.Entries)
        {
            var rtl = entry.RightToLeft;
            if (entry.Kind == HistoryKind.Choice)
            {
                y = Add(rows, y, TagSize, Tag, FontStyle.Bold, rtl, l => UiText.Show(l, "Your choice"));
                for (var i = 0; i < entry.Options.Count; i++)
                {
                    // The font has no check mark: the option taken stands out by its mark, colour and weight.
                    var taken = i == entry.Chosen;
                    var mark = taken ? "\u00BB" : "\u2022";
                    var option = rtl ? entry.Options[i] + " " + mark : mark + " " + entry.Options[i];
                    y = Add(rows, y, ChoiceSize, taken ? Name : NotTaken, taken ? FontStyle.Bold : FontStyle.Regular, rtl, l => l.Text = option);
                }
            }
            else
            {
                var tag = entry.Kind switch { HistoryKind.Message => UiText.Get("Text message"), HistoryKind.Call => UiText.Get("Phone call"), _ => "" };
                // An Arabic row holds shaped text in visual order, the speaker's shown name among it: the tag is
                // shaped too and goes to the left of the name, which reads first.
                if (rtl && tag.Length > 0) tag = ArabicShaper.Shape(tag);
                var head = entry.Speaker.Length == 0 ? tag : tag.Length == 0 ? entry.Speaker
                    : rtl ? tag + " \u00B7 " + entry.Speaker : entry.Speaker + " \u00B7 " + tag;
                if (head.Length > 0) y = Add(rows, y, NameSize, Name, FontStyle.Bold, rtl, l => l.Text = head);
                y = Add(rows, y, LineSize, Line, FontStyle.Regular, rtl, l => l.Text = entry.Text);
            }
            y += RowGap;
        }
        if (history.Entries.Count == 0)
            y = Add(rows, y, LineSize, NotTaken, FontStyle.Regular, false, l => UiText.Show(l, "Nothing read yet in this chapter."));
        rows.Rect!.SizeDelta = new Vector2(0, y);
    }

    /// <summary>
    /// A text row under the last, as wide as the list and as tall as its lines; returns where the next one starts.
    /// <paramref name="fill"/> puts its text in (an interface text through its localiser, which shapes Arabic).
    /// </summary>
    static float Add(SceneNode rows, float y, float size, Color color, FontStyle style, bool rightToLeft, Action<TextElement> fill)
    {
        var node = new SceneNode("Row", rows);
        var rect = node.AddRect();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -y);
        rect.SizeDelta = new Vector2(0, size); // as wide as the list: the lines break at its width
        var label = node.AddComponent(new TextElement
        {
            FontSize = size,
            Color = color,
            Style = style,
            RightToLeft = rightToLeft,
            Alignment = rightToLeft ? TextAnchor.UpperRight : TextAnchor.UpperLeft,
        });
        fill(label);
        var height = MathF.Max(label.PreferredHeight, size);
        rect.SizeDelta = new Vector2(0, height);
        return y + height + 6;
    }
}
