using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Games;

/// <summary>
/// A member that is only its row, its question line and the pictures it draws from: the record of
/// every family that needs no more (first letter, spelling, missing number). A family whose members
/// differ by more writes a record of its own beside its component.
/// </summary>
/// <param name="Game">Its row in the table of games.</param>
/// <param name="QuestionText">The question line, or the part of it before a drawn word.</param>
/// <param name="Pictures">Its pictures from the catalogue: word pictures named by their word, or number pictures by value.</param>
public sealed record GameMember(GameInfo Game, string QuestionText, Func<ContentCatalogue, IReadOnlyList<string>> Pictures) : IGameMember;
