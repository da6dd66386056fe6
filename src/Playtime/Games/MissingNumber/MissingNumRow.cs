namespace Playtime.Games.MissingNumber;

/// <summary>One layout of the row: its first number and the two positions hidden in empty boxes.</summary>
/// <param name="RangeNum">The first number of the row of five.</param>
/// <param name="Pick1">The first hidden position, left of <paramref name="Pick2"/>.</param>
public sealed record MissingNumRow(int RangeNum, int Pick1, int Pick2);
