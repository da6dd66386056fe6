/*
 * Gathers a button's size, style, words and click action, then Build stacks three layers on one
 * root: an edge panel, a smaller face panel and the label. The tap area belongs to the root and
 * has the full outer size. Build returns the component that holds these parts, and settings made
 * after Build do not reach it.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary><c>UiTextButton.Create(panel, "rateme", "Rate us").At(p).Size(s).OnClick(rate).Build()</c>; at least 90 x 90.</summary>
public sealed class UiTextButtonBuilder : UiBuilder<UiTextButtonBuilder>
{
    private const float EdgeWidth = 4f;

    private readonly string _text;
    private Vector2 _size = new(240f, 96f);
    private UiButtonStyle? _style;
    private bool _quiet;
    private float? _fontSize;
    private Action? _onClick;
    private bool _back;

    internal UiTextButtonBuilder(SceneObject parent, string name, string text)
        : base(parent, name, UiLayers.Button) => _text = text;

    public UiTextButtonBuilder Size(Vector2 size)
    {
        _size = size;
        return this;
    }

    public UiTextButtonBuilder Size(float width, float height) => Size(new Vector2(width, height));

    public UiTextButtonBuilder Style(UiButtonStyle style)
    {
        _style = style;
        return this;
    }

    /// <summary>The theme's second kind of button, for everything but a screen's main action.</summary>
    public UiTextButtonBuilder Quiet()
    {
        _quiet = true;
        return this;
    }

    public UiTextButtonBuilder FontSize(float fontSize)
    {
        _fontSize = fontSize;
        return this;
    }

    public UiTextButtonBuilder OnClick(Action onClick)
    {
        _onClick = onClick;
        return this;
    }

    /// <summary>The back key presses this button when it is the top-most back or close button (<see cref="UiBackKey"/>).</summary>
    public UiTextButtonBuilder AsBack()
    {
        _back = true;
        return this;
    }

    public UiTextButton Build()
    {
        var theme = ResolvedTheme;
        // A style given through Style wins over Quiet, whichever was called first; the theme
        // decides when there is none.
        var style = _style ?? (_quiet ? theme.QuietButton : theme.Button);
        var size = UiTouch.AtLeast(_size);
        var order = ResolvedLayer;
        var root = CreateRoot();
        var widget = root.AddComponent<UiTextButton>();
        widget.Edge = UiParts.Panel(root, size, style.Edge, style.CornerRadius, order);
        // The edge shows as a 4 unit rim on each side: 240 x 96 leaves a face of 232 x 88. The
        // face's corner radius shrinks by the same 4, so the rim keeps its width round the
        // corners.
        var inner = size - new Vector2(2f * EdgeWidth);
        widget.Face = UiParts.Panel(UiParts.Child(root, "Face"), inner, style.Face, style.CornerRadius - EdgeWidth, order + 1);
        // The label is drawn one step above the face, which is itself one above the edge; equal
        // orders would leave it unclear which covers which.
        widget.Label = UiParts.Label(UiParts.Child(root, "Label"), _text, _fontSize ?? style.FontSize, style.Ink, style.Bold, inner, order + 2);
        widget.Button = UiParts.Tappable(root, size, _onClick);
        if (_back)
            root.AddComponent<UiBack>();
        Finish(root);
        return widget;
    }
}
