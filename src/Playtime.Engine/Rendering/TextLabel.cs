using System.Numerics;

namespace Playtime.Engine;

/// <summary>A line (or a few) of text centred on its object, in the object's own units.</summary>
public sealed class TextLabel : Drawable
{
    private string _text = string.Empty;
    private float _fontSize = 36f;
    private TextAlignment _alignment;
    private bool _bold;
    private Vector2 _size = new(400f, 80f);

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    /// <summary>Letter height in the object's own units (UI units on the canvas).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, float.IsFinite(value) && value > 0f ? value : _fontSize);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    /// <summary>The box the text is aligned in, in the object's own units.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public float GetWorldFontSize() => _fontSize * MathF.Abs(SceneObject.LossyScale.Y);
}
