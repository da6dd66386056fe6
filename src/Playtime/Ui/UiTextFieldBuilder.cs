/*
 * Gathers a field's size, hint, limits and style, then Build puts an edge, a face, a hint label
 * and a label for the typed text on one root, together with the hit area and the engine's
 * TextInput. The input writes into the typed label and reports changes to the field's Changed,
 * which shows or hides the hint and passes the text on. The builder takes no change callback: set
 * OnChanged on the returned field.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiTextField.Create(card, "Year").At(p).Size(320, 96).Hint("Year of birth").DigitsOnly().MaxLength(4).Build()</c>; at least 90 tall.</summary>
public sealed class UiTextFieldBuilder : UiBuilder<UiTextFieldBuilder>
{
    private const float EdgeWidth = 3f;

    private Vector2 _size = new(360f, 96f);
    private string _hint = string.Empty;
    private int _maxLength;
    private bool _digitsOnly;
    private UiFieldStyle? _style;

    internal UiTextFieldBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Button)
    {
    }

    public UiTextFieldBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiTextFieldBuilder Size(float width, float height) => Size(new Vector2(width, height));

    /// <summary>Shown, dimmed, while nothing is typed.</summary>
    public UiTextFieldBuilder Hint(string hint)
    {
        _hint = hint;
        return this;
    }

    public UiTextFieldBuilder MaxLength(int maxLength)
    {
        // A negative length is stored as 0, the same as when MaxLength is not called.
        _maxLength = Math.Max(0, maxLength);
        return this;
    }

    public UiTextFieldBuilder DigitsOnly()
    {
        _digitsOnly = true;
        return this;
    }

    public UiTextFieldBuilder Style(UiFieldStyle style)
    {
        _style = style;
        return this;
    }

    public UiTextField Build()
    {
        var style = _style ?? ResolvedTheme.Field;
        var size = UiTouch.AtLeast(_size);
        var order = ResolvedLayer;
        var root = CreateRoot();
        var field = root.AddComponent<UiTextField>();
        field.Style = style;
        field.Edge = UiParts.Panel(root, size, style.Edge, style.CornerRadius, order);
        // The face is 3 units smaller on each side, so 360 x 96 gives 354 x 90 and leaves the edge
        // visible as a rim that can change colour with focus.
        var inner = size - new Vector2(2f * EdgeWidth);
        UiParts.Panel(UiParts.Child(root, "Face"), inner, style.Face, style.CornerRadius - EdgeWidth, order + 1);
        field.Hint = UiParts.Label(UiParts.Child(root, "Hint"), _hint, style.FontSize * 0.85f, style.Hint, bold: false, inner, order + 2);
        // Shares its box and sorting order with the hint. That works because Changed hides the
        // hint once the text has a character in it.
        field.Typed = UiParts.Label(UiParts.Child(root, "Typed"), string.Empty, style.FontSize, style.Ink, bold: true, inner, order + 2);

        root.AddComponent<BoxHitArea>().Size = size;
        var input = root.AddComponent<TextInput>();
        input.MaxLength = _maxLength;
        input.DigitsOnly = _digitsOnly;
        input.Label = field.Typed;
        input.OnValueChanged = field.Changed;
        // The field's Text and MaxLength read through this reference; until it is set they give an
        // empty string and 0, and setting Text does nothing.
        field.Input = input;
        Finish(root);
        return field;
    }
}
