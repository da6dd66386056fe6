namespace Playtime.Games.SizeAndMostLeast;

/// <summary>How the two random numbers of a question become its kind and its right bubble.</summary>
public static class RankPickDraws
{
    /// <summary>The draws are integers from 0 to 4 (upper bound excluded).</summary>
    public const int DrawEnd = 5;

    public const int AskBiggest = 0;
    public const int AskSmallest = 1;

    /// <summary>Two of five kind numbers ask for the biggest, three for the smallest.</summary>
    public static int Kind(int kindNumber) => kindNumber <= 1 ? AskBiggest : AskSmallest;

    /// <summary>The first bubble is right one time in five, each of the other two two times in five.</summary>
    public static int Answer(int layoutNumber) => layoutNumber switch
    {
        0 => 0,
        2 or 4 => 1,
        _ => 2,
    };

    /// <summary>True when the three ranks differ and the one on the right bubble stands out the asked way.</summary>
    public static bool RanksFit(int[] ranks, int answer, int kind)
    {
        if (ranks[0] == ranks[1] || ranks[1] == ranks[2] || ranks[0] == ranks[2])
            return false;
        for (var i = 0; i < ranks.Length; i++)
        {
            if (i == answer)
                continue;
            var standsOut = kind == AskBiggest ? ranks[answer] > ranks[i] : ranks[answer] < ranks[i];
            if (!standsOut)
                return false;
        }
        return true;
    }
}
