/*
 * Starts the app on six scene names in turn and runs each for three seconds, so that an exception
 * on opening or in a later frame fails the test. It also checks the start level setting.
 */
using Playtime.App.Flow;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Flow;

public class SmokeTests
{
    [Theory]
    [InlineData("MainScene")]
    [InlineData("MainMenu")]
    [InlineData("LevelScene")]
    [InlineData("LevelScreen")]
    [InlineData("GameScene")]
    [InlineData("StickerScene")]
    public void Every_scene_opens_and_runs_for_a_few_seconds(string scene)
    {
        using var app = AppHost.Start(scene);
        app.Step(3f);
        Assert.Equal(scene, app.SceneName);
    }

    public static TheoryData<int> StartLevels => [2, GameTable.MixedLevel];

    [Theory]
    [MemberData(nameof(StartLevels))]
    public void A_window_started_with_a_level_setting_opens_the_game_scene_on_that_level(int level)
    {
        // No menu is passed on this way in, so the manager can have the level only from the
        // setting.
        using var app = AppHost.Start(SceneNames.GameScene, settings: new AppSettings { StartLevel = level });
        Assert.Equal(level, MainAppManager.Find(app.Engine)!.getLevel());
    }
}
