using Playtime.Engine;

namespace Playtime.App.Answers;

/// <summary>
/// Drawing a set of values the way every game does: each value in turn from the engine's random, and
/// where the set must pass a test, the whole set drawn again until it does. A game that draws with
/// these consumes the random sequence exactly as one that wrote the loop out.
/// </summary>
public static class Draws
{
    /// <summary>Fills every entry with an integer from min up to but not including max, first to last, until the set passes.</summary>
    public static void Until(GameRandom random, int[] values, int min, int max, Func<int[], bool> passes)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(passes);
        do
        {
            for (var i = 0; i < values.Length; i++)
                values[i] = random.Range(min, max);
        }
        while (!passes(values));
    }

    /// <summary>Draws the set again until no two entries are equal.</summary>
    public static void UntilDistinct(GameRandom random, int[] values, int min, int max)
    {
        ArgumentNullException.ThrowIfNull(values);
        // A set wider than its range could never be distinct and would hold the frame for ever.
        if ((long)max - min < values.Length)
            throw new ArgumentException($"{values.Length} different values do not fit between {min} and {max}", nameof(values));
        Until(random, values, min, max, AllDistinct);
    }

    public static bool AllDistinct(int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        for (var i = 0; i < values.Length; i++)
        {
            for (var j = i + 1; j < values.Length; j++)
            {
                if (values[i] == values[j])
                    return false;
            }
        }
        return true;
    }
}
