using System.Numerics;

namespace Playtime.Engine;

/// <summary>A picture on the UI canvas, sized in UI units.</summary>
public sealed class UiImage : Drawable
{
    private Sprite? _sprite;
    private Vector2 _size = new(100f, 100f);
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>Fit the sprite inside <see cref="Size"/> keeping its proportions.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>The drawn size in the object's own units, after aspect fitting.</summary>
    public Vector2 GetFittedSize()
    {
        if (!_preserveAspect || _sprite is null || _sprite.Width == 0 || _sprite.Height == 0 || _size.X <= 0f || _size.Y <= 0f)
            return _size;
        var aspect = (float)_sprite.Width / _sprite.Height;
        return _size.X / _size.Y > aspect ? new Vector2(_size.Y * aspect, _size.Y) : new Vector2(_size.X, _size.X / aspect);
    }

    public Vector2 GetWorldSize() => ToWorldSize(GetFittedSize());
}
