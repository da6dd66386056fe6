using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>The level buttons of the menus: remembers which menu the game is entered from, then opens the game.</summary>
public sealed class TouchChangeScene : Component
{
    protected override void Awake() => MusicVolume.Set(Engine, MusicVolume.Menus);

    public void gameSelect(int buttonNumber)
    {
        var manager = MainAppManager.Find(Engine);
        var current = Engine.Scenes.ActiveSceneName;
        // The title and the level grid say where the child came from, under either of their names: the
        // grid the sticker book returns to and the title a game returns to are the same menus again.
        if (manager != null && current is SceneNames.MainScene or SceneNames.MainMenu)
            manager.previewsScene = 0;
        else if (manager != null && current is SceneNames.LevelScene or SceneNames.LevelScreen)
            manager.previewsScene = 1;
        Messenger.Send(this, MessageTypes.PopButton, 1);
        if (manager != null)
            manager.levelNumber = buttonNumber;
        else
            Log("TouchChangeScene: no MainAppManager, the level choice is lost");
        Engine.Scenes.LoadAsync(SceneNames.GameScene);
    }
}
