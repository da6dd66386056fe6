using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.LineMatching;

/// <summary>One line-matching game as the game scene and the level menus see it.</summary>
public sealed class LineMatchingModule<TGame>(LineMatchingMember member) : IGameModule
    where TGame : LineMatchingGame, new()
{
    public GameInfo Game => member.Game;

    public SceneObject Build(GameSceneContext context) => LineMatchingPanel.Build<TGame>(context, member);
}
