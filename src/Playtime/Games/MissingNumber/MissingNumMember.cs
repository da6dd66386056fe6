using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Games.MissingNumber;

/// <summary>What the missing-number game says and shows.</summary>
/// <param name="Game">Its row in the table of games.</param>
/// <param name="Numbers">Number pictures by value from the catalogue: entry k shows k.</param>
public sealed record MissingNumMember(GameInfo Game, string QuestionText, Func<ContentCatalogue, IReadOnlyList<string>> Numbers) : IGameMember;
