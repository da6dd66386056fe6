using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.Patterns;

/// <summary>One pattern game as the game scene and the level menus see it.</summary>
public sealed class PatternModule<TGame>(PatternMember member) : IGameModule
    where TGame : AlternatingPatternGame, new()
{
    public GameInfo Game => member.Game;

    public SceneObject Build(GameSceneContext context) => PatternPanel.Build<TGame>(context, member);
}
