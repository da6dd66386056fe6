using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// One mini-game as the game scene and the level menus see it. Adding a game is adding a module to
/// <see cref="GameModules"/>; nothing else in the shell names the game.
/// </summary>
public interface IGameModule
{
    /// <summary>The game number, 0 to 11: the index of its panel in the game decider's list.</summary>
    int GameNumber { get; }

    /// <summary>The name on the game's tile in the level menus.</summary>
    string Title { get; }

    /// <summary>Resource path of the tile's picture.</summary>
    string TilePicture { get; }

    /// <summary>
    /// Builds the game into the game scene and returns its panel. The panel is hidden by the game
    /// flow before every question; the game's logic component must sit on an object that stays
    /// active (below <see cref="GameSceneContext.LogicRoot"/>), or it stops hearing its messages.
    /// </summary>
    SceneObject Build(GameSceneContext context);
}
