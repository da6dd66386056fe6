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
}
