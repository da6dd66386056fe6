/*
 * Tests a digit pad and the text field it types into, including how the pad shares that field with
 * the keyboard. Each test builds a stage with both, taps pad keys through Press or types through
 * the host, and then reads the field's text, hint, edge colour or reported changes. Keyboard input
 * is followed by a frame before the result is read.
 */
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class DigitPadTests
{
    private static (WidgetStage Stage, UiTextField Field, List<string> Changes) Stage(int maxLength = 4)
    {
        UiTextField field = null!;
        var changes = new List<string>();
        // Build loads the scene and so runs this callback before it returns, which is why field is
        // set by the time the tuple is made.
        var stage = WidgetStage.Build(canvas =>
        {
            field = UiTextField.Create(canvas, "Year").At(-300, 0).Hint("Year").DigitsOnly().MaxLength(maxLength).Build();
            field.OnChanged = changes.Add;
            UiDigitPad.Create(canvas, "Pad").At(200, 0).Into(field).Build();
        });
        return (stage, field, changes);
    }

    private static void Press(WidgetStage stage, string keys)
    {
        // One tap for each character: '<' is the delete key, and key - '0' turns a digit character
        // into its number, '7' into 7.
        foreach (var key in keys)
            stage.Tap(key == '<' ? UiDigitPad.DeleteKeyName : UiDigitPad.KeyName(key - '0'));
    }

    /// <summary>
    /// With the length limit of 4, "19875" loses its fifth digit. "12&lt;&lt;0" goes 1, 12, 1,
    /// empty, 0, and a delete on an empty field does nothing, so "&lt;&lt;1" gives "1".
    /// </summary>
    [Theory]
    [InlineData("1987", "1987")]
    [InlineData("19875", "1987")]
    [InlineData("12<<0", "0")]
    [InlineData("<<1", "1")]
    [InlineData("2026<<<<<", "")]
    public void The_keys_type_and_delete_and_stop_at_the_fields_length(string keys, string expected)
    {
        var (stage, field, _) = Stage();
        using (stage)
        {
            Press(stage, keys);
            Assert.Equal(expected, field.Text);
        }
    }

    [Fact]
    public void The_hint_shows_only_while_the_field_is_empty_and_every_change_is_reported_once()
    {
        var (stage, field, changes) = Stage();
        using (stage)
        {
            Assert.True(field.Hint!.SceneObject.ActiveSelf);
            Press(stage, "7<");
            // Two taps give exactly two reports, and deleting the last digit reports the empty
            // text.
            Assert.Equal(["7", ""], changes);
            Assert.True(field.Hint.SceneObject.ActiveSelf);
            Press(stage, "4");
            Assert.False(field.Hint.SceneObject.ActiveSelf);
            Assert.Equal("4", field.Typed!.Text);
        }
    }

    [Fact]
    public void A_tap_on_the_field_takes_the_keyboard_and_lights_its_edge_until_a_tap_elsewhere()
    {
        var (stage, field, _) = Stage(maxLength: 3);
        using (stage)
        {
            stage.Tap("Year");
            // DigitsOnly drops the letter and the limit of 3 drops the 4, so "12a34" leaves "123".
            stage.Host.Type("12a34");
            stage.Host.Frame();
            Assert.Equal("123", field.Text);
            Assert.Equal(field.Style!.FocusEdge, field.Edge!.Color);

            // A point 300 units above the centre, away from the field at (-300, 0), so the field
            // gives up the keyboard.
            stage.TapAt(new(0f, 300f));
            stage.Host.Frame();
            stage.Host.Type("5");
            stage.Host.Frame();
            // The field is already full at 3 digits, so the edge colour below is what shows the
            // lost focus.
            Assert.Equal("123", field.Text);
            Assert.Equal(field.Style.Edge, field.Edge.Color);
        }
    }

    [Fact]
    public void After_a_key_of_the_pad_the_keyboard_types_into_the_field_again()
    {
        var (stage, field, _) = Stage();
        using (stage)
        {
            // These taps land on the pad and not on the field, yet the typing that follows
            // continues the same text.
            Press(stage, "19");
            stage.Host.Type("87");
            stage.Host.Frame();
            Assert.Equal("1987", field.Text);
        }
    }
}
