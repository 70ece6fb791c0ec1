namespace Rosewood.Scenes;

/// <summary>
/// One side of a bubble (<c>L</c>, <c>R</c>, <c>M</c> or their thought forms). The bubble placement shows the side
/// towards the speaker; when it does, every background p1..p5 takes this side's picture, so the one shown for the
/// line count has its tail on this side. A background for more lines than the kit has (six or more) is not in the
/// placement's table; then the five-line bubble is shown with the line at its five-line height rather than no
/// bubble at all.
/// </summary>
public sealed class BubbleSide : Component
{
    readonly ImageElement[] _backgrounds;
    readonly string _art;
    readonly TextElement _content;
    readonly TextElement? _name;

    public BubbleSide(ImageElement[] backgrounds, string art, TextElement content, TextElement? name)
    {
        _backgrounds = backgrounds;
        _art = art;
        _content = content;
        _name = name;
    }

    /// <summary>The picture path this side gives the background for <paramref name="lines"/> lines.</summary>
    public string ArtFor(int lines) => _art + lines;

    protected internal override void OnEnable()
    {
        Node.Parent?.GetComponent<BubbleReveal>()?.Reveal();
        for (var i = 0; i < _backgrounds.Length; i++)
            _backgrounds[i].Sprite = StoryLayouts.Kit(ArtFor(i + 1)) ?? _backgrounds[i].Sprite;
        if (_backgrounds.Any(b => b.Node.ActiveSelf)) return;
        var last = _backgrounds[^1];
        last.Node.SetActive(true);
        SetY(_content.Node, BubbleGeometry.ContentY[5]);
        if (_name != null) SetY(_name.Node, BubbleGeometry.NameY[5]);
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

    protected internal override void Awake()
    {
        _group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        _scale = Node.LocalScale;
    }

    protected internal override void OnEnable()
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

    protected internal override void Update()
    {
        var now = Host.Time.Time;
        if (_revealedAt == null)
        {
            if (now - _enabledAt >= GiveUpSeconds) Reveal();
            return;
        }
        Apply((float)(now - _revealedAt.Value) / PopSeconds);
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
    protected internal override void OnEnable()
    {
        var lines = Math.Clamp(StoryLayouts.LinesOf(passage.text, content), 1, 5);
        BubbleSide.SetY(content.Node, BubbleGeometry.ContentY[lines]);
        for (var i = 0; i < backgrounds.Length; i++) backgrounds[i].Node.SetActive(i == lines - 1);
    }
}

/// <summary>Sizes the narration box to its line when the passage is shown.</summary>
public sealed class NarrationFit(PassagScript passage, ImageElement box, TextElement content) : Component
{
    protected internal override void OnEnable()
    {
        var height = StoryLayouts.NarrationGeometry.BoxHeight(StoryLayouts.LinesOf(passage.text, content));
        box.Sprite = KitArt.NarrationBox(height);
        box.Node.Rect!.SizeDelta = new Vector2(box.Node.Rect.SizeDelta.X, box.Sprite.Height);
    }
}

/// <summary>Keeps the name plate as wide as the name (the bubble placement may put the player's name in).</summary>
public sealed class NamePlateFit : Component
{
    string? _fitted;

    protected internal override void OnEnable() => Fit();

    protected internal override void Update() => Fit();

    void Fit()
    {
        var name = Node.GetComponent<TextElement>();
        var rect = Node.Rect;
        if (name == null || rect == null || name.text == _fitted) return;
        _fitted = name.text;
        var width = Math.Max(BubbleGeometry.PlateMinWidthPx,
            StoryLayouts.Fonts.MeasureWidth(name.text, name.FontSize, name.Style) * BubbleGeometry.Scale + 2 * BubbleGeometry.PlatePaddingPx);
        var sprite = KitArt.NamePlate(width);
        Node.GetComponent<ImageElement>()!.Sprite = sprite;
        rect.SizeDelta = new Vector2(sprite.Width / BubbleGeometry.Scale, rect.SizeDelta.Y);
    }
}

/// <summary>Plays the options panel's entrance each time it is shown (it may have been taken away before).</summary>
public sealed class OptionsShow : Component
{
    protected internal override void OnEnable() => Node.GetComponent<Animator>()?.Play("Show");
}
