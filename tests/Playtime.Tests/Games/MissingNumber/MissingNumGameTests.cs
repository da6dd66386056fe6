/*
 * Plays the missing-number game on its real scene through MissingNumPlay and checks the draws, the
 * layout of each question, and what right and wrong drops do. Results are read from the game's own
 * fields, from the pictures shown and from the recorded messages. Starting a play already asks a
 * question, so tests that look at messages clear the records just before the step they examine.
 * Row position, slot index and number are three different things here: pick1 and pick2 index the
 * row's boxes, pickbtn1 and pickbtn2 index the buttons, and rangeNum is the row's first number.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Games.MissingNumber;

namespace Playtime.Tests.Games.MissingNumber;

public class MissingNumGameTests
{
    /// <summary>
    /// Used as a filter on the recorded message types, so that exact sequences can be compared
    /// while drag and other traffic is ignored.
    /// </summary>
    private static readonly string[] AnswerMessages =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
        MessageTypes.GameDecider, MessageTypes.QuestionOver,
    ];

    /// <summary>
    /// Both lists are compared as sequences, so the order of the entries is part of what is tested.
    /// </summary>
    private static readonly string[] Cheer = [MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio];
    private static readonly string[] Nudge = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    [Theory]
    [InlineData(new[] { 0, 4 }, 1, 0, 4)]
    [InlineData(new[] { 1, 7, 10 }, 2, 1, 3)]
    [InlineData(new[] { 2, 5, 9 }, 3, 2, 4)]
    [InlineData(new[] { 3, 6, 8 }, 4, 1, 4)]
    public void The_draw_from_0_to_10_sets_the_row_s_first_number_and_its_two_empty_boxes(int[] draws, int rangeNum, int pick1, int pick2)
    {
        // The four rows list 2 + 3 + 3 + 3 = 11 draws, which covers 0 to 10 once each. Draw 1, for
        // example, gives a row starting at 2 with boxes 1 and 3 empty: 2 to 6 with 3 and 5
        // missing.
        Assert.All(draws, draw => Assert.Equal(new MissingNumRow(rangeNum, pick1, pick2), MissingNumDraws.Layout(draw)));
        Assert.Equal(11, MissingNumDraws.Layouts.Count);
    }

    [Fact]
    public void The_row_is_the_layout_of_the_question_s_first_draw()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var seen = new HashSet<int>();

        // Runs on until all eleven draws have turned up, so each layout is met in a real question
        // and not only in the table.
        for (var ticks = 638_712_345_678_901_234L; seen.Count < 11; ticks += 7_919)
        {
            // The clock must be set before asking. The expected draw is rebuilt from the same
            // ticks, and agrees only if the question seeds its generator from that time and spends
            // its first draw on the layout.
            app.Host.SetLocalTime(ticks);
            play.Ask();
            var draw = new GameRandom(RandomSeed.FromTicks(ticks)).Range(0, 11);
            Assert.Equal(MissingNumDraws.Layout(draw), new MissingNumRow(play.Game.rangeNum, play.Game.pick1, play.Game.pick2));
            seen.Add(draw);
        }
    }

    [Fact]
    public void Every_question_hides_two_numbers_of_a_row_within_1_to_8_and_offers_them_beside_two_decoys_that_are_never_missing()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var game = play.Game;
        var label = app.Component<TextLabel>("Question");
        var rightSlots = new HashSet<(int, int)>();

        for (var question = 0; question < 200; question++)
        {
            app.ClearRecords();
            play.Ask();
            // The row is five consecutive numbers. With rangeNum 4 it is 4 to 8, the highest that
            // stays within 8, and picks 1 and 4 would hide 5 and 8.
            var row = Enumerable.Range(game.rangeNum, 5).ToArray();
            var (missing1, missing2) = (row[game.pick1], row[game.pick2]);
            var live = game.btnObject.Take(4).ToList();

            Assert.Equal(row, game.getSpriteNum);
            Assert.All(row, n => Assert.InRange(n, 1, 8));
            Assert.Equal(
                row.Select((n, i) => i == game.pick1 || i == game.pick2 ? game.missingBox : game.spriteNum[n]),
                play.Places);
            // Follows from the layout table: the row starting at 1 comes only with both its end
            // boxes empty.
            if (game.rangeNum == 1)
                Assert.Equal((0, 4), (game.pick1, game.pick2));

            // btnNum holds decoy numbers only, even at the two right slots. Those two show the
            // missing numbers' pictures instead, so only a decoy slot shows the picture of its own
            // btnNum entry.
            Assert.Equal(5, game.btnNum.Distinct().Count());
            Assert.All(game.btnNum, n => Assert.True(n is >= 1 and <= 9 && n != missing1 && n != missing2, $"decoy {n}"));
            Assert.NotEqual(game.pickbtn1, game.pickbtn2);
            Assert.All(new[] { game.pickbtn1, game.pickbtn2 }, i => Assert.InRange(i, 0, 3));
            Assert.Same(game.spriteNum[missing1], MissingNumPlay.Shown(play.Slot(game.pickbtn1)));
            Assert.Same(game.spriteNum[missing2], MissingNumPlay.Shown(play.Slot(game.pickbtn2)));
            Assert.Same(game.spriteNum[game.btnNum[play.Decoy]], MissingNumPlay.Shown(play.Slot(play.Decoy)));
            Assert.All(live, slot => Assert.True(slot.ActiveSelf && MissingNumPlay.Draggable(slot), slot.Name));
            // Five buttons exist but only the first four are in play; the fifth has to stay
            // hidden.
            Assert.False(play.Slot(4).ActiveInHierarchy);

            Assert.Equal("Find the missing numbers", label.Text);
            Assert.Equal(new string?[] { "MissingNumGame", null }, (string?[])app.MessagesOf(MessageTypes.QuestionAudio).Single().Data!);
            rightSlots.Add((game.pickbtn1, game.pickbtn2));
        }
        // Two different slots out of four, in order, make 4 × 3 = 12 pairs, so the right numbers
        // must have turned up in every arrangement.
        Assert.Equal(12, rightSlots.Count);
    }

    /// <summary>
    /// Names a drop by its role in the question, because slots and boxes change with each draw; the
    /// test turns the role into indexes once a question is up.
    /// </summary>
    public enum Drop
    {
        FirstOnItsBox,
        SecondOnItsBox,
        FirstOnTheOtherBox,
        SecondOnTheOtherBox,
        DecoyOnABox,
    }

    // Which slot is let go how far below which box, and whether that fills the box.
    public static TheoryData<Drop, float, bool> Drops => new()
    {
        { Drop.FirstOnItsBox, 0f, true },
        { Drop.FirstOnItsBox, 0.99f, true },
        { Drop.FirstOnItsBox, 1.0f, false },
        { Drop.SecondOnItsBox, 0.5f, true },
        { Drop.SecondOnItsBox, 1.0f, false },
        { Drop.FirstOnTheOtherBox, 0f, false },
        { Drop.SecondOnTheOtherBox, 0.3f, false },
        { Drop.DecoyOnABox, 0f, false },
        { Drop.FirstOnItsBox, 2.5f, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_fills_a_box_only_with_its_own_number_closer_than_one_unit_and_any_other_drop_nudges_and_jumps_home(Drop drop, float distance, bool fills)
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var game = play.Game;
        var (slot, box) = drop switch
        {
            Drop.FirstOnItsBox => (game.pickbtn1, game.pick1),
            Drop.SecondOnItsBox => (game.pickbtn2, game.pick2),
            Drop.FirstOnTheOtherBox => (game.pickbtn1, game.pick2),
            Drop.SecondOnTheOtherBox => (game.pickbtn2, game.pick1),
            _ => (play.Decoy, game.pick1),
        };
        // Taken before the button is moved. State includes button positions, so finding it equal
        // after a wrong drop also proves that the button went home.
        var before = play.State;
        var number = MissingNumPlay.Shown(play.Slot(slot));
        app.ClearRecords();

        // Sends the release directly instead of dragging, so the distance is exact to the last
        // bit. That is what lets 0.99 fill the box and 1.0 miss it.
        play.LetGoBelow(slot, box, distance);

        if (fills)
        {
            Assert.Equal(Cheer, app.MessageTypes.Where(AnswerMessages.Contains));
            Assert.Same(number, play.Places[box]);
            Assert.False(play.Slot(slot).ActiveSelf);
            // Exactly one flag may be set, the one belonging to the box that was filled.
            Assert.Equal((box == game.pick1, box == game.pick2), (game.correct1, game.correct2));
        }
        else
        {
            Assert.Equal(Nudge, app.MessageTypes.Where(AnswerMessages.Contains));
            Assert.Equal(before, play.State);
        }
    }

    [Fact]
    public void A_button_dragged_by_the_finger_follows_it_and_bursts_where_it_is_let_go_not_at_the_box()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var game = play.Game;
        var box = play.Box(game.pick1).Position;
        // This offset is about 0.64 long (the root of 0.16 + 0.25): under one unit, so the drop
        // counts, yet over half a unit, so a burst at the box could not be mistaken for one at the
        // finger.
        var letGo = box + new Vector3(0.4f, -0.5f, 0f);
        app.ClearRecords();

        play.Drag(game.pickbtn1, letGo);

        var burst = (Vector3)app.MessagesOf(MessageTypes.OnParticle).Single().Data!;
        Assert.True(Vector3.Distance(letGo, burst) < 0.01f, $"burst at {burst}, let go at {letGo}");
        Assert.True(Vector3.Distance(box, burst) > 0.5f);
        Assert.True(game.correct1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Filling_the_second_box_ends_the_question_the_next_comes_one_second_later_and_till_then_nothing_can_be_dragged(bool firstBoxFirst)
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var game = play.Game;
        var homes = game.btnObject.Select(b => b.Position).ToList();
        var decoy = play.Decoy;
        // Looked up before any drop, by way of position, number and picture, to compare with what
        // the boxes show once filled.
        var (missing1, missing2) = (game.spriteNum[game.getSpriteNum[game.pick1]], game.spriteNum[game.getSpriteNum[game.pick2]]);
        app.ClearRecords();

        if (firstBoxFirst)
            play.FillFirst();
        else
            play.FillSecond();
        Assert.Equal(Cheer, app.MessageTypes.Where(AnswerMessages.Contains));
        app.ClearRecords();

        if (firstBoxFirst)
            play.FillSecond();
        else
            play.FillFirst();
        var filledAt = app.Host.Time;
        // QuestionOver must follow the second cheer only; the first box, checked above, gives the
        // cheer alone.
        Assert.Equal([.. Cheer, MessageTypes.QuestionOver], app.MessageTypes.Where(AnswerMessages.Contains));
        Assert.Equal(1.0f, app.MessagesOf(MessageTypes.QuestionOver).Single().Data);
        Assert.Equal((missing1, missing2), (play.Places[game.pick1], play.Places[game.pick2]));
        Assert.Equal(homes, game.btnObject.Select(b => b.Position));
        // All five buttons are locked during the pause, including the decoys that were never used.
        Assert.All(game.btnObject, slot => Assert.False(MissingNumPlay.Draggable(slot)));
        // Tries a real drag within the pause: the decoy must not move at all, not merely return.
        var decoyHome = play.Slot(decoy).Position;
        play.Drag(decoy, play.Box(game.pick1).Position);
        Assert.Equal(decoyHome, play.Slot(decoy).Position);

        // Long enough to pass the one-second pause with a little to spare, but too short for a
        // second GameDecider to be expected.
        app.Step(1.2f);
        var next = app.MessagesOf(MessageTypes.GameDecider).Single();
        Assert.InRange(next.Time - filledAt, 1.0f - 0.05f, 1.0f + 0.05f);
        Assert.Equal(next.Time, app.MessagesOf(MessageTypes.QuestionAudio).Single().Time);
        Assert.Equal(homes, game.btnObject.Select(b => b.Position));
        Assert.All(game.btnObject.Take(4), slot => Assert.True(slot.ActiveSelf && MissingNumPlay.Draggable(slot)));
        Assert.False(play.Slot(4).ActiveInHierarchy);
    }

    [Fact]
    public void Wrong_drops_by_the_finger_jump_home_every_time_and_leave_the_question_as_it_was()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var game = play.Game;
        var before = play.State;
        app.ClearRecords();

        // Covers three kinds of miss: a right number on the other number's box, a decoy on an
        // empty box, and a right number let go at a fixed point away from its own box.
        play.Drag(game.pickbtn1, play.Box(game.pick2).Position);
        play.Drag(play.Decoy, play.Box(game.pick1).Position);
        play.Drag(game.pickbtn2, new Vector3(0f, -0.6f, 0f));

        Assert.Equal(Enumerable.Repeat(Nudge, 3).SelectMany(n => n), app.MessageTypes.Where(AnswerMessages.Contains));
        // Waits out the shake first, because State compares positions and a button still shaking
        // would differ.
        app.Step(WrongShake.Seconds + 0.05f);
        Assert.Equal(before, play.State);
    }

    [Fact]
    public void The_boxes_stand_so_far_apart_that_no_drop_is_within_one_unit_of_two()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        var boxes = play.Game.imagesObject.Select(b => b.Position).ToList();

        for (var i = 0; i < boxes.Count; i++)
        {
            // A point less than one unit from two boxes would put them less than two units apart,
            // so a spacing of 2 rules that out. Depth is left out, and each pair is checked once.
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.True(Vector2.Distance(new(boxes[i].X, boxes[i].Y), new(boxes[j].X, boxes[j].Y)) >= 2f, $"boxes {i} and {j}");
        }
    }

    [Fact]
    public void Without_a_picture_for_every_number_up_to_9_no_question_is_asked_and_the_log_says_why()
    {
        var play = MissingNumPlay.Start();
        using var app = play.App;
        // Pictures are indexed by the number itself, so keeping nine leaves indexes 0 to 8 and
        // none for 9.
        play.Game.spriteNum = play.Game.spriteNum.Take(9).ToList();
        app.ClearRecords();

        play.Ask();

        Assert.Empty(app.MessagesOf(MessageTypes.QuestionAudio));
        Assert.Single(app.Host.LogLines, line => line.Contains("MissingNumGame: 9 number pictures"));
    }
}
