/*
 * Plays the spelling game on its real scene and checks what the child sees and which messages go
 * out. Apart from the shuffle table test, each test opens its own board through
 * SpellPlay.WithWord, which clears the records just before asking, so the recorded messages cover
 * the set-up and the test's own moves. A tile is then either dragged with the finger or laid at a
 * point and reported with SpellingDrop, where the exact position matters. Outcomes are read from
 * the messages, the scene objects and the game's own arrays, and timed steps run the shake and the
 * spell-out.
 */
using System.Numerics;
using Playtime.App;
using Playtime.App.Answers;
using Playtime.Games.Letters;

namespace Playtime.Tests.Games.Letters;

public sealed class SpellGameTests
{
    /// <summary>
    /// Compared as a sequence, so a reordered, missing or repeated message fails the test. An empty
    /// result instead means the drop was not judged.
    /// </summary>
    private static readonly string[] Wrong = [MessageTypes.AudioFxWrong, MessageTypes.OnWrong, MessageTypes.NegativeAudio];

    private static readonly string[] Right =
        [MessageTypes.AudioFxCorrect, MessageTypes.OnParticle, MessageTypes.OnCorrect, MessageTypes.PositiveAudio];

    /// <summary>
    /// Entry i is the home place that tile i moves to: draw 0 sends tile 0 to place 3 and tile 1 to
    /// place 2. Draws 1 and 8, 2 and 7, 3 and 6, 4 and 5 share an order, and draw 9 leaves the
    /// tiles where they are.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 2, 0, 4, 1 })]
    [InlineData(1, new[] { 3, 2, 4, 1, 0 })]
    [InlineData(8, new[] { 3, 2, 4, 1, 0 })]
    [InlineData(2, new[] { 0, 4, 1, 3, 2 })]
    [InlineData(7, new[] { 0, 4, 1, 3, 2 })]
    [InlineData(3, new[] { 2, 4, 3, 0, 1 })]
    [InlineData(6, new[] { 2, 4, 3, 0, 1 })]
    [InlineData(4, new[] { 4, 1, 2, 0, 3 })]
    [InlineData(5, new[] { 4, 1, 2, 0, 3 })]
    [InlineData(9, new[] { 0, 1, 2, 3, 4 })]
    public void Each_shuffle_draw_moves_the_tiles_to_its_places(int draw, int[] places) =>
        Assert.Equal(places, SpellShuffles.For(draw));

