using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Games.LineMatching;

/// <summary>Everything in which one line-matching game differs from the other three.</summary>
/// <param name="Game">The member's row in the table of games.</param>
/// <param name="Pictures">The game's picture list in the catalogue, by resource path.</param>
public sealed record LineMatchingMember(
    GameInfo Game,
    string QuestionText,
    Func<ContentCatalogue, IReadOnlyList<string>> Pictures) : IGameMember
{
    public int GameNumber => Game.Number;

    public string StartMessage => Game.StartMessage;

    public string DownMessage => Game.DownMessage;

    public string DragMessage => Game.DragMessage;

    public string UpMessage => Game.UpMessage;
}
