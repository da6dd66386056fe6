using System.Numerics;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>
/// Where the three answer bubbles sit and how they move, in seconds. The places are world positions,
/// as the game moves the bubbles by them; the sizes are UI units on the canvas the bubbles stand on.
/// </summary>
public static class RankPickLayout
{
    /// <summary>Bottom right, off the board: the bubbles fly in from there.</summary>
    public static readonly Vector3 FlyInFrom = new(10f, -5f, 0f);

    public static readonly Vector3[] HomePositions =
    [
        new(-5.2f, -0.6f, 0f),
        new(0f, -0.6f, 0f),
        new(5.2f, -0.6f, 0f),
    ];

    /// <summary>4.5 world units across: far above the 90-unit touch target, and still well apart at 5.2 units.</summary>
    public const float BubbleSide = 324f;

    /// <summary>
    /// 3.75 world units across: big enough that the smallest teddy (a ninth of the biggest, each size
    /// 1.3 times the one below) is still plainly a teddy, small enough that the biggest stays inside its bubble.
    /// </summary>
    public const float PictureSide = 270f;

    public const float FlyInSeconds = 1.5f;

    public const float FlightSeconds = 1.5f;

    /// <summary>The right bubble finishes growing on its way to the middle when it was tapped early.</summary>
    public const float GrowOnFlightSeconds = 0.4f;
}
