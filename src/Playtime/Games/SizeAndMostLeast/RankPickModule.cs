using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.SizeAndMostLeast;

/// <summary>One pick-the-biggest game as the game scene and the level menus see it.</summary>
public sealed class RankPickModule<TGame>(RankPickMember member) : IGameModule
    where TGame : RankPickGame, new()
{
    public GameInfo Game => member.Game;

    public SceneObject Build(GameSceneContext context) =>
        RankPickPanel.Build<TGame>(context, member);
}
