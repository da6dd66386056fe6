using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// <c>UiDigitPad.Create(card, "Pad").At(p).Into(field).Build()</c>: keys as on a phone, 1 2 3 over
/// 4 5 6 over 7 8 9, then 0 with delete beside it.
/// </summary>
public sealed class UiDigitPadBuilder : UiBuilder<UiDigitPadBuilder>
{
    public const float DefaultKeySide = 96f;
    public const float DefaultGap = 14f;

    private const string DeleteLabel = "Delete";
    private const float DigitScale = 1.3f;
    private const float DeleteFit = 0.34f;

    private float _key = DefaultKeySide;
    private float _gap = DefaultGap;
    private UiTextField? _target;

    internal UiDigitPadBuilder(SceneObject parent, string name)
        : base(parent, name, UiLayers.Button)
    {
    }

    /// <summary>The side of a key; never under 90.</summary>
    public UiDigitPadBuilder KeySize(float side, float gap = DefaultGap)
    {
        _key = side;
        _gap = gap;
        return this;
    }

    public UiDigitPadBuilder Into(UiTextField target)
    {
        _target = target;
        return this;
    }

    /// <summary>The pad's width and height for a key size, for laying it out beside other things.</summary>
    public static Vector2 Extent(float side = DefaultKeySide, float gap = DefaultGap)
    {
        side = UiTouch.AtLeast(side);
        return new Vector2(3f * side + 2f * gap, 4f * side + 3f * gap);
    }

    public UiDigitPad Build()
    {
        var side = UiTouch.AtLeast(_key);
        var step = side + _gap;
        var root = CreateRoot();
        var pad = root.AddComponent<UiDigitPad>();
        pad.Target = _target;
        var theme = ResolvedTheme;
        for (var digit = 0; digit <= 9; digit++)
        {
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            var typed = digit;
            pad.Keys.Add(Key(root, UiDigitPad.KeyName(digit), digit.ToString(System.Globalization.CultureInfo.InvariantCulture), column, row, (step, side), theme, () => pad.Type(typed)));
        }

        foreach (var key in pad.Keys)
        {
            key.Label!.FontSize = theme.QuietButton.FontSize * DigitScale;
            key.Label.Bold = true;
        }

        var delete = Key(root, UiDigitPad.DeleteKeyName, DeleteLabel, 2, 3, (step, side), theme, pad.Delete);
        // The longest word on the pad: as large as still fits on one key with a margin, never above the digits.
        delete.Label!.FontSize = Math.Min(theme.QuietButton.FontSize * DigitScale, side * DeleteFit);
        delete.Label.Bold = true;
        pad.Keys.Add(delete);
        Finish(root);
        return pad;
    }

    private UiTextButton Key(SceneObject root, string name, string text, int column, int row, (float Step, float Side) grid, UiTheme theme, Action onClick) =>
        UiTextButton.Create(root, name, text).At((column - 1) * grid.Step, (1.5f - row) * grid.Step).Size(grid.Side, grid.Side)
            .Quiet().Theme(theme).Layer(RelativeLayer).OnClick(onClick).Build();
}
