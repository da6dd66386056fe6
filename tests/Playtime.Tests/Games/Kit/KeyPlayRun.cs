using System.Globalization;
using System.Numerics;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Games.Kit;

/// <summary>
/// A run of questions of one game, each answered wrong once and then solved by the family's own
/// moves, played by a finger or, through <see cref="KeyFinger"/>, by keys or one switch. Every
/// question is pinned to its own local time, so two runs ask the same questions.
/// </summary>
public static class KeyPlayRun
{
    private const long FirstTicks = 638_700_000_000_000_000L;
    private const long TicksBetweenQuestions = 7_919L * 10_000_000L;
    private const float Slack = 0.5f;
    private const float LongestQuestion = 60f;

    /// <summary>How far a burst may go off from the finger's: a floating bubble drifts on while the focus steps to it.</summary>
    public const float BurstDrift = 0.25f;

    /// <summary>The same messages with the same payloads, in the same order; burst places within <see cref="BurstDrift"/>.</summary>
    public static void AssertSame(IReadOnlyList<(string Type, object? Data)> finger, IReadOnlyList<(string Type, object? Data)> keys)
    {
        Assert.Equal(finger.Select(m => m.Type), keys.Select(m => m.Type));
        for (var i = 0; i < finger.Count; i++)
        {
            if (finger[i].Data is Vector3 at && keys[i].Data is Vector3 keyed)
                Assert.True(Vector2.Distance(new(at.X, at.Y), new(keyed.X, keyed.Y)) < BurstDrift, $"message {i} {finger[i].Type}: {at} by a finger, {keyed} by keys");
            else
                Assert.Equal(Describe(finger[i].Data), Describe(keys[i].Data));
        }
    }

    /// <summary>The answer messages of every question, each with its payload, in order.</summary>
    public static IReadOnlyList<(string Type, object? Data)> Play<TPlay>(int level, AccessMode mode, int questions)
        where TPlay : GamePlay, IGameFamily<TPlay>
    {
        using var play = TPlay.Start(level);
        if (mode != AccessMode.Pointer)
            KeyFinger.Play(play.Host, mode);
        var sent = new List<(string Type, object? Data)>();
        for (var question = 0; question < questions; question++)
        {
            play.Host.SetLocalTime(FirstTicks + question * TicksBetweenQuestions);
            play.Restart();
            play.Host.ClearRecords();
            play.Settle();
            play.AnswerWrong();
            play.Solve();
            // On until the game flow has started the next question, which the next turn then replaces.
            play.Host.Step(play.ClosingSeconds + play.Row.EndDelay + Slack);
            sent.AddRange(play.Host.Messages.Where(m => GamePlay.AnswerMessages.Contains(m.Type))
                .Select(m => ($"{question}: {m.Type}", m.Data)));
            // Thirty questions on one screen: the counter would open the sticker book after five.
            ScoreManager.Find(play.Host.Engine)?.resetQuestionNumber();
        }
        return sent;
    }

    /// <summary>
    /// For a game that runs against the clock (the bubbles float on while the focus steps to one): each
    /// question is answered wrong once and right once, and each answer must send what a finger's
    /// sends, the burst where the piece was; then the question runs to its end and reports it.
    /// </summary>
    public static void PlayEachAnswer<TPlay>(int level, AccessMode mode, int questions)
        where TPlay : GamePlay, IGameFamily<TPlay>
    {
        using var play = TPlay.Start(level);
        KeyFinger.Play(play.Host, mode);
        for (var question = 0; question < questions; question++)
        {
            play.Host.SetLocalTime(FirstTicks + question * TicksBetweenQuestions);
            play.Restart();
            play.Settle();
            play.Host.ClearRecords();
            play.AnswerWrong();
            Assert.Equal(GamePlay.WrongSends, play.Sent(GamePlay.AnswerMessages));
            play.Host.ClearRecords();
            var bursts = play.AnswerRight();
            Assert.Equal(play.RightSends(bursts.Count), play.Sent(GamePlay.AnswerMessages));
            var burst = Assert.Single(play.Host.MessagesOf(MessageTypes.OnParticle)).Data;
            Assert.True(burst is Vector3 at && Vector2.Distance(new(at.X, at.Y), new(bursts[0].X, bursts[0].Y)) < BurstDrift, $"a burst at {burst}, the piece at {bursts[0]}");
            play.Host.ClearRecords();
            for (var waited = 0f; waited < LongestQuestion && !play.Host.MessagesOf(MessageTypes.QuestionOver).Any(); waited += play.Host.FrameSeconds)
                play.Host.Frame();
            Assert.Single(play.Host.MessagesOf(MessageTypes.QuestionOver));
            ScoreManager.Find(play.Host.Engine)?.resetQuestionNumber();
        }
    }

    private static string Describe(object? data) => data switch
    {
        null => "-",
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        _ => data.ToString() ?? "",
    };
}
