using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// A box to type in, over the engine's <see cref="TextInput"/>: a tap gives it the keyboard, a hint
/// shows while it is empty, and its edge lights up while it takes the typing. Built by <see cref="UiTextFieldBuilder"/>.
/// </summary>
public sealed class UiTextField : Component
{
    public TextInput? Input;
    public RoundedPanel? Edge;
    public TextLabel? Typed;
    public TextLabel? Hint;
    public UiFieldStyle? Style;

    /// <summary>Called with the new text after every change, typed or set.</summary>
    public Action<string>? OnChanged;

    public string Text
    {
        get => Input?.Text ?? string.Empty;
        set
        {
            if (Input is not null)
                Input.Text = value;
        }
    }

    public int MaxLength => Input?.MaxLength ?? 0;

    public static UiTextFieldBuilder Create(SceneObject parent, string name) => new(parent, name);

    internal void Changed(string text)
    {
        Hint?.SceneObject.SetActive(text.Length == 0);
        OnChanged?.Invoke(text);
    }

    protected override void Update()
    {
        if (Edge is not null && Style is not null && Input is not null)
            Edge.Color = Input.IsFocused ? Style.FocusEdge : Style.Edge;
    }
}
