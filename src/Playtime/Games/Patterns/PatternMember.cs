using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>Everything in which one pattern game differs from the other: its row in the table and its scene content.</summary>
/// <param name="Game">The member's row in the table of games.</param>
/// <param name="Pictures">The pictures its patterns are made of, from the catalogue.</param>
/// <param name="Frame">The colour of the frames around its row, so the two games look like two games.</param>
/// <param name="CardRadius">How round its row's places and its answer buttons are, in UI units.</param>
public sealed record PatternMember(GameInfo Game, Func<ContentCatalogue, IReadOnlyList<string>> Pictures, Color32 Frame, float CardRadius) : IGameMember
{
    public const string QuestionText = "Which one is next in the pattern?";
}
