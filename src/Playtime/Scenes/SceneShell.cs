using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Scenes;

/// <summary>What every scene starts with: the long-lived managers (any scene may be the first) and the canvas.</summary>
/// <param name="startLevel">The level a run starts with, before any menu was tapped (a window started on the game scene).</param>
public sealed class SceneShell(int startLevel = 0)
{
    public int StartLevel => startLevel;

    public SceneObject Begin(Scene scene)
    {
        FeedbackObjects.AddLongLivedManagers(scene);
        // Only the first scene's manager survives; later copies remove themselves, so this sets the level once a run.
        scene.CreateObject(ObjectNames.MainAppManager).AddComponent<MainAppManager>().levelNumber = startLevel;
        return UiCanvas.Create(scene);
    }
}
