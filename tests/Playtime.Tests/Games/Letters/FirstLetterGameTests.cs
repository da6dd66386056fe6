/*
 * Checks the first-letter game from its small rules up to a whole question. The slot draw and the
 * gapped word are tested as plain functions. The rest plays on the real scene through
 * FirstLetterPlay.WithWord, which replaces the word list with one chosen word, clears the records
 * and restarts, so the records begin with that question's set-up. Letters are then dragged, or
 * placed directly and reported with the drop message, and the tests compare the messages sent and
 * where the letters end up.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Games.Letters;

namespace Playtime.Tests.Games.Letters;

public sealed class FirstLetterGameTests
{
    private static readonly string[] Wrong = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    /// <summary>
    /// A right letter gives one burst, between the sound and the mascot; the tests compare the
    /// whole order.
    /// </summary>
    private static readonly string[] Right =
        [MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(11, 0)]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(2, 2)]
    [InlineData(10, 2)]
    [InlineData(13, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(12, 4)]
    public void Each_slot_draw_names_its_slot_whatever_came_before(int draw, int slot)
    {
        // Two previous slots are tried because one could match by chance: a draw of 0 that merely
        // kept the previous slot would pass with 0 but fail with 3.
        Assert.Equal(slot, FirstLetterSlots.For(draw, previous: 3));
        Assert.Equal(slot, FirstLetterSlots.For(draw, previous: 0));
    }

    /// <summary>
    /// Nine is the one draw from 0 to 13 missing from the table above, since its result depends on
    /// the previous slot.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_draw_nine_keeps_the_previous_slot(int previous) =>
        Assert.Equal(previous, FirstLetterSlots.For(9, previous));

    [Theory]
    [InlineData("apple", "_pple")]
    [InlineData("ox", "_x")]
    [InlineData("a", "_")]
    public void The_word_is_shown_with_its_first_letter_gapped(string word, string shown) =>
        Assert.Equal(shown, FirstLetterGame.Masked(word));

    [Fact]
    public void Every_question_offers_five_different_letters_with_the_first_letter_once_on_the_answer_slot()
    {
        using var board = FirstLetterPlay.WithWord("apple");
        for (var question = 0; question < 40; question++)
        {
            // A new time for each question lets the letters and the answer slot vary over the
            // forty rounds, while the word stays the same.
            board.Host.SetLocalTime(638_700_000_000_000_000L + question * 7_919L);
            board.Host.Engine.Messenger.Send(null, MessageTypes.FirstLetterGame, 1);
            var game = board.Game;

            Assert.Equal("_pple", game.textmissing!.Text);
            // letterPick is an index into letterString, and the first letter of apple is at 0.
            Assert.Equal(0, game.letterPick);
            Assert.Equal(5, game.pickArrayNum.Distinct().Count());
            // Collects the slots that hold the right letter; the list must be exactly the answer
            // slot, so a second copy elsewhere fails. With answerPick 3, only slot 3 may match.
            Assert.Equal([game.answerPick], Enumerable.Range(0, 5).Where(i => game.pickArrayNum[i] == game.letterPick));
            // The sprite on each button must be the letter its number points to, so the picture
            // and the number cannot drift apart.
            Assert.Equal(game.pickArrayNum.Select(i => game.letterString[i]), game.btnObject.Select(FirstLetterPlay.Letter));
        }
        // Last is needed because each restart above recorded its own spoken question. The key in
        // this payload is the name of the drop message, followed by the word.
        Assert.Equal(new string?[] { MessageTypes.FistLetterDrop, "apple" }, (string?[])board.Host.MessagesOf(MessageTypes.QuestionAudio).Last().Data!);
    }

    [Theory]
    [InlineData("apple", new[] { "p", "p", "l", "e" })]
    [InlineData("ox", new[] { "x" })]
    [InlineData("a", new string[0])]
    public void Each_letter_after_the_gap_is_written_to_the_log_one_line_each(string word, string[] lines)
    {
        using var board = FirstLetterPlay.WithWord(word);
        // WithWord has already asked one question, so its log lines are counted here and skipped
        // below.
        var before = board.Host.LogLines.Count;
        board.Host.Engine.Messenger.Send(null, MessageTypes.FirstLetterGame, 1);

        // Only lines of one character are compared, which leaves out longer log lines. For ox that
        // is just x, and for a nothing remains.
        Assert.Equal(lines, board.Host.LogLines.Skip(before).Where(line => line.Length == 1));
    }

    [Fact]
    public void A_wrong_letter_on_the_gap_goes_back_to_its_home_of_this_question_not_to_where_it_was_picked_up()
    {
        using var board = FirstLetterPlay.WithWord("apple");
        var game = board.Game;
        // The next slot, wrapping round from 4 to 0; the five letters differ, so it never holds
        // the right one.
        var wrong = (game.answerPick + 1) % 5;
        var home = game.btnPos[wrong];
        // Up off the row, still clear of the picture card whichever slot it is.
        var elsewhere = home + new Vector3(0f, 1f, 0f);

        // Let go away from the gap, the letter stays where it was dropped and no answer is sent.
        // That makes its pick-up point for the next drag differ from its home.
        board.Drag(board.Letter(wrong), elsewhere);
        Assert.Empty(board.Sent([.. Right, .. Wrong]));
        Assert.Equal(elsewhere.Y, board.Letter(wrong).Position.Y, 3);

        board.Drag(board.Letter(wrong), game.dropBtn!.Position);
        Assert.Equal(Wrong, board.Sent([.. Right, .. Wrong]));
        // The letter is sent home by way of the shake, so its position is read only after that has
        // run out.
        board.Host.Step(WrongShake.Seconds + 0.05f);
        Assert.Equal(home, board.Letter(wrong).Position);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void A_letter_counts_only_closer_than_one_unit_to_the_gap(float distance, bool counts)
    {
        using var board = FirstLetterPlay.WithWord("apple");
        var game = board.Game;
        // With the gap at the origin, the letter's x is its distance from the gap.
        game.dropBtn!.Position = Vector3.Zero;
        board.Letter(game.answerPick).Position = new Vector3(distance, 0f, 0f);

        // Reports the drop directly, so the distance is exactly the one given and not the result
        // of a drag. At 1.0 nothing is sent, not even a wrong answer.
        board.Host.Engine.Messenger.Send(null, MessageTypes.FistLetterDrop, game.answerPick);

        Assert.Equal(counts ? Right : [], board.Sent([.. Right, .. Wrong]));
    }

    [Fact]
    public void The_right_letter_sits_on_the_gap_nothing_drags_for_a_second_and_a_half_then_the_next_question_starts_with_all_home()
    {
        using var board = FirstLetterPlay.WithWord("apple");
        var game = board.Game;
        var homes = game.btnPos.ToArray();
        var right = game.answerPick;
        // Two slots on, wrapping round, so it is a different letter from the one just placed.
        var other = board.Letter((right + 2) % 5);

        board.Drag(board.Letter(right), game.dropBtn!.Position);
        var placedAt = board.Host.Time;
        Assert.Equal(Right, board.Sent([.. Right, .. Wrong]));
        Assert.Equal(game.dropBtn.Position, board.Letter(right).Position);
        Assert.Equal("apple", game.textmissing!.Text);

        var before = other.Position;
        // Dragged while the question is closing; the letter must not move at all, not even to come
        // back.
        board.Drag(other, game.dropBtn.Position);
        Assert.Equal(before, other.Position);

        board.Host.Step(FirstLetterGame.EndWait + 0.1f);
        var decider = board.Host.MessagesOf(MessageTypes.GameDecider).Single();
        // The end may come up to 0.05 seconds late, as time advances by whole frames, but not
        // early.
        Assert.InRange(decider.Time - placedAt, FirstLetterGame.EndWait, FirstLetterGame.EndWait + 0.05f);
        Assert.Equal(1f, board.Host.MessagesOf(MessageTypes.QuestionOver).Single().Data);
        // One start message came from WithWord's restart, after it cleared the records, and the
        // other starts the next question.
        Assert.Equal(2, board.Host.MessagesOf(MessageTypes.FirstLetterGame).Count());
        // The homes were copied before the drag, so this compares against the first question's
        // places even if the next one writes btnPos again.
        Assert.Equal(homes, game.btnObject.Select(b => b.Position));
        Assert.All(game.btnObject, b => Assert.True(b.GetComponent<BoxHitArea>()!.Enabled));
        Assert.Equal("_pple", game.textmissing.Text);
    }
}
