/*
 * Carries stickers in the sticker book by keys or switch and checks what is saved. A first press
 * on a sticker holds it, moving the focus to a spot moves the sticker along, and a second press
 * puts it down and writes its image and position to preferences. Escape ends the hold with nothing
 * written.
 */
using System.Numerics;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Rewards;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class StickerKeyTests
{
    [Theory]
    [InlineData(AccessMode.Keys)]
    [InlineData(AccessMode.Switch)]
    public void A_sticker_is_picked_up_carried_to_a_spot_and_put_down_there_without_the_pointer(AccessMode mode)
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(mode));
        app.Load(SceneNames.StickerScene);
        app.Step(1f);
        var child = new KeyPlayer(app.Host, mode);
        var choice = app.Object("sticker2");
        // Taken before the sticker is moved, to compare with the image number saved for it.
        var image = choice.GetComponent<DragScript>()!.spriteNumber;
        var spot = app.Object("StickerSpot9");

        child.Press(choice);
        Assert.Same(choice, child.Focus.Held);
        child.Reach(spot);
        Assert.Equal(spot.Position.X, choice.Position.X, 3);
        child.PressFocused();

        var saved = app.Engine.Preferences;
        Assert.Equal(1, saved.GetInt(StickerKeys.NumberOfStickers));
        // Saved stickers are numbered from 1, so the first one put down is found under
        // ListNumber(1), X(1) and Y(1).
        Assert.Equal(image, saved.GetInt(StickerKeys.ListNumber(1)));
        Assert.True(Vector2.Distance(new(spot.Position.X, spot.Position.Y), new(saved.GetFloat(StickerKeys.X(1)), saved.GetFloat(StickerKeys.Y(1)))) < 1e-3f);
        Assert.Null(child.Focus.Held);
    }

    [Fact]
    public void Two_presses_within_one_frame_pick_the_sticker_up_and_put_it_down_on_the_first_spot()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(AccessMode.Keys));
        app.Load(SceneNames.StickerScene);
        app.Step(1f);
        new KeyPlayer(app.Host, AccessMode.Keys).Reach(app.Object("sticker1"));

        // Both presses are handed in before a frame runs, so the second must already find the
        // sticker held and the focus on the first spot, with no frame between to update either.
        app.Engine.Input.PressKey(Playtime.Engine.KeyNames.Enter);
        app.Engine.Input.PressKey(Playtime.Engine.KeyNames.Enter);
        app.Host.Frame();

        Assert.Equal(1, app.Engine.Preferences.GetInt(StickerKeys.NumberOfStickers));
        Assert.Equal(app.Object("StickerSpot1").Position.X, app.Engine.Preferences.GetFloat(StickerKeys.X(1)), 3);
    }

    [Fact]
    public void Escape_puts_a_held_sticker_back_and_saves_nothing()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: KeyPlayer.Settings(AccessMode.Keys));
        app.Load(SceneNames.StickerScene);
        app.Step(1f);
        var child = new KeyPlayer(app.Host, AccessMode.Keys);
        var choice = app.Object("sticker1");
        var home = choice.Position;

        child.Press(choice);
        app.Host.Key(Playtime.Engine.KeyNames.Right);
        // Proves the sticker really left its place, without which the later check for its home
        // position would pass even if Escape did nothing.
        Assert.NotEqual(home, choice.Position);
        app.Host.Key(Playtime.Engine.KeyNames.Escape);
        app.Step(1f);

        Assert.Equal(home, choice.Position);
        Assert.Equal(0, app.Engine.Preferences.GetInt(StickerKeys.NumberOfStickers));
        // Escape is used up by the held sticker and must not also leave the scene.
        Assert.Equal(SceneNames.StickerScene, app.SceneName);
        Assert.Same(choice, child.Focus.Focused);
    }
}
