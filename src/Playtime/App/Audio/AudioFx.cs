/*
 * Answers the AudioFxCorrect and AudioFxWrong messages by loading the matching clip, putting it on
 * its object's AudioSource and playing it, so a new answer sound takes the place of the one
 * before. The player and the last clips are static, so the instance that started last supplies the
 * player.
 */
using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>The short sounds of a right and a wrong answer.</summary>
public sealed class AudioFx : Component
{
    public const string CorrectPath = "audio/fx/correct";
    public const string WrongPath = "audio/fx/mini-wrong";

    public static AudioSource? audioFx;
    public static AudioClip? correctFx;
    public static AudioClip? wrongFx;

    protected override void Start()
    {
        audioFx = SceneObject.GetComponent<AudioSource>();
        Messenger.AddListener(MessageTypes.AudioFxCorrect, OnplayCorrectAudio);
        Messenger.AddListener(MessageTypes.AudioFxWrong, OnplayWrongAudio);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(MessageTypes.AudioFxCorrect, OnplayCorrectAudio);
        Messenger.RemoveListener(MessageTypes.AudioFxWrong, OnplayWrongAudio);
    }

    protected override void OnDestroy()
    {
        // Another instance may have put its own player here since; clearing only on a match leaves
        // that one working.
        if (audioFx is not null && audioFx.SceneObject == SceneObject)
        {
            audioFx = null;
            correctFx = null;
            wrongFx = null;
        }
    }

    public void OnplayCorrectAudio(Message message)
    {
        correctFx = Engine.Resources.LoadClip(CorrectPath);
        Play(correctFx);
    }

    public void OnplayWrongAudio(Message message)
    {
        wrongFx = Engine.Resources.LoadClip(WrongPath);
        Play(wrongFx);
    }

    private static void Play(AudioClip clip)
    {
        // Null before Start has run, after the owner's destruction, or when the object carries no
        // AudioSource; the sound is then skipped.
        if (audioFx is null)
        {
            return;
        }

        audioFx.Clip = clip;
        audioFx.Play();
    }
}
