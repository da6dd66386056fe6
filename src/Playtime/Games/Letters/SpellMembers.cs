/*
 * Pairs the spelling game's table row with its question text and the catalogue's words.
 */
using Playtime.App.Flow;

namespace Playtime.Games.Letters;

/// <summary>The one spelling game.</summary>
public static class SpellMembers
{
    public static readonly GameMember Spell = new(GameTable.SpellGame, "Spell the word...", c => c.Words);

    public static IReadOnlyList<GameMember> All { get; } = [Spell];
}
