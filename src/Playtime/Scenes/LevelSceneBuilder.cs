/*
 * Passes the scene, shell, modules and catalogue straight to LevelGridLayout.Build, the same call
 * that LevelScreenBuilder makes.
 */
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>Builds "LevelScene": the level grid.</summary>
public sealed class LevelSceneBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene) => LevelGridLayout.Build(scene, shell, modules, content);
}
