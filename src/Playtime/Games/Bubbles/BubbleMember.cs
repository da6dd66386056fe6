using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.Bubbles;

/// <summary>What the bubble game says and how its numbers look.</summary>
/// <param name="Game">Its row in the table of games.</param>
/// <param name="QuestionText">The question line, the target number written after it.</param>
/// <param name="NumberColors">The colours a bubble's number is written in, one drawn per bubble from the first five.</param>
public sealed record BubbleMember(GameInfo Game, string QuestionText, IReadOnlyList<Color32> NumberColors) : IGameMember;
