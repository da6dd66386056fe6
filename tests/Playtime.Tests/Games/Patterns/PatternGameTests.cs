/*
 * Checks the two alternating-pattern games, mostly with the same tests run once per level.
 * PatternPlay starts a level, asks questions and taps buttons, and the tests read the game's
 * fields and the recorded messages. They follow a question from its draw and layout, through wrong
 * and right taps, to the flight into the gap and the next question. Records are cleared just
 * before the action under test, so that Single and the message lists see that action alone.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Games.Patterns;
using Playtime.Ui;

namespace Playtime.Tests.Games.Patterns;

public class PatternGameTests
{
    /// <summary>
    /// Used only as a filter, so its order means nothing; the expected order stands in each test.
    /// It includes the end-of-question messages, so a question that ends too early breaks the
    /// comparison.
    /// </summary>
    private static readonly string[] AnswerMessages =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
        MessageTypes.GameDecider, MessageTypes.QuestionOver,
    ];

    /// <summary>
    /// The name is the first part of the QuestionAudio data, which tells the two games apart.
    /// </summary>
    public static TheoryData<int, string> Members => new()
    {
        { PatternPlay.NextPatternLevel, "NextPatternGame" },
        { PatternPlay.PatternLevel, "PatternGame" },
    };

    [Fact]
    public void The_two_pattern_games_are_two_games_each_with_its_own_pictures_and_its_own_look()
    {
        using var next = PatternPlay.Start(PatternPlay.NextPatternLevel);
        using var pattern = PatternPlay.Start(PatternPlay.PatternLevel);
        var nextPictures = next.Game.patternImages.Select(s => s.Path).ToList();
        var patternPictures = pattern.Game.patternImages.Select(s => s.Path).ToList();

        Assert.All((IEnumerable<List<string>>)[nextPictures, patternPictures], pictures => Assert.True(pictures.Distinct().Count() >= 6));
        // Pictures are compared by path, so one file loaded by both games would be caught.
        Assert.Empty(nextPictures.Intersect(patternPictures));
        Assert.All(next.Game.patternImages.Concat(pattern.Game.patternImages), s => Assert.False(s.IsEmpty, s.Path));
        // The tuples differ as soon as either the colour or the radius does.
        Assert.NotEqual(Look(next), Look(pattern));
    }

    // What sets a game's cards apart at a glance: the row's frame colour and how round the cards are.
    private static (Color32 Frame, float Radius) Look(PatternPlay play)
    {
        var place = play.Game.displayObject[0].GetComponent<UiCard>()!;
        return (place.Edge!.Color, place.Edge.CornerRadius);
    }

    /// <summary>
    /// Together the rows cover all eight draws. The buttons are not equally likely: the first has
    /// two draws and the other two have three each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, 0)]
    [InlineData(new[] { 1, 4, 7 }, 1)]
    [InlineData(new[] { 2, 3, 6 }, 2)]
    public void The_draw_from_0_to_7_puts_the_answer_on_its_button(int[] draws, int button)
    {
        Assert.All(draws, draw => Assert.Equal(button, PatternDraws.Answer(draw)));
        Assert.Equal(8, PatternDraws.AnswerTable.Count);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_question_reads_A_B_A_B_then_the_question_mark_and_offers_A_beside_two_other_pictures_never_B(int level, string name)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        var game = play.Game;
        var label = app.Component<TextLabel>("Question");
        var answers = new HashSet<int>();

        // Many questions are asked so that every button turns up as the answer; even the first,
        // with two draws in eight, is then all but certain to appear.
        for (var question = 0; question < 150; question++)
        {
            app.ClearRecords();
            play.Ask();
            var (a, b) = (game.patternImages[game.pattern1], game.patternImages[game.pattern2]);
            var buttons = play.Buttons;
            var wrong = buttons.Where((_, k) => k != game.answerPick).ToList();

            Assert.NotSame(a, b);
            // The fifth place holds the question mark, so the missing picture is A.
            Assert.Equal([a, b, a, b, game.questionmark], play.Places);
            Assert.Same(a, buttons[game.answerPick]);
            Assert.All(wrong, s => Assert.True(s != a && s != b, $"{s?.Name} is A or B"));
            Assert.NotSame(wrong[0], wrong[1]);
            // ranPick holds, button by button, the index of the picture shown there, so it has to
            // agree with what is drawn.
            Assert.Equal(game.ranPick.Select(p => game.patternImages[p]), buttons);
            Assert.Equal("Which one is next in the pattern?", label.Text);
            Assert.Equal(new string?[] { name, null }, (string?[])app.MessagesOf(MessageTypes.QuestionAudio).Single().Data!);
            answers.Add(game.answerPick);
        }
        Assert.Equal([0, 1, 2], answers.Order());
    }

    [Theory]
    [InlineData(PatternPlay.NextPatternLevel)]
    [InlineData(PatternPlay.PatternLevel)]
    public void The_right_button_is_the_answer_table_s_entry_for_the_question_s_first_draw(int level)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        var seen = new HashSet<int>();

        // Moves the clock on and asks again until all eight draws have been seen, so the whole
        // table is tested through the real game.
        for (var ticks = 638_712_345_678_901_234L; seen.Count < 8; ticks += 7_919)
        {
            app.Host.SetLocalTime(ticks);
            play.Ask();
            // Repeats the game's own draw from the same clock ticks. It matches only while the
            // answer is the first number drawn from that seed; another draw taken before it would
            // break this test.
            var draw = new GameRandom(RandomSeed.FromTicks(ticks)).Range(0, 8);
            Assert.Equal(PatternDraws.Answer(draw), play.Game.answerPick);
            seen.Add(draw);
        }
    }

    [Theory]
    [InlineData(PatternPlay.NextPatternLevel)]
    [InlineData(PatternPlay.PatternLevel)]
    public void Wrong_taps_only_nudge_and_the_same_question_stays_with_every_button_in_play(int level)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        var before = play.State;
        app.ClearRecords();

        for (var tap = 0; tap < 3; tap++)
        {
            // Adding 1 and 2 modulo 3 reaches the two wrong buttons wherever the answer is: with
            // the answer on 2, they are 0 and 1.
            play.Tap((play.Game.answerPick + 1) % 3);
            play.Tap((play.Game.answerPick + 2) % 3);
        }

        var nudge = new[] { MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio };
        // Three rounds of two taps give six complete nudges, with no cheer and no end of question
        // among them.
        Assert.Equal(Enumerable.Repeat(nudge, 6).SelectMany(n => n), app.MessageTypes.Where(AnswerMessages.Contains));
        // The tapped buttons shake where they stand, then rest there.
        app.Step(WrongShake.Seconds + 0.05f);
        Assert.Equal(before, play.State);
    }

    [Theory]
    [InlineData(PatternPlay.NextPatternLevel)]
    [InlineData(PatternPlay.PatternLevel)]
    public void A_right_tap_cheers_at_the_button_hides_the_others_and_flies_it_into_the_gap_where_the_row_ends_in_A(int level)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        var game = play.Game;
        var right = play.RightButton;
        var home = right.Position;
        // Taken before the tap, because the flight moves the button and its home has to be checked
        // afterwards.
        var homes = game.buttonImages.Select(b => b.Position).ToList();
        var a = game.patternImages[game.pattern1];
        app.ClearRecords();

        play.TapRight();
        Assert.Equal(
            [MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio],
            app.MessageTypes.Where(AnswerMessages.Contains));
        Assert.Equal(home, app.MessagesOf(MessageTypes.OnParticle).Single().Data);
        Assert.Equal([right], game.buttonImages.Where(b => b.ActiveSelf));
        // The right button is locked too, so the second tap below must change nothing while it
        // flies.
        Assert.All(game.buttonImages, b => Assert.False(b.GetComponent<Button>()!.Interactable));

        play.TapRight();
        // Stops 0.2 seconds before the landing: the button is already close to the gap, yet the
        // gap must still show the question mark.
        app.Step(AlternatingPatternGame.FlightSeconds - 0.2f);
        Assert.Single(app.MessagesOf(MessageTypes.OnCorrect));
        Assert.Same(game.questionmark, play.Places[AlternatingPatternGame.GapPlace]);
        Assert.True(Vector3.Distance(right.Position, game.displayObject[AlternatingPatternGame.GapPlace].Position) < 0.5f, $"at {right.Position}");

        var gapEdge = game.displayObject[AlternatingPatternGame.GapPlace].GetComponent<UiCard>()!.Edge!;
        Assert.Equal(game.gapFrame, gapEdge.Color);
        // Carries the clock about 0.1 seconds past the landing, well before the next question
        // would replace the row.
        app.Step(0.3f);
        Assert.Equal([a, game.patternImages[game.pattern2], a, game.patternImages[game.pattern2], a], play.Places);
        Assert.Equal(game.filledFrame, gapEdge.Color);
        Assert.All(game.buttonImages, b => Assert.False(b.ActiveSelf));
        // The button that flew is back in its place while hidden, ready to be shown again by the
        // next question.
        Assert.Equal(homes, game.buttonImages.Select(b => b.Position));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void The_landing_reports_the_question_over_at_once_and_the_next_question_comes_one_and_a_half_seconds_later(int level, string name)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        app.ClearRecords();

        play.TapRight();
        var tappedAt = app.Host.Time;
        // The flight and the pause take about 3 seconds together, so 4 seconds takes in the next
        // question but no further one.
        app.Step(4f);

        var over = app.MessagesOf(MessageTypes.QuestionOver).Single();
        var next = app.MessagesOf(MessageTypes.GameDecider).Single();
        var asked = app.MessagesOf(MessageTypes.QuestionAudio).Single();
        Assert.Equal(1.0f, over.Data);
        Assert.InRange(over.Time - tappedAt, 1.5f - 0.05f, 1.5f + 0.1f);
        Assert.InRange(next.Time - over.Time, 1.5f - 0.05f, 1.5f + 0.05f);
        // Equal times mean the next question is asked in the same moment as the game decider's
        // message, with no extra wait.
        Assert.Equal(next.Time, asked.Time);
        Assert.Equal(name, ((string?[])asked.Data!)[0]);
        // The new question has to undo what the right tap did: hidden and locked buttons, and the
        // filled gap's frame colour.
        Assert.All(play.Game.buttonImages, b => Assert.True(b.ActiveSelf && b.GetComponent<Button>()!.Interactable));
        Assert.Equal(play.Game.gapFrame, play.Game.displayObject[AlternatingPatternGame.GapPlace].GetComponent<UiCard>()!.Edge!.Color);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_answer_button_takes_a_small_finger_and_the_buttons_stand_well_apart(int level, string name)
    {
        var play = PatternPlay.Start(level);
        using var app = play.App;
        const float UiUnitsPerWorldUnit = 72f;

        foreach (var button in play.Game.buttonImages)
        {
            var hit = button.GetComponent<BoxHitArea>()!;
            // The hit area's size is local, so it is scaled to the world and then to UI units: a
            // size of 2 at scale 1 takes 144 units.
            var side = hit.Size * new Vector2(button.LossyScale.X, button.LossyScale.Y) * UiUnitsPerWorldUnit;
            Assert.True(side.X >= UiTouch.Minimum && side.Y >= UiTouch.Minimum, $"{name} {button.Name} takes {side}");
        }
        var centres = play.Game.buttonImages.Select(b => b.Position).ToList();
        for (var i = 0; i < centres.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (var j = i + 1; j < centres.Count; j++)
                Assert.True(Vector3.Distance(centres[i], centres[j]) >= 2f, $"buttons {i} and {j}");
        }
    }

    [Fact]
    public void With_fewer_than_five_pictures_no_question_is_asked_and_the_log_says_why()
    {
        var play = PatternPlay.Start(PatternPlay.PatternLevel);
        using var app = play.App;
        // Four is one picture short of the least a question needs.
        play.Game.patternImages = play.Game.patternImages.Take(4).ToList();
        // Clears the audio of the question asked at the start, which had its full set of pictures.
        app.ClearRecords();

        play.Ask();

        Assert.Empty(app.MessagesOf(MessageTypes.QuestionAudio));
        // The log line must name the game and the number of pictures found, and appear just once.
        Assert.Single(app.Host.LogLines, line => line.Contains("PatternGame: 4 pictures"));
    }
}
