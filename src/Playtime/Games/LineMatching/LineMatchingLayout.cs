using System.Numerics;
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>
/// Where the pieces sit, in UI units on the canvas. Pictures across the top of the board, words
/// across the bottom; every piece is more than two world units (144 UI units) from every other, so a
/// release can never be close enough to two pieces at once.
/// </summary>
public static class LineMatchingLayout
{
    public static readonly float[] Columns = [-360f, -120f, 120f, 360f];
    public const float PictureRow = 95f;
    public const float WordRow = -165f;

    public const float CardSide = 160f;
    public const float CardEdge = 8f;
    public const float CardRadius = 30f;
    public const float PictureSide = 124f;
    public const float ShadowDrop = 6f;

    /// <summary>
    /// The word buttons are laid out at the size of their touch area and drawn larger by their scale,
    /// so that what a child sees is exactly what takes the touch, at a size for a small finger.
    /// </summary>
    public const float WordScale = 1.5f;
    public const float WordRadius = 25f;
    public const float WordFontSize = 27f;

    public const float LineWidth = 0.22f;
    public static readonly Color32 LineColor = new(255, 138, 76);
    public static readonly Color32 CorrectColor = new(76, 196, 112);

    /// <summary>Drawing orders of the pieces: all below the lines' order, above the board.</summary>
    public const int ShadowOrder = 1;
    public const int EdgeOrder = 2;
    public const int CardOrder = 3;
    public const int PictureOrder = 4;
    public const int WordTextOrder = 5;

    public static Vector3 PicturePlace(int k) => new(Columns[k], PictureRow, 0f);

    public static Vector3 WordPlace(int k) => new(Columns[k], WordRow, 0f);
}
