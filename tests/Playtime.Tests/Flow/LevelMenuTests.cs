using System.Numerics;
using Playtime.Content;
using Playtime.Engine;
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
        Assert.Equal(GameModules.All.Select(m => m.GameNumber).Order().Append(App.Flow.GameTable.MixedLevel), levels);
    }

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
        var areas = TapAreas(app.Engine).ToList();
        Assert.True(areas.Count > 13, $"only {areas.Count} tap areas");
        AssertApartAndOnScreen(areas);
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
        using var app = AppHost.Start("LevelScene");
        app.Click("LevelTile" + level);
        // The pieces have come in.
        app.Step(2f);
        AssertApartAndOnScreen([.. TapAreas(app.Engine)]);
    }

    private static void AssertApartAndOnScreen(List<(string Name, Vector2 Min, Vector2 Max)> areas)
    {
        foreach (var (name, min, max) in areas)
            Assert.True(min.X >= -640f && min.Y >= -360f && max.X <= 640f && max.Y <= 360f, $"{name} reaches off the screen: {min} to {max}");
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var (a, b) = (areas[i], areas[j]);
                var apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, $"{a.Name} ({a.Min} to {a.Max}) and {b.Name} ({b.Min} to {b.Max}) overlap");
            }
        }
    }

    /// <summary>The rectangles, in UI units, of every active object that takes a press.</summary>
    private static IEnumerable<(string Name, Vector2 Min, Vector2 Max)> TapAreas(GameEngine engine)
    {
        var stack = new Stack<SceneObject>(engine.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            foreach (var child in obj.Children)
                stack.Push(child);
            if (!obj.ActiveInHierarchy || obj.GetComponent<BoxHitArea>() is not { Enabled: true } area
                || !obj.Components.Any(c => c is IPointerHandler))
                continue;
            var scale = obj.LossyScale * UiCanvas.UnitsPerWorldUnit;
            var centre = new Vector2(area.WorldCenter.X, area.WorldCenter.Y) * UiCanvas.UnitsPerWorldUnit;
            var half = new Vector2(area.Size.X * MathF.Abs(scale.X), area.Size.Y * MathF.Abs(scale.Y)) / 2f;
            yield return (obj.Parent?.Name + "/" + obj.Name, centre - half, centre + half);
        }
    }
}
