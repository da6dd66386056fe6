/*
 * Pairs each pattern game's table row with its own frame colour; both take the same catalogue
 * pictures.
 */
using Playtime.App.Flow;
using Playtime.Ui;

namespace Playtime.Games.Patterns;

/// <summary>The two pattern games.</summary>
public static class PatternMembers
{
    public static readonly PatternMember Pattern = new(GameTable.PatternGame, c => c.Patterns, UiPalette.Accents[2]);

    public static readonly PatternMember NextPattern = new(GameTable.NextPatternGame, c => c.Patterns, UiPalette.Accents[0]);

    /// <summary>
    /// Stays below both fields: static initialisers run in textual order, so above them it would
    /// hold nulls.
    /// </summary>
    public static IReadOnlyList<PatternMember> All { get; } = [Pattern, NextPattern];
}
