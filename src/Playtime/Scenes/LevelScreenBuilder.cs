using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;

namespace Playtime.Scenes;

/// <summary>Builds "LevelScreen": the level grid as it is returned to from the sticker book.</summary>
public sealed class LevelScreenBuilder(IReadOnlyList<IGameModule> modules, ContentCatalogue content, SceneShell shell)
{
    public void Build(Scene scene) => LevelGridLayout.Build(scene, shell, modules, content);
}
