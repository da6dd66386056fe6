/*
 * Checks how the line-matching game judges, draws and clears lines, and how it moves from one
 * question to the next. Each test opens a LineBoard for one member of the game family; picture k
 * and word k are partners. Most tests draw with a pressed, dragged and lifted finger, while others
 * send the member's down, up or start message straight to the game to fix a distance or restart a
 * question. A right line raises crrectNum and stays, a wrong one leaves the question, and the
 * fourth right one starts the wait before the next question.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Games.LineMatching;

namespace Playtime.Tests.Games.LineMatching;

public sealed class LineMatchingGameTests
{
    /// <summary>
    /// The full set of answer messages, used as a filter so that an unexpected one also fails the
    /// comparison.
    /// </summary>
    private static readonly string[] Feedback =
    [
        MessageTypes.AudioFxCorrect, MessageTypes.AudioFxWrong, MessageTypes.OnCorrect, MessageTypes.OnWrong,
        MessageTypes.PositiveAudio, MessageTypes.NegativeAudio, MessageTypes.OnParticle,
    ];

    private static readonly string[] Wrong = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void A_line_is_right_only_when_released_less_than_one_unit_from_the_partner(float distance, bool right)
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        var partner = board.Word(1).Position;
        // Straight up from a word on the bottom row: the sum is exact in floats, so 1.0 means 1.0.
        var releasedAt = partner + new Vector3(0f, distance, 0f);
        // Guards the test's own input: if rounding moved the release point, the 1.0 case would no
        // longer sit on the limit.
        Assert.Equal(distance, Vector2.Distance(new(releasedAt.X, releasedAt.Y), new(partner.X, partner.Y)));

        // The down message carries the piece the line starts from, and the up message carries the
        // point of release.
        board.Host.Engine.Messenger.Send(null, board.Member.DownMessage, board.Picture(1));
        board.Host.Engine.Messenger.Send(null, board.Member.UpMessage, releasedAt);

        Assert.Equal(right ? 1 : 0, board.Game.crrectNum);
        Assert.Equal(right ? [] : Wrong, board.Sent(Wrong));
    }

    /// <summary>
    /// Every line starts at pair 2, from the picture or from the word. Ending at pair 2 on the
    /// other row is right, and ending at pair 3 is wrong.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(false, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 3, false)]
    public void A_line_from_either_end_is_judged_against_the_partner_of_its_start(bool fromPicture, int endPair, bool right)
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        var end = fromPicture ? board.Word(endPair) : board.Picture(endPair);

        board.DrawLine(fromPicture ? board.Picture(2) : board.Word(2), end.Position);

        Assert.Equal(right ? 1 : 0, board.Game.crrectNum);
        Assert.Equal(right ? [MessageTypes.AudioFxCorrect] : Wrong, board.Sent([MessageTypes.AudioFxCorrect, .. Wrong]));
    }

    [Fact]
    public void A_tap_without_dragging_is_a_wrong_line_and_leaves_no_line_behind()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);

        // The release lands on the picture itself, which is farther than one unit from its word,
        // so it is judged like any other miss.
        board.App.Tap(board.Picture(0));
        board.Host.Frame();

        Assert.Equal(Wrong, board.Sent(Feedback));
        Assert.DoesNotContain(board.Game.lineGroup!.Children, line => !line.IsDestroyed);
    }

    [Fact]
    public void A_right_line_stays_as_drawn_under_the_pieces_in_the_right_colour_and_bursts_at_the_word_then_the_picture()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        var word = board.Word(3);
        // About 0.36 units off the word's centre: near enough to be right, yet far enough to tell
        // the release point from the centre.
        var releasedAt = word.Position + new Vector3(0.3f, 0.2f, 0f);

        board.DrawLine(board.Picture(3), releasedAt);

        Assert.Equal(
            [MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio],
            board.Sent(Feedback));
        var bursts = board.Host.MessagesOf(MessageTypes.OnParticle).Select(m => (Vector3)m.Data!).ToList();
        // The bursts use the centres of the two pieces, not the point where the finger was lifted.
        Assert.Equal([word.Position, board.Picture(3).Position], bursts);

        var line = board.Game.lineObject[0]!.GetComponent<LineRenderer>()!;
        AssertNear(board.Picture(3).Position with { Z = LineMatchingGame.LineDepth }, line.StartPosition);
        // The end stays where the finger let go and does not snap to the word; only its depth is
        // replaced.
        AssertNear(releasedAt with { Z = LineMatchingGame.LineDepth }, line.EndPosition);
        Assert.Equal((board.Game.CorrectColor, board.Game.CorrectColor), (line.StartColor, line.EndColor));
        var drawn = board.Host.Engine.DrawList.ToList();
        var pieces = board.Game.imageObjects.Concat(board.Game.textPros).SelectMany(p => p.GetComponentsInChildren<Drawable>());
        // Under every card, so no line crosses a word.
        Assert.All(pieces.Where(drawn.Contains), piece => Assert.True(drawn.IndexOf(piece) > drawn.IndexOf(line), $"the line covers {piece.SceneObject.Name}"));
    }

    [Fact]
    public void A_wrong_line_shows_red_leaves_the_question_at_once_and_fades_away()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        board.Host.Press(board.Picture(0).Position);
        board.Host.Drag(board.Word(1).Position);
        // Kept before the release, because a wrong line empties its slot in lineObject and could
        // not be reached through the game afterwards.
        var line = board.Game.lineObject[0]!;

        board.Host.Release(board.Word(1).Position);
        board.Host.Frame();

        var renderer = line.GetComponent<LineRenderer>()!;
        Assert.Equal((WrongLine.Red, WrongLine.Red), (renderer.StartColor, renderer.EndColor));
        Assert.Contains(renderer, board.Host.Engine.DrawList);
        // The red line is still drawn but no longer belongs to the question's group, so it can
        // fade without holding up or counting in the game.
        Assert.DoesNotContain(line, board.Game.lineGroup!.Children);
        Assert.Null(board.Game.lineObject[0]);

        // The next line can start at once; the red one fades out by itself.
        board.Join(0);
        // Covers the red time and the fade in full. The right line drawn meanwhile must be the
        // only one counted.
        board.Host.Step(WrongLine.RedSeconds + WrongLine.FadeSeconds + 0.1f);
        Assert.True(line.IsDestroyed);
        Assert.Equal(1, board.Game.crrectNum);
    }

    /// <summary>
    /// Uses the same limits as the judging test, so the glow and the verdict have to agree: 0.99
    /// lights the piece and 1.0 does not.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    public void While_a_line_is_drawn_the_piece_a_release_would_be_judged_on_glows(float distance, bool lit)
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        var target = board.Word(2);
        var end = target.Position + new Vector3(0f, distance, 0f);

        board.Host.Press(board.Picture(1).Position);
        board.Host.Drag(end);
        board.Host.Frame();

        // A word not the partner glows as well: the glow shows where a drop counts, not the answer.
        Assert.Equal(lit, Glow(target).IsLit);
        Assert.DoesNotContain(Pieces(board).Where(piece => piece != target), piece => Glow(piece).IsLit);
        // The halo is in the draw list only while lit, so this checks what is drawn as well as the
        // flag.
        Assert.Equal(lit, board.Host.Engine.DrawList.Contains(Glow(target).halo!));

        board.Host.Release(end);
        board.Host.Frame();
        // Letting go puts the glow out, also after a wrong line such as this one from picture 1 to
        // word 2.
        Assert.DoesNotContain(Pieces(board), piece => Glow(piece).IsLit);
    }

    [Fact]
    public void Nothing_glows_over_the_row_the_line_started_from_nor_over_a_pair_already_joined()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        // Closes pair 0 first, so that word 0 is later a piece in the opposite row that can no
        // longer take a line.
        board.Join(0);

        board.Host.Press(board.Picture(1).Position);
        // One finger stays down for both checks: first over a picture, the row it started from,
        // then over the joined word.
        board.Host.Drag(board.Picture(2).Position);
        board.Host.Frame();
        Assert.False(Glow(board.Picture(2)).IsLit);
        board.Host.Drag(board.Word(0).Position);
        board.Host.Frame();

        Assert.DoesNotContain(Pieces(board), piece => Glow(piece).IsLit);
    }

    [Fact]
    public void Both_pieces_of_a_joined_pair_stop_answering_the_finger_while_the_others_still_do()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        board.Join(0);
        // Joining pair 0 sent a down message of its own, which would otherwise be counted below.
        board.Host.ClearRecords();

        board.App.Tap(board.Picture(0));
        board.App.Tap(board.Word(0));
        board.App.Tap(board.Word(1));

        // Three taps give a single down message, and the next check shows it came from word 1, the
        // one piece tapped that is still open.
        Assert.Equal([board.Member.DownMessage], board.Sent(board.Member.DownMessage));
        Assert.Same(board.Word(1), board.Host.MessagesOf(board.Member.DownMessage).Single().Data);
    }

    [Fact]
    public void Two_seconds_after_the_fourth_right_line_the_lines_vanish_the_pictures_are_home_and_the_next_question_starts()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        var homes = board.Game.btnPos.ToArray();
        var group = board.Game.lineGroup!;
        for (var pair = 0; pair < 4; pair++)
            board.Join(pair);
        // Copied, because the next question starts during the steps below and the old line objects
        // must still be at hand to check.
        var lines = board.Game.lineObject.ToArray();
        var joinedAt = board.Host.Time;
        board.Host.ClearRecords();

        // Stops 0.1 seconds short of the delay, where nothing may have been sent, and the next
        // step goes 0.1 seconds past it.
        board.Host.Step(LineMatchingGame.EndDelay - 0.1f);
        Assert.Empty(board.Sent(MessageTypes.GameDecider, MessageTypes.QuestionOver));
        board.Host.Step(0.2f);

        Assert.Equal([MessageTypes.GameDecider, MessageTypes.QuestionOver], board.Sent(MessageTypes.GameDecider, MessageTypes.QuestionOver));
        Assert.InRange(board.Host.MessagesOf(MessageTypes.GameDecider).Single().Time - joinedAt, LineMatchingGame.EndDelay, LineMatchingGame.EndDelay + 0.05f);
        Assert.Equal(1f, board.Host.MessagesOf(MessageTypes.QuestionOver).Single().Data);
        Assert.True(group.IsDestroyed);
        Assert.All(lines, line => Assert.True(line!.IsDestroyed));
        // The next question took its home places from where the pictures stood when it began.
        Assert.Equal(homes, board.Game.btnPos);
        // Four pairs were joined, so zero shows that the count was reset for the new question.
        Assert.Equal(0, board.Game.crrectNum);
        // The records were cleared after the last join, so one question audio means that exactly
        // one new question began.
        Assert.Single(board.Host.MessagesOf(MessageTypes.QuestionAudio));
    }

    [Fact]
    public void Nothing_answers_the_finger_between_the_last_line_and_the_next_question()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        for (var pair = 0; pair < 4; pair++)
            board.Join(pair);
        // Drops the messages of the four joins, so anything found below comes from the taps. The
        // end delay has not run out, so the solved question is still on the board.
        board.Host.ClearRecords();

        for (var k = 0; k < 4; k++)
        {
            board.App.Tap(board.Picture(k));
            board.App.Tap(board.Word(k));
        }

        Assert.Empty(board.Sent(board.Member.DownMessage, board.Member.UpMessage));
    }

    [Fact]
    public void Every_question_shows_four_different_pictures_on_the_home_places_each_named_by_the_word_of_its_own_index()
    {
        using var board = new LineBoard(LineMatchingMembers.Objects);
        // A set, because the pictures may stand on the home places in any order.
        var homes = board.Game.btnPos.ToHashSet();

        for (var question = 0; question < 20; question++)
        {
            // Starts each new question over the open one without solving it, so twenty layouts are
            // checked quickly.
            board.Host.Engine.Messenger.Send(null, board.Member.StartMessage, 1);
            var shown = Enumerable.Range(0, 4).Select(k => board.Picture(k).GetComponentInChildren<UiImage>()!.Sprite!).ToList();
            var words = Enumerable.Range(0, 4).Select(k => board.Word(k).GetComponentInChildren<TextLabel>()!.Text).ToList();

            Assert.Equal(4, shown.Distinct().Count());
            // Word k must show the sprite name of picture k; the words follow the choice of
            // pictures, while the shuffle only moves the pictures.
            Assert.Equal(shown.Select(sprite => sprite.Name), words);
            // Four pictures covering the same set of places means none has drifted and no two
            // share a place.
            Assert.True(homes.SetEquals(Enumerable.Range(0, 4).Select(k => board.Picture(k).Position)));
        }
    }

    [Fact]
    public void A_question_started_over_an_open_one_keeps_the_home_places_and_drops_the_old_lines()
    {
        using var board = new LineBoard(LineMatchingMembers.Colors);
        // Compared in order later on. The pictures stand shuffled when the second question starts,
        // so taking their places as they are then could reorder the homes.
        var homes = board.Game.btnPos.ToArray();
        board.Join(0);
        var oldLine = board.Game.lineObject[0]!;

        board.Host.Engine.Messenger.Send(null, board.Member.StartMessage, 1);
        board.Host.Frame();

        Assert.Equal(homes, board.Game.btnPos);
        Assert.True(oldLine.IsDestroyed);
        Assert.Equal(0, board.Game.crrectNum);
    }

    [Fact]
    public void The_pieces_stand_more_than_two_units_apart_and_take_the_touch_just_where_they_are_drawn()
    {
        using var board = new LineBoard(LineMatchingMembers.Numbers);
        // The words get their touch size only after this delay, so measuring sooner could find
        // another size.
        board.Host.Step(LineMatchingGame.TouchResizeDelay + 0.1f);
        var pieces = board.Game.imageObjects.Concat(board.Game.textPros).ToList();

        foreach (var piece in pieces)
        {
            var drawn = piece.GetComponent<RoundedPanel>()!;
            Assert.Equal(drawn.Size, piece.GetComponent<BoxHitArea>()!.Size);
            // With centres at least two join distances apart, no point is closer than one join
            // distance to two pieces, so a release can match only one.
            foreach (var other in pieces.Where(other => other != piece))
                Assert.True(Vector2.Distance(new(piece.Position.X, piece.Position.Y), new(other.Position.X, other.Position.Y)) >= 2f * LineMatchingGame.JoinDistance);
        }
        Assert.All(board.Game.textPros, word => Assert.Equal(LineMatchingGame.WordTouchSize, word.GetComponent<BoxHitArea>()!.Size));
    }

    [Fact]
    public void A_question_started_at_the_same_local_time_is_the_same_question_and_another_time_gives_another()
    {
        using var board = new LineBoard(LineMatchingMembers.Shapes);
        // Starts a question and describes it by its picture numbers and their X positions, so a
        // change in the choice or in the shuffle gives another text.
        string Question()
        {
            board.Host.Engine.Messenger.Send(null, board.Member.StartMessage, 1);
            return string.Join(",", board.Game.pickArrayNum) + " at " + string.Join(" ", board.Game.imageObjects.Select(p => p.Position.X));
        }

        board.Host.SetLocalTime(638_712_345_678_901_234L);
        var first = Question();
        var again = Question();
        // Tries the next five clock values, and one different question is enough, since two times
        // may well give the same draw.
        var others = Enumerable.Range(1, 5).Select(t => { board.Host.SetLocalTime(638_712_345_678_901_234L + t); return Question(); }).ToList();

        Assert.Equal(first, again);
        Assert.Contains(others, q => q != first);
    }

    private static DropGlow Glow(SceneObject piece) => piece.GetComponent<DropGlow>()!;

    private static IEnumerable<SceneObject> Pieces(LineBoard board) => board.Game.imageObjects.Concat(board.Game.textPros);

    /// <summary>
    /// Accepts a gap below 0.0001 units, so float rounding in a drawn line's ends does not fail a
    /// test.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
