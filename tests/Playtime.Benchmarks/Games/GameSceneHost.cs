using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Benchmarks.Games;

/// <summary>A headless game scene showing one game, entered from the level grid as a child would, with no message recording.</summary>
public static class GameSceneHost
{
    public static HeadlessHost Open(GameInfo game)
    {
        var host = new HeadlessHost(new EngineOptions { AssetsRoot = RepositoryAssets.Root(), RandomSeed = 1 });
        PlaytimeApp.Register(host.Engine);
        host.LoadScene(SceneNames.LevelScene);
        MainAppManager.Find(host.Engine)!.levelNumber = game.Number;
        host.LoadScene(SceneNames.GameScene);
        host.Frame();
        host.Engine.Messenger.Recorder = null;
        return host;
    }
}
