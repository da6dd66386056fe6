/*
 * Runs the feedback in the full game scene, where the constructor has opened level 7 and let its
 * first question begin. Tests send the messages of an answer themselves instead of touching
 * pieces, then look at the clips played, the mascot's state and the burst pool. The checks follow
 * the sends with no frame between them, so the reactions must have begun by the time Send returns.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Pooling;
using Playtime.Engine;
using Playtime.Tests.Support;

namespace Playtime.Tests.Feedback;

/// <summary>The feedback as the child meets it in the real game scene, on the shipped sounds.</summary>
public sealed class GameSceneFeedbackTests : IDisposable
{
    private readonly AppHost _app = AppHost.Start();

    public GameSceneFeedbackTests()
    {
        _app.StartLevel(level: 7);
        _app.Step(0.1f);
    }

    [Fact]
    public void The_question_is_spoken_under_soft_music()
    {
        // Contains rather than Single, because other clips may have played while the scene opened.
        Assert.Contains(_app.Host.PlayedClips, clip => clip.Path == "audio/questions/draw-line-shapes");
        var music = _app.Object("MusicManager").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, music.Volume, 3);
    }

    [Fact]
    public void A_right_answer_chimes_praises_cheers_and_bursts()
    {
        // Drops what was recorded during the opening, so the clips found below come from this
        // answer.
        _app.ClearRecords();

        Answer(MessageTypes.AudioFxCorrect, MessageTypes.OnCorrect, MessageTypes.PositiveAudio);
        _app.Engine.Messenger.Send(null, MessageTypes.OnParticle, new Vector3(1f, 0f, 0f));

        var heard = _app.Host.PlayedClips.Select(clip => clip.Path).ToList();
        Assert.Contains("audio/fx/correct", heard);
        // Any clip of the praise family will do, so the test doesn't depend on which one is
        // picked.
        Assert.Contains(heard, path => path.StartsWith("audio/positive/positive-", StringComparison.Ordinal));
        Assert.Equal("Yes", _app.Object("Character").GetComponent<Animator>()!.CurrentState);
        // One particle message must give one pool instance, and its burst must still be running.
        var burst = Assert.Single(_app.Object("BurstObjectPool").GetComponent<ObjectPool>()!.poolInstances);
        Assert.False(burst.SceneObject.GetComponent<ParticleBurst>()!.IsStopped);
    }

    [Fact]
    public void A_wrong_answer_buzzes_softly_says_try_again_and_the_mascot_shakes_its_head()
    {
        _app.ClearRecords();

        Answer(MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio);

        var heard = _app.Host.PlayedClips.Select(clip => clip.Path).ToList();
        Assert.Contains("audio/fx/mini-wrong", heard);
        Assert.Contains(heard, path => path.StartsWith("audio/negative/negative-", StringComparison.Ordinal));
        Assert.Equal("No", _app.Object("Character").GetComponent<Animator>()!.CurrentState);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Sends the messages in the order given, each with 1 as its data.
    /// </summary>
    private void Answer(params string[] types)
    {
        foreach (var type in types)
        {
            _app.Engine.Messenger.Send(null, type, 1);
        }
    }
}
