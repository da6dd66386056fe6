/*
 * Checks keyboard focus on a small canvas: which piece gets it first, where each key moves it,
 * what it says on arrival and which pieces it skips. Each test builds its own stage through Grid,
 * sends keys to the headless host or changes pieces, then reads the result back from UiFocus or
 * from the clips the host recorded.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class FocusTests
{
    /// <summary>Six buttons in two rows of three, named by row and column ("A1" top left), the keys' focus on them.</summary>
    private static WidgetStage Grid(Action<SceneObject>? more = null) => WidgetStage.Build(canvas =>
    {
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Columns sit at x -300, 0 and 300, rows at y 100 and -100, so row 1, column 2
                // gives "B3" at (300, -100).
                UiTextButton.Create(canvas, $"{(char)('A' + row)}{column + 1}", "x").At(-300f + 300f * column, 100f - 200f * row)
                    .Size(160f, 100f).OnClick(() => { }).Build();
            }
        }
        // Extra pieces join the canvas before the focus is added.
        more?.Invoke(canvas);
        UiFocus.Add(canvas.Scene!, AccessChoice.Default with { Mode = AccessMode.Keys }, "");
    });

    private static string Focused(WidgetStage stage) => UiFocus.In(stage.Host.Engine)!.Focused!.Name;

    /// <summary>
    /// Every walk starts on A1, as the empty one shows. Three Rights go A2, A3 and, with nothing
    /// further right, on to B1; Left from A1 wraps back to B3.
    /// </summary>
    public static TheoryData<string[], string> Walks => new()
    {
        { [], "A1" },
        { [KeyNames.Right], "A2" },
        { [KeyNames.Down], "B1" },
        { [KeyNames.Right, KeyNames.Down], "B2" },
        { [KeyNames.Right, KeyNames.Right, KeyNames.Right], "B1" },
        { [KeyNames.Left], "B3" },
        { [KeyNames.Tab, KeyNames.Tab, KeyNames.Tab], "B1" },
        { ["Tab+"], "B3" },
        { ["Tab+", KeyNames.Up], "A3" },
        { [KeyNames.Right, KeyNames.Right, KeyNames.Down, KeyNames.Down], "A1" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Arrows_go_to_the_nearest_piece_that_way_else_on_in_reading_order_and_Tab_reads_on(string[] keys, string expected)
    {
        using var stage = Grid();
        // A trailing "+" is this test's own mark for shift and is trimmed off before the key is
        // sent.
        foreach (var key in keys)
            stage.Host.Key(key.TrimEnd('+'), shift: key.EndsWith('+'));

        Assert.Equal(expected, Focused(stage));
    }

    [Fact]
    public void A_rank_puts_a_piece_first_and_a_back_button_comes_last()
    {
        using var stage = Grid(canvas =>
        {
            // Back stands top left, above the grid, so its last place cannot come from its
            // position.
            UiRoundButton.Create(canvas, "Back", "images/buttons/back").At(-560f, 290f).Size(110f).AsBack().OnClick(() => { }).Build();
            var late = UiTextButton.Create(canvas, "Late", "x").At(0f, 290f).Size(160f, 100f).OnClick(() => { }).Build();
            UiFocusOrder.Set(late.SceneObject, -1);
        });

        Assert.Equal(["Late", "A1", "A2", "A3", "B1", "B2", "B3", "Back"], UiFocus.In(stage.Host.Engine)!.Candidates().Select(p => p.Name));
    }

    [Fact]
    public void A_piece_says_its_word_when_the_focus_reaches_it_and_one_without_a_word_says_nothing()
    {
        var number = 3;
        using var stage = Grid(canvas => { });
        // The word is a function, so A2 says 3 on the first visit and 7 on the second; A3, passed
        // in between, has no word and adds no clip.
        UiFocusWord.Set(stage.Host.Find("A2")!, () => "audio/numbers/" + number);
        UiFocusWord.Set(stage.Host.Find("B2")!, "audio/letters/b");
        stage.Host.ClearRecords();

        stage.Host.Key(KeyNames.Right);
        number = 7;
        stage.Host.Key(KeyNames.Right);
        stage.Host.Key(KeyNames.Left);
        stage.Host.Key(KeyNames.Down);

        Assert.Equal(["audio/numbers/3", "audio/numbers/7", "audio/letters/b"], stage.Host.PlayedClips.Select(c => c.Path));
    }

    [Fact]
    public void A_button_that_takes_no_tap_and_a_piece_under_a_popup_take_no_focus()
    {
        using var stage = Grid(canvas =>
            UiPopup.Create(canvas, "Popup").Size(400f, 300f).Closable().Open().Build());
        stage.Host.Find("A1")!.GetComponent<Button>()!.Interactable = false;

        Assert.Equal(["CloseButton"], UiFocus.In(stage.Host.Engine)!.Candidates().Select(p => p.Name));
    }
}
