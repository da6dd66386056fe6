using System.Numerics;

namespace Playtime.App.Answers;

/// <summary>Whether a released piece lies on a target: closer than one world unit in x and y, depth ignored.</summary>
public static class DropTest
{
    public const float Reach = 1.0f;

    /// <summary>True when the x-y distance is strictly less than <see cref="Reach"/>: exactly one unit away misses.</summary>
    public static bool Hits(Vector3 piece, Vector3 target) => PlaneDistance(piece, target) < Reach;

    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
