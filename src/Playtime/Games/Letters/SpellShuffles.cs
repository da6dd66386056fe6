namespace Playtime.Games.Letters;

/// <summary>Where each tile slot is moved before a spelling question: ten draws, five arrangements and one that keeps them.</summary>
public static class SpellShuffles
{
    public const int DrawEnd = 10;

    private static readonly int[][] Arrangements =
    [
        [3, 2, 0, 4, 1],
        [3, 2, 4, 1, 0],
        [0, 4, 1, 3, 2],
        [2, 4, 3, 0, 1],
        [4, 1, 2, 0, 3],
        [0, 1, 2, 3, 4],
    ];

    // Draws 1 and 8, 2 and 7, 3 and 6, 4 and 5 share an arrangement; 9 leaves the tiles in frame order.
    private static readonly int[] ArrangementOfDraw = [0, 1, 2, 3, 4, 4, 3, 2, 1, 5];

    /// <summary>For a draw 0 to 9, entry i is the canonical place (an index into the homes) tile slot i moves to.</summary>
    public static IReadOnlyList<int> For(int draw) => Arrangements[ArrangementOfDraw[draw]];
}
