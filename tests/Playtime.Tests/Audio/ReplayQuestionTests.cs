/*
 * Covers the replay message from two sides. One theory runs the whole app through AppHost, once
 * for each game in GameModules, and taps the real button; the other tests use a small TestScene
 * with silent clips whose lengths make the timing exact. Both judge the result by the order and
 * times in PlayedClips.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Feedback;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Tests.Support;

namespace Playtime.Tests.Audio;

/// <summary>The speaker beside the question line says the current question again.</summary>
public sealed class ReplayQuestionTests : IDisposable
{
    private const string Questions = "audio/questions/";

    private readonly ClipFolder _clips = new();
    private HeadlessHost? _host;

    public static TheoryData<int> Games => [.. GameModules.All.Select(game => game.GameNumber)];

    [Theory]
    [MemberData(nameof(Games))]
    public void In_every_game_the_speaker_button_says_the_question_again_from_its_start(int level)
    {
        using var app = AppHost.Start();
        app.StartLevel(level);
        app.Step(1f);
        // Music and effects land in PlayedClips too, so only paths under the questions folder are
        // kept.
        var asked = app.Host.PlayedClips.Select(clip => clip.Path).Where(path => path.StartsWith(Questions, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(asked);
        // The wait lets the question finish, and ClearRecords makes the next clip heard the first
        // one on the list.
        app.Step(6f);
        app.ClearRecords();

        app.Tap(app.Object(ObjectNames.SpeakerButton));
        app.Step(0.1f);

        Assert.Equal(asked[0], app.Host.PlayedClips.First().Path);
    }

    [Fact]
    public void A_replay_during_the_question_starts_it_over_instead_of_speaking_it_twice_at_once()
    {
        _clips.With(Questions + "spell-the-word", 1f).With("audio/spelling/cat", 0.5f);
        var host = _host = TestScene.Start(FeedbackObjects.AddGameFeedback, _clips.Root);
        host.Engine.Messenger.Send(null, MessageTypes.QuestionAudio, new[] { "SpellGame", "cat" });
        host.Step(0.6f);

        host.Engine.Messenger.Send(null, MessageTypes.ReplayQuestion, null);
        host.Step(3f);

        Assert.Equal(
            [Questions + "spell-the-word", Questions + "spell-the-word", "audio/spelling/cat"],
            host.PlayedClips.Select(clip => clip.Path));
        // The replay at 0.6 s restarts the 1 s first part, so the word is due at 0.6 + 1.0 = 1.6
        // s. Had the old wait survived, cat would have come at 1.0 s.
        Assert.Equal(1.6f, host.PlayedClips[2].Time - host.PlayedClips[0].Time, 2);
    }

    [Fact]
    public void Before_any_question_the_speaker_says_nothing()
    {
        var host = _host = TestScene.Start(FeedbackObjects.AddGameFeedback, _clips.Root);

        host.Engine.Messenger.Send(null, MessageTypes.ReplayQuestion, null);
        host.Step(1f);

        Assert.Empty(host.PlayedClips);
    }

    public void Dispose()
    {
        _host?.Dispose();
        _clips.Dispose();
    }
}
