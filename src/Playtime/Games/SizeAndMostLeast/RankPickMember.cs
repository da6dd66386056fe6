namespace Playtime.Games.SizeAndMostLeast;

/// <summary>What one member of the pick-the-biggest design says and draws; the logic is shared.</summary>
public sealed record RankPickMember(
    string GameName,
    int RankMin,
    int RankEnd,
    string BiggestText,
    string BiggestClip,
    string SmallestText,
    string SmallestClip,
    bool SendsCorrectSound)
{
    public static readonly RankPickMember Size = new(
        "SizeGame", 1, 10,
        "Which one is the biggest?", "biggest",
        "Which one is the smallest?", "smallest",
        SendsCorrectSound: false);

    public static readonly RankPickMember MostLeast = new(
        "MostLeastGame", 0, 4,
        "Which set has the most apples?", "which-set-has-the-most-apples",
        "Which set has the least apples?", "which-set-has-the-least-apples",
        SendsCorrectSound: true);

    /// <summary>The number of pictures the list needs: one beyond the highest rank drawn.</summary>
    public int PicturesNeeded => RankEnd;
}
