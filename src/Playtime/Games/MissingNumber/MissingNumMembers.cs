/*
 * Pairs the game's table row with its question text and a delegate picking number pictures from
 * the catalogue.
 */
using Playtime.App.Flow;

namespace Playtime.Games.MissingNumber;

/// <summary>The one missing-number game.</summary>
public static class MissingNumMembers
{
    public static readonly GameMember MissingNum = new(GameTable.MissingNumGame, "Find the missing numbers", c => c.Numbers);

    public static IReadOnlyList<GameMember> All { get; } = [MissingNum];
}
