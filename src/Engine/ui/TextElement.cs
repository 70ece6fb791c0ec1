namespace Rosewood.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// An interface text. Its display lines are computed from the bundled fonts' real metrics for the node's width;
/// the renderer draws exactly these lines.
/// </summary>
public sealed class TextElement : Graphic
{
    string _text = "";
    int _visible = int.MaxValue;
    List<string>? _lines;
    float[] _widths = [];
    int[] _starts = [];
    (string, float, float, FontStyle, float, bool) _layoutKey;

    public TextElement()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _visible = int.MaxValue;
            MarkChanged();
        }
    }

    /// <summary>
    /// How many chars of <see cref="Text"/> are shown: from its start, or from its end with
    /// <see cref="RevealsFromEnd"/> (a shaped right-to-left line grows from its right end). All of it unless a
    /// reveal says otherwise; setting the text shows all of it again. The lines are laid out for the whole text, so
    /// a line being revealed keeps its final breaks, and revealing a letter lays out nothing.
    /// </summary>
    public int VisibleLength
    {
        get => Math.Min(_visible, _text.Length);
        set
        {
            value = Math.Max(0, value);
            if (Math.Min(value, _text.Length) == VisibleLength) return;
            _visible = value;
            MarkChanged();
        }
    }

    /// <summary>The chars shown, for tests and tools (a new string each time).</summary>
    public string VisibleText => RevealsFromEnd ? _text[(_text.Length - VisibleLength)..] : _text[..VisibleLength];

    /// <summary>A reveal shows the end of the text first (a shaped right-to-left line, which holds its first line last).</summary>
    public bool RevealsFromEnd { get; set; }

    /// <summary>Lines laid out right to left fill from the end of the string.</summary>
    bool LaysOutFromEnd => RightToLeft || LineSpacing < 0;

    public float FontSize { get; set; } = 48;

    public FontStyle Style { get; set; } = FontStyle.Regular;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break lines to fit the width; otherwise only line feeds break lines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// Multiplies the font's line height. A negative spacing stacks the lines upward from the last, which is how a
    /// shaped right-to-left string (its last line first) reads top to bottom: laid out as <see cref="RightToLeft"/>,
    /// at the spacing's size.
    /// </summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text is right-to-left and already shaped into visual order (Arabic).</summary>
    public bool RightToLeft { get; set; }

    /// <summary>The width lines are broken at: the node's width.</summary>
    public float LayoutWidth => Node?.Rect?.Size.X ?? 0;

    /// <summary>The display lines for the current text, size and width, laid out once for each of them.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            var width = Wrap ? LayoutWidth : 0;
            var key = (_text, FontSize, width, Style, LineSpacing, RightToLeft);
            if (_lines == null || key != _layoutKey)
            {
                _layoutKey = key;
                var fonts = Host.Fonts;
                _lines = TextLayout.Wrap(_text, width, FontSize, Style, fonts, LaysOutFromEnd);
                _widths = new float[_lines.Count];
                for (var i = 0; i < _lines.Count; i++) _widths[i] = fonts.MeasureWidth(_lines[i], FontSize, Style);
                _starts = TextLayout.LineStarts(_text, _lines, LaysOutFromEnd);
            }
            return _lines;
        }
    }

    /// <summary>The measured width of each display line, in pixels at the font size (kept with the layout).</summary>
    public IReadOnlyList<float> LineWidths
    {
        get
        {
            _ = Lines;
            return _widths;
        }
    }

    /// <summary>Where each display line begins in <see cref="Text"/>, or -1 where that is not known (the line then shows whole).</summary>
    public IReadOnlyList<int> LineStarts
    {
        get
        {
            _ = Lines;
            return _starts;
        }
    }

    /// <summary>Number of display lines, as the bubble placement measures it.</summary>
    public int LineCount => Lines.Count;

    /// <summary>Distance between baselines in pixels.</summary>
    public float LineHeight => Host.Fonts.LineHeight(FontSize) * Math.Abs(LineSpacing);

    /// <summary>Height the lines take.</summary>
    public float PreferredHeight => LineCount * LineHeight;

    public float PreferredWidth => LineWidths.Count == 0 ? 0 : LineWidths.Max();
}
