using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Scenes;

/// <summary>What every scene starts with: the long-lived managers (any scene may be the first) and the canvas.</summary>
public static class SceneShell
{
    public static SceneObject Begin(Scene scene)
    {
        FeedbackObjects.AddLongLivedManagers(scene);
        scene.CreateObject(ObjectNames.MainAppManager).AddComponent<MainAppManager>();
        return UiCanvas.Create(scene);
    }
}
