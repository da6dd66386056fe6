using System.Numerics;

namespace Playtime.Rewards;

/// <summary>The page of the sticker book, as an x-y rectangle in world units.</summary>
public readonly record struct StickerPage(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
