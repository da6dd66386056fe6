using System.Collections;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>
/// The voice of the game scene. All speech shares one player, so whatever is said last cuts off
/// what was being said.
/// </summary>
public sealed class QuestionAudioManager : Component
{
    private const int PartCount = 5;

    public AudioSource? audioPlayer;

    /// <summary>The games whose questions it speaks; the game scene sets the games of its run.</summary>
    public GameLineup games = GameTable.Lineup;

    public AudioClip? questionPart1;
    public AudioClip? questionPart2;
    public AudioClip? questionPart3;
    public AudioClip? questionPart4;
    public AudioClip? questionPart5;

    protected override void Awake()
    {
        audioPlayer = SceneObject.GetComponent<AudioSource>();
        Messenger.AddListener(MessageTypes.QuestionAudio, OnPlayQuestion);
        Messenger.AddListener(MessageTypes.PositiveAudio, OnPositiveAudio);
        Messenger.AddListener(MessageTypes.NegativeAudio, OnNegativeAudio);
        Messenger.AddListener(MessageTypes.OnSingleAudio, OnSingleAudio);
        Messenger.AddListener(MessageTypes.FlashCard, OnFlashCardGame);
        Messenger.AddListener(MessageTypes.ReplayQuestion, OnReplayQuestion);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(MessageTypes.QuestionAudio, OnPlayQuestion);
        Messenger.RemoveListener(MessageTypes.PositiveAudio, OnPositiveAudio);
        Messenger.RemoveListener(MessageTypes.NegativeAudio, OnNegativeAudio);
        Messenger.RemoveListener(MessageTypes.OnSingleAudio, OnSingleAudio);
        Messenger.RemoveListener(MessageTypes.FlashCard, OnFlashCardGame);
        Messenger.RemoveListener(MessageTypes.ReplayQuestion, OnReplayQuestion);
    }

    public void OnPlayQuestion(Message message)
    {
        var pair = message.AsStringPair();
        var paths = QuestionTable.Parts(games, pair[0], pair[1]);
        if (paths is null)
        {
            return;
        }

        questionPart1 = Load(paths, 0);
        questionPart2 = Load(paths, 1);
        questionPart3 = Load(paths, 2);
        questionPart4 = Load(paths, 3);
        questionPart5 = Load(paths, 4);
        // A question laid out while the previous one is still being spoken gets a routine of its own;
        // the older one keeps running and reads whatever parts stand when its wait ends.
        StartRoutine(playQuestion());
    }

    /// <summary>Says the current question again from its first part; whatever the voice was saying stops.</summary>
    public void OnReplayQuestion(Message message)
    {
        if (IsEmpty(questionPart1))
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(playQuestion());
    }

    public void OnPositiveAudio(Message message) =>
        Play("audio/positive/positive-" + Engine.Random.Range(1, 8));

    public void OnNegativeAudio(Message message) =>
        Play("audio/negative/negative-" + Engine.Random.Range(1, 6));

    public void OnSingleAudio(Message message) => Play("audio/" + message.AsString());

    public void OnFlashCardGame(Message message)
    {
        var pair = message.AsStringPair();
        var path = QuestionTable.FlashCard(pair[0], pair[1]);
        PlayClip(path is null ? null : Engine.Resources.LoadClip(path));
    }

    private IEnumerator playQuestion()
    {
        for (var k = 1; k <= PartCount; k++)
        {
            var part = Part(k);
            PlayClip(part);
            if (k == PartCount || IsEmpty(Part(k + 1)))
            {
                yield break;
            }

            // A missing part has no length to wait for, so the parts after it are never reached.
            if (IsEmpty(part))
            {
                yield break;
            }

            yield return Wait.Seconds(part!.Length);
        }
    }

    private AudioClip? Part(int k) => k switch
    {
        1 => questionPart1,
        2 => questionPart2,
        3 => questionPart3,
        4 => questionPart4,
        5 => questionPart5,
        _ => null,
    };

    private AudioClip? Load(string[] paths, int index) =>
        index < paths.Length ? Engine.Resources.LoadClip(paths[index]) : null;

    private void Play(string path) => PlayClip(Engine.Resources.LoadClip(path));

    private void PlayClip(AudioClip? clip)
    {
        if (audioPlayer is null)
        {
            return;
        }

        audioPlayer.Clip = clip;
        audioPlayer.Play();
        if (audioPlayer.IsPlaying)
        {
            Messenger.Send(this, MessageTypes.VoiceStarted, audioPlayer);
        }
    }

    private static bool IsEmpty(AudioClip? clip) => clip is null || clip.IsEmpty;
}
