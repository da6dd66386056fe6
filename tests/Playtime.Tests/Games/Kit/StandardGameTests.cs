/*
 * Holds each level of a family to one contract for starting, answering, closing and asking again.
 * Each test opens its own play, drives it through the GamePlay moves and reads the messages the
 * headless host has recorded. Those records pile up until ClearRecords, so the place where a test
 * clears them decides which start, answer and end messages its counts include. Waits are built
 * from the play's ClosingSeconds and the row's EndDelay, with some slack for whole frames.
 */
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Games.Kit;

/// <summary>
/// What every game owes the child and the game flow, run over each member of a family. A family gets
/// them by deriving one empty class: <c>public sealed class LineMatchingStandardTests : StandardGameTests&lt;LineBoard&gt;;</c>
/// </summary>
public abstract class StandardGameTests<TPlay>
    where TPlay : GamePlay, IGameFamily<TPlay>
{
    private const long SomeLocalTime = 638_712_345_678_901_234L;

    // A frame either side of a delay: the flow and the tweens advance by whole frames.
    private const float Slack = 2f * Engine.HeadlessHost.DefaultFrameSeconds + 0.01f;

    /// <summary>
    /// Static because MemberData reads it without an instance; the numbers come from the family's
    /// own static Levels.
    /// </summary>
    public static TheoryData<int> Levels => [.. TPlay.Levels];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_game_starts_on_its_message_shows_its_question_and_speaks_it_under_its_key(int level)
    {
        using var play = TPlay.Start(level);

        // The records are not cleared after the start, so this counts the start message that
        // opening the level sent.
        Assert.Single(play.Host.MessagesOf(play.Row.StartMessage));
        var (text, clip) = play.Asked;
        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.Equal(text, play.QuestionLine.Text);
        // The payload is an array of two in fixed order, the row's key first and then the clip.
        Assert.Equal(new[] { play.Row.QuestionKey, clip }, play.Host.MessagesOf(MessageTypes.QuestionAudio).Single().Data);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_wrong_answer_only_nudges_and_the_question_stays_to_be_answered(int level)
    {
        using var play = TPlay.Start(level);
        play.Settle();
        var question = play.Question;
        // Clearing here drops the opening start message, so the later check for no start message
        // sees only what follows the wrong answer.
        play.Host.ClearRecords();

        play.AnswerWrong();
        // As long as a solved question needs to close and bring the next one, so a wrong answer
        // that ended the question would show up here.
        play.Host.Step(play.ClosingSeconds + play.Row.EndDelay + 0.5f);

        Assert.Equal(GamePlay.WrongSends, play.Sent(GamePlay.AnswerMessages));
        Assert.Equal(question, play.Question);
        Assert.Empty(play.Host.MessagesOf(play.Row.StartMessage));
        play.Host.ClearRecords();
        // The same question must still accept its right answer after the wrong one.
        var bursts = play.AnswerRight();
        Assert.Equal(play.RightSends(bursts.Count), play.Sent(GamePlay.AnswerMessages));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_right_answer_cheers_in_order_with_a_burst_at_each_of_its_places(int level)
    {
        using var play = TPlay.Start(level);
        play.Settle();
        play.Host.ClearRecords();

        var places = play.AnswerRight();

        Assert.NotEmpty(places);
        // For two places on a row with the sound, the expected order is AudioFxCorrect, OnParticle
        // twice, OnCorrect, PositiveAudio.
        Assert.Equal(play.RightSends(places.Count), play.Sent(GamePlay.AnswerMessages));
        // The burst payloads must equal the returned places exactly and in the same order, so a
        // fixture has to report where the piece was at the release.
        Assert.Equal(places.Cast<object>(), play.Host.MessagesOf(MessageTypes.OnParticle).Select(m => m.Data!));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_solved_question_reports_its_points_then_after_the_row_s_delay_the_next_question_starts(int level)
    {
        using var play = TPlay.Start(level);
        play.Settle();
        SolveKeepingTheLastAnswersRecords(play);
        // The time of the last OnCorrect is the zero point for both delays measured below.
        var solvedAt = play.Host.MessagesOf(MessageTypes.OnCorrect).Last().Time;

        play.Host.Step(play.ClosingSeconds + play.Row.EndDelay + Slack);
        // The type pattern groups both message types before the time condition applies, so neither
        // may arrive early. With 2 closing seconds, nothing may come sooner than 2 seconds less
        // the slack after the answer.
        Assert.DoesNotContain(play.Host.Messages, m =>
            m.Type is MessageTypes.GameDecider or MessageTypes.QuestionOver && m.Time < solvedAt + play.ClosingSeconds - Slack);

        var over = play.Host.MessagesOf(MessageTypes.QuestionOver).Single();
        var decider = play.Host.MessagesOf(MessageTypes.GameDecider).Single();
        Assert.Equal(play.Row.AdPoints, over.Data);
        Assert.Equal(play.ClosingSeconds, over.Time - solvedAt, Slack);
        Assert.Equal(play.ClosingSeconds + play.Row.EndDelay, decider.Time - solvedAt, Slack);
        // The records were last cleared just before the solving answer, so the single start and
        // the single spoken question belong to the next question.
        Assert.Single(play.Host.MessagesOf(play.Row.StartMessage));
        Assert.Single(play.Host.MessagesOf(MessageTypes.QuestionAudio));
        Assert.False(play.Solved);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void After_a_solved_question_the_next_one_starts_from_the_home_layout(int level)
    {
        using var play = TPlay.Start(level);
        // The same local time draws the same question again, so its pieces must stand where they stood.
        play.Host.SetLocalTime(SomeLocalTime);
        play.Restart();
        play.Settle();
        var (question, layout) = (play.Question, play.Layout);

        play.Solve();
        // Cleared once solved, so the one start message expected below is the next question's and
        // not that of the restart above.
        play.Host.ClearRecords();
        play.Host.Step(play.ClosingSeconds + play.Row.EndDelay + Slack);
        Assert.Single(play.Host.MessagesOf(play.Row.StartMessage));
        // The first layout was read after settling, so the second must be too, or pieces still in
        // their opening animation would differ.
        play.Settle();

        Assert.Equal(layout, play.Layout);
        Assert.Equal(question, play.Question);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_second_right_answer_while_the_question_closes_changes_nothing(int level)
    {
        using var play = TPlay.Start(level);
        play.Settle();
        SolveKeepingTheLastAnswersRecords(play);
        // Marks where the solving answer's own messages end; the feedback check skips that many
        // records.
        var solvedWith = play.Host.Messages.Count;

        play.AnswerRightAgain();
        play.Host.Step(play.ClosingSeconds + play.Row.EndDelay + Slack);

        // The two end messages are taken out because they are still due after the answer. The
        // other seven types are feedback that a repeated answer must not send.
        string[] feedback = [.. GamePlay.AnswerMessages.Except([MessageTypes.GameDecider, MessageTypes.QuestionOver])];
        Assert.DoesNotContain(play.Host.Messages.Skip(solvedWith), m => feedback.Contains(m.Type));
        // These counts cover all the records, including the solving answer's, so an end reported
        // at once is counted and a second one would fail.
        Assert.Single(play.Host.MessagesOf(MessageTypes.QuestionOver));
        Assert.Single(play.Host.MessagesOf(MessageTypes.GameDecider));
        Assert.Single(play.Host.MessagesOf(play.Row.StartMessage));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_piece_takes_the_touch_and_is_big_enough_for_a_small_finger(int level)
    {
        using var play = TPlay.Start(level);
        play.Settle();

        Assert.NotEmpty(play.Pieces);
        Assert.All(play.Pieces, piece =>
        {
            var size = TouchTargets.LiveSize(piece);
            // A null size means the piece takes no touch, so this is checked before the size is
            // read.
            Assert.True(size is not null, $"{piece.Name} takes no touch");
            // Width and height must each reach the minimum; the 0.01 allows for rounding.
            Assert.True(size.Value.X >= UiTouch.Minimum - 0.01f && size.Value.Y >= UiTouch.Minimum - 0.01f, $"{piece.Name}: {size.Value.X:0.#} x {size.Value.Y:0.#}");
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_question_started_at_the_same_local_time_is_the_same_question(int level)
    {
        using var play = TPlay.Start(level);
        // The time is set before the restart because the new question is drawn from it.
        string QuestionAt(long ticks)
        {
            play.Host.SetLocalTime(ticks);
            play.Restart();
            return play.Question;
        }

        var first = QuestionAt(SomeLocalTime);

        Assert.Equal(first, QuestionAt(SomeLocalTime));
        // Neighbouring times may draw the same question, so one different question among the next
        // five ticks is enough to show that the time matters.
        Assert.Contains(Enumerable.Range(1, 5), t => QuestionAt(SomeLocalTime + t) != first);
    }

    // The records keep the answer that solves the question: a game without a closing animation
    // reports the end from that very answer.
    private static void SolveKeepingTheLastAnswersRecords(TPlay play)
    {
        // At least one answer is always given, and clearing before each one leaves only the last
        // answer's messages. With three answers needed, the first two leave no records behind.
        do
        {
            play.Host.ClearRecords();
            play.AnswerRight();
        }
        while (!play.Solved);
    }
}
