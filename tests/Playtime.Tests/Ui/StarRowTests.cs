/*
 * Checks that a row of five stars turns an index into pictures, both when a star is tapped and
 * when Show is called. The pictures are read back from the sprite names, so the tests see what is
 * drawn and not just the stored pick.
 */
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Tests.Ui;

public class StarRowTests
{
    [Fact]
    public void A_tapped_star_fills_itself_and_the_stars_before_it_and_reports_its_index()
    {
        var picks = new List<int>();
        UiStarRow row = null!;
        using var stage = WidgetStage.Build(canvas => row = UiStarRow.Create(canvas, "Stars").OnPick(picks.Add).Build());
        Assert.Equal(-1, row.Picked);

        // Indexes count from 0, so star 3 fills four stars. The later tap on star 0 must empty
        // three of them again.
        stage.Tap(row.Stars[3]);
        Assert.Equal(["filled", "filled", "filled", "filled", "empty"], Pictures(row));
        stage.Tap(row.Stars[0]);
        Assert.Equal(["filled", "empty", "empty", "empty", "empty"], Pictures(row));

        Assert.Equal([3, 0], picks);
        Assert.Equal(0, row.Picked);
    }

    [Fact]
    public void Showing_an_index_outside_the_row_changes_no_picture()
    {
        UiStarRow row = null!;
        using var stage = WidgetStage.Build(canvas => row = UiStarRow.Create(canvas, "Stars").Build());
        row.Show(1);

        // 5 is one past the last index and -1 one before the first; both must leave the two stars
        // filled by Show(1).
        row.Show(5);
        row.Show(-1);

        Assert.Equal(["filled", "filled", "empty", "empty", "empty"], Pictures(row));
    }

    /// <summary>
    /// Cuts the prefix off the sprite name, so "star-filled" reads as "filled".
    /// </summary>
    private static List<string> Pictures(UiStarRow row) =>
        row.Stars.Select(s => s.GetComponent<UiImage>()!.Sprite!.Name.Replace("star-", "")).ToList();
}
