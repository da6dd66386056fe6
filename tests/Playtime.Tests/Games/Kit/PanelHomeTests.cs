/*
 * Checks that a layout captured from a panel can be put back after its pieces have been disturbed.
 * Each test builds a small scene, captures it with PanelHome.Of, changes the pieces and then calls
 * Restore. The capture has to come after the scene is built and before the first change, because
 * it defines what home means.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Tests.Audio;

namespace Playtime.Tests.Games.Kit;

/// <summary>The layout a game's panel is put back to before every question.</summary>
public sealed class PanelHomeTests
{
    [Fact]
    public void Every_piece_gets_back_its_place_parent_scale_showing_and_touch()
    {
        SceneObject panel = null!, card = null!, picture = null!, tray = null!;
        using var host = TestScene.Start(scene =>
        {
            panel = scene.CreateObject("Panel");
            tray = scene.CreateObject("Tray", panel);
            card = scene.CreateObject("Card", panel);
            card.LocalPosition = new Vector3(2f, 1f, 0f);
            card.AddComponent<BoxHitArea>();
            picture = scene.CreateObject("Picture", card);
            // Hidden before the capture, so the restore has to hide it again; showing all pieces
            // would fail.
            picture.SetActive(false);
        });
        var home = PanelHome.Of(panel);

        card.SetParent(tray);
        // This sets the world position under the new parent, while the check below reads the local
        // position under the old one.
        card.Position = Vector3.Zero;
        card.LocalScale = new Vector3(3f, 3f, 1f);
        card.GetComponent<BoxHitArea>()!.Enabled = false;
        picture.SetActive(true);
        home.Restore();

        Assert.Same(panel, card.Parent);
        Assert.Equal((new Vector3(2f, 1f, 0f), Vector3.One), (card.LocalPosition, card.LocalScale));
        Assert.True(card.GetComponent<BoxHitArea>()!.Enabled);
        Assert.False(picture.ActiveSelf);
    }

    [Fact]
    public void A_piece_destroyed_since_stays_gone_and_the_rest_go_home()
    {
        SceneObject panel = null!, kept = null!, gone = null!;
        using var host = TestScene.Start(scene =>
        {
            panel = scene.CreateObject("Panel");
            kept = scene.CreateObject("Kept", panel);
            gone = scene.CreateObject("Gone", panel);
        });
        var home = PanelHome.Of(panel);
        host.Engine.Destroy(gone);
        host.Frame();
        // Moved off its captured zero, so the final check passes only if Restore still reaches
        // this piece with a destroyed one in the same layout.
        kept.LocalPosition = new Vector3(5f, 5f, 0f);

        home.Restore();

        Assert.True(gone.IsDestroyed);
        Assert.Equal(Vector3.Zero, kept.LocalPosition);
    }
}
