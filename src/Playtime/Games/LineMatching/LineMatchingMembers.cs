using Playtime.App;

namespace Playtime.Games.LineMatching;

/// <summary>The four line-matching games.</summary>
public static class LineMatchingMembers
{
    public static readonly LineMatchingMember Shapes = new(
        7, MessageTypes.ShapeGame, "Draw a line to match the shapes", "Shapes", c => c.Shapes);

    public static readonly LineMatchingMember Numbers = new(
        8, MessageTypes.NumberMatchGame, "Draw a line to match the numbers", "Numbers", c => c.Numbers);

    public static readonly LineMatchingMember Objects = new(
        9, MessageTypes.ObjectMatchGame, "Draw a line to match the objects", "Objects", c => c.Objects);

    public static readonly LineMatchingMember Colors = new(
        10, MessageTypes.ColorMatchGame, "Draw a line to match the colors", "Colors", c => c.Colors);

    public static IReadOnlyList<LineMatchingMember> All { get; } = [Shapes, Numbers, Objects, Colors];
}
