using Playtime.Ads;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Settings;

namespace Playtime.Scenes;

/// <summary>What every scene starts with: the long-lived managers (any scene may be the first) and the canvas.</summary>
/// <param name="settings">The app's settings, read once a run; builders take what their screens need from here.</param>
public sealed class SceneShell(AppSettings settings)
{
    public AppSettings Settings => settings;

    public SceneObject Begin(Scene scene)
    {
        FeedbackObjects.AddLongLivedManagers(scene);
        ProgressTracker.AddTo(scene);
        AdObjects.Add(scene, settings.Ads);
        // Only the first scene's manager survives; later copies remove themselves, so this sets the level once a run:
        // the level a window started on the game scene plays before any menu was tapped.
        scene.CreateObject(ObjectNames.MainAppManager).AddComponent<MainAppManager>().levelNumber = settings.StartLevel;
        return UiCanvas.Create(scene);
    }
}
