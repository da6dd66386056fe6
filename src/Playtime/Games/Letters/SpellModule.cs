using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>The spelling game as the game scene and the level menus see it.</summary>
public sealed class SpellModule : IGameModule
{
    public GameInfo Game => SpellGame.Row;

    public SceneObject Build(GameSceneContext context) => SpellPanel.Build(context);
}
