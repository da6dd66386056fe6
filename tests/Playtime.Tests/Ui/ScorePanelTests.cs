/*
 * Follows a score panel from its resting place below the screen, through a delayed slide to the
 * middle, and back again.
 */
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class ScorePanelTests
{
    [Fact]
    public void The_panel_waits_out_of_sight_slides_to_the_middle_after_its_delay_and_goes_back()
    {
        UiScorePanel panel = null!;
        using var stage = WidgetStage.Build(canvas => panel = UiScorePanel.Create(canvas, "ScorePanel").At(0, -600).Text("You popped 0 bubble").Build());
        var rest = panel.SceneObject.Position;
        Assert.True(rest.Y < -5f);

        panel.Text = "You popped 3 bubbles";
        panel.SlideIn(delay: 3f);
        // Still 0.1 s short of the 3 s delay, so the panel must not have moved.
        stage.Host.Step(2.9f);
        Assert.Equal(rest, panel.SceneObject.Position);
        // Makes 4.1 s in all, which leaves 1.1 s after the delay for the slide to end at exactly
        // 0.
        stage.Host.Step(1.2f);
        Assert.Equal(0f, panel.SceneObject.Position.Y);
        Assert.Equal("You popped 3 bubbles", panel.Label!.Text);

        panel.PutBack();
        Assert.Equal(rest, panel.SceneObject.Position);
    }
}
