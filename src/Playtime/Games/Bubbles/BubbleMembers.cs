/*
 * Holds the bubble game's wording and colours as data; a bubble's colour is drawn from the first
 * five entries, so the list must keep at least five.
 */
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.Bubbles;

/// <summary>The one bubble game.</summary>
public static class BubbleMembers
{
    public static readonly BubbleMember Bubbles = new(
        GameTable.BubbleGame,
        "Pop the bubbles with the number ",
        [new(232, 64, 90, 255), new(40, 120, 220, 255), new(34, 150, 80, 255), new(150, 70, 200, 255), new(230, 120, 20, 255)]);

    public static IReadOnlyList<BubbleMember> All { get; } = [Bubbles];
}
