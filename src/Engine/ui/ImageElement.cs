namespace Rosewood.Engine;

public enum FillMethod { Horizontal, Vertical, Radial360 }

public enum ImageType { Simple, Sliced, Filled }

/// <summary>An interface picture: a sprite stretched over the node's rectangle, optionally filled part way.</summary>
public sealed class ImageElement : Graphic
{
    Sprite? _sprite;
    float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            MarkChanged();
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: for horizontal 0 = left, 1 = right; for radial 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Share of the picture shown, 0 to 1, for filled images.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _fillAmount) return;
            _fillAmount = v;
            MarkChanged();
        }
    }

    /// <summary>Fit the picture inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the node to the sprite's size.</summary>
    public void SetNativeSize()
    {
        if (_sprite != null && Node.Rect != null) Node.Rect.SetSize(new System.Numerics.Vector2(_sprite.Width, _sprite.Height));
    }

    /// <summary>The rectangle the picture is drawn in, after preserving its aspect.</summary>
    public RectF DrawRect
    {
        get
        {
            var r = ScreenRect;
            if (!PreserveAspect || _sprite == null || _sprite.Width <= 0 || _sprite.Height <= 0) return r;
            var scale = MathF.Min(r.Width / _sprite.Width, r.Height / _sprite.Height);
            var w = _sprite.Width * scale;
            var h = _sprite.Height * scale;
            return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        }
    }
}
