using Playtime.App.Flow;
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

    [Theory]
    [InlineData("2", 2)]
    [InlineData("12", 12)]
    [InlineData("13", 0)]
    [InlineData("two", 0)]
    public void A_window_started_with_a_level_setting_opens_the_game_scene_on_that_level(string setting, int level)
    {
        using var app = AppHost.Start(SceneNames.GameScene, settings: new Dictionary<string, string?> { [PlaytimeApp.StartLevelKey] = setting });
        Assert.Equal(level, MainAppManager.Find(app.Engine)!.getLevel());
    }
}
