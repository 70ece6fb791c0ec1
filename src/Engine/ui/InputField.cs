namespace Rosewood.Engine;

/// <summary>
/// A one-line text entry. A press focuses it; typed text goes in until Enter or a press elsewhere ends the edit,
/// which raises <see cref="onEndEdit"/>.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler
{
    string _text = "";

    public UiEvent<string> onValueChanged { get; } = new();

    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>The text element that shows the entry.</summary>
    public TextElement? TextComponent { get; set; }

    /// <summary>Shown while the entry is empty.</summary>
    public TextElement? Placeholder { get; set; }

    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Host.Events.Focused == this;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (_text == value) return;
            _text = value;
            Show();
            onValueChanged.Invoke(value);
        }
    }

    protected internal override void OnEnable() => Show();

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) Host.Events.Focused = this;
    }

    /// <summary>Takes the focus, as a press on it would: a page that opens for typing calls this.</summary>
    public void ActivateInputField()
    {
        if (Interactable) Host.Events.Focused = this;
    }

    /// <summary>Gives the focus up without ending the edit (the page closes).</summary>
    public void DeactivateInputField()
    {
        if (IsFocused) Host.Events.Focused = null;
    }

    /// <summary>Takes this frame's typing while focused.</summary>
    internal void TakeTyping(InputState input)
    {
        if (!IsActiveAndEnabled)
        {
            Host.Events.Focused = null;
            return;
        }
        var t = _text;
        foreach (var ch in input.TypedText)
            if (!char.IsControl(ch)) t += ch;
        if (input.GetKeyDown(Key.Backspace) && t.Length > 0) t = t[..^1];
        Text = t;
        if (input.GetKeyDown(Key.Enter))
        {
            Host.Events.Focused = null;
            EndEdit();
        }
    }

    internal void EndEdit() => onEndEdit.Invoke(_text);

    void Show()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        if (Placeholder?.Node != null) Placeholder.Node.SetActive(_text.Length == 0);
    }
}
