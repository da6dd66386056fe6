using System.Numerics;

namespace Playtime.Games.Letters;

/// <summary>
/// Where the spelling game's pieces sit, in UI units on the canvas: the picture large in the middle,
/// the frames in a row under it and the tiles in a row at the bottom. Neighbouring frames stand more
/// than two world units (144 UI units) apart, so a release is never close enough to two of them.
/// </summary>
public static class SpellLayout
{
    public static readonly float[] Columns = [-340f, -170f, 0f, 170f, 340f];

    /// <summary>High enough that a tile hopping on its frame stays clear of the picture.</summary>
    public static readonly Vector2 PicturePosition = new(0f, 132f);
    public const float PictureCardSide = 230f;
    public const float PictureSide = 186f;

    public const float FrameRow = -100f;
    public const float TileRow = -262f;

    /// <summary>
    /// The frame's round outline fills the place where a tile counts (one world unit round its
    /// middle): a tile whose middle is anywhere on the frame is taken, one just off it is not.
    /// </summary>
    public const float FrameSide = 150f;

    public const float TileSide = 124f;

    public static Vector2 FramePlace(int k) => new(Columns[k], FrameRow);

    /// <summary>Frame k of a word of this many letters: a shorter word's frames move in, so its row stays centred under the picture.</summary>
    public static Vector2 FramePlace(int k, int letters)
    {
        var shown = Math.Clamp(letters, 1, Columns.Length);
        var step = Columns[1] - Columns[0];
        return new(Columns[k] + (Columns.Length - shown) * step / 2f, FrameRow);
    }

    public static Vector2 TilePlace(int k) => new(Columns[k], TileRow);

    /// <summary>A tile let go away from every frame rests on the screen, clear of the picture card and the shared pieces.</summary>
    public static readonly TileRest Rest = new(
        LetterScreen.Area, [.. LetterScreen.SharedPieces, new PlayBox(PicturePosition, new Vector2(PictureCardSide))], TileSide);
}
