namespace Playtime.Engine;

/// <summary>
/// A field the child or parent types into. A press on it focuses it; typed characters and backspace
/// go to the focused field. The text is mirrored into <see cref="Label"/> when one is set.
/// </summary>
public sealed class TextInput : Component, IPointerHandler
{
    public int MaxLength;
    public bool DigitsOnly;
    public TextLabel? Label;
    public Action<string>? OnValueChanged;

    /// <summary>What Enter does while the field has the focus, as a form's submit button would.</summary>
    public Action? OnSubmit;

    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            var accepted = Filter(value ?? string.Empty);
            if (accepted == _text)
                return;
            _text = accepted;
            if (Label is not null)
                Label.Text = _text;
            OnValueChanged?.Invoke(_text);
        }
    }

    public bool IsFocused { get; internal set; }

    public void OnPointerDown(PointerEvent pointer) => Engine.Input.Focus(this);

    public void OnPointerDrag(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    internal void Type(string typed) => Text = _text + typed;

    internal void Submit() => OnSubmit?.Invoke();

    internal void Backspace()
    {
        if (_text.Length > 0)
            Text = _text[..^1];
    }

    protected override void OnDisable() => Engine.Input.Unfocus(this);

    private string Filter(string value)
    {
        var kept = new System.Text.StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (char.IsControl(c) || (DigitsOnly && !char.IsAsciiDigit(c)))
                continue;
            if (MaxLength > 0 && kept.Length >= MaxLength)
                break;
            kept.Append(c);
        }

        return kept.ToString();
    }
}
