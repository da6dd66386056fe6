using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>Builds "MainMenu": the title screen as it is returned to from a game.</summary>
public sealed class MainMenuBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene) => TitleScreenLayout.Build(scene, shell, modules, content);
}
