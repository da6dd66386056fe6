/*
 * Drives two kinds of drag, a number tile into a box and a line from picture to word, with keys in
 * place of a finger. In both tests KeyPlayer.Press picks the piece up, the tile or line end then
 * follows the focus, and Escape cancels. Records are cleared just before the pick-up, so the empty
 * checks afterwards cover the cancelled drag alone.
 */
using Playtime.App;
using Playtime.Engine;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Games.LineMatching;
using Playtime.Tests.Games.MissingNumber;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class DragKeyTests
{
    [Fact]
    public void A_tile_picked_up_by_keys_follows_the_focus_over_the_open_boxes_and_Escape_puts_it_back_unjudged()
    {
        using var play = MissingNumPlay.Start();
        KeyFinger.Play(play.Host, AccessMode.Keys);
        var child = new KeyPlayer(play.Host, AccessMode.Keys);
        var tile = play.Slot(play.Game.pickbtn1);
        var home = tile.Position;
        play.Host.ClearRecords();

        child.Press(tile);
        Assert.Same(tile, child.Focus.Held);
        var places = child.Focus.Candidates();
        // The held tile is itself a candidate. It already sits over the first box, so sorting by X
        // alone would tie the two; the tile is therefore moved to the end, and the boxes are
        // compared left to right.
        Assert.Equal([play.Box(play.Game.pick1), play.Box(play.Game.pick2), tile], places.OrderBy(p => p == tile ? 1 : 0).ThenBy(p => p.Position.X).ToList());
        Assert.Equal(places[0].Position.X, tile.Position.X, 3);
        play.Host.Key(KeyNames.Right);
        Assert.Equal(places[1].Position.X, tile.Position.X, 3);
        Assert.True(places[1].GetComponent<Playtime.App.Answers.DropGlow>()!.IsLit, "the box the tile is over glows, as under a finger");
        play.Host.Key(KeyNames.Escape);

        Assert.Equal(home, tile.Position);
        Assert.Null(child.Focus.Held);
        Assert.Same(tile, child.Focus.Focused);
        Assert.Empty(play.Sent(GamePlay.AnswerMessages));
        Assert.Empty(play.Host.MessagesOf(play.Row.DropMessage!));
    }

    [Fact]
    public void A_line_drawn_by_keys_runs_from_its_picture_to_the_focus_and_Escape_takes_it_back_without_a_wrong()
    {
        using var play = LineBoard.Start(LineBoard.Levels.First());
        play.Settle();
        var child = new KeyPlayer(play.Host, AccessMode.Keys);
        KeyFinger.Play(play.Host, AccessMode.Keys);
        var picture = play.Picture(0);
        play.Host.ClearRecords();

        child.Press(picture);
        var line = play.Game.lineObject[0]!.GetComponent<LineRenderer>()!;
        Assert.Equal(picture.Position.X, line.StartPosition.X, 3);
        var word = child.Focus.Focused!;
        Assert.Contains(word, play.Game.textPros);
        Assert.Equal(word.Position.X, line.EndPosition.X, 3);
        Assert.Equal(word.Position.Y, line.EndPosition.Y, 3);
        play.Host.Key(KeyNames.Escape);

        Assert.Equal(picture.Position.X, line.EndPosition.X, 3);
        Assert.Empty(play.Sent(GamePlay.AnswerMessages));
        Assert.Empty(play.Host.MessagesOf(play.Row.UpMessage));

        // The same picture can still be joined after the cancelled try, and the messages must
        // equal RightSends(2) with nothing added by that try.
        play.Join(0);
        Assert.Equal(play.RightSends(2), play.Sent(GamePlay.AnswerMessages));
    }
}
