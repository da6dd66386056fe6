/*
 * Defines the data by which the line-matching games differ: a table row, a question text and a
 * function that picks the picture list once a catalogue is passed in.
 */
using Playtime.App.Flow;

namespace Playtime.Games.LineMatching;

/// <summary>The four line-matching games.</summary>
public static class LineMatchingMembers
{
    public static readonly LineMatchingMember Shapes = new(GameTable.ShapeGame, "Draw a line to match the shapes", c => c.Shapes);

    /// <summary>
    /// The words come from a separate list by the same index, so both must keep the same order.
    /// </summary>
    public static readonly LineMatchingMember Numbers = new(GameTable.NumberMatchGame, "Draw a line to match the numbers", c => c.Numbers);

    public static readonly LineMatchingMember Objects = new(GameTable.ObjectMatchGame, "Draw a line to match the objects", c => c.Objects);

    public static readonly LineMatchingMember Colors = new(GameTable.ColorMatchGame, "Draw a line to match the colors", c => c.Colors);

    /// <summary>
    /// Must stay below the four fields: static initializers run in textual order, and a field
    /// declared later would still be null here.
    /// </summary>
    public static IReadOnlyList<LineMatchingMember> All { get; } = [Shapes, Numbers, Objects, Colors];
}
