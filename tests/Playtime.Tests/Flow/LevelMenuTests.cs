/*
 * Checks which tiles the menus offer, that a tapped tile starts the level in its name, and that
 * tap targets on the menus and in the games neither overlap nor leave the screen. The tests of the
 * choices call `LevelChoices.From` directly and need no app. The others start one through
 * `AppHost`, tap objects by name and read the result from the engine. Fake modules fill the menus
 * with a full set of games, while the in-game test runs on the real ones.
 */
using Playtime.App.Flow;
using Playtime.Content;
using Playtime.Games;
using Playtime.Scenes;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class LevelMenuTests
{
    [Fact]
    public void The_menus_offer_a_tile_for_every_game_that_exists_then_the_mix_and_no_other()
    {
        var levels = LevelChoices.From(GameModules.All, ContentCatalogue.Shipped).Select(c => c.Level);
        // The comparison goes by position, so a missing, extra, repeated or unsorted tile fails,
        // and so does a mix that is not last.
        Assert.Equal(GameModules.All.Select(m => m.GameNumber).Order().Append(GameTable.MixedLevel), levels);
    }

    // The games the mix draws (all but the pattern game), every game, every game but the first, two games.
    public static TheoryData<int[], bool> MixChoices => new()
    {
        { [.. GameTable.Games.Where(g => g != GameTable.PatternGame).Select(g => g.Number)], true },
        { [.. GameTable.Games.Select(g => g.Number)], true },
        { [.. GameTable.Games.Skip(1).Select(g => g.Number)], false },
        { [1, 2], false },
    };

    [Theory]
    [MemberData(nameof(MixChoices))]
    public void The_mix_tile_appears_once_every_game_it_draws_from_exists(int[] games, bool mix)
    {
        var levels = LevelChoices.From(FakeGameModule.For(games), ContentCatalogue.Shipped).Select(c => c.Level).ToList();
        Assert.Equal(mix, levels.Contains(GameTable.MixedLevel));
    }

    [Theory]
    [InlineData("MainScene", "GameTile")]
    [InlineData("LevelScene", "LevelTile")]
    public void Every_tile_on_a_menu_starts_its_own_level(string menu, string tilePrefix)
    {
        // The range takes in both 0 and the mix. Each level gets a fresh app, because the tap
        // leaves the menu for the game scene.
        foreach (var level in Enumerable.Range(0, GameTable.MixedLevel + 1))
        {
            using var app = AppHost.Start(menu, modules: FakeGameModule.AllTwelve);
            app.Click(tilePrefix + level);
            Assert.Equal("GameScene", app.SceneName);
            Assert.Equal(level, App.Flow.MainAppManager.Find(app.Engine)!.levelNumber);
        }
    }

    [Theory]
    [InlineData("MainScene")]
    [InlineData("LevelScene")]
    public void On_a_menu_no_two_things_that_take_a_tap_overlap_and_each_lies_on_the_screen(string menu)
    {
        using var app = AppHost.Start(menu, modules: FakeGameModule.AllTwelve);
        // Every tile has popped in.
        app.Step(2f);
        // Tiles run from 0 to the mix, so a count above that shows there are live targets and
        // keeps the empty result below from passing on nothing.
        Assert.True(TouchTargets.Live(app.Engine).Count > GameTable.MixedLevel + 1, "the tiles take touches");
        Assert.Empty(TouchTargets.OverlapsAndStrays(app.Engine));
    }

    // The bubble game is left out: its bubbles float across everything by design.
    public static TheoryData<int> GamesWithFixedPieces => [.. GameModules.All.Where(m => m.Game != GameTable.BubbleGame).Select(m => m.GameNumber)];

    [Theory]
    [MemberData(nameof(GamesWithFixedPieces))]
    public void In_a_game_no_two_things_that_take_a_tap_overlap_and_each_lies_on_the_screen(int level)
    {
        using var app = AppHost.Start("LevelScene");
        app.Click("LevelTile" + level);
        // The pieces have come in.
        app.Step(2f);
        Assert.Empty(TouchTargets.OverlapsAndStrays(app.Engine));
    }
}
