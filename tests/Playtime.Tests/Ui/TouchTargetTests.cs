/*
 * Builds each kind of widget at a size too small to tap and checks that its touch areas still
 * reach the minimum. Each case picks one builder by index, puts its widget on a stage of its own,
 * and measures each object in the scene that can take a tap.
 */
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class TouchTargetTests
{
    // Every widget asked to be far too small for a finger.
    private static readonly Action<SceneObject>[] Builders =
    [
        c => UiCard.Create(c, "Card").Size(new(40, 40)).OnClick(() => { }).Build(),
        c => UiTextButton.Create(c, "TextButton", "x").Size(40, 30).Build(),
        c => UiRoundButton.Create(c, "RoundButton", "images/buttons/back").Size(30).Build(),
        c => UiTextField.Create(c, "Field").Size(60, 40).Build(),
        c => UiToggle.Create(c, "Toggle", "Music").Size(80, 40).Build(),
        c => UiStarRow.Create(c, "Stars").StarSize(30).Build(),
        c => UiDigitPad.Create(c, "Pad").KeySize(40).Build(),
        c => UiPopup.Create(c, "Popup").Size(120, 120).Theme(ParentPalette.Theme).Closable().Open().Build(),
    ];

    /// <summary>
    /// One case for each builder, by index, so a widget added to the list is tested as well.
    /// </summary>
    public static TheoryData<int> Widgets => [.. Enumerable.Range(0, Builders.Length)];

    [Theory]
    [MemberData(nameof(Widgets))]
    public void Every_part_of_a_widget_that_takes_a_tap_is_at_least_90_by_90_ui_units(int widget)
    {
        using var stage = WidgetStage.Build(Builders[widget]);
        stage.Host.Step(1f);
        var tappable = Tappables(stage.Host.Engine).ToList();

        // Assert.All passes on an empty list, so a widget with nothing to tap has to fail here.
        Assert.NotEmpty(tappable);
        Assert.All(tappable, obj =>
        {
            var size = WidgetStage.TouchSize(obj);
            // The 0.01 allows for rounding when sizes are multiplied by scales. A star asked for
            // at 30 must still measure the full minimum.
            Assert.True(size.X >= UiTouch.Minimum - 0.01f && size.Y >= UiTouch.Minimum - 0.01f, $"{obj.Name} is {size}");
        });
    }

    /// <summary>
    /// Walks the whole scene with a stack instead of recursion. It does not ask whether an object
    /// is active, so hidden parts are measured too.
    /// </summary>
    private static IEnumerable<SceneObject> Tappables(GameEngine engine)
    {
        var stack = new Stack<SceneObject>(engine.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            // A hit area alone does not count: the object must also have a component that handles
            // the pointer.
            if (obj.GetComponent<BoxHitArea>() is not null && obj.Components.Any(c => c is IPointerHandler))
                yield return obj;
            foreach (var child in obj.Children)
                stack.Push(child);
        }
    }
}
