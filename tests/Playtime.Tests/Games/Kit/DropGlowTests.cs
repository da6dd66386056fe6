using System.Numerics;
using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Tests.Games.Letters;
using Playtime.Tests.Games.MissingNumber;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.Kit;

/// <summary>The tile games light the place a dragged tile would be judged on, by the judging's own distance.</summary>
public sealed class DropGlowTests
{
    private static readonly Dictionary<string, Func<(AppHost App, SceneObject Tile, SceneObject Place)>> Boards = new()
    {
        ["the first-letter gap"] = () =>
        {
            var board = FirstLetterPlay.WithWord("cat");
            return (board.App, board.Letter(0), board.Game.dropBtn!);
        },
        ["a spelling frame"] = () =>
        {
            var board = SpellPlay.WithWord("cat");
            return (board.App, board.Tile(board.TileWith('a')), board.Frame(2));
        },
        ["an empty missing-number box"] = () =>
        {
            var play = MissingNumPlay.Start();
            return (play.App, play.Slot(play.Decoy), play.Box(play.Game.pick2));
        },
    };

    // A canvas piece's world position goes through its local one, so it lands within a millionth of a
    // unit of where it is put: "one unit" here is a ten-thousandth beyond, the exact edge is the line test's.
    public static TheoryData<string, float, bool> Holds => new()
    {
        { "the first-letter gap", 0.99f, true },
        { "the first-letter gap", 1.0001f, false },
        { "a spelling frame", 0.99f, true },
        { "a spelling frame", 1.0001f, false },
        { "an empty missing-number box", 0.99f, true },
        { "an empty missing-number box", 1.0001f, false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_place_glows_while_a_tile_is_held_where_a_drop_would_be_judged_on_it(string place, float distance, bool lit)
    {
        var (app, tile, target) = Boards[place]();
        using var _ = app;
        var glow = target.GetComponent<DropGlow>()!;

        app.Host.Press(tile.Position);
        app.Host.Drag(target.Position);
        tile.Position = target.Position - new Vector3(0f, distance, 0f);
        app.Host.Frame();
        Assert.Equal(distance, DropTest.PlaneDistance(tile.Position, target.Position), 0.00001f);
        Assert.Equal(lit, glow.IsLit);

        app.Host.Release(tile.Position);
        app.Host.Frame();
        Assert.False(glow.IsLit);
    }

    [Fact]
    public void A_box_that_already_shows_its_number_never_glows()
    {
        var play = MissingNumPlay.Start();
        using var _ = play.App;
        var shown = Enumerable.Range(0, play.Game.imagesObject.Count).First(i => i != play.Game.pick1 && i != play.Game.pick2);

        play.App.Host.Press(play.Slot(play.Decoy).Position);
        play.App.Host.Drag(play.Box(shown).Position);
        play.App.Host.Frame();

        Assert.False(play.Box(shown).GetComponent<DropGlow>()!.IsLit);
    }
}
