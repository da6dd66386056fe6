using System.Numerics;
using Playtime.Desktop.Drawing;
using Playtime.Engine;

namespace Playtime.Desktop.Tests;

/// <summary>
/// When the drawables that hold still under moving ones are kept in a buffer of their own, when a
/// box may start from it, and when what it holds no longer counts. The planner says how long each
/// drawable has held still; no buffer is drawn here, only the bookkeeping.
/// </summary>
public sealed class StillLayersTests
{
    private static readonly Viewport Window = new(0f, 0f, 1f);
    private static readonly (int, int) Size = (1280, 720);
    private const float Screen = 1280f * 720f;

    private readonly Dictionary<Drawable, Look> _looks = new(ReferenceEqualityComparer.Instance);
    private readonly RedrawPlanner _planner;
    private readonly StillLayers _still = new(buffer: null);
    private readonly SpriteRenderer _board = new(), _card = new(), _mascot = new(), _confetti = new();

    public StillLayersTests() => _planner = new RedrawPlanner(d => _looks[d]);

    private static Look At(float x, float y, float size = 100f) =>
        new(new Vector4(x, y, size, size), new Vector4(x, y, size, size), 0f, null, Color32.White, default, 0, false);

    /// <summary>One frame drawn in parts: plans it, starts the still layers' frame, and ends it as busy or quiet.</summary>
    private void Frame(Drawable[] list, bool busy)
    {
        _planner.Plan(list, full: false);
        _still.BeginFrame(list, _planner.Looks, Window, Size);
        if (_still.KeepNow)
            _still.Kept(list, _planner.Looks, _planner.StillFor, Window, Size);
        _still.EndFrame(busy ? Screen : 0f, Screen, copied: _still.Holds);
    }

    /// <summary>The board and the card hold still while the mascot moves, until both are kept.</summary>
    private Drawable[] SettleUnderAMovingMascot()
    {
        _looks[_board] = At(0, 0, 720);
        _looks[_card] = At(200, 200);
        _looks[_mascot] = At(0, 600);
        Drawable[] list = [_board, _card, _mascot];
        _planner.Plan(list, full: true);
        for (var frame = 0; frame < StillLayers.SettleFrames + StillLayers.BusyFrames + 1; frame++)
        {
            _looks[_mascot] = At(frame, 600);
            Frame(list, busy: true);
        }
        return list;
    }

    [Fact]
    public void Settled_drawables_are_kept_after_busy_frames_and_never_while_frames_stay_quiet()
    {
        var list = SettleUnderAMovingMascot();
        Assert.True(_still.Holds);
        Assert.Equal([true, true, false], [_still.IsKept(0), _still.IsKept(1), _still.IsKept(2)]);

        var quiet = new StillLayers(buffer: null);
        for (var frame = 0; frame < 40; frame++)
        {
            _looks[_mascot] = At(frame, 600);
            _planner.Plan(list, full: false);
            quiet.BeginFrame(list, _planner.Looks, Window, Size);
            Assert.False(quiet.KeepNow);
            quiet.EndFrame(StillLayers.WorthShare * Screen * 0.9f, Screen, copied: false);
        }
    }

    public static TheoryData<string> Disturbances => ["a kept card changes", "a kept card goes", "two kept drawables swap places", "the window changes size"];

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void What_is_kept_no_longer_counts_once_a_kept_drawable_changes_goes_or_moves_in_the_order(string disturbance)
    {
        var list = SettleUnderAMovingMascot();
        var size = Size;
        switch (disturbance)
        {
            case "a kept card changes":
                _looks[_card] = At(210, 200);
                break;
            case "a kept card goes":
                list = [_board, _mascot];
                break;
            case "two kept drawables swap places":
                list = [_card, _board, _mascot];
                break;
            default:
                size = (1920, 1080);
                break;
        }
        _planner.Plan(list, full: false);
        _still.BeginFrame(list, _planner.Looks, Window, size);
        Assert.False(_still.Holds);
        Assert.False(_still.Serves([0, list.Length - 1], list.Length, out _));
    }

    [Fact]
    public void A_new_drawable_on_top_leaves_what_is_kept_alone()
    {
        var list = SettleUnderAMovingMascot();
        _looks[_confetti] = At(300, 300);
        Drawable[] withConfetti = [.. list, _confetti];
        _planner.Plan(withConfetti, full: false);
        _still.BeginFrame(withConfetti, _planner.Looks, Window, Size);
        Assert.True(_still.Holds);
        Assert.True(_still.Serves([0, 1, 3], withConfetti.Length, out var onTop));
        Assert.Equal(3, onTop);
    }

    public static TheoryData<int[], int[], bool, int> Boxes => new()
    {
        // Indices the box meets, which of them are kept: served when every one not kept lies above every kept one.
        { [0, 1, 2], [0, 1], true, 2 },
        { [0, 2], [0], true, 2 },
        { [0, 1], [0, 1], true, 4 },
        // A moving drawable under a kept one: the copy would put the kept one under it.
        { [0, 2, 3], [0, 3], false, 4 },
        // Nothing kept in the box: no copy to start from.
        { [2], [], false, 4 },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_starts_from_the_kept_layers_only_where_every_moving_drawable_it_meets_lies_above_them(int[] meets, int[] kept, bool served, int onTop)
    {
        var stillFor = Enumerable.Range(0, 4).Select(i => kept.Contains(i) ? StillLayers.SettleFrames : 0).ToArray();
        Assert.Equal(served, StillLayers.SettledUnderneath(meets, stillFor));
        Drawable[] list = [_board, _card, _mascot, _confetti];
        foreach (var drawable in list)
            _looks[drawable] = At(0, 0);
        _planner.Plan(list, full: true);
        _still.Kept(list, _planner.Looks, stillFor, Window, Size);
        _still.BeginFrame(list, _planner.Looks, Window, Size);
        Assert.Equal(served, _still.Serves(meets, list.Length, out var firstOnTop));
        if (served)
            Assert.Equal(onTop, firstOnTop);
    }
}
