/*
 * Checks the sticker page against saved preferences: drawing order, placement at the paper's
 * edges, which saved groups appear, and the limits on their number. A saved sticker is a group of
 * four keys under one number, beside a separate count. Tests write these through a helper, load
 * the sticker scene, and read the result from the names in the draw list, where savedSticker names
 * are the page's stickers and sticker names the tray's choices. Preferences have to be written
 * before the scene loads. Tests that restart the app share a temporary folder and dispose the
 * first app before starting the second.
 */
using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Rewards;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Rewards;

/// <summary>What the page shows: the stickers in the order they were placed, wholly on the paper, and no more than it can hold.</summary>
public class StickerPageTests
{
    /// <summary>
    /// A sticker's position is its centre, so it lies wholly on the paper when the centre is at
    /// least this far inside the edges.
    /// </summary>
    private static readonly float Half = StickerLayout.StickerSize / 2f;

    /// <summary>
    /// The count is written as given and not worked out from the groups, so a test can make the two
    /// disagree.
    /// </summary>
    private static void Save(PreferenceStore preferences, int count, IEnumerable<(int Number, int Image, Vector3 At)> groups)
    {
        foreach (var (i, image, at) in groups)
        {
            preferences.SetInt(StickerKeys.ListNumber(i), image);
            preferences.SetFloat(StickerKeys.X(i), at.X);
            preferences.SetFloat(StickerKeys.Y(i), at.Y);
            preferences.SetFloat(StickerKeys.Z(i), at.Z);
        }
        preferences.SetInt(StickerKeys.NumberOfStickers, count);
        preferences.Save();
    }

    /// <summary>
    /// Both ends are included. The remainders keep images within 1 to 20, X within -6 to 5 and Y
    /// within 0.5 to 2.5. Group 25, for example, has image 6 at (-5, 1.5, 0).
    /// </summary>
    private static IEnumerable<(int, int, Vector3)> Numbered(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => (i, 1 + i % 20, new Vector3(-6f + i % 12, 0.5f + i % 3, 0f)));

    /// <summary>The page's stickers from bottom to top, as the window draws them.</summary>
    private static List<string> DrawnStickers(AppHost app) =>
        app.Engine.DrawList.Select(d => d.SceneObject.Name).Where(name => name.StartsWith("savedSticker") || name.StartsWith("sticker")).ToList();

    [Fact]
    public void A_sticker_placed_over_earlier_ones_lies_on_top_of_them_and_still_does_after_a_restart()
    {
        using var data = new TempFolder();
        var pile = new Vector3(1f, 1f, 0f);
        using (var first = AppHost.Start(SceneNames.LevelScene, data.Path))
        {
            // The three lie 0.3 apart, and the new one is dropped among them, so the drawing order
            // decides what the child sees on top.
            Save(first.Engine.Preferences, 3, [(1, 3, pile), (2, 5, pile + new Vector3(0.3f, 0f, 0f)), (3, 7, pile + new Vector3(0.6f, 0f, 0f))]);
            first.Load(SceneNames.StickerScene);
            first.DragTo(first.Object("sticker2"), pile + new Vector3(0.3f, 0.2f, 0f));

            var drawn = DrawnStickers(first);
            // The other three tray choices are filtered out because their place in the order is
            // not the point here; the sticker just dropped must come last.
            Assert.Equal(["savedSticker1", "savedSticker2", "savedSticker3", "sticker2"], drawn.Where(n => n != "sticker1" && n != "sticker3" && n != "sticker4"));
        }

        // The first app is disposed by now, so this one knows only the saved file. The dropped
        // sticker comes back as group 4, one past the earlier count of 3.
        using var second = AppHost.Start(SceneNames.StickerScene, data.Path);
        var page = DrawnStickers(second).Where(n => n.StartsWith("savedSticker"));
        Assert.Equal(["savedSticker1", "savedSticker2", "savedSticker3", "savedSticker4"], page);
        // The tray's choices are never hidden under the page's stickers.
        Assert.All(DrawnStickers(second).TakeLast(4), name => Assert.StartsWith("sticker", name));
    }

