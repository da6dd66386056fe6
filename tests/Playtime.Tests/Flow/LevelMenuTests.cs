/*
 * Checks which level tiles the menus offer, that each tile leads to its level, and that touch
 * targets neither overlap nor leave the screen. The first tests ask LevelChoices directly, without
 * a running app; the others click through a menu in AppHost and read the scene, the manager's
 * level or the findings of TouchTargets.
 */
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
        // The comparison is ordered: game numbers ascending, with the mix after them.
        Assert.Equal(GameModules.All.Select(m => m.GameNumber).Order().Append(App.Flow.GameTable.MixedLevel), levels);
    }

    /// <summary>
    /// The mix needs all of 0 to 10. Game 11 makes no difference, as the first two rows show, and
    /// the third row has eleven games but still no mix because 0 is missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, true)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, false)]
    [InlineData(new[] { 1, 2 }, false)]
    public void The_mix_tile_appears_once_every_game_it_draws_from_exists(int[] games, bool mix)
    {
        var levels = LevelChoices.From(FakeGameModule.For(games), ContentCatalogue.Shipped).Select(c => c.Level).ToList();
        Assert.Equal(mix, levels.Contains(12));
    }

    [Theory]
    [InlineData("MainScene", "GameTile")]
    [InlineData("LevelScene", "LevelTile")]
    public void Every_tile_on_a_menu_starts_its_own_level(string menu, string tilePrefix)
    {
        // Levels 0 to 12, the mix included, each in a new app so that no level is left over from
        // the click before.
        foreach (var level in Enumerable.Range(0, 13))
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
        // Guards the next check, which would also pass if nothing took touches: there must be more
        // targets than the 13 tiles.
        Assert.True(TouchTargets.Live(app.Engine).Count > 13, "the tiles take touches");
        Assert.Empty(TouchTargets.OverlapsAndStrays(app.Engine));
    }

    // The bubble game is left out: its bubbles float across everything by design.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void In_a_game_no_two_things_that_take_a_tap_overlap_and_each_lies_on_the_screen(int level)
    {
        // No fake modules are passed here, so the layout under test is that of the games the host
        // loads by default.
        using var app = AppHost.Start("LevelScene");
        app.Click("LevelTile" + level);
        // The pieces have come in.
        app.Step(2f);
        Assert.Empty(TouchTargets.OverlapsAndStrays(app.Engine));
    }
}
