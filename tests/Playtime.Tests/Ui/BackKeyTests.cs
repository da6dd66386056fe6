/*
 * Checks who gets the back key when popups, a running game or a plain screen compete for it. Each
 * test starts a whole app, presses through UiBackKey.Press and reads the result from its return
 * value, the popups' state and the current scene. The key goes to the topmost popup first and to
 * the screen only when no popup is open.
 */
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class BackKeyTests
{
    [Fact]
    public void Escape_on_a_popup_over_a_game_closes_the_popup_first_and_leaves_the_game_only_the_second_time()
    {
        using var app = AppHost.Start();
        app.StartLevel(1);
        var popup = UiPopup.Create(app.Object("Canvas"), "Gate").Layer(UiLayers.Gate).Closable().Open().Build();
        app.Step(0.5f);
        // Empties the recorded messages, so that the SceneOver checks below see only what the two
        // presses cause.
        app.ClearRecords();

        Assert.True(UiBackKey.Press(app.Engine));
        app.Step(0.1f);
        Assert.False(popup.IsOpen);
        Assert.Equal(SceneNames.GameScene, app.SceneName);
        Assert.Empty(app.MessagesOf(MessageTypes.SceneOver));

        Assert.True(UiBackKey.Press(app.Engine));
        app.Step(0.1f);
        // The second press finds no open popup and so ends the game: exactly one SceneOver, then
        // the level scene.
        Assert.Single(app.MessagesOf(MessageTypes.SceneOver));
        Assert.Equal(SceneNames.LevelScene, app.SceneName);
    }

    [Fact]
    public void Of_two_open_popups_the_back_key_closes_the_one_drawn_on_top_whatever_their_build_order()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        var canvas = app.Object("Canvas");
        var gate = UiPopup.Create(canvas, "Gate").Layer(UiLayers.Gate).Closable().Open().Build();
        // Built last but on the Overlay layer, yet the first press closes the gate: the layer
        // decides, not the build order.
        var settings = UiPopup.Create(canvas, "Settings").Layer(UiLayers.Overlay).Closable().Open().Build();
        app.Step(0.1f);

        UiBackKey.Press(app.Engine);
        Assert.False(gate.IsOpen);
        Assert.True(settings.IsOpen);

        UiBackKey.Press(app.Engine);
        Assert.False(settings.IsOpen);
        Assert.Equal(SceneNames.LevelScene, app.SceneName);
    }

    [Fact]
    public void A_popup_without_a_close_button_keeps_the_back_key_from_the_game_beneath_it()
    {
        using var app = AppHost.Start();
        app.StartLevel(1);
        // Built without Closable, so the key has nothing to close here.
        var popup = UiPopup.Create(app.Object("Canvas"), "Thanks").Open().Build();
        app.Step(0.5f);

        // False means that nothing acted on the key: the popup stays, and the game beneath is not
        // left either.
        Assert.False(UiBackKey.Press(app.Engine));
        app.Step(0.1f);
        Assert.Equal(SceneNames.GameScene, app.SceneName);

        // With the popup hidden, the same press reaches the game, which shows that the popup alone
        // was holding it back.
        popup.Hide();
        Assert.True(UiBackKey.Press(app.Engine));
        app.Step(0.1f);
        Assert.Equal(SceneNames.LevelScene, app.SceneName);
    }

    [Fact]
    public void A_screen_without_a_back_or_close_button_ignores_the_back_key()
    {
        using var app = AppHost.Start(SceneNames.MainScene);
        Assert.False(UiBackKey.Press(app.Engine));
        Assert.Equal(SceneNames.MainScene, app.SceneName);
    }
}
