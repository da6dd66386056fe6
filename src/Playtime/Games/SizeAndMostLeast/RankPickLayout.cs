using System.Numerics;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>Where the three answer bubbles sit and how they move, in world units and seconds.</summary>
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

    /// <summary>About 245 reference pixels across: far above the 90-pixel touch target.</summary>
    public const float BubbleSize = 3.4f;

    public const float PictureSize = 2.5f;

    public const float FlyInSeconds = 1.5f;

    public const float FlightSeconds = 1.5f;

    /// <summary>The right bubble finishes growing on its way to the middle when it was tapped early.</summary>
    public const float GrowOnFlightSeconds = 0.4f;
}
