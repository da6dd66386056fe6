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
    Func<ContentCatalogue, IReadOnlyList<string>> Pictures) : IGameMember;
