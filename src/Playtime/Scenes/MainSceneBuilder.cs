using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>Builds "MainScene": the title screen, where a run begins.</summary>
public sealed class MainSceneBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene) => TitleScreenLayout.Build(scene, shell, modules, content);
}
