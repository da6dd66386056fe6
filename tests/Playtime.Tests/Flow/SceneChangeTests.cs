/*
 * Follows the app from a menu into a game and back, and checks that the way back is remembered.
 * `MainAppManager` holds that memory across scenes: its `previewsScene` decides where the back
 * button leads, with 1 standing for the level scene, and it keeps the chosen level too. A tile tap
 * sets both, whereas `gameSelect` sets the level and leaves `previewsScene` as it was.
 */
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class SceneChangeTests
{
    [Theory]
    [InlineData(1, "MainScene", "GameTile1", "MainMenu")]
    [InlineData(0, "LevelScene", "LevelTile1", "LevelScene")]
    [InlineData(1, "MainMenu", "GameTile2", "MainMenu")]
    [InlineData(0, "MainMenu", "GameTile2", "MainMenu")]
    [InlineData(1, "LevelScreen", "LevelTile1", "LevelScene")]
    [InlineData(0, "LevelScreen", "LevelTile1", "LevelScene")]
    public void The_back_button_returns_to_the_menu_the_game_was_entered_from(int previewsBefore, string menu, string tile, string expected)
    {
        using var app = AppHost.Start(menu);
        // Seeds a value that the tile tap may have to overwrite. In the first row it is 1, which
        // would lead back to the level scene, yet `MainMenu` is expected.
        MainAppManager.Find(app.Engine)!.previewsScene = previewsBefore;

        app.Click(tile);
        Assert.Equal(SceneNames.GameScene, app.SceneName);
        // Drops what was sent on the way in, so that the checks below see only the messages of the
        // back button.
        app.ClearRecords();
        app.Click(ObjectNames.BackButton);

        Assert.Equal(expected, app.SceneName);
        // Other messages may come in between, but these two must be sent once each and in this
        // order.
        Assert.Equal([MessageTypes.PopButton, MessageTypes.SceneOver], app.MessageTypes.Where(t => t is MessageTypes.PopButton or MessageTypes.SceneOver));
        Assert.Equal(1.0f, app.MessagesOf(MessageTypes.SceneOver).Single().Data);
    }

    [Fact]
    public void A_game_started_through_the_navigation_buttons_returns_where_the_last_menu_pointed()
    {
        using var app = AppHost.Start(SceneNames.MainScene);
        var manager = MainAppManager.Find(app.Engine)!;
        manager.previewsScene = 1;

        app.Component<UIButtonScenes>(nameof(UIButtonScenes)).gameSelect(2);
        app.Step(0.1f);
        Assert.Equal(SceneNames.GameScene, app.SceneName);
        Assert.Equal(2, manager.getLevel());
        app.Click(ObjectNames.BackButton);

        Assert.Equal(SceneNames.LevelScene, app.SceneName);
    }

    [Theory]
    [InlineData("MainScene", "PlayButton", "LevelScene")]
    [InlineData("LevelScene", "BackButton", "MainScene")]
    public void Outside_the_game_a_navigation_button_loads_the_scene_it_names(string scene, string button, string expected)
    {
        using var app = AppHost.Start(scene);
        app.Click(button);
        Assert.Equal(expected, app.SceneName);
    }

    [Fact]
    public void The_chosen_level_and_its_menu_live_on_in_one_manager_across_scene_changes()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        var manager = MainAppManager.Find(app.Engine)!;

        app.Click("LevelTile2");
        app.Click(ObjectNames.BackButton);

        Assert.Same(manager, MainAppManager.Find(app.Engine));
        Assert.Same(manager, app.Component<MainAppManager>(ObjectNames.MainAppManager));
        Assert.Equal((2, 1), (manager.levelNumber, manager.previewsScene));
        // Only live roots count, so a second manager left behind by a scene change would fail
        // here.
        Assert.Single(app.Engine.Roots, root => root.Name == ObjectNames.MainAppManager && !root.IsDestroyed);
    }
}
