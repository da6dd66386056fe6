/*
 * Checks how a popup cuts off what lies beneath it, for both taps and typing, and how it closes.
 * Most tests use a shared stage with a canvas button, a world object and a closed popup with its
 * own button, all writing their names to one click list. The others build a popup of their own to
 * test a custom close action and the handover of the keyboard.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class PopupTests
{
    public static TheoryData<string> PiecesBeneath => ["CanvasButton", "WorldPiece"];

    /// <summary>
    /// The popup is built closed, so each test decides when it opens. The click list shows which
    /// piece took a tap.
    /// </summary>
    private static (WidgetStage Stage, UiPopup Popup, List<string> Clicks) Stage()
    {
        UiPopup popup = null!;
        var clicks = new List<string>();
        var stage = WidgetStage.Build(canvas =>
        {
            UiTextButton.Create(canvas, "CanvasButton", "Under").At(-400, 0).OnClick(() => clicks.Add("CanvasButton")).Build();
            // Created on the engine and not under the canvas, so the popup must also block touches
            // on objects outside the UI tree.
            var piece = canvas.Engine.CreateObject("WorldPiece");
            piece.Position = new Vector3(5f, 0f, 0f);
            piece.AddComponent<SpriteRenderer>().SortingOrder = UiLayers.Held;
            piece.AddComponent<BoxHitArea>().Size = new Vector2(1.5f, 1.5f);
            piece.AddComponent<Button>().OnClick = () => clicks.Add("WorldPiece");
            popup = UiPopup.Create(canvas, "Popup").Size(300, 300).Closable().Build();
            UiTextButton.Create(popup.Content!, "Inside", "OK").OnClick(() => clicks.Add("Inside")).Build();
        });
        return (stage, popup, clicks);
    }

    [Theory]
    [MemberData(nameof(PiecesBeneath))]
    public void An_open_popup_takes_the_taps_meant_for_what_lies_beneath_it_and_a_closed_one_does_not(string beneath)
    {
        var (stage, popup, clicks) = Stage();
        using (stage)
        {
            // Looked up before the popup opens, so the same object is tapped in both states.
            var under = stage.Host.Find(beneath)!;
            popup.Show();
            stage.Host.Frame();
            stage.Tap(under);
            Assert.Empty(clicks);

            popup.Hide();
            // The same tap now counts, which proves that the piece can be hit and that the empty
            // list above was the popup's doing.
            stage.Tap(under);
            Assert.Equal([beneath], clicks);
        }
    }

    [Fact]
    public void The_popups_own_buttons_work_and_its_close_button_hides_it()
    {
        var (stage, popup, clicks) = Stage();
        using (stage)
        {
            Assert.False(popup.IsOpen);
            popup.Show();
            // Runs past the opening time before tapping, so that the buttons inside have settled.
            stage.Host.Step(UiPopup.OpenSeconds + 0.1f);

            stage.Tap("Inside");
            Assert.Equal(["Inside"], clicks);
            stage.Tap(UiPopupBuilder.CloseName);
            Assert.False(popup.IsOpen);
        }
    }

    [Fact]
    public void A_popup_asked_to_close_in_its_own_way_leaves_the_hiding_to_its_owner()
    {
        var closes = 0;
        UiPopup popup = null!;
        using var stage = WidgetStage.Build(canvas =>
            popup = UiPopup.Create(canvas, "Gate").Closable(() => closes++).Open().Build());

        // The press counts as handled because the close action ran, although that action only
        // counts and the popup stays open until its owner hides it.
        Assert.True(UiBackKey.Press(stage.Host.Engine));

        Assert.Equal(1, closes);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void A_popup_opening_over_a_field_that_takes_the_typing_takes_the_keyboard_from_it()
    {
        UiTextField beneath = null!;
        UiTextField inside = null!;
        UiPopup popup = null!;
        using var stage = WidgetStage.Build(canvas =>
        {
            beneath = UiTextField.Create(canvas, "Beneath").At(-300, 0).Build();
            popup = UiPopup.Create(canvas, "Popup").Size(500, 400).Build();
            inside = UiTextField.Create(popup.Content!, "Inside").Build();
        });
        stage.Tap("Beneath");
        stage.Host.Type("ab");
        stage.Host.Frame();

        popup.Show();
        // Typed with no tap in between: had the field beneath kept the keyboard, it would now read
        // "abcd".
        stage.Host.Type("cd");
        stage.Host.Frame();
        Assert.Equal("ab", beneath.Text);

        stage.Host.Step(UiPopup.OpenSeconds + 0.1f);
        stage.Tap("Inside");
        stage.Host.Type("ef");
        stage.Host.Frame();
        // The field inside holds only "ef", so the "cd" typed before it was tapped was not saved
        // up for it.
        Assert.Equal("ef", inside.Text);
        Assert.Equal("ab", beneath.Text);
    }
}
