using Playtime.Ads;
using Playtime.App;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>What every scene starts with: the long-lived managers (any scene may be the first) and the canvas.</summary>
/// <param name="settings">The app's settings, read once a run; builders take what their screens need from here.</param>
public sealed class SceneShell(AppSettings settings)
{
    private bool _accessApplied;

    public AppSettings Settings => settings;

    /// <summary>How the child plays: the parent area's last choice, with what the settings give for this run taken and kept at the first scene.</summary>
    public AccessChoice AccessNow(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var kept = AccessChoice.Load(engine.Preferences);
        if (_accessApplied || settings.Access.IsEmpty)
            return kept;
        _accessApplied = true;
        var given = settings.Access.Over(kept);
        given.Save(engine.Preferences);
        return given;
    }

    public SceneObject Begin(Scene scene)
    {
        FeedbackObjects.AddLongLivedManagers(scene);
        ProgressTracker.AddTo(scene);
        AdObjects.Add(scene, settings.Ads);
        // Only the first scene's manager survives; later copies remove themselves, so this sets the level once a run:
        // the level a window started on the game scene plays before any menu was tapped.
        scene.CreateObject(ObjectNames.MainAppManager).AddComponent<MainAppManager>().levelNumber = settings.StartLevel;
        UiFocus.Add(scene, AccessNow(scene.Engine), MessageTypes.VoiceStarted);
        return UiCanvas.Create(scene);
    }
}