    /// <summary>
    /// Each row gives a name, the point of release and the expected centre. Only the coordinate
    /// that is over an edge changes: released at (7.1, 0.7), the sticker moves to the right edge
    /// less half its size and keeps Y = 0.7.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Releases => new()
    {
        { "well inside stays where it was let go", new(1.2f, 0.7f, 0f), new(1.2f, 0.7f, 0f) },
        { "over the right frame moves left", new(7.1f, 0.7f, 0f), new(StickerLayout.Sheet.Max.X - Half, 0.7f, 0f) },
        { "over the bottom frame moves up", new(-2f, -1.75f, 0f), new(-2f, StickerLayout.Sheet.Min.Y + Half, 0f) },
        { "over the top left corner moves in both ways", new(-7.15f, 4.15f, 0f), new(StickerLayout.Sheet.Min.X + Half, StickerLayout.Sheet.Max.Y - Half, 0f) },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_sticker_let_go_partly_off_the_paper_is_placed_just_inside_it(string _, Vector3 release, Vector3 expected)
    {
        using var app = AppHost.Start(SceneNames.StickerScene);
        var choice = app.Object("sticker1");

        app.DragTo(choice, release);
        // The sticker takes SettleSeconds to reach its place, so the position is read a little
        // after that.
        app.Step(StickerLayout.SettleSeconds + 0.1f);

        Assert.True(Vector3.Distance(expected, choice.Position) < 1e-3f, $"placed at {choice.Position}, expected {expected}");
        var saved = app.Engine.Preferences;
        // The saved position has to be the settled one, not the point of release, or the sticker
        // would come back off the paper.
        Assert.Equal(choice.Position, new Vector3(saved.GetFloat(StickerKeys.X(1)), saved.GetFloat(StickerKeys.Y(1)), saved.GetFloat(StickerKeys.Z(1))));
        var sheet = StickerLayout.Sheet;
        // The small slack is on the outer side of each edge and covers float rounding only.
        Assert.InRange(choice.Position.X - Half, sheet.Min.X - 1e-4f, sheet.Max.X);
        Assert.InRange(choice.Position.X + Half, sheet.Min.X, sheet.Max.X + 1e-4f);
        Assert.InRange(choice.Position.Y - Half, sheet.Min.Y - 1e-4f, sheet.Max.Y);
        Assert.InRange(choice.Position.Y + Half, sheet.Min.Y, sheet.Max.Y + 1e-4f);
    }

    /// <summary>
    /// The count is an upper bound and not a promise: the page shows the groups that exist with
    /// numbers from 1 to the count. Groups 1, 2 and 3 under a count of 2 give 1 and 2, and a
    /// negative count gives none. The very large counts would make a walk through each number up to
    /// them costly.
    /// </summary>
    public static TheoryData<string, int, int[], int[]> StoredCounts => new()
    {
        // name, stored count, groups whose keys are there, groups expected on the page
        { "a count of two billion over three groups", int.MaxValue, [1, 2, 3], [1, 2, 3] },
        { "twenty thousand over five groups", 20_000, [1, 2, 3, 4, 5], [1, 2, 3, 4, 5] },
        { "a group past the count is not shown", 2, [1, 2, 3], [1, 2] },
        { "a gap in the groups", 6, [1, 2, 5, 6], [1, 2, 5, 6] },
        { "a negative count", -5, [1, 2], [] },
    };

    [Theory]
    [MemberData(nameof(StoredCounts))]
    public void Only_groups_whose_keys_are_there_are_shown_and_the_stored_values_stay_as_they_were(string _, int count, int[] present, int[] shown)
    {
        using var data = new TempFolder();
        using (var writer = AppHost.Start(SceneNames.LevelScene, data.Path))
            Save(writer.Engine.Preferences, count, present.Select(i => (i, 1 + i % 20, new Vector3(i % 6, 1f, 0f))));
        // Read after the writer is disposed, so this is the file exactly as the next app finds it.
        var stored = File.ReadAllText(data.File(EngineOptions.PreferencesFileName));

        using var app = AppHost.Start(SceneNames.StickerScene, data.Path);

        Assert.Equal(shown.Select(i => "savedSticker" + i), DrawnStickers(app).Where(n => n.StartsWith("savedSticker")));
        app.Step(1f);
        // Showing the page must not correct a wrong count or tidy up groups; the file's text is
        // compared whole.
        Assert.Equal(stored, File.ReadAllText(data.File(EngineOptions.PreferencesFileName)));
    }

    [Fact]
    public void A_group_missing_a_position_or_written_with_a_leading_zero_is_not_shown()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        var preferences = app.Engine.Preferences;
        // The count of 3 covers all the groups, so a missing one is missing because of its keys.
        // Group 2 loses its Y, and group 3 loses its image number.
        Save(preferences, 3, Numbered(1, 3));
        preferences.DeleteKey(StickerKeys.Y(2));
        preferences.DeleteKey(StickerKeys.ListNumber(3));
        // Read as a number, 03 would be 3 and bring group 3 back, whose position keys are still
        // there. Only the key spelled without the zero counts.
        preferences.SetInt("savedStickerListNumber03", 4);

        app.Load(SceneNames.StickerScene);

        Assert.Equal(["savedSticker1"], DrawnStickers(app).Where(n => n.StartsWith("savedSticker")));
    }

