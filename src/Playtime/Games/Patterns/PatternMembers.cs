using Playtime.App.Flow;
using Playtime.Ui;

namespace Playtime.Games.Patterns;

/// <summary>
/// The two pattern games, each with its own pictures and look: shapes on round tokens for one, fruit
/// and animals on square cards for the other.
/// </summary>
public static class PatternMembers
{
    public static readonly PatternMember Pattern = new(GameTable.PatternGame, c => c.Patterns, UiPalette.Accents[2], PatternLayout.RoundRadius);

    public static readonly PatternMember NextPattern = new(GameTable.NextPatternGame, c => c.NextPatterns, UiPalette.Accents[0], PatternLayout.CardRadius);

    /// <summary>
    /// Stays below both fields: static initialisers run in textual order, so above them it would
    /// hold nulls.
    /// </summary>
    public static IReadOnlyList<PatternMember> All { get; } = [Pattern, NextPattern];
}
