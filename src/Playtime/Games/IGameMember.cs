using Playtime.App.Flow;

namespace Playtime.Games;

/// <summary>
/// One member of a game family, as data: its row in the table of games and whatever else tells it
/// from its siblings. The family's component and panel builder are written once for all members.
/// </summary>
public interface IGameMember
{
    GameInfo Game { get; }
}
