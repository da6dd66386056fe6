using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Ten digit keys and a delete key that type into a <see cref="UiTextField"/>, for entering numbers
/// without a keyboard. The field's own rules (digits only, its length) decide what it keeps. A press
/// on a key takes the keyboard's focus, so each key gives it back to the field: a grown-up can use
/// the pad and the keyboard in turn.
/// Built by <see cref="UiDigitPadBuilder"/>.
/// </summary>
public sealed class UiDigitPad : Component
{
    public const string DeleteKeyName = "KeyDelete";

    public UiTextField? Target;

    /// <summary>"Key0" to "Key9", then the delete key.</summary>
    public List<UiTextButton> Keys = new();

    public static string KeyName(int digit) => "Key" + digit;

    public static UiDigitPadBuilder Create(SceneObject parent, string name) => new(parent, name);

    public void Type(int digit)
    {
        if (Target is not null && digit is >= 0 and <= 9)
            Target.Text += (char)('0' + digit);
        GiveKeyboardBack();
    }

    public void Delete()
    {
        if (Target is not null && Target.Text.Length > 0)
            Target.Text = Target.Text[..^1];
        GiveKeyboardBack();
    }

    private void GiveKeyboardBack()
    {
        if (Target?.Input is { } input)
            Engine.Input.Focus(input);
    }
}
