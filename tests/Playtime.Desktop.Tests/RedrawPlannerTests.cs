/*
 * Feeds RedrawPlanner made-up looks and checks which screen boxes it asks to have drawn again,
 * with no window or graphics involved. A test sets the looks, plans a full first frame as the
 * baseline, changes some looks and plans again; each plan is compared with the one before it, so
 * the order of calls matters. The result is read from IsFull, Regions and Looks. Boxes are Vector4
 * values holding left, top, width and height, and AssertCoveredOnce checks larger sets of them by
 * area.
 */
using System.Numerics;
using Playtime.Desktop.Drawing;
using Playtime.Engine;

namespace Playtime.Desktop.Tests;

/// <summary>Which parts of the screen a frame draws again, from the drawables' looks before and after.</summary>
public sealed class RedrawPlannerTests
{
    /// <summary>
    /// Keyed by reference, so that each drawable has its own entry whatever equality its type may
    /// define.
    /// </summary>
    private readonly Dictionary<Drawable, Look> _looks = new(ReferenceEqualityComparer.Instance);
    private readonly RedrawPlanner _planner;
    private readonly SpriteRenderer _a = new(), _b = new();

    /// <summary>
    /// The planner looks into the dictionary whenever it needs a look, so a test changes a drawable
    /// by replacing its entry before the next Plan. A planned drawable without an entry throws
    /// KeyNotFoundException.
    /// </summary>
    public RedrawPlannerTests() => _planner = new RedrawPlanner(d => _looks[d]);

    /// <summary>
    /// Both box arguments get the same square, and what is not passed stays constant, so two looks
    /// differ only in what the test names.
    /// </summary>
    private static Look At(float x, float y, float size = 100f, object? content = null, bool moving = false) =>
        new(new Vector4(x, y, size, size), new Vector4(x, y, size, size), 0f, content, Color32.White, default, 0, moving);

    /// <summary>
    /// Gives the planner its baseline; the looks have to be set before this call, as later plans
    /// are measured against them.
    /// </summary>
    private void FirstFrame(params Drawable[] list)
    {
        _planner.Plan(list, full: true);
        Assert.True(_planner.IsFull);
    }

    [Fact]
    public void An_unchanged_frame_draws_nothing_and_a_changed_look_draws_its_old_and_new_box()
    {
        _looks[_a] = At(100, 100);
        _looks[_b] = At(900, 500);
        FirstFrame(_a, _b);

        _planner.Plan([_a, _b], full: false);
        Assert.False(_planner.IsFull);
        Assert.Empty(_planner.Regions);

        // Moved 300 pixels right: the old box and the new one, too far apart to merge.
        _looks[_a] = At(400, 100);
        // The boxes span x 100 to 200 and 400 to 500. One box around both would be 400 wide, twice
        // the pixels of the two apart.
        _planner.Plan([_a, _b], full: false);
        Assert.Equal([new Vector4(100, 100, 100, 100), new Vector4(400, 100, 100, 100)], _planner.Regions);

        // Nudged: the two boxes touch and become one.
        _looks[_a] = At(410, 100);
        // From 400 to 500 and from 410 to 510 make one box from 400 to 510, hence the width of
        // 110.
        _planner.Plan([_a, _b], full: false);
        Assert.Equal([new Vector4(400, 100, 110, 100)], _planner.Regions);

        // Same place, other content (a new picture, a new text).
        _looks[_b] = At(900, 500, content: "new");
        _planner.Plan([_a, _b], full: false);
        Assert.Equal([new Vector4(900, 500, 100, 100)], _planner.Regions);
    }

    [Fact]
    public void Drawables_that_come_and_go_draw_their_box_and_a_moving_one_draws_every_frame()
    {
        _looks[_a] = At(100, 100);
        _looks[_b] = At(600, 300, moving: true);
        FirstFrame(_a);

        // The second drawable was not in the first frame, so it counts as new and its whole box is
        // drawn; the unchanged first one adds nothing.
        _planner.Plan([_a, _b], full: false);
        Assert.Equal([new Vector4(600, 300, 100, 100)], _planner.Regions);

        // Nothing has changed since the last plan; the box comes back only because the look is
        // marked as moving.
        _planner.Plan([_a, _b], full: false);
        Assert.Equal([new Vector4(600, 300, 100, 100)], _planner.Regions);

        // A drawable that has left the list is drawn over at its last known box. Sorting by X
        // keeps the test from depending on the order of the regions.
        _planner.Plan([_b], full: false);
        Assert.Equal([new Vector4(100, 100, 100, 100), new Vector4(600, 300, 100, 100)], _planner.Regions.OrderBy(r => r.X));
    }

