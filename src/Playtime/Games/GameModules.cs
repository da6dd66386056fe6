using Playtime.Games.LineMatching;
using Playtime.Games.SizeAndMostLeast;

namespace Playtime.Games;

/// <summary>Every game the app has, in game-number order. A game joins the app by adding its module here.</summary>
public static class GameModules
{
    public static IReadOnlyList<IGameModule> All { get; } =
    [
        new SizeGameModule(),
        new MostLeastGameModule(),
        new LineMatchingModule<ShapeGame>(),
        new LineMatchingModule<NumberMatchGame>(),
        new LineMatchingModule<ObjectMatchGame>(),
        new LineMatchingModule<ColorMatchGame>(),
    ];
}
