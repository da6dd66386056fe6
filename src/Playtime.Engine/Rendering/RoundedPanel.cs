using System.Numerics;

namespace Playtime.Engine;

/// <summary>A filled rectangle with rounded corners, centred on its object, in the object's own units.</summary>
public sealed class RoundedPanel : Drawable
{
    private Vector2 _size = new(200f, 100f);
    private float _cornerRadius = 24f;

    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, float.IsFinite(value) && value >= 0f ? value : _cornerRadius);
    }

    public Vector2 GetWorldSize() => ToWorldSize(_size);
}
