using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Progress;
using Playtime.Scenes;
using Playtime.Settings;

namespace Playtime;

/// <summary>The app as the engine sees it: every scene by name, and the one a run starts with.</summary>
public static class PlaytimeApp
{
    public const string FirstScene = SceneNames.MainScene;

    public static void Register(GameEngine engine, AppSettings? settings = null) =>
        Register(engine, GameModules.All, settings);

    /// <summary>With another list of games, so that a test can stand in games that are not written yet.</summary>
    public static void Register(GameEngine engine, IReadOnlyList<IGameModule> modules, AppSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(modules);
        var content = ContentCatalogue.Shipped;
        var shell = new SceneShell(settings ?? new AppSettings());
        var scenes = engine.Scenes;
        var title = new TitleScreenBuilder(modules, content, shell);
        var levels = new LevelGridBuilder(modules, content, shell);
        scenes.Register(SceneNames.MainScene, title.Build);
        scenes.Register(SceneNames.MainMenu, title.Build);
        scenes.Register(SceneNames.LevelScene, levels.Build);
        scenes.Register(SceneNames.LevelScreen, levels.Build);
        scenes.Register(SceneNames.GameScene, new GameSceneBuilder(modules, content, shell).Build);
        scenes.Register(SceneNames.StickerScene, new StickerSceneBuilder(content, shell).Build);
        scenes.Register(SceneNames.RestScene, scene => RestScreenBuilder.Build(scene, shell, content));
    }
}
