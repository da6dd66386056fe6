using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Ten digit keys and a delete key that type into a <see cref="UiTextField"/>, for entering numbers
/// without a keyboard. The field's own rules (digits only, its length) decide what it keeps.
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
    }

    public void Delete()
    {
        if (Target is not null && Target.Text.Length > 0)
            Target.Text = Target.Text[..^1];
    }
}
