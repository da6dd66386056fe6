using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games.Letters;

/// <summary>The first-letter game as the game scene and the level menus see it.</summary>
public sealed class FirstLetterModule : IGameModule
{
    public GameInfo Game => FirstLetterGame.Row;

    public SceneObject Build(GameSceneContext context) => FirstLetterPanel.Build(context);
}
