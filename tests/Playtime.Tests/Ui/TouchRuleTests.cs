/*
 * Holds the real menus and games to the minimum touch size, by starting each in the full app and
 * measuring its live targets.
 */
using Playtime.App.Flow;
using Playtime.Games;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ui;

public class TouchRuleTests
{
    public static TheoryData<string> Menus => [SceneNames.MainScene, SceneNames.MainMenu, SceneNames.LevelScene, SceneNames.LevelScreen, SceneNames.StickerScene];

    /// <summary>
    /// Taken from the module list, so a game added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. GameModules.All.Select(m => m.GameNumber)];

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_target_on_a_menu_or_the_sticker_book_is_big_enough_for_a_small_finger(string scene)
    {
        using var app = AppHost.Start(scene);
        // Areas scaled to nothing are left out of the measurement, so pieces need time to appear
        // first.
        app.Step(2f);

        // Without this, a screen with no targets would pass the size check.
        Assert.NotEmpty(TouchTargets.Live(app.Engine));
        Assert.Empty(TouchTargets.TooSmall(app.Engine));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_target_of_every_game_is_big_enough_for_a_small_finger_once_its_question_is_laid_out(int level)
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        app.StartLevel(level);
        app.Step(2f);

        // More than one target is required, since a single one could be there without the game's
        // pieces.
        Assert.True(TouchTargets.Live(app.Engine).Count > 1, "the game's pieces take touches");
        Assert.Empty(TouchTargets.TooSmall(app.Engine));
    }
}
