using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>A text label, <c>UiText.Create(canvas, "Question", "").At(p).FontSize(48).Bold().Build()</c>, and the big friendly title with its soft glow.</summary>
public sealed class UiText : UiBuilder<UiText>
{
    private readonly string _text;
    private float? _fontSize;
    private Color32? _color;
    private bool _bold;
    private Vector2 _box;
    private TextAlignment _alignment;

    private UiText(SceneObject parent, string name, string text)
        : base(parent, name, UiLayers.Text) => _text = text;

    public static UiText Create(SceneObject parent, string name, string text) => new(parent, name, text);

    /// <summary>The title with a white glow just below it, which keeps it readable on any background.</summary>
    public static TextLabel Title(SceneObject parent, string text, Vector2 position, float fontSize)
    {
        Create(parent, "TitleGlow", text).At(position + new Vector2(0f, -4f)).FontSize(fontSize)
            .Color(UiPalette.TitleShadow).Bold().Layer(UiLayers.Text - 1).Build();
        return Create(parent, "Title", text).At(position).FontSize(fontSize).Color(UiPalette.Ink).Bold().Build();
    }

    public UiText FontSize(float fontSize)
    {
        _fontSize = fontSize;
        return this;
    }

    public UiText Color(Color32 color)
    {
        _color = color;
        return this;
    }

    public UiText Bold(bool bold = true)
    {
        _bold = bold;
        return this;
    }

    /// <summary>The box the text is aligned in; by default wide enough for the text on one line.</summary>
    public UiText Box(Vector2 box)
    {
        _box = box;
        return this;
    }

    public UiText Align(TextAlignment alignment)
    {
        _alignment = alignment;
        return this;
    }

    public TextLabel Build()
    {
        var theme = ResolvedTheme;
        var root = CreateRoot();
        var label = UiParts.Label(root, _text, _fontSize ?? theme.TextSize, _color ?? theme.Ink, _bold, _box, ResolvedLayer);
        label.Alignment = _alignment;
        Finish(root);
        return label;
    }
}
