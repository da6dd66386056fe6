using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Games.Letters;

/// <summary>What the spelling game says and spells.</summary>
/// <param name="Game">Its row in the table of games.</param>
/// <param name="Words">The word pictures from the catalogue, each named by its word.</param>
public sealed record SpellMember(GameInfo Game, string QuestionText, Func<ContentCatalogue, IReadOnlyList<string>> Words) : IGameMember;
