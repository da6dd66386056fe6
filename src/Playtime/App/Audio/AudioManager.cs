using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>The button sound, kept for the whole run.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? _instance;

    public AudioSource? audioPlayer;

    protected override void Awake()
    {
        audioPlayer = SceneObject.GetComponent<AudioSource>();
        Messenger.AddListener(MessageTypes.PopButton, OnplayPopButton);
        if (SingleInstance.IsTakenByOther(_instance, this))
        {
            // The duplicate's registration goes again when its destruction deactivates it.
            Engine.Destroy(SceneObject);
            return;
        }

        _instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(MessageTypes.PopButton, OnplayPopButton);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void OnplayPopButton(Message message)
    {
        if (audioPlayer is null)
        {
            return;
        }

        // Play starts from the beginning, so a second tap while the pop still sounds starts it over.
        audioPlayer.Play();
    }
}
