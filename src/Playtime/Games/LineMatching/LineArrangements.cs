namespace Playtime.Games.LineMatching;

/// <summary>
/// The places the four pictures are shuffled to, by arrangement number 0 to 10. Eleven numbers over
/// four arrangements: the first three come three times each, the last twice.
/// </summary>
public static class LineArrangements
{
    public const int Count = 11;

    private static readonly int[][] Places =
    [
        [3, 2, 0, 1],
        [3, 1, 2, 0],
        [0, 2, 1, 3],
        [2, 1, 3, 0],
    ];

    /// <summary>For picture k, the index of the home place it stands on under this arrangement.</summary>
    public static IReadOnlyList<int> For(int arrangement) => arrangement switch
    {
        0 or 5 or 10 => Places[0],
        1 or 4 or 8 => Places[1],
        2 or 7 or 9 => Places[2],
        3 or 6 => Places[3],
        _ => throw new ArgumentOutOfRangeException(nameof(arrangement), arrangement, "Arrangements run from 0 to 10."),
    };
}
