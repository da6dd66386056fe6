using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Progress;

namespace Playtime.Scenes;

/// <summary>
/// The calm screen of a break: the music stops and the mascot says it is time for a break. Only the
/// parent gate, from the lock in the corner, gives more minutes for today, and leads back to the menu.
/// </summary>
public sealed class RestScreen : Component
{
    public const int ExtraMinutes = 10;

    /// <summary>Says "Time for a break! See you tomorrow."</summary>
    public AudioSource? voice;

    /// <summary>A line for the grown-up: after a grant it says that the extra minutes are used up.</summary>
    public TextLabel? note;

    protected override void OnEnable() => Messenger.AddListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    protected override void OnDisable() => Messenger.RemoveListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    protected override void Start()
    {
        // Off for the break only: the saved music choice stays as the parent set it.
        Music?.Stop();
        voice?.Play();
        if (note != null && ProgressTracker.Find(Engine) is { } tracker)
            note.Text = tracker.Store.ExtraMinutesOn(tracker.Today) > 0 ? RestScreenBuilder.ExtraTimeOver : string.Empty;
    }

    public void AskForMoreTime() => Messenger.Send(this, ParentMessages.ParentGate, GateTargets.MoreTime);

    public void OnParentGateReturn(Message message)
    {
        if (message.AsString() != GateTargets.MoreTimeResult || ProgressTracker.Find(Engine) is not { } tracker)
            return;
        tracker.Store.GrantExtraMinutes(tracker.Today, ExtraMinutes);
        tracker.Save();
        Log($"{ExtraMinutes} more minutes for today");
        if (MusicManager.Find(Engine) is { musicStatus: true })
            Music?.Play();
        Engine.Scenes.Load(SceneNames.MainScene);
    }

    private AudioSource? Music => Find(App.Flow.ObjectNames.MusicManager)?.GetComponent<AudioSource>();
}
