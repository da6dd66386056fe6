using System.Numerics;

namespace Playtime.Games.Letters;

/// <summary>An upright box on the canvas, in UI units: its middle and its size.</summary>
public readonly record struct PlayBox(Vector2 Centre, Vector2 Size)
{
    public Vector2 Min => Centre - Size / 2f;

    public Vector2 Max => Centre + Size / 2f;

    /// <summary>The same box grown by <paramref name="by"/> on every side (shrunk for a negative one).</summary>
    public PlayBox Grown(float by) => this with { Size = Size + new Vector2(2f * by) };

    /// <summary>True when the point lies strictly inside the box.</summary>
    public bool Holds(Vector2 point) => point.X > Min.X && point.X < Max.X && point.Y > Min.Y && point.Y < Max.Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);
}