    [Fact]
    public void A_question_shows_the_word_hides_what_it_does_not_need_and_shuffles_the_tiles_onto_the_home_places()
    {
        using var board = SpellPlay.WithWord("cat");
        var game = board.Game;

        Assert.Equal("cat", game.pickWord);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(k => board.Frame(k).ActiveSelf));
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(k => board.Tile(k).ActiveSelf));
        Assert.Equal(["c", "a", "t"], Enumerable.Range(0, 3).Select(k => SpellPlay.Letter(board.Tile(k))));
        // A frame shows its letter on a child object, so the picture is read there and not from
        // the frame itself.
        var frameLetters = Enumerable.Range(0, 3).Select(k => SpellPlay.Letter(board.Frame(k).FindChild(SpellGame.ImageChildName)!));
        Assert.Equal(["c", "a", "t"], frameLetters);
        // Some shuffle of the five home places, whichever the clock drew.
        Assert.Equal(game.btnPos.OrderBy(p => p.X), game.btnPos1.OrderBy(p => p.X));
        // The sorted comparison only proves that the same places are in use; this one proves that
        // the order comes from the table. With draw 0, for example, btnPos1[0] must equal
        // btnPos[3].
        Assert.Contains(Enumerable.Range(0, SpellShuffles.DrawEnd), d =>
            Enumerable.Range(0, 5).All(i => game.btnPos1[i] == game.btnPos[SpellShuffles.For(d)[i]]));
        Assert.Equal(new string?[] { MessageTypes.SpellGame, "cat" }, (string?[])board.Host.MessagesOf(MessageTypes.QuestionAudio).Single().Data!);
    }

    /// <summary>
    /// Tile slots follow the word's letters, so the two e's of "sheep" are tiles 2 and 3 and their
    /// frames are 2 and 3 as well. The rows try both crossed pairs and one straight one.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(2, 2)]
    public void Either_copy_of_a_repeated_letter_fits_either_of_its_frames(int tile, int frame)
    {
        using var board = SpellPlay.WithWord("sheep");

        board.Drag(board.Tile(tile), board.Frame(frame).Position);

        Assert.Equal(Right, board.Sent([.. Right, .. Wrong]));
        Assert.Equal(board.Frame(frame).Position, board.Tile(tile).Position);
        Assert.False(board.Frame(frame).ActiveSelf);
        Assert.False(board.Tile(tile).GetComponent<Playtime.Engine.BoxHitArea>()!.Enabled);
        // The entry under a tile's slot holds the frame it fills, which is how the spell-out test
        // finds its tiles in word order.
        Assert.Equal(frame, board.Game.tempobject[tile]);
    }

    [Theory]
    [InlineData("cat")]
    [InlineData("pear")]
    [InlineData("sheep")]
    public void The_frames_of_a_word_of_any_length_stand_centred_under_its_picture_and_a_frame_apart(string word)
    {
        using var board = SpellPlay.WithWord(word);
        var picture = board.Game.frameImage!.SceneObject.Position.X;
        var xs = Enumerable.Range(0, word.Length).Select(k => board.Frame(k).Position.X).ToList();

        // The midpoint of the first and last frame must match the picture, so for "pear" the
        // centre falls between the second and third frames.
        Assert.Equal(picture, (xs[0] + xs[^1]) / 2f, 3);
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > 2f, $"{pair.First} and {pair.Second} too close"));
    }

    [Fact]
    public void A_wrong_letter_on_a_frame_jumps_to_its_shuffled_home_and_a_tile_far_from_every_frame_stays_where_it_lies()
    {
        using var board = SpellPlay.WithWord("cat");
        var tile = board.TileWith('a');

        board.Drag(board.Tile(tile), board.Frame(0).Position);
        Assert.Equal(Wrong, board.Sent([.. Right, .. Wrong]));
        Assert.True(board.Tile(tile).GetComponent<WrongShake>()!.IsShaking);
        // Stepping just past the end of the shake lets the tile come to rest before its position
        // is compared with its home.
        board.Host.Step(WrongShake.Seconds + 0.05f);
        Assert.Equal(board.Game.btnPos1[tile], board.Tile(tile).Position);

        board.Host.ClearRecords();
        // This is below the tile's own frame, but 1.5 units away and so beyond the one-unit reach:
        // even the right letter must be left unjudged.
        var away = board.Frame(1).Position - new Vector3(0f, 1.5f, 0f);
        board.Drag(board.Tile(tile), away);
        Assert.Empty(board.Sent([.. Right, .. Wrong]));
        Assert.Equal(away.X, board.Tile(tile).Position.X, 3);
        Assert.Equal(away.Y, board.Tile(tile).Position.Y, 3);
    }

    [Fact]
    public void A_tile_within_reach_of_two_frames_is_judged_by_the_first_and_measured_again_from_home_after_a_wrong_one()
    {
        using var board = SpellPlay.WithWord("cat");
        // Frames 0 (c) and 1 (a) pulled together, so one release reaches both.
        board.Frame(0).Position = new Vector3(0f, 0f, 0f);
        board.Frame(1).Position = new Vector3(1.2f, 0f, 0f);
        var tile = board.TileWith('a');
        // The tile lies 0.6 from both centres, inside the reach of each. Frame 1 is its own, but
        // frame 0 is tested first and wants a c, so the drop is wrong. Were frame 1 then measured
        // from the old spot, the tile would score there too.
        board.Tile(tile).Position = new Vector3(0.6f, 0f, 0f);

        board.Host.Engine.Messenger.Send(null, MessageTypes.SpellingDrop, tile);

        Assert.Equal(Wrong, board.Sent([.. Right, .. Wrong]));
        // No frame has run since the drop, so the jump home has to happen while the message is
        // handled.
        Assert.Equal(board.Game.btnPos1[tile], board.Tile(tile).Position);
        Assert.Equal(0, board.Game.scoregot);
    }

    /// <summary>
    /// The limit itself is outside: at exactly 1.0 neither a right nor a wrong run of messages is
    /// sent.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void A_tile_counts_for_a_frame_only_closer_than_one_unit(float distance, bool counts)
    {
        using var board = SpellPlay.WithWord("cat");
        // With the frame at the origin, the tile's height is the distance itself, with no rounding
        // to blur the limit.
        board.Frame(0).Position = Vector3.Zero;
        var tile = board.TileWith('c');
        board.Tile(tile).Position = new Vector3(0f, distance, 0f);

        board.Host.Engine.Messenger.Send(null, MessageTypes.SpellingDrop, tile);

        Assert.Equal(counts ? Right : [], board.Sent([.. Right, .. Wrong]));
    }

    [Theory]
    [InlineData("cat")]
    [InlineData("sheep")]
    public void The_finished_word_is_spelled_in_word_order_each_tile_hopping_then_spoken_and_the_question_ends(string word)
    {
        using var board = SpellPlay.WithWord(word);
        board.SpellItOut();
        var placedAt = board.Host.Time;
        // Looks up the tile on each frame in word order. This must be read before time moves on,
        // because the next question is laid out within the steps below.
        var tiles = Enumerable.Range(0, word.Length).Select(k => board.Tile(Array.IndexOf(board.Game.tempobject, k))).ToList();
        var restingY = tiles.Select(t => t.LocalPosition.Y).ToList();

        // Near the top of the first letter's hop, that tile is up and the next one is not.
        board.Host.Step(SpellGame.FirstLetterWait + SpellGame.HopUpSeconds - 0.05f);
        Assert.InRange(tiles[0].LocalPosition.Y, restingY[0] + 0.8f * SpellGame.HopHeight, restingY[0] + SpellGame.HopHeight);
        Assert.Equal(restingY[1], tiles[1].LocalPosition.Y, 3);
        // Long enough for the longest word here: "sheep" needs 1.5 + 4 × 1.5 + 1.0 + 1.3 = 9.8
        // seconds.
        board.Host.Step(12f);

        var spoken = board.Host.MessagesOf(MessageTypes.OnSingleAudio).ToList();
        Assert.Equal([.. word.Select(c => "letters/" + c), "spelling/" + word], spoken.Select(m => (string)m.Data!));
        // Letter k is due k gaps after the first wait, and the whole word follows one WordWait
        // after the last letter.
        var expectedTimes = Enumerable.Range(0, word.Length).Select(k => SpellGame.FirstLetterWait + k * SpellGame.LetterGap)
            .Append(SpellGame.FirstLetterWait + (word.Length - 1) * SpellGame.LetterGap + SpellGame.WordWait);
        Assert.All(spoken.Zip(expectedTimes), pair => Assert.InRange(pair.First.Time - placedAt, pair.Second, pair.Second + 0.05f));
        // Every clip is shipped: the recording device only hears clips that exist.
        var played = board.Host.PlayedClips.Select(c => c.Path).ToHashSet();
        Assert.All(word.Select(c => "audio/letters/" + c).Append("audio/spelling/" + word), clip => Assert.Contains(clip, played));

        // Written in plain numbers and not with the game's constants, so a changed timing shows up
        // here: 6.8 seconds for "cat" and 9.8 for "sheep".
        var end = 1.5f + 1.5f * (word.Length - 1) + 1.0f + 1.3f;
        var decider = board.Host.MessagesOf(MessageTypes.GameDecider).First();
        Assert.InRange(decider.Time - placedAt, end, end + 0.05f);
        // Sent together: the game decider's next question is laid out in between.
        var over = board.Host.MessagesOf(MessageTypes.QuestionOver).First();
        Assert.Equal(decider.Time, over.Time);
        Assert.Equal(1f, over.Data);
    }

    [Fact]
    public void After_the_spell_out_every_tile_is_home_and_draggable_for_the_next_question()
    {
        using var board = SpellPlay.WithWord("cat");
        // A copy, so the later comparison is against the places as they were and not against the
        // game's own collection.
        var homes = board.Game.btnPos.ToArray();
        board.SpellItOut();

        // "cat" ends after 6.8 seconds, so by now the next question has been laid out.
        board.Host.Step(8f);

        Assert.Equal(MessageTypes.SpellGame, board.Host.MessagesOf(MessageTypes.SpellGame).Last().Type);
        Assert.Equal(homes, board.Game.btnPos);
        Assert.All(board.Game.btnObjects, tile => Assert.True(tile.GetComponent<Playtime.Engine.BoxHitArea>()!.Enabled));
        Assert.Equal(0, board.Game.scoregot);
    }
}
