using System.Numerics;

namespace Playtime.Games.Letters;

/// <summary>
/// Where the first-letter game's pieces sit, in UI units on the canvas: the picture on the left, the
/// gapped word large on the right with the gap's drop place under it, and the five letters along the bottom.
/// </summary>
public static class FirstLetterLayout
{
    public static readonly float[] Columns = [-300f, -150f, 0f, 150f, 300f];

    public static readonly Vector2 PicturePosition = new(-220f, 50f);
    public const float PictureCardSide = 300f;
    public const float PictureSide = 240f;

    public static readonly Vector2 WordPosition = new(220f, 138f);
    public static readonly Vector2 WordBox = new(400f, 130f);
    public const float WordSize = 100f;

    public static readonly Vector2 DropPosition = new(220f, -28f);
    public const float DropSide = 150f;

    public const float ButtonRow = -250f;
    public const float ButtonSide = 124f;

    public static Vector2 ButtonPlace(int k) => new(Columns[k], ButtonRow);

    /// <summary>A letter let go away from the gap rests on the screen, clear of the picture card and the shared pieces.</summary>
    public static readonly TileRest Rest = new(
        LetterScreen.Area, [.. LetterScreen.SharedPieces, new PlayBox(PicturePosition, new Vector2(PictureCardSide))], ButtonSide);
}
