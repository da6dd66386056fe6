/*
 * Answers button clicks by sending the pop message and then starting an asynchronous scene load,
 * with MainAppManager carrying the level choice forward and the remembered menu back.
 */
using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>Back and navigation buttons, and level buttons that keep the remembered menu.</summary>
public sealed class UIButtonScenes : Component
{
    public void gameSelect(int buttonNumber)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        var manager = MainAppManager.Find(Engine);
        if (manager != null)
            manager.levelNumber = buttonNumber;
        else
            Log("UIButtonScenes: no MainAppManager, the level choice is lost");
        Engine.Scenes.LoadAsync(SceneNames.GameScene);
    }

    public void changeScene(string SceneName)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        Messenger.Send(this, MessageTypes.SceneOver, 1.0f);
        if (Engine.Scenes.ActiveSceneName == SceneNames.GameScene)
        {
            // Leaving the game overrides the caller's SceneName: previewsScene 1 leads to
            // LevelScene, while 0 or a missing manager leads to MainMenu.
            var cameFromLevels = (MainAppManager.Find(Engine)?.previewsScene ?? 0) != 0;
            SceneName = cameFromLevels ? SceneNames.LevelScene : SceneNames.MainMenu;
        }
        Engine.Scenes.LoadAsync(SceneName);
    }
}
