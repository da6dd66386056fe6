using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// Something the backend draws. Settings are properties so that a change marks the frame for
/// redrawing; the backend reads <see cref="GameEngine.DrawList"/> after each frame.
/// </summary>
public abstract class Drawable : Component
{
    private int _sortingOrder;
    private Color32 _color = Color32.White;

    /// <summary>Higher orders draw later, on top; equal orders follow the hierarchy.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
                return;
            _sortingOrder = value;
            SceneObject?.Engine.InvalidateDrawOrder();
        }
    }

    /// <summary>The tint (for a text label, its colour).</summary>
    public Color32 Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    /// <summary>A size in the object's own units turned into world units by the object's lossy scale.</summary>
    public Vector2 ToWorldSize(Vector2 ownSize)
    {
        var scale = SceneObject.LossyScale;
        return new Vector2(ownSize.X * MathF.Abs(scale.X), ownSize.Y * MathF.Abs(scale.Y));
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SceneObject?.Engine.MarkVisualChange();
    }
}
