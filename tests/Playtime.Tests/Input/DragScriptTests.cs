/*
 * Checks how DragScript turns a press, drag and release on a piece into messages for the running
 * game. RouterBench supplies one piece and, unless the game is null, a GameDecider whose levelNum
 * names that game. Each test drives the host's pointer and compares the recorded messages, with
 * positions checked to a small tolerance. The grab offset runs through it all: positions sent are
 * where the piece's centre would be, not where the pointer is.
 */
using System.Numerics;
using Playtime.App;
using Playtime.Engine;

namespace Playtime.Tests.Input;

public sealed class DragScriptTests
{
    // Off the piece's centre, so that the grab offset shows; outside a default 1 x 1 hit area, so that
    // a hit area not sized from the piece's layout rectangle misses the press.
    private static readonly Vector3 Grab = RouterBench.PieceAt + new Vector3(0.8f, -0.7f, 0f);
    private static readonly Vector3 DragTo = new(-3f, 2f, 0f);

    // Far outside the piece: only a captured pointer still reaches it there.
    private static readonly Vector3 ReleaseAt = new(-6f, -4f, 0f);
    /// <summary>
    /// (1, 1) minus (1.8, 0.3) is (-0.8, 0.7), so a drag to (-3, 2) has to report (-3.8, 2.7).
    /// </summary>
    private static readonly Vector3 GrabOffset = RouterBench.PieceAt - Grab;

    /// <summary>
    /// Columns are the running game, its down, drag and up messages, and whether the piece follows.
    /// Games 7 to 10 send all three, games 3, 5 and 6 move the piece and send only a drop, and the
    /// rest send nothing.
    /// </summary>
    public static TheoryData<int?, string?, string?, string?, bool> Routes() => new()
    {
        { null, null, null, null, false },
        { 0, null, null, null, false },
        { 1, null, null, null, false },
        { 2, null, null, null, false },
        { 3, null, null, "dropNumber", true },
        { 4, null, null, null, false },
        { 5, null, null, "FistLetterDrop", true },
        { 6, null, null, "SpellingDrop", true },
        { 7, "ShapeGameDown", "ShapeGameDrag", "ShapeGameUp", false },
        { 8, "NumberMatchGameDown", "NumberMatchGameDrag", "NumberMatchGameUp", false },
        { 9, "ObjectMatchGameDown", "ObjectMatchGameDrag", "ObjectMatchGameUp", false },
        { 10, "ColorMatchGameDown", "ColorMatchGameDrag", "ColorMatchGameUp", false },
        { 11, null, null, null, false },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_press_drag_and_release_become_the_running_games_input(int? game, string? down, string? drag, string? up, bool pieceFollows)
    {
        using var bench = new RouterBench(game);
        var host = bench.Host;

        host.Press(Grab);
        host.Drag(DragTo);
        // Taken before the release, so that only the drag can have moved the piece.
        var afterDrag = bench.Piece.Position;
        host.Release(ReleaseAt);

        var expected = new List<(string, object?)>();
        if (down is not null)
            expected.Add((down, bench.Piece));
        if (drag is not null)
            expected.Add((drag, DragTo + GrabOffset));
        // A drop tells which piece was let go, by its spriteNumber; a line game tells where it
        // ended.
        if (up is not null)
            expected.Add((up, pieceFollows ? RouterBench.PieceIndex : ReleaseAt + GrabOffset));
        // Comparing the types first also settles the count, since Zip below stops at the shorter
        // list.
        Assert.Equal(expected.Select(e => e.Item1), host.Messages.Select(m => m.Type));
        foreach (var ((_, payload), sent) in expected.Zip(host.Messages))
        {
            if (payload is Vector3 position)
                AssertNear(position, (Vector3)sent.Data!);
            else
                Assert.Equal(payload, sent.Data);
        }
        AssertNear(pieceFollows ? DragTo + GrabOffset : RouterBench.PieceAt, afterDrag);
    }

    [Fact]
    public void A_press_and_release_without_moving_send_the_pieces_own_position_in_a_line_game()
    {
        // The depth of 4 goes into screenPoint, yet the position sent must still match the piece's
        // on all three axes.
        using var bench = new RouterBench(runningGame: 7, depth: 4f);

        bench.Host.Press(Grab);
        bench.Host.Release(Grab);

        Assert.Equal(["ShapeGameDown", "ShapeGameUp"], bench.Host.Messages.Select(m => m.Type));
        AssertNear(RouterBench.PieceAt, (Vector3)bench.Host.MessagesOf("ShapeGameUp").Single().Data!);
    }

    [Fact]
    public void Each_event_follows_the_game_running_at_that_moment()
    {
        using var bench = new RouterBench(runningGame: 7);

        bench.Host.Press(Grab);
        // The level changes between events, so a game remembered from the press would send the
        // wrong drag and drop messages.
        bench.Decider!.levelNum = 8;
        bench.Host.Drag(DragTo);
        bench.Decider.levelNum = 3;
        bench.Host.Release(ReleaseAt);

        Assert.Equal(["ShapeGameDown", "NumberMatchGameDrag", MessageTypes.DropNumber], bench.Host.Messages.Select(m => m.Type));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
