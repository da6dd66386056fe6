/*
 * Checks the size and most/least question games, first the rules that turn drawn numbers into a
 * question, then whole questions on the running scene. The scene tests start a level through
 * RankPickPlay, act by tapping or by sending the level's start message, step the headless clock,
 * and read the bubbles, the game's fields and the recorded messages. Where messages are judged,
 * the records are cleared before the action, because the assertions count what arrives after it.
 * Flight checks follow RankPickLayout's duration, while the fly-in test holds its own 1.5 seconds.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Games.SizeAndMostLeast;

namespace Playtime.Tests.Games.SizeAndMostLeast;

public class RankPickGameTests
{
    /// <summary>
    /// Filters the record down to what an answer or the end of a question sends, so unrelated
    /// traffic on the scene can't upset the order checks.
    /// </summary>
    private static readonly string[] AnswerMessages =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
        MessageTypes.GameDecider, MessageTypes.QuestionOver,
    ];

    /// <summary>
    /// The split is uneven: two of the five numbers give 0 (biggest) and three give 1 (smallest).
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void Kind_numbers_0_and_1_ask_for_the_biggest_and_2_to_4_for_the_smallest(int kindNumber, int bigsmall) =>
        Assert.Equal(bigsmall, RankPickDraws.Kind(kindNumber));

    /// <summary>
    /// Bubble 0 has one layout number, while bubbles 1 and 2 have two each: 2 and 4 lead to bubble
    /// 1, 1 and 3 to bubble 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void The_layout_number_puts_the_answer_on_its_bubble(int layoutNumber, int answer) =>
        Assert.Equal(answer, RankPickDraws.Answer(layoutNumber));

    /// <summary>
    /// Size ranks run from 1 to 9 and most/least ranks from 0 to 3, so the two levels differ in
    /// range as well as in wording.
    /// </summary>
    [Theory]
    [InlineData(RankPickPlay.SizeLevel, 1, 9, "Which one is the biggest?", "biggest", "Which one is the smallest?", "smallest")]
    [InlineData(RankPickPlay.MostLeastLevel, 0, 3, "Which set has the most apples?", "which-set-has-the-most-apples", "Which set has the least apples?", "which-set-has-the-least-apples")]
    public void Every_question_shows_three_different_ranks_and_the_answer_alone_stands_out_as_asked(
        int level, int lowest, int highest, string biggestText, string biggestClip, string smallestText, string smallestClip)
    {
        using var play = RankPickPlay.Start(level).App;
        var game = level == RankPickPlay.SizeLevel ? (RankPickGame)play.Component<SizeGame>("SizeGame") : play.Component<MostLeastGame>("MostLeastGame");
        var label = play.Component<TextLabel>("Question");
        var shown = new HashSet<int>();
        var answers = new HashSet<int>();

        // Two hundred rounds give each rank and each answer position ample chance to turn up for
        // the coverage checks after the loop.
        for (var question = 0; question < 200; question++)
        {
            // Without this, Single below would also find the question audio of earlier rounds.
            play.ClearRecords();
            // The start message lays out a new question over the open one, so no round has to be
            // answered.
            play.Engine.Messenger.Send(this, level == RankPickPlay.SizeLevel ? MessageTypes.SizeGame : MessageTypes.MostLeastGame, 1);
            int[] ranks = [game.num1, game.num2, game.num3];
            var others = ranks.Where((_, i) => i != game.answer);
            var spoken = (string?[])play.MessagesOf(MessageTypes.QuestionAudio).Single().Data!;

            Assert.Equal(3, ranks.Distinct().Count());
            Assert.All(ranks, r => Assert.InRange(r, lowest, highest));
            // Strict comparison rules out ties: with ranks 3, 7, 5 and bigsmall 0 the answer has
            // to be index 1, and with bigsmall 1 it has to be index 0.
            if (game.bigsmall == 0)
                Assert.All(others, r => Assert.True(ranks[game.answer] > r));
            else
                Assert.All(others, r => Assert.True(ranks[game.answer] < r));
            Assert.Equal(game.bigsmall == 0 ? biggestText : smallestText, label.Text);
            Assert.Equal(game.bigsmall == 0 ? biggestClip : smallestClip, spoken[1]);
            // A rank is also the index into spriteNum, so the picture on each bubble must be the
            // very sprite its rank selects.
            for (var i = 0; i < 3; i++)
                Assert.Same(game.spriteNum[ranks[i]], game.bubbles[i].FindChild("Image")!.GetComponent<SpriteRenderer>()!.Sprite);
            shown.UnionWith(ranks);
            answers.Add(game.answer);
        }

        // Both ends count, hence the + 1: 1 to 9 makes nine ranks and 0 to 3 makes four.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), shown.Order());
        Assert.Equal([0, 1, 2], answers.Order());
    }

    /// <summary>
    /// Only the most/least level opens with AudioFxCorrect; the size level goes straight to the
    /// particles.
    /// </summary>
    [Theory]
    [InlineData(RankPickPlay.SizeLevel, new[] { MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio })]
    [InlineData(RankPickPlay.MostLeastLevel, new[] { MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio })]
    public void A_right_tap_cheers_at_the_bubble_and_the_question_ends_only_when_its_flight_to_the_middle_does(int level, string[] cheers)
    {
        var play = RankPickPlay.Start(level);
        using var app = play.App;
        play.Settle();
        var right = play.Game.bubbles[play.Game.answer];
        // Read before the tap, since the bubble leaves this place as soon as it is answered.
        var home = right.Position;
        app.ClearRecords();

        play.TapRight();
        // Intersect keeps the order of first arrival, and the filter includes GameDecider and
        // QuestionOver, so equality also shows that the question has not ended yet.
        Assert.Equal(cheers, app.MessageTypes.Intersect(AnswerMessages));
        Assert.Equal(home, app.MessagesOf(MessageTypes.OnParticle).Single().Data);
        Assert.Single(play.Game.bubbles, b => b.ActiveSelf);

        // A second tap during the flight must not end the question early; the exact list of ends
        // below also shows that it does not end it twice.
        play.TapRight();
        app.Step(RankPickLayout.FlightSeconds - 0.2f);
        Assert.Equal(cheers, app.MessageTypes.Intersect(AnswerMessages));

        // Counts back over the step just made and one frame for the second tap, which gives the
        // time of the first.
        var tappedAt = app.Host.Time - (RankPickLayout.FlightSeconds - 0.2f) - HeadlessHost.DefaultFrameSeconds;
        // Goes from 0.2 seconds before the end of the flight to about 0.1 seconds past it.
        app.Step(0.3f);
        var ends = app.Host.Messages.Where(m => m.Type is MessageTypes.GameDecider or MessageTypes.QuestionOver).ToList();
        Assert.Equal([MessageTypes.GameDecider, MessageTypes.QuestionOver], ends.Select(m => m.Type));
        Assert.Equal(1.0f, ends[1].Data);
        Assert.InRange(ends[0].Time - tappedAt, RankPickLayout.FlightSeconds - 0.05f, RankPickLayout.FlightSeconds + 0.1f);
    }

    [Fact]
    public void Wrong_taps_only_give_feedback_and_every_bubble_stays_in_play()
    {
        var play = RankPickPlay.Start(RankPickPlay.SizeLevel);
        using var app = play.App;
        play.Settle();
        var before = string.Join(",", play.Ranks) + play.Game.answer + play.Game.bigsmall;
        app.ClearRecords();

        // With answer 2 the wrong bubbles are (2 + 1) % 3 = 0 and (2 + 2) % 3 = 1; three rounds of
        // both make the six OnWrong messages.
        for (var tap = 0; tap < 3; tap++)
        {
            play.TapBubble((play.Game.answer + 1) % 3);
            play.TapBubble((play.Game.answer + 2) % 3);
        }

        Assert.Equal(6, app.MessagesOf(MessageTypes.OnWrong).Count());
        Assert.Empty(app.MessagesOf(MessageTypes.OnCorrect));
        Assert.Equal(before, string.Join(",", play.Ranks) + play.Game.answer + play.Game.bigsmall);
        Assert.All(play.Game.bubbles, b => Assert.True(b.ActiveSelf && b.GetComponent<Button>()!.Interactable));
        // The tapped bubbles shake where they stand, then rest there.
        app.Step(WrongShake.Seconds + 0.05f);
        Assert.Equal(RankPickLayout.HomePositions, play.Game.bubbles.Select(b => b.Position));
    }

    [Fact]
    public void Bubbles_fly_in_from_the_corner_while_growing_and_are_home_at_full_size_after_one_and_a_half_seconds_even_when_a_question_starts_over_an_open_one()
    {
        var play = RankPickPlay.Start(RankPickPlay.MostLeastLevel);
        using var app = play.App;
        // Restarts over the question the level already has open, so leftovers of the first fly-in
        // would show in the positions and sizes below.
        app.Engine.Messenger.Send(this, MessageTypes.MostLeastGame, 1);

        // No frame has run since the message, so the start handler itself must put the bubbles in
        // the corner at zero size.
        Assert.All(play.Game.bubbles, b => Assert.Equal((new Vector3(10f, -5f, 0f), Vector3.Zero), (b.Position, b.LocalScale)));
        app.Step(0.75f);
        // Halfway through, the upper bound lies above full size, which leaves room for a growth
        // curve that overshoots 1.
        Assert.All(play.Game.bubbles, b => Assert.InRange(b.LocalScale.X, 0.3f, 1.2f));
        // 0.75 + 0.8 = 1.55 seconds, just past the end of the fly-in.
        app.Step(0.8f);
        Assert.Equal(RankPickLayout.HomePositions, play.Game.bubbles.Select(b => b.Position));
        Assert.All(play.Game.bubbles, b => Assert.Equal(Vector3.One, b.LocalScale));
    }

    [Fact]
    public void A_right_tap_while_the_bubbles_still_fly_in_still_ends_in_the_middle_and_starts_the_next_question()
    {
        var play = RankPickPlay.Start(RankPickPlay.SizeLevel);
        using var app = play.App;
        app.Engine.Messenger.Send(this, MessageTypes.SizeGame, 1);
        app.Step(0.3f);
        var right = play.Game.bubbles[play.Game.answer];
        app.ClearRecords();

        // Calls the answer check directly, so the result doesn't depend on hitting a small bubble
        // on the move.
        play.Game.checkifCorrect(play.Game.answer);
        app.Step(RankPickLayout.FlightSeconds - 0.1f);
        // The fly-in would still be pulling the bubble home; being near the origin at full size
        // shows that the closing flight wins.
        Assert.True(right.Position.Length() < 0.1f, $"still at {right.Position}");
        Assert.Equal(Vector3.One, right.LocalScale);
        app.Step(0.2f);

        Assert.Single(app.MessagesOf(MessageTypes.GameDecider));
        // The records were cleared after this question began, so the one question audio belongs to
        // the next question.
        Assert.Single(app.MessagesOf(MessageTypes.QuestionAudio));
    }

    [Theory]
    [InlineData(RankPickPlay.SizeLevel)]
    [InlineData(RankPickPlay.MostLeastLevel)]
    public void A_question_started_at_the_same_local_time_is_the_same_question_and_another_time_gives_another(int level)
    {
        var play = RankPickPlay.Start(level);
        using var app = play.App;
        var start = level == RankPickPlay.SizeLevel ? MessageTypes.SizeGame : MessageTypes.MostLeastGame;
        // Restarts the level at the current local time and describes the whole draw, so two
        // questions compare as strings.
        string Question()
        {
            app.Engine.Messenger.Send(this, start, 1);
            return string.Join(",", play.Ranks) + $" answer {play.Game.answer} kind {play.Game.bigsmall}";
        }

        app.Host.SetLocalTime(638_712_345_678_901_234L);
        var first = Question();
        var again = Question();
        var others = Enumerable.Range(1, 5).Select(t => { app.Host.SetLocalTime(638_712_345_678_901_234L + t); return Question(); }).ToList();

        Assert.Equal(first, again);
        // Asks for one difference among five times, because separate draws may happen to give the
        // same question.
        Assert.Contains(others, q => q != first);
    }
}
