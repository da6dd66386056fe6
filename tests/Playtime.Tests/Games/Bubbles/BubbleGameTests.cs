/*
 * Plays the bubble game on the game scene and checks its timing, its random draws, its answers to
 * taps and its drawing order. `BubblePlay` starts the level, steps the clock and taps; the tests
 * then read the state of `BubbleGame` and the messages the host recorded. Times are measured from
 * `StartedAt`, the moment of the question's audio. A bubble must have grown in before a tap
 * counts, which `Pop` waits for, and records are cleared where only later messages matter.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.Bubbles;
using Playtime.Tests.Games.Kit;

namespace Playtime.Tests.Games.Bubbles;

public class BubbleGameTests
{
    /// <summary>
    /// What one wrong tap must send, in this order.
    /// </summary>
    private static readonly string[] Nudge = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    /// <summary>
    /// The plural starts at two: both 0 and 1 take "bubble".
    /// </summary>
    [Theory]
    [InlineData(0, "You popped 0 bubble")]
    [InlineData(1, "You popped 1 bubble")]
    [InlineData(2, "You popped 2 bubbles")]
    [InlineData(7, "You popped 7 bubbles")]
    public void The_score_line_counts_the_popped_bubbles(int popped, string text) =>
        Assert.Equal(text, BubbleScore.Text(popped));

    [Fact]
    public void Bubbles_rise_under_the_question_line_the_counter_and_the_back_button()
    {
        using var play = BubblePlay.Start();
        // Inactive children are included, so a drawable that is hidden at the start is held to the
        // same order.
        var bubbles = play.Game.bubbles.SelectMany(b => b.GetComponentsInChildren<Drawable>(includeInactive: true)).ToList();
        string[] above = ["QuestionPill", "Question", ObjectNames.SpeakerButton, "CounterPill", "Counter", ObjectNames.BackButton];
        var bar = above.SelectMany(name => play.Host.Find(name)!.GetComponentsInChildren<Drawable>()).ToList();

        Assert.NotEmpty(bubbles);
        Assert.Equal(above.Length, above.Count(name => play.Host.Find(name) is not null));
        Assert.True(bubbles.Max(d => d.SortingOrder) < bar.Min(d => d.SortingOrder),
            $"a bubble draws at {bubbles.Max(d => d.SortingOrder)}, the top bar from {bar.Min(d => d.SortingOrder)}");
    }

    [Fact]
    public void A_whole_question_launches_a_bubble_every_one_and_a_half_seconds_slides_the_score_in_at_33_and_ends_at_38_whatever_the_child_does()
    {
        using var play = BubblePlay.Start();
        var game = play.Game;
        // An entry stays null until its bubble is first seen floating, so only the first launch is
        // kept.
        var launchedAt = new float?[game.bubbles.Count];
        var scoreYs = new List<(float Time, float Y)>();
        var restY = game.bobbleScore!.Position.Y;

        // The loop ends at the first `QuestionOver`, or half a second after the due time, so a
        // question that never ends fails below instead of hanging.
        while (play.Host.Time < play.StartedAt + BubblePlay.QuestionSeconds + 0.5f && !play.Host.MessagesOf(MessageTypes.QuestionOver).Any())
        {
            play.Host.Frame();
            for (var i = 0; i < game.bubbles.Count; i++)
            {
                if (launchedAt[i] is null && game.bubbles[i].GetComponent<BubbleFloat>()!.IsPlaying)
                    launchedAt[i] = play.Host.Time - play.StartedAt;
            }
            scoreYs.Add((play.Host.Time - play.StartedAt, game.bobbleScore.Position.Y));
        }

        const float Frame = 1f / 30f;
        // Bubble 0 is due at 1.5 s, bubble 1 at 3 s and bubble 19 at 30 s. Launches are seen only
        // once a frame, hence the tolerance of one frame and a little more.
        Assert.All(Enumerable.Range(0, 20), k => Assert.Equal(1.5f * (k + 1), launchedAt[k]!.Value, Frame + 0.01f));
        Assert.Contains(play.Host.LogLines, line => line.EndsWith("start"));
        Assert.All(scoreYs.Where(s => s.Time <= 33f), s => Assert.Equal(restY, s.Y, 0.001f));
        // The panel rests below 0 and slides up to it. One sample must catch it on the way, so a
        // jump straight to 0 would fail.
        Assert.Contains(scoreYs, s => s.Time > 33.2f && s.Time < 33.8f && s.Y > restY && s.Y < 0f);
        Assert.All(scoreYs.Where(s => s.Time >= 34.1f && s.Time < 37.9f), s => Assert.Equal(0f, s.Y, 0.001f));

        var over = play.Host.MessagesOf(MessageTypes.QuestionOver).Single();
        var decider = play.Host.MessagesOf(MessageTypes.GameDecider).Last();
        Assert.Equal(38f, over.Time - play.StartedAt, Frame + 0.01f);
        Assert.Equal(4.0f, over.Data);
        Assert.Equal(over.Time, decider.Time);
        Assert.Equal(restY, game.bobbleScore.Position.Y, 0.001f);
        // The next question's audio comes at the very time this one ends, which is why the panel
        // is already back at rest.
        Assert.Equal(over.Time, play.Host.MessagesOf(MessageTypes.QuestionAudio).Last().Time);
    }

    [Fact]
    public void The_target_is_1_to_9_never_on_a_decoy_never_on_the_last_five_bubbles_and_every_bubble_shows_its_number()
    {
        using var play = BubblePlay.Start();
        var game = play.Game;
        var targets = new HashSet<int>();
        var decoys = new HashSet<int>();
        var carriers = new HashSet<int>();

        // The draws are random, so one question proves little. The limits are checked on each of
        // 300, and the sets gather what turned up for the checks after the loop.
        for (var question = 0; question < 300; question++)
        {
            play.Restart();
            var target = game.numtoFind;
            var carrying = Enumerable.Range(0, 20).Where(i => game.arrayNum[i] == target).ToList();

            Assert.InRange(target, 1, 9);
            Assert.Contains(game.totalCorrect, new[] { 6, 7 });
            // Fewer bubbles than `totalCorrect` may carry the target, because two draws can hit
            // the same one: six draws with one repeat leave five.
            Assert.InRange(carrying.Count, 1, game.totalCorrect);
            Assert.All(carrying, i => Assert.InRange(i, 0, 14));
            Assert.All(game.arrayNum, n => Assert.InRange(n, 1, 19));
            Assert.All(Enumerable.Range(0, 20), i =>
            {
                var label = game.bubbles[i].FindChild("Look")!.FindChild("Number")!.GetComponent<TextLabel>()!;
                Assert.Equal(game.arrayNum[i].ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
                Assert.Contains(label.Color, game.TextColor.Take(5));
                Assert.True(game.bubbles[i].ActiveSelf);
                // A scale of zero in width and height means the bubble has not grown in yet.
                Assert.Equal(new Vector3(0f, 0f, 1f), game.bubbles[i].LocalScale);
            });
            Assert.Equal("Pop the bubbles with the number " + target, play.QuestionLine.Text);
            targets.Add(target);
            decoys.UnionWith(game.arrayNum.Where(n => n != target));
            carriers.UnionWith(carrying);
        }

        // These compare whole sets: each allowed target, decoy number and carrying position must
        // have turned up at least once.
        Assert.Equal(Enumerable.Range(1, 9), targets.Order());
        Assert.Equal(Enumerable.Range(1, 19), decoys.Order());
        Assert.Equal(Enumerable.Range(0, 15), carriers.Order());
    }

    [Fact]
    public void Right_pops_count_on_the_score_panel_and_burst_the_bubble_away()
    {
        using var play = BubblePlay.Start();
        // A question with at least two bubbles to pop: the target draws may all hit one bubble.
        for (var ticks = 638_712_345_678_901_234L; Enumerable.Range(0, 15).Count(i => play.Shows(i, play.Game.numtoFind)) < 2; ticks++)
        {
            // The clock moves on by one tick before each restart, so that the next question can be
            // drawn differently.
            play.Host.SetLocalTime(ticks);
            play.Restart();
        }
        var score = play.Game.popText!;
        Assert.Equal("You popped 0 bubble", score.Text);

        // The index is taken before the pop, since `First` skips bubbles that are gone and would
        // name the next one afterwards.
        var first = play.First(target: true);
        play.AnswerRight();
        Assert.Equal("You popped 1 bubble", score.Text);
        Assert.False(play.Bubble(first).ActiveSelf);
        play.AnswerRight();
        Assert.Equal("You popped 2 bubbles", score.Text);
        Assert.Equal(2, play.Game.numpopped);
    }

    [Fact]
    public void A_wrong_tap_wobbles_the_bubble_which_floats_on_dead_to_taps_and_a_second_tap_gives_no_feedback()
    {
        using var play = BubblePlay.Start();
        var wrong = play.First(target: false);
        var bubble = play.Bubble(wrong);
        var look = bubble.FindChild("Look")!;
        play.Host.ClearRecords();

        play.Pop(wrong);
        Assert.Equal(Nudge, play.Sent(GamePlay.AnswerMessages));
        var at = bubble.Position;
        // The wobble scales the "Look" child: it is off its normal size after 0.1 s and back to it
        // by 0.6 s.
        play.Host.Step(0.1f);
        Assert.NotEqual(Vector3.One, look.LocalScale);
        play.Host.Step(0.5f);
        Assert.Equal(Vector3.One, look.LocalScale);

        // Clears the nudge of the first tap, so that the empty check covers only the two taps that
        // follow.
        play.Host.ClearRecords();
        play.App.Tap(bubble);
        play.App.Tap(bubble);
        Assert.Empty(play.Sent(GamePlay.AnswerMessages));
        Assert.True(bubble.ActiveSelf);
        Assert.NotEqual(at, bubble.Position);
        Assert.Equal("You popped 0 bubble", play.Game.popText!.Text);
    }

    [Fact]
    public void A_bubble_not_yet_launched_takes_no_tap_and_one_that_floats_to_the_end_of_its_path_is_gone()
    {
        using var play = BubblePlay.Start();
        var last = play.Bubble(19);
        play.Host.ClearRecords();

        play.App.Tap(last);
        play.Game.bubbles.ForEach(b => play.App.Tap(b));
        Assert.Empty(play.Sent(GamePlay.AnswerMessages));
        Assert.All(play.Game.bubbles, b => Assert.True(b.ActiveSelf));

        var path = play.Bubble(0).GetComponent<BubbleFloat>()!.path;
        play.GrownIn(0);
        // The wait is counted from when the bubble is full-grown, which is later than its launch.
        // One second short of the path's length it must still be there, and 0.1 s beyond that
        // length it must be gone.
        play.Host.Step(path.Seconds - 1f);
        Assert.True(play.Bubble(0).ActiveSelf);
        play.Host.Step(1.1f);
        Assert.False(play.Bubble(0).ActiveSelf);
    }

    [Fact]
    public void Every_path_keeps_the_bubble_on_the_screen_from_side_to_side_and_carries_it_out_past_the_top()
    {
        const float HalfWidth = 640f;
        const float HalfHeight = 360f;
        var radius = BubbleLayout.BubbleSide / 2f;

        Assert.Equal(20, BubbleLayout.Paths.Count);
        Assert.All(BubbleLayout.Paths, path =>
        {
            // The 101 samples run from 0 to 100 hundredths of the path, so both its start and its
            // end are included.
            var points = Enumerable.Range(0, 101).Select(s => path.At(path.Seconds * s / 100f)).ToList();
            Assert.All(points, p => Assert.InRange(p.X, -HalfWidth + radius, HalfWidth - radius));
            Assert.InRange(points[0].Y, -HalfHeight + radius, 0f);
            // The lower edge has to clear the top of the screen, not just the middle, or the
            // bubble would vanish in plain sight.
            Assert.True(points[^1].Y - radius > HalfHeight, $"ends at {points[^1]}");
        });
    }

    [Fact]
    public void A_question_started_while_the_score_shows_puts_the_panel_back_out_of_sight_and_launches_afresh()
    {
        using var play = BubblePlay.Start();
        var panel = play.Game.bobbleScore!;
        var rest = panel.Position;
        play.Host.Step(35f);
        Assert.Equal(0f, panel.Position.Y, 0.001f);

        play.Restart();
        // Five seconds cover the launches at 1.5, 3 and 4.5 s but not the one at 6 s, so bubble 2
        // floats and bubble 3 does not. The replaced question would have ended 3 s into this wait,
        // so the absence of `QuestionOver` shows that its timer was dropped.
        play.Host.Step(5f);

        Assert.Equal(rest, panel.Position);
        Assert.Equal(rest, play.Game.bobbleScorePos);
        Assert.Empty(play.Host.MessagesOf(MessageTypes.QuestionOver));
        Assert.True(play.Bubble(2).GetComponent<BubbleFloat>()!.IsPlaying);
        Assert.False(play.Bubble(3).GetComponent<BubbleFloat>()!.IsPlaying);
    }
}
