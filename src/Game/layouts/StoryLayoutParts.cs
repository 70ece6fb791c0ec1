using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Layouts;

/// <summary>
/// One side of a bubble (<c>L</c>, <c>R</c>, <c>M</c> or their thought forms): the kit's tail piece pointing up at
/// the speaker. When the bubble placement shows it, it stands on the top edge of the body shown for the line count,
/// right of the centre for a speaker right of the camera, left for one left of it, in the middle for one level with
/// it, and the name plate moves to the other end of the top edge. A line longer than the placement's table (six or
/// more lines) gets no body from it; then the five-line body is shown with the line at its five-line height rather
/// than no bubble at all.
/// </summary>
public sealed class BubbleSide : Component
{
    readonly int _side;
    readonly ImageElement[] _backgrounds;
    readonly TextElement _content;
    readonly TextElement? _name;
    readonly bool _rightToLeft;

    /// <param name="side">1 right of the centre (L), -1 left (R), 0 the middle (M).</param>
    public BubbleSide(int side, ImageElement[] backgrounds, TextElement content, TextElement? name, bool rightToLeft)
    {
        _side = side;
        _backgrounds = backgrounds;
        _content = content;
        _name = name;
        _rightToLeft = rightToLeft;
    }

    protected override void OnEnable()
    {
        // A thought sizes itself; when the placement turns it before it was sized (its passage is just being
        // shown), it is sized first.
        Node.Parent?.GetComponent<ThoughtFit>()?.Fit();
        Place();
        Node.Parent?.GetComponent<BubbleReveal>()?.Reveal();
    }

    /// <summary>Stands the tail on the shown body and the name plate beside it, on the speaker's side.</summary>
    public void Place()
    {
        var shown = Array.FindLastIndex(_backgrounds, b => b.Node.ActiveSelf);
        if (shown < 0)
        {
            shown = _backgrounds.Length - 1;
            _backgrounds[shown].Node.SetActive(true);
            SetY(_content.Node, BubbleGeometry.ContentY[5]);
            if (_name != null) SetY(_name.Node, BubbleGeometry.NameY[5]);
        }
        Node.Rect!.AnchoredPosition = new Vector2(_side * BubbleGeometry.TailOffsetPx / BubbleGeometry.Scale, BubbleGeometry.BodyTop(shown + 1));
        if (_name?.Node.Rect is { } plate)
        {
            // A speaker in the middle has the plate at the end where lines start; one on a side, beside the tail.
            var right = _side == 0 ? _rightToLeft : _side > 0;
            plate.Pivot = new Vector2(right ? 1 : 0, 0);
            var x = _side == 0 ? BubbleGeometry.NameX(right) : BubbleGeometry.NameBesideTailX(_side);
            plate.AnchoredPosition = new Vector2(x, plate.AnchoredPosition.Y);
        }
    }

    internal static void SetY(SceneNode node, float y) =>
        node.Rect!.AnchoredPosition = new Vector2(node.Rect.AnchoredPosition.X, y);
}

/// <summary>
/// Keeps a bubble out of sight from the moment its passage is shown until the bubble placement has chosen its side
/// and size (a frame or two later), then lets it pop in; if no side is chosen within a moment it appears as it is.
/// </summary>
public sealed class BubbleReveal : Component
{
    public const float PopSeconds = 0.14f, GiveUpSeconds = 0.3f;

    CanvasGroup? _group;
    Vector3 _scale;
    double _enabledAt;
    double? _revealedAt;

    protected override void Awake()
    {
        _group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        _scale = Node.LocalScale;
    }

    protected override void OnEnable()
    {
        _enabledAt = Host.Time.Time;
        if (_revealedAt == null || Host.Time.Time > _revealedAt.Value) Hide();
    }

    void Hide()
    {
        _revealedAt = null;
        _group!.Alpha = 0;
        Node.LocalScale = _scale;
    }

    /// <summary>Shows the bubble now (the placement turned it towards the speaker).</summary>
    public void Reveal()
    {
        if (_group == null || !Node.ActiveInHierarchy) return;
        _revealedAt = Host.Time.Time;
        Apply(0);
    }

    public bool Revealed => _group is { Alpha: > 0 };

    protected override void Update()
    {
        var now = Host.Time.Time;
        if (_revealedAt == null)
        {
            if (now - _enabledAt >= GiveUpSeconds) Reveal();
            else Host.RequestFrameIn(_enabledAt + GiveUpSeconds - now);
            return;
        }
        var t = (float)(now - _revealedAt.Value) / PopSeconds;
        Apply(t);
        if (t < 1) Host.RequestFrame();
    }

    void Apply(float t)
    {
        t = Math.Clamp(t, 0, 1);
        var eased = 1 - (1 - t) * (1 - t);
        _group!.Alpha = Math.Max(0.01f, eased);
        var k = 0.94f + 0.06f * eased;
        Node.LocalScale = new Vector3(_scale.X * k, _scale.Y * k, _scale.Z);
    }
}

/// <summary>
/// Sizes a thought bubble to its line when the passage is shown: the bubble placement only turns a thought towards
/// the thinker, so the thought takes the line heights and background of the placement's table itself.
/// </summary>
public sealed class ThoughtFit(PassagScript passage, ImageElement[] backgrounds, TextElement content) : Component
{
    protected override void OnEnable()
    {
        Fit();
        foreach (var side in Node.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<BubbleSide>()))
            side?.Place();
    }

    /// <summary>Puts the line at the height for its line count and shows that body only.</summary>
    public void Fit()
    {
        var lines = Math.Clamp(StoryLayouts.LinesOf(passage.text, content), 1, 5);
        BubbleSide.SetY(content.Node, BubbleGeometry.ContentY[lines]);
        for (var i = 0; i < backgrounds.Length; i++) backgrounds[i].Node.SetActive(i == lines - 1);
    }
}

/// <summary>Sizes the narration box to its line when the passage is shown.</summary>
public sealed class NarrationFit(PassagScript passage, ImageElement box, TextElement content, float textScale = 1) : Component
{
    protected override void OnEnable()
    {
        var height = StoryLayouts.NarrationGeometry.BoxHeight(StoryLayouts.LinesOf(passage.text, content), textScale);
        box.Sprite = KitArt.NarrationBox(height);
        box.Node.Rect!.SizeDelta = new Vector2(box.Node.Rect.SizeDelta.X, box.Sprite.Height);
    }
}

/// <summary>Keeps the name plate as wide as the name (the bubble placement may put the player's name in).</summary>
public sealed class NamePlateFit : Component
{
    string? _fitted;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var name = Node.GetComponent<TextElement>();
        var rect = Node.Rect;
        if (name == null || rect == null || name.Text == _fitted) return;
        _fitted = name.Text;
        var width = Math.Max(BubbleGeometry.PlateMinWidthPx,
            StoryLayouts.Fonts.MeasureWidth(name.Text, name.FontSize, name.Style) * BubbleGeometry.Scale + 2 * BubbleGeometry.PlatePaddingPx);
        var sprite = KitArt.NamePlate(width);
        Node.GetComponent<ImageElement>()!.Sprite = sprite;
        rect.SizeDelta = new Vector2(sprite.Width / BubbleGeometry.Scale, rect.SizeDelta.Y);
    }
}

/// <summary>Plays the options panel's entrance each time it is shown (it may have been taken away before).</summary>
public sealed class OptionsShow : Component
{
    protected override void OnEnable() => Node.GetComponent<Animator>()?.Play("Show");
}
