using Rosewood.Engine;

namespace Rosewood.Desktop.Rendering;

public enum DrawKind { Picture, RadialPicture, TextLine }

/// <summary>
/// One thing to draw, in game screen pixels (bottom left, y up). Pictures carry the part of the picture they
/// show (<see cref="Source"/>, 0 to 1 from the top left of the picture); text lines carry their baseline start.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind { get; set; }
    public Sprite? Sprite { get; set; }
    public RectF Dest { get; set; }
    public RectF Source { get; set; }

    /// <summary>Size of the whole picture as drawn (reference pixels), which its raster is made for; zero for Dest / Source.</summary>
    public System.Numerics.Vector2 PictureSize { get; set; }
    public Color Color { get; set; }
    public bool FlipX { get; set; }

    /// <summary>The screen rectangle the command is cut to (a scroll view's viewport), or null.</summary>
    public RectF? Clip { get; set; }

    // Radial fills.
    public float FillAmount { get; set; }
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; }

    // Text lines: Dest.X/Dest.Y are the left end of the baseline, Dest.Width the engine's measured width.
    public string? Text { get; set; }

    /// <summary>The part of <see cref="Text"/> drawn: all of it, or what a reveal shows so far.</summary>
    public int TextStart { get; set; }

    public int TextLength { get; set; }
    public float FontSize { get; set; }
    public FontStyle Style { get; set; }

    /// <summary>Where the drawn glyphs sit in the measured width: 0 at its left end, 0.5 centred, 1 at its right end.</summary>
    public float Align { get; set; }

    public override readonly int GetHashCode()
    {
        var h = new HashCode();
        h.Add(Kind);
        h.Add(Sprite);
        h.Add(Dest);
        h.Add(Source);
        h.Add(PictureSize);
        h.Add(Color);
        h.Add(FlipX);
        h.Add(Clip);
        h.Add(FillAmount);
        h.Add(FillOrigin);
        h.Add(FillClockwise);
        h.Add(Text);
        h.Add(TextStart);
        h.Add(TextLength);
        h.Add(FontSize);
        h.Add(Style);
        h.Add(Align);
        return h.ToHashCode();
    }
}
