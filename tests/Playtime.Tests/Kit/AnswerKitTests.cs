/*
 * Checks the helpers that the games share for answers: the drop test, drawing distinct numbers,
 * the feedback for a right answer and the report that ends a question. The first two are called
 * directly. The message tests build a small scene with one bare Sender component, call the helper
 * with a row of GameTable, and read type, payload and time from the host's records.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Tests.Audio;

namespace Playtime.Tests.Kit;

public class AnswerKitTests
{
    /// <summary>
    /// The limit is strict: exactly 1.0 misses on either axis, while 0.6 by 0.79, about 0.99 in the
    /// plane, still hits. The last case is 40 units off in depth and hits all the same.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f, 0f, true)]
    [InlineData(1.0f, 0f, 0f, false)]
    [InlineData(0f, -1.0f, 0f, false)]
    [InlineData(0.6f, 0.79f, 0f, true)]
    [InlineData(0.5f, 0.5f, -40f, true)]
    public void A_drop_hits_only_closer_than_one_unit_in_x_and_y_whatever_the_depth(float dx, float dy, float dz, bool hits)
    {
        var target = new Vector3(2f, -1f, 3f);

        Assert.Equal(hits, DropTest.Hits(target + new Vector3(dx, dy, dz), target));
    }

    [Fact]
    public void Drawing_until_distinct_takes_the_random_sequence_as_a_written_out_loop_would()
    {
        // Equal seeds keep both generators in step only while the kit makes the same number of
        // draws in the same order; one extra draw would shift the questions after it.
        var kit = new GameRandom(11);
        var byHand = new GameRandom(11);
        var values = new int[4];
        var rounds = 0;

        for (var question = 0; question < 50; question++)
        {
            Draws.UntilDistinct(kit, values, 0, 6);
            int[] expected;
            do
            {
                // A repeat throws away the whole set of four, not just the repeated value.
                expected = [.. Enumerable.Range(0, 4).Select(_ => byHand.Range(0, 6))];
                rounds++;
            }
            while (expected.Distinct().Count() < 4);
            Assert.Equal(expected, values);
        }

        // Proves that the redraw path ran: four distinct values out of six come up in only about
        // 28 percent of sets.
        Assert.True(rounds > 50, "some sets were drawn again");
    }

    /// <summary>
    /// The upper bound is exclusive, so 0 to 3 offers three values for four places and no draw
    /// could ever succeed.
    /// </summary>
    [Fact]
    public void A_set_wider_than_its_range_is_refused_instead_of_drawn_for_ever() =>
        Assert.Throws<ArgumentException>(() => Draws.UntilDistinct(new GameRandom(1), new int[4], 0, 3));

    public static TheoryData<int> EveryGame => [.. GameTable.Games.Select(g => g.Number)];

    [Theory]
    [MemberData(nameof(EveryGame))]
    public void The_end_of_a_question_sends_game_decider_after_the_row_s_delay_then_question_over_with_its_points(int number)
    {
        var row = GameTable.Games[number];
        // Filled in by the scene callback, which has to run before the report below uses it.
        Component sender = null!;
        using var host = TestScene.Start(scene => sender = scene.CreateObject("Game").AddComponent<Sender>());
        var endedAt = host.Time;

        QuestionEnd.Report(sender, row);
        // Longer than the longest delay in the table, 1.5 seconds, so both messages have arrived.
        host.Step(2f);

        var ends = host.Messages.Where(m => m.Type is MessageTypes.GameDecider or MessageTypes.QuestionOver).ToList();
        var decider = ends.Single(m => m.Type == MessageTypes.GameDecider);
        var over = ends.Single(m => m.Type == MessageTypes.QuestionOver);
        Assert.Equal(row.AdPoints, over.Data);
        // The tolerance allows for delivery on a frame rather than at the exact moment.
        Assert.Equal(row.EndDelay, decider.Time - endedAt, 0.04f);
        // Without a delay the next question is decided before the points are counted.
        Assert.Equal(row.EndDelay == 0f ? [MessageTypes.GameDecider, MessageTypes.QuestionOver] : [MessageTypes.QuestionOver, MessageTypes.GameDecider], ends.Select(m => m.Type));
    }

    [Theory]
    [InlineData(1, new[] { MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio })]
    [InlineData(7, new[] { MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio })]
    public void A_right_answer_sounds_as_its_row_says_and_bursts_at_every_place_in_order(int number, string[] expected)
    {
        Component sender = null!;
        using var host = TestScene.Start(scene => sender = scene.CreateObject("Game").AddComponent<Sender>());
        // The number of places follows from the particle messages expected: one for game 1, two
        // for game 7.
        Vector3[] places = expected.Count(t => t == MessageTypes.OnParticle) == 1 ? [new(1, 2, 0)] : [new(1, 2, 0), new(-3, 4, 0)];

        AnswerFeedback.Right(sender, GameTable.Games[number], places);

        Assert.Equal(expected, host.Messages.Select(m => m.Type));
        Assert.Equal(places.Cast<object>(), host.MessagesOf(MessageTypes.OnParticle).Select(m => m.Data!));
    }

    private sealed class Sender : Component;
}
