/*
 * Checks the two ways a toggle changes: a tap, which reports the new state, and Set, which does
 * not. Both must keep the state and its words in step.
 */
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void A_tap_flips_the_switch_reports_the_new_state_and_says_it_in_words()
    {
        var reported = new List<bool>();
        UiToggle toggle = null!;
        using var stage = WidgetStage.Build(canvas =>
            toggle = UiToggle.Create(canvas, "music", "Music").On(true).OnChanged(reported.Add).Theme(ParentPalette.Theme).Build());

        stage.Tap("music");
        Assert.False(toggle.IsOn);
        // The word and the track colour are checked straight after the tap, before any time has
        // been stepped.
        Assert.Equal("Off", toggle.StateLabel!.Text);
        Assert.Equal(ParentPalette.Off, toggle.Track!.Color);
        // The knob needs time to slide, so its side is read only after the slide has run out: left
        // of centre for off, right for on.
        stage.Host.Step(UiToggle.SlideSeconds + 0.1f);
        Assert.True(toggle.Knob!.LocalPosition.X < 0f);

        stage.Tap("music");
        Assert.Equal([false, true], reported);
        Assert.Equal("On", toggle.StateLabel.Text);
        stage.Host.Step(UiToggle.SlideSeconds + 0.1f);
        Assert.True(toggle.Knob.LocalPosition.X > 0f);
    }

    [Fact]
    public void Showing_a_state_decided_elsewhere_is_not_reported_as_a_tap()
    {
        var reported = new List<bool>();
        UiToggle toggle = null!;
        using var stage = WidgetStage.Build(canvas =>
            toggle = UiToggle.Create(canvas, "music", "Music").Words("Yes", "No").OnChanged(reported.Add).Build());
        // Built without On, the toggle starts off and shows the second of the two words.
        Assert.Equal("No", toggle.StateLabel!.Text);

        toggle.Set(true);

        Assert.True(toggle.IsOn);
        Assert.Equal("Yes", toggle.StateLabel.Text);
        // Had Set reported its change, code that calls it from its own change handler would be
        // called again.
        Assert.Empty(reported);
    }
}
