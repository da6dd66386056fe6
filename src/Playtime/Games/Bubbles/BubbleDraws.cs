namespace Playtime.Games.Bubbles;

/// <summary>The ranges a bubble question is drawn from (lower bound included, upper excluded).</summary>
public static class BubbleDraws
{
    public const int BubbleCount = 20;

    public const int TargetMin = 1;
    public const int TargetEnd = 10;

    /// <summary>Every bubble first gets a decoy from 1 to 19, the whole set drawn again until none is the target.</summary>
    public const int DecoyMin = 1;
    public const int DecoyEnd = 20;

    /// <summary>Six or seven times the target is written onto one of the first fifteen bubbles; a bubble may be hit twice.</summary>
    public const int TargetWritesMin = 6;
    public const int TargetWritesEnd = 8;
    public const int TargetSpan = 15;

    /// <summary>One of the first five number colours for each bubble.</summary>
    public const int ColorEnd = 5;

    public static bool NoneIs(int[] numbers, int target) => Array.IndexOf(numbers, target) < 0;
}
