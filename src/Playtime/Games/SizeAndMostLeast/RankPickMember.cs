using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>What one member of the pick-the-biggest design says and draws; the logic is shared.</summary>
/// <param name="Game">The member's row in the table of games.</param>
/// <param name="Pictures">Its picture list in the catalogue: entry k shows rank k.</param>
public sealed record RankPickMember(
    GameInfo Game,
    int RankMin,
    int RankEnd,
    string BiggestText,
    string BiggestClip,
    string SmallestText,
    string SmallestClip,
    Func<ContentCatalogue, IReadOnlyList<string>> Pictures)
{
    public static readonly RankPickMember Size = new(
        GameTable.SizeGame, 1, 10,
        "Which one is the biggest?", "biggest",
        "Which one is the smallest?", "smallest",
        c => c.Sizes);

    public static readonly RankPickMember MostLeast = new(
        GameTable.MostLeastGame, 0, 4,
        "Which set has the most apples?", "which-set-has-the-most-apples",
        "Which set has the least apples?", "which-set-has-the-least-apples",
        c => c.Apples);

    /// <summary>The number of pictures the list needs: one beyond the highest rank drawn.</summary>
    public int PicturesNeeded => RankEnd;
}
