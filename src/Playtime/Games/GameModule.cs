using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// One member of a family as the game scene and the level menus see it: the member's row, and the
/// family's panel builder to put it into the scene. Every family is registered through this one class,
/// so a family writes no module of its own.
/// </summary>
public sealed class GameModule<TMember>(TMember member, Func<GameSceneContext, TMember, SceneObject> build) : IGameModule
    where TMember : IGameMember
{
    public GameInfo Game => member.Game;

    public TMember Member => member;

    public SceneObject Build(GameSceneContext context) => build(context, member);
}
