using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// One mini-game as the game scene and the level menus see it. Adding a game is giving it its row in
/// <see cref="GameTable"/> and its module in <see cref="GameModules"/> (a <see cref="GameModule{TMember}"/>
/// over one of its family's members); the module names its row, and everything the shell knows about
/// the game comes from that row. docs/adding-a-game.md walks through a new family.
/// </summary>
public interface IGameModule
{
    /// <summary>The game's row in the table of games.</summary>
    GameInfo Game { get; }

    /// <summary>The game number: the index of its panel in the game decider's list and its level.</summary>
    int GameNumber => Game.Number;

    /// <summary>The name on the game's tile in the level menus.</summary>
    string Title => Game.Title;

    /// <summary>
    /// Builds the game into the game scene and returns its panel. The panel is hidden by the game
    /// flow before every question; the game's logic component must sit on an object that stays
    /// active (below <see cref="GameSceneContext.LogicRoot"/>), or it stops hearing its messages.
    /// </summary>
    SceneObject Build(GameSceneContext context);
}
