namespace Playtime.Games.MissingNumber;

/// <summary>How a missing-number question's draws become its row, its decoys and its right buttons.</summary>
public static class MissingNumDraws
{
    public const int RowLength = 5;

    /// <summary>Decoys are drawn from 1 to 9 (upper bound excluded).</summary>
    public const int NumberMin = 1;
    public const int NumberEnd = 10;

    /// <summary>The two right numbers go on two of the first four button slots.</summary>
    public const int LiveSlots = 4;

    private static readonly MissingNumRow StartsAt1 = new(1, 0, 4);
    private static readonly MissingNumRow StartsAt2 = new(2, 1, 3);
    private static readonly MissingNumRow StartsAt3 = new(3, 2, 4);
    private static readonly MissingNumRow StartsAt4 = new(4, 1, 4);

    /// <summary>
    /// The layout by draw 0 to 10: the row starts at 1 two times in eleven and at 2, 3 or 4 three
    /// times each, and where the boxes are follows from the start alone.
    /// </summary>
    public static IReadOnlyList<MissingNumRow> Layouts { get; } =
    [
        StartsAt1, StartsAt2, StartsAt3, StartsAt4, StartsAt1, StartsAt3,
        StartsAt4, StartsAt2, StartsAt4, StartsAt3, StartsAt2,
    ];

    public static MissingNumRow Layout(int draw) => Layouts[draw];

    /// <summary>True when the five numbers differ and none is one of the two missing numbers.</summary>
    public static bool DecoysFit(int[] numbers, int missing1, int missing2)
    {
        foreach (var n in numbers)
        {
            if (n == missing1 || n == missing2)
                return false;
        }
        return App.Answers.Draws.AllDistinct(numbers);
    }
}