    [Fact]
    public void Boxes_are_clipped_to_the_screen_and_an_empty_look_adds_nothing()
    {
        _looks[_a] = At(-50, 680);
        _looks[_b] = default;
        FirstFrame(_a, _b);

        _looks[_a] = At(-60, 680);
        _looks[_b] = At(2000, 2000);
        _planner.Plan([_a, _b], full: false);

        // The first drawable covered x -50 to 50 and now covers -60 to 40, which leaves 0 to 50 on
        // screen. Its top at 680 and the screen's lower edge at 720 leave a height of 40. The
        // other goes from an empty look to a box wholly off screen and adds nothing.
        Assert.Equal([new Vector4(0, 680, 50, 40)], _planner.Regions);
    }

    /// <summary>
    /// The columns are the case's name, the first drawable's look in the second frame, whether the
    /// order is swapped, and whether a full redraw is expected.
    /// </summary>
    public static TheoryData<string, Look, bool, bool> FullRedraws => new()
    {
        // Most of the screen changes: one full redraw costs no more than the parts.
        { "most of the screen", At(0, 0, 900), false, true },
        // The two swap places in the order (their looks stay): where they overlap, the other is now on top.
        { "swapped order", At(0, 0), true, true },
        { "a small change", At(0, 10), false, false },
    };

    [Theory]
    [MemberData(nameof(FullRedraws))]
    public void A_frame_is_drawn_in_full_when_the_parts_would_not_pay_or_the_order_changed(string why, Look first, bool swap, bool full)
    {
        // The squares overlap from 50 to 100 both ways, so swapping their order changes what is
        // seen although neither look changes.
        _looks[_a] = At(0, 0);
        _looks[_b] = At(50, 50);
        FirstFrame(_a, _b);

        _looks[_a] = first;
        _planner.Plan(swap ? [_b, _a] : [_a, _b], full: false);

        Assert.True(full == _planner.IsFull, why);
    }

    [Fact]
    public void Scattered_boxes_merge_where_one_pass_costs_less_than_two_and_every_box_stays_covered()
    {
        // Thirty-five drawables with an old and a new box each make seventy boxes, so the planner
        // has to merge to stay within MostRegions.
        var drawables = Enumerable.Range(0, 35).Select(_ => (Drawable)new SpriteRenderer()).ToArray();
        // Eight to a row, with integer division giving the row: number 10 is in column 2 of row 1,
        // at (320, 140), and moves to (360, 140). That leaves a gap of 20 between its old and new
        // box.
        Look Before(int i) => At(i % 8 * 160, i / 8 * 140, 20);
        Look After(int i) => At(i % 8 * 160 + 40, i / 8 * 140, 20);
        for (var i = 0; i < drawables.Length; i++)
            _looks[drawables[i]] = Before(i);
        FirstFrame(drawables);

        for (var i = 0; i < drawables.Length; i++)
            _looks[drawables[i]] = After(i);
        _planner.Plan(drawables, full: false);

        Assert.False(_planner.IsFull);
        Assert.InRange(_planner.Regions.Count, 2, RedrawPlanner.MostRegions);
        AssertCoveredOnce(_planner.Regions, Enumerable.Range(0, drawables.Length).SelectMany(i => new[] { Before(i).Bounds, After(i).Bounds }));
        // Looks has to follow the order of the drawables passed in and hold this frame's looks,
        // not the baseline's.
        Assert.Equal(drawables.Select(d => _looks[d]), _planner.Looks);
    }

    [Fact]
    public void Two_crossing_boxes_that_do_not_pay_to_merge_share_their_pixels_once()
    {
        // A long bar across and a long bar down: their union would add far more than a pass costs.
        _looks[_a] = new Look(new Vector4(100, 300, 800, 40), default, 0f, "bar", Color32.White, default, 0, false);
        _looks[_b] = new Look(new Vector4(480, 50, 40, 600), default, 0f, "bar", Color32.White, default, 0, false);
        FirstFrame(_a, _b);

        // Only the content changes, so each bar's old and new box are the same and two crossing
        // boxes remain.
        _looks[_a] = _looks[_a] with { Content = "across" };
        _looks[_b] = _looks[_b] with { Content = "down" };
        _planner.Plan([_a, _b], full: false);

        Assert.False(_planner.IsFull);
        AssertCoveredOnce(_planner.Regions, [_looks[_a].Bounds, _looks[_b].Bounds]);
        // The bars have 32000 and 24000 pixels and share a crossing of 1600, so 54400 are drawn.
        // One box around both would be 800 by 600, or 480000.
        Assert.Equal(800 * 40 + 40 * 600 - 40 * 40, _planner.Regions.Sum(r => r.Z * r.W));
    }