    [Fact]
    public void More_stickers_than_a_page_holds_show_the_newest_with_one_log_line_and_every_group_is_kept()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        Save(app.Engine.Preferences, 600, Numbered(1, 600));

        app.Load(SceneNames.StickerScene);

        var page = DrawnStickers(app).Where(n => n.StartsWith("savedSticker")).ToList();
        // 600 saved less the 500 shown leaves out groups 1 to 100, so the page runs from 101 to
        // 600, still in the order of placing.
        Assert.Equal(Enumerable.Range(101, 500).Select(i => "savedSticker" + i), page);
        Assert.Equal("StickerController: 600 saved stickers, the page shows the newest 500",
            Assert.Single(app.Host.LogLines, line => line.Contains("the page shows")));

        // Placing another sticker on a full page has to add group 601 and leave the hidden groups
        // alone; numbering from what is shown would overwrite saved ones.
        app.DragTo(app.Object("sticker1"), new Vector3(1f, 1f, 0f));
        var saved = app.Engine.Preferences;
        Assert.Equal(601, saved.GetInt(StickerKeys.NumberOfStickers));
        Assert.All(Enumerable.Range(1, 601), i => Assert.True(saved.HasKey(StickerKeys.ListNumber(i)), $"group {i} is gone"));
    }

    [Fact]
    public void The_most_a_page_shows_is_the_deployments_setting()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, settings: new AppSettings { Stickers = new StickerSettings { MaxOnPage = 3 } });
        // With five saved and room for three, groups 3, 4 and 5 are the newest.
        Save(app.Engine.Preferences, 5, Numbered(1, 5));

        app.Load(SceneNames.StickerScene);

        Assert.Equal(["savedSticker3", "savedSticker4", "savedSticker5"], DrawnStickers(app).Where(n => n.StartsWith("savedSticker")));
    }

    [Fact]
    public void Placing_with_the_count_at_its_largest_saves_nothing_rather_than_wrapping_round_onto_group_1()
    {
        using var app = AppHost.Start(SceneNames.LevelScene);
        // One more than int.MaxValue wraps to int.MinValue in unchecked arithmetic, which is why
        // that key is looked for below.
        Save(app.Engine.Preferences, int.MaxValue, Numbered(1, 2));
        app.Load(SceneNames.StickerScene);

        app.DragTo(app.Object("sticker1"), new Vector3(1f, 1f, 0f));
        // Waits out the return delay: the child goes back to the level screen even though nothing
        // was saved.
        app.Step(StickerController.ReturnDelaySeconds + 0.1f);

        var saved = app.Engine.Preferences;
        Assert.Equal(int.MaxValue, saved.GetInt(StickerKeys.NumberOfStickers));
        // Group 1 still has the image Numbered gave it, 1 + 1 % 20 = 2.
        Assert.Equal(1 + 1 % 20, saved.GetInt(StickerKeys.ListNumber(1)));
        Assert.False(saved.HasKey(StickerKeys.ListNumber(int.MinValue)));
        Assert.Contains(app.Host.LogLines, line => line.Contains("not saved"));
        Assert.Equal(SceneNames.LevelScreen, app.SceneName);
    }
}
