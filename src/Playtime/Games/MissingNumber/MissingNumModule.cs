using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.MissingNumber;

/// <summary>The missing-number game as the game scene and the level menus see it.</summary>
public sealed class MissingNumModule : IGameModule
{
    public GameInfo Game => GameTable.MissingNumGame;

    public SceneObject Build(GameSceneContext context) => MissingNumPanel.Build(context);
}
