using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The digits 0 to 9 and a delete key, for the many family computers and tablets with no keyboard:
/// a key types into the gate's field exactly as the keyboard would.
/// </summary>
public static class GateDigitPad
{
    public const string DeleteName = "KeyDelete";
    public const string DeleteLabel = "Delete";
    public const string KeyNamePrefix = "Key";

    public static readonly Vector2 KeySize = new(112f, 96f);
    public static readonly Vector2 KeyGap = new(14f, 14f);
    private const float DeleteFontSize = 26f;

    /// <summary>The keys as a telephone lays them out: 1 2 3, 4 5 6, 7 8 9, then 0 and delete under 8 and 9.</summary>
    private static readonly (string Name, string Label, int Column, int Row)[] Keys =
    [
        (KeyNamePrefix + "1", "1", 0, 0), (KeyNamePrefix + "2", "2", 1, 0), (KeyNamePrefix + "3", "3", 2, 0),
        (KeyNamePrefix + "4", "4", 0, 1), (KeyNamePrefix + "5", "5", 1, 1), (KeyNamePrefix + "6", "6", 2, 1),
        (KeyNamePrefix + "7", "7", 0, 2), (KeyNamePrefix + "8", "8", 1, 2), (KeyNamePrefix + "9", "9", 2, 2),
        (KeyNamePrefix + "0", "0", 1, 3), (DeleteName, DeleteLabel, 2, 3),
    ];

    public static void Build(SceneObject parent, Vector2 centre, TextInput field)
    {
        var step = KeySize + KeyGap;
        var topLeft = centre + new Vector2(-step.X, 1.5f * step.Y);
        foreach (var (name, label, column, row) in Keys)
        {
            var at = topLeft + new Vector2(column * step.X, -row * step.Y);
            var isDelete = name == DeleteName;
            var key = UiTextButton.Create(parent, name, label).At(at).Size(KeySize).Quiet();
            if (isDelete)
                key.FontSize(DeleteFontSize);
            key.OnClick(isDelete ? () => Delete(field) : () => Type(field, label)).Build();
        }
    }

    /// <summary>A press on a key takes the keyboard's focus from the field; it is given back, so both can be used in turn.</summary>
    public static void Type(TextInput field, string digit)
    {
        field.Text += digit;
        field.Engine.Input.Focus(field);
    }

    public static void Delete(TextInput field)
    {
        if (field.Text.Length > 0)
            field.Text = field.Text[..^1];
        field.Engine.Input.Focus(field);
    }
}
