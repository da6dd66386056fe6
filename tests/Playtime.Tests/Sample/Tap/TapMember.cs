using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Games;

namespace Playtime.Tests.Sample.Tap;

/// <summary>Everything in which one tap game differs from another: its row, its question and its pictures.</summary>
/// <param name="Game">The member's row in the table of games.</param>
/// <param name="QuestionText">The question line before the word: "Which one is the " and then "cat".</param>
/// <param name="Pictures">Its pictures from the catalogue, each named by the word it shows.</param>
public sealed record TapMember(GameInfo Game, string QuestionText, Func<ContentCatalogue, IReadOnlyList<string>> Pictures) : IGameMember;
