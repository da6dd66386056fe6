using System.Numerics;

namespace Playtime.Engine;

/// <summary>A sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer : Drawable
{
    /// <summary>One texel per reference pixel: a 72-pixel-wide picture is one world unit wide at scale 1.</summary>
    public const float PixelsPerUnit = Camera.PixelsPerUnit;

    private Sprite? _sprite;
    private Vector2? _size;
    private bool _flipX;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>Size in the object's own units; null for the sprite's natural size.</summary>
    public Vector2? Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    public bool FlipX
    {
        get => _flipX;
        set => Set(ref _flipX, value);
    }

    /// <summary>The size the sprite is drawn at, in world units.</summary>
    public Vector2 GetWorldSize()
    {
        var own = _size ?? (_sprite is null ? Vector2.Zero : new Vector2(_sprite.Width, _sprite.Height) / PixelsPerUnit);
        return ToWorldSize(own);
    }
}
