/*
 * Defines the size game and the apple-counting game as data: rank bounds, question texts, clips
 * and a function that picks the picture list from the catalogue.
 */
using Playtime.App.Flow;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>The two pick-the-biggest games.</summary>
public static class RankPickMembers
{
    public static readonly RankPickMember Size = new(
        GameTable.SizeGame, 1, 10,
        "Which one is the biggest?", "biggest",
        "Which one is the smallest?", "smallest",
        c => c.Sizes);

    public static readonly RankPickMember MostLeast = new(
        GameTable.MostLeastGame, 0, 4,
        "Which set has the most apples?", "which-set-has-the-most-apples",
        "Which set has the least apples?", "which-set-has-the-least-apples",
        c => c.Apples);

    /// <summary>
    /// Stays below both fields: static initialisers run in textual order, so higher up it would
    /// capture nulls.
    /// </summary>
    public static IReadOnlyList<RankPickMember> All { get; } = [Size, MostLeast];
}
