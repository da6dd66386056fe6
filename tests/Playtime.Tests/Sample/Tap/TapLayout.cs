using System.Numerics;

namespace Playtime.Tests.Sample.Tap;

/// <summary>Where the three cards sit, in UI units on the canvas, how big they are, and how long the right one flies.</summary>
public static class TapLayout
{
    public static readonly Vector2[] Cards = [new(-300f, -60f), new(0f, -60f), new(300f, -60f)];

    public const float CardSide = 200f;
    public const float PictureSide = 160f;

    /// <summary>The right card flies to the middle of the screen, in world units.</summary>
    public static readonly Vector3 Middle = Vector3.Zero;

    public const float FlightSeconds = 1f;
}
