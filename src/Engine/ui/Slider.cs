/*
 * Press, drag start and drag all lead to FollowPointer, which maps the pointer's place along the
 * node's width into the range; Set then limits the value, updates the fill and tells listeners.
 */
namespace Rosewood.Engine;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the node's width.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public UiEvent<float> onValueChanged { get; } = new();

    /// <summary>The image whose fill shows the value, if any.</summary>
    public ImageElement? Fill { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    /// <summary>Sets the value without calling listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws if MinValue is above MaxValue.
        v = Math.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers) v = MathF.Round(v);
        // A drag that stays within one whole step stops here, without a redraw or event.
        if (v == _value) return;
        _value = v;
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (Node?.Host is { } h) h.VisibleChange = true;
        if (notify) onValueChanged.Invoke(v);
    }

    public void OnPointerDown(PointerEventData e) => FollowPointer(e);

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);

    public void OnDrag(PointerEventData e) => FollowPointer(e);

    void FollowPointer(PointerEventData e)
    {
        if (!Interactable || Node.Rect == null) return;
        var r = Node.Rect.ScreenRect;
        if (r.Width <= 0) return;
        // With X 100 and width 200, a pointer at 150 gives 0.25; over 0 to 10 that is 2.5, which
        // WholeNumbers rounds to the even 2.
        var t = Math.Clamp((e.Position.X - r.X) / r.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
