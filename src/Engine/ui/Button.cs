namespace Rosewood.Engine;

/// <summary>A list of parameterless listeners that can be added and removed, as buttons raise them.</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) l();
    }
}

/// <summary>A list of listeners with one argument.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray()) l(value);
    }
}

public enum ButtonTransition { None, ColorTint, SpriteSwap, Animation }

/// <summary>
/// A pressable element. While held it shows its pressed look (a darker tint, a pressed sprite, or the animator
/// state "Pressed"); a release over it clicks.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler
{
    Color? _restColor;
    Sprite? _restSprite;

    public UiEvent onClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The element whose look changes; by default the image on the button's node.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Sprite? PressedSprite { get; set; }

    public bool IsPressed { get; private set; }

    Graphic? Target => TargetGraphic ?? Node.GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        IsPressed = true;
        var target = Target;
        switch (Transition)
        {
            case ButtonTransition.ColorTint when target != null:
                _restColor = target.Color;
                target.Color = target.Color * PressedTint;
                break;
            case ButtonTransition.SpriteSwap when target is ImageElement img && PressedSprite != null:
                _restSprite = img.Sprite;
                img.Sprite = PressedSprite;
                break;
            case ButtonTransition.Animation:
                Node.GetComponent<Animator>()?.Play("Pressed");
                break;
        }
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerClick(PointerEventData e)
    {
        Release();
        if (Interactable) onClick.Invoke();
    }

    /// <summary>Clicks the button as if tapped (tests and keyboard shortcuts).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) onClick.Invoke();
    }

    internal void CancelPress() => Release();

    void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        var target = Target;
        if (_restColor is { } c && target != null) target.Color = c;
        if (_restSprite != null && target is ImageElement img) img.Sprite = _restSprite;
        if (Transition == ButtonTransition.Animation) Node.GetComponent<Animator>()?.Play("Normal");
        _restColor = null;
        _restSprite = null;
    }

    protected internal override void OnDisable() => Release();
}
