/*
 * Supplies the table row, question text and word source from which the first-letter game is built.
 */
using Playtime.App.Flow;

namespace Playtime.Games.Letters;

/// <summary>The one first-letter game.</summary>
public static class FirstLetterMembers
{
    public static readonly GameMember FirstLetter = new(GameTable.FirstLetterGame, "Drag the first letter into place", c => c.Words);

    public static IReadOnlyList<GameMember> All { get; } = [FirstLetter];
}