    [Fact]
    public void A_tangle_of_crossing_boxes_is_drawn_in_full_or_in_a_bounded_number_of_boxes_that_share_no_pixel()
    {
        // Twenty-four thin bars across and twenty-four down, each changing: cut by every other, the
        // bars down alone would make six hundred boxes.
        var bars = Enumerable.Range(0, 48).Select(_ => (Drawable)new SpriteRenderer()).ToArray();
        // The first 24 numbers are bars across, 29 pixels apart, and the rest bars down, 52 apart;
        // each bar down crosses each bar across.
        Look Bar(int i, string content) => i < 24
            ? new Look(new Vector4(20, 10 + i * 29, 1240, 3), default, 0f, content, Color32.White, default, 0, false)
            : new Look(new Vector4(10 + (i - 24) * 52, 20, 3, 680), default, 0f, content, Color32.White, default, 0, false);
        for (var i = 0; i < bars.Length; i++)
            _looks[bars[i]] = Bar(i, "before");
        FirstFrame(bars);

        for (var i = 0; i < bars.Length; i++)
            _looks[bars[i]] = Bar(i, "after");
        _planner.Plan(bars, full: false);

        // A full redraw is a valid answer to such a tangle, and there are then no regions to
        // check.
        if (_planner.IsFull)
            return;
        // Twice the limit the scattered boxes are held to is allowed here, still far below the six
        // hundred pieces of full cutting.
        Assert.InRange(_planner.Regions.Count, 1, 2 * RedrawPlanner.MostRegions);
        AssertCoveredOnce(_planner.Regions, Enumerable.Range(0, bars.Length).Select(i => Bar(i, "after").Bounds));
    }

    [Fact]
    public void Confetti_flying_apart_redraws_the_boxes_of_its_pieces_not_one_box_around_them_all()
    {
        // Four pieces in the corners of the screen, each moving 10 pixels a frame.
        var burst = new ParticleBurst();
        // Both planner callbacks and Pieces read this variable when called, so changing it moves
        // the whole burst.
        var offset = 0f;
        Vector4[] Pieces() => [.. new[] { (100f, 100f), (1100f, 100f), (100f, 600f), (1100f, 600f) }.Select(p => new Vector4(p.Item1 + offset, p.Item2, 30, 30))];
        // The second callback fills the list with the boxes of the single pieces and returns true;
        // the look itself gives only the one box around them all.
        var planner = new RedrawPlanner(
            d => new Look(new Vector4(100 + offset, 100, 1030, 530), default, 0f, null, default, default, 0, true),
            (d, into) =>
            {
                into.Clear();
                into.AddRange(Pieces());
                return true;
            });
        planner.Plan([burst], full: true);
        // Has to be taken before the offset changes, as Pieces works out its boxes anew at each
        // call.
        var before = Pieces();

        offset = 10f;
        planner.Plan([burst], full: false);

        Assert.False(planner.IsFull);
        Assert.Equal(4, planner.Regions.Count);
        AssertCoveredOnce(planner.Regions, [.. before, .. Pieces()]);
        // Each piece is 30 wide and moved 10, so its old and new box join into 40 by 30: 4800
        // pixels in all, against more than half a million for the box around the burst.
        Assert.Equal(4 * 40 * 30, planner.Regions.Sum(r => r.Z * r.W));

        // Gone: the pieces' last boxes are drawn once more.
        planner.Plan([], full: false);
        // The burst is no longer in the list, so these four boxes of 30 by 30 can come only from
        // what the planner kept of the last frame.
        Assert.Equal(4 * 30 * 30, planner.Regions.Sum(r => r.Z * r.W));
    }

    /// <summary>Every box lies within the regions, and no two regions share a pixel.</summary>
    private static void AssertCoveredOnce(IReadOnlyList<Vector4> regions, IEnumerable<Vector4> boxes)
    {
        // Overlap width times overlap height. Each is held at zero on its own, since for boxes
        // apart in both directions two negative numbers would multiply to a positive area.
        static float Shared(Vector4 a, Vector4 b) =>
            MathF.Max(0f, MathF.Min(a.X + a.Z, b.X + b.Z) - MathF.Max(a.X, b.X)) * MathF.Max(0f, MathF.Min(a.Y + a.W, b.Y + b.W) - MathF.Max(a.Y, b.Y));
        for (var i = 0; i < regions.Count; i++)
        {
            for (var j = i + 1; j < regions.Count; j++)
                Assert.True(Shared(regions[i], regions[j]) == 0f, $"{regions[i]} and {regions[j]} overlap");
        }
        // The overlaps add up to the box's area only if it is fully covered. This relies on the
        // check above, since overlapping regions would count pixels twice and could hide a gap.
        // The tolerance takes up float rounding.
        foreach (var box in boxes)
            Assert.True(Math.Abs(regions.Sum(r => Shared(r, box)) - box.Z * box.W) < 0.01f, $"{box} is not wholly redrawn");
    }
}
