/*
 * Plays the feedback for an answer in a small scene that holds only the game feedback objects and
 * the mascot. Tests send messages through the engine's messenger, advance the headless host, and
 * read the outcome from played clips, the mascot's animator, sprite and position, or the burst
 * pool. xUnit builds a new instance of the class for each test case, so the scene and its pool
 * start fresh every time.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Feedback;
using Playtime.App.Pooling;
using Playtime.Engine;
using Playtime.Tests.Audio;

namespace Playtime.Tests.Feedback;

public sealed class AnswerFeedbackTests : IDisposable
{
    /// <summary>
    /// Movement thresholds are fractions of this height: 0.1 of it is 0.3 units for a reaction,
    /// 0.03 of it is 0.09 units for the idle bob.
    /// </summary>
    private const float MascotHeight = 3f;
    private static readonly Vector3 MascotHome = new(-6f, -2f, 0f);

    private readonly ClipFolder _clips = new ClipFolder().With("audio/fx/correct").With("audio/fx/mini-wrong");
    private readonly HeadlessHost _host;

    public AnswerFeedbackTests()
    {
        _host = TestScene.Start(
            scene =>
            {
                FeedbackObjects.AddGameFeedback(scene);
                FeedbackObjects.AddMascot(scene, null, MascotHome, MascotHeight);
            },
            _clips.Root);
    }

    [Theory]
    [InlineData(MessageTypes.AudioFxCorrect, "audio/fx/correct")]
    [InlineData(MessageTypes.AudioFxWrong, "audio/fx/mini-wrong")]
    public void A_right_or_wrong_answer_makes_its_sound(string type, string clip)
    {
        Send(type, 1);

        // Assert.Single also fails when a second clip plays, so the answer must make exactly one
        // sound.
        Assert.Equal(clip, Assert.Single(_host.PlayedClips).Path);
    }

    [Theory]
    [InlineData(MessageTypes.OnCorrect, "Yes", "happy")]
    [InlineData(MessageTypes.OnWrong, "No", "sad")]
    public void The_mascot_reacts_visibly_and_then_goes_back_to_its_idle_bob(string type, string state, string face)
    {
        var mascot = _host.Find("Character")!;
        var animator = mascot.GetComponent<Animator>()!;
        var home = mascot.Position;
        Assert.Equal("Idle", animator.CurrentState);

        Send(type, 1);
        Assert.Equal(state, animator.CurrentState);
        Assert.Equal(face, mascot.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The largest distance over 30 frames is kept because the mascot ends its reaction back in
        // Idle, so a check of the last frame alone could miss the movement.
        var furthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            _host.Frame();
            furthest = Math.Max(furthest, Vector3.Distance(home, mascot.Position));
        }

        Assert.True(furthest > 0.1f * MascotHeight, $"moved only {furthest}");
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal("idle", mascot.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(MessageTypes.OnCorrect)]
    [InlineData(MessageTypes.OnWrong)]
    public void The_idle_bob_rises_a_few_times_then_the_mascot_stands_still_at_home_and_the_screen_stays_still(string? reaction)
    {
        var mascot = _host.Find("Character")!;
        var animator = mascot.GetComponent<Animator>()!;
        var home = MascotHome;
        // The null case watches the bob that follows the scene's start; the others let one second
        // pass for the reaction to end, so that its movement isn't counted as a rise.
        if (reaction is not null)
        {
            Send(reaction, 1);
            _host.Step(1f);
        }

        // Counts upward crossings of the 0.09 line, not frames above it: heights of 0, 0.1, 0.12,
        // 0.05 and 0.1 over home give two rises.
        var rises = 0;
        var wasUp = false;
        for (var second = 0f; second < 8f; second += _host.FrameSeconds)
        {
            _host.Frame();
            var up = mascot.Position.Y > home.Y + 0.03f * MascotHeight;
            if (up && !wasUp)
                rises++;
            wasUp = up;
        }

        Assert.InRange(rises, 2, 4);
        Assert.Equal(("Idle", false, home), (animator.CurrentState, animator.IsPlaying, mascot.Position));
        // The redraw mark is cleared once the mascot is at rest, so anything that asks for a
        // redraw in the next five seconds fails the test.
        _host.Engine.MarkDrawn();
        _host.Step(5f);
        Assert.False(_host.Engine.NeedsRedraw);
        Assert.Equal(home, mascot.Position);
    }

    [Fact]
    public void Two_right_answers_in_one_step_burst_at_both_places_in_the_bursts_many_colours()
    {
        var left = new Vector3(-3f, 1f, 0f);
        var right = new Vector3(4f, -1f, 0f);

        // No frame runs between the two sends, so the second burst needs its own pool instance
        // while the first is still playing.
        Send(MessageTypes.OnParticle, left);
        Send(MessageTypes.OnParticle, right);

        var bursts = Pool().poolInstances.Select(instance => instance.SceneObject).ToList();
        Assert.Equal([left, right], bursts.Select(burst => burst.Position));
        Assert.All(bursts, burst =>
        {
            Assert.True(burst.ActiveSelf);
            var particles = burst.GetComponent<ParticleBurst>()!;
            Assert.False(particles.IsStopped);
            Assert.All(particles.Particles, particle => Assert.Contains(particle.Color, FeedbackObjects.BurstColors));
            // Together with the check above, an equal count of distinct colours means that each
            // burst uses the whole palette.
            Assert.Equal(FeedbackObjects.BurstColors.Length, particles.Particles.Select(particle => particle.Color).Distinct().Count());
        });
    }

    [Fact]
    public void A_thousand_right_answers_create_no_new_objects_after_the_first_one()
    {
        // The run covers 1,500 simulated seconds, about 15,000 frames at this length.
        _host.FrameSeconds = 0.1f;
        var afterWarmUp = 0;
        for (var answer = 0; answer < 1000; answer++)
        {
            // Every third answer is a line match, which bursts at both ends.
            Send(MessageTypes.OnParticle, new Vector3(-2f, 0f, 0f));
            if (answer % 3 == 0)
            {
                Send(MessageTypes.OnParticle, new Vector3(2f, 0f, 0f));
            }

            _host.Step(1.5f);
            // Answer 0 is also a line match (0 % 3 == 0), so the count taken here already includes
            // both pool instances.
            if (answer == 0)
            {
                afterWarmUp = TestScene.AllObjects(_host.Engine).Count();
            }
        }

        Assert.Equal(afterWarmUp, TestScene.AllObjects(_host.Engine).Count());
        Assert.Equal(2, Pool().poolInstances.Count);
    }

    public void Dispose()
    {
        // The host goes before the clip folder it was started on.
        _host.Dispose();
        _clips.Dispose();
    }

    private void Send(string type, object data) => _host.Engine.Messenger.Send(null, type, data);

    private ObjectPool Pool() => _host.Find("BurstObjectPool")!.GetComponent<ObjectPool>()!;
}
