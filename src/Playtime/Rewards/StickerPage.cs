using System.Numerics;

namespace Playtime.Rewards;

/// <summary>The page of the sticker book, as an x-y rectangle in world units.</summary>
public readonly record struct StickerPage(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public StickerPage Shrunk(float by) => new(Min + new Vector2(by, by), Max - new Vector2(by, by));

    /// <summary>The nearest centre at which a square of that size lies wholly inside; depth kept.</summary>
    public Vector3 PlaceInside(Vector3 centre, float size)
    {
        var half = size / 2f;
        return new Vector3(Fit(centre.X, Min.X + half, Max.X - half), Fit(centre.Y, Min.Y + half, Max.Y - half), centre.Z);
    }

    // A square larger than the page is centred on it.
    private static float Fit(float value, float low, float high) => low > high ? (low + high) / 2f : Math.Clamp(value, low, high);
}
