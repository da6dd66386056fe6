using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Finds the parts of the virtual screen that a new frame changes, by comparing every drawable's look
/// with its look in the last drawn frame: where one moved, changed, came or went, both its old and
/// its new box are drawn again. Boxes are merged where one pass costs less than two, and a frame
/// that changes most of the screen is drawn in full, which then costs no more.
/// </summary>
public sealed class RedrawPlanner
{
    /// <summary>
    /// What one more pass (a clear and the drawables under it) costs the software GL, as an area in
    /// virtual pixels: two boxes are drawn as one where their union adds less area than this.
    /// </summary>
    public const float PassCost = 128f * 128f;

    /// <summary>More passes than this and the cheapest pairs are merged (twenty bubbles each move every frame).</summary>
    public const int MostRegions = 32;

    /// <summary>Above this share of the screen, a full redraw is no dearer than the parts.</summary>
    public const float FullShare = 0.6f;

    private static readonly Vector4 Screen = new(0f, 0f, Camera.ScreenWidth, Camera.ScreenHeight);

    private readonly Func<Drawable, Look> _lookOf;
    private readonly List<Look> _looks = [];
    private readonly List<Vector4> _regions = [];
    private Dictionary<Drawable, (Look Look, int Index)> _previous = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Drawable, (Look Look, int Index)> _current = new(ReferenceEqualityComparer.Instance);

    public RedrawPlanner(Func<Drawable, Look> lookOf) => _lookOf = lookOf;

    /// <summary>After <see cref="Plan"/>: true when the whole screen is to be drawn again.</summary>
    public bool IsFull { get; private set; }

    /// <summary>After <see cref="Plan"/>: the boxes to draw again (virtual-screen pixels), when not full.</summary>
    public IReadOnlyList<Vector4> Regions => _regions;

    /// <summary>After <see cref="Plan"/>: each drawable's look, in draw-list order.</summary>
    public IReadOnlyList<Look> Looks => _looks;

    /// <summary>Reads this frame's looks and decides what to draw; <paramref name="full"/> forces a full redraw (and starts the comparison afresh).</summary>
    public void Plan(IReadOnlyList<Drawable> drawList, bool full)
    {
        _looks.Clear();
        _regions.Clear();
        _current.Clear();
        var reordered = false;
        var lastIndex = -1;
        for (var i = 0; i < drawList.Count; i++)
        {
            var drawable = drawList[i];
            var look = _lookOf(drawable);
            _looks.Add(look);
            _current[drawable] = (look, i);
            if (full)
                continue;
            if (_previous.TryGetValue(drawable, out var before))
            {
                // Two drawables that swapped places in the order may overlap: the frame is drawn in full.
                reordered |= before.Index < lastIndex;
                lastIndex = before.Index;
                if (!look.SameAs(before.Look))
                {
                    Add(before.Look.Bounds);
                    Add(look.Bounds);
                }
            }
            else
            {
                Add(look.Bounds);
            }
        }
        if (!full)
        {
            foreach (var (drawable, before) in _previous)
            {
                if (!_current.ContainsKey(drawable))
                    Add(before.Look.Bounds);
            }
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        IsFull = full || reordered || !Merge();
        if (IsFull)
            _regions.Clear();
    }

    /// <summary>True when a box of the virtual screen overlaps a region.</summary>
    public static bool Overlaps(Vector4 a, Vector4 b) =>
        a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;

    private void Add(Vector4 box)
    {
        var clipped = Clip(box, Screen);
        if (clipped.Z > 0f && clipped.W > 0f)
            _regions.Add(clipped);
    }

    /// <summary>
    /// Merges two boxes wherever one box costs no more than the two (its extra area is below the cost of
    /// a pass of its own), then the cheapest pairs while there are too many; false when the result is
    /// better drawn in full.
    /// </summary>
    private bool Merge()
    {
        while (_regions.Count > 1)
        {
            var (a, b, extra) = CheapestPair();
            if (extra > PassCost && _regions.Count <= MostRegions)
                break;
            _regions[a] = Union(_regions[a], _regions[b]);
            _regions.RemoveAt(b);
        }
        var area = 0f;
        foreach (var region in _regions)
            area += Area(region);
        return area <= FullShare * Area(Screen);
    }

    /// <summary>The two regions whose union adds the least area to theirs.</summary>
    private (int A, int B, float Extra) CheapestPair()
    {
        var best = (A: 0, B: 1, Extra: float.MaxValue);
        for (var i = 0; i < _regions.Count; i++)
        {
            for (var j = i + 1; j < _regions.Count; j++)
            {
                var extra = Area(Union(_regions[i], _regions[j])) - Area(_regions[i]) - Area(_regions[j]);
                if (extra < best.Extra)
                    best = (i, j, extra);
            }
        }
        return best;
    }

    private static float Area(Vector4 box) => box.Z * box.W;

    private static Vector4 Grow(Vector4 box, float by) => new(box.X - by, box.Y - by, box.Z + 2f * by, box.W + 2f * by);

    private static Vector4 Union(Vector4 a, Vector4 b) =>
        Look.Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X + a.Z, b.X + b.Z), MathF.Max(a.Y + a.W, b.Y + b.W));

    private static Vector4 Clip(Vector4 box, Vector4 to) =>
        Look.Box(MathF.Max(box.X, to.X), MathF.Max(box.Y, to.Y), MathF.Min(box.X + box.Z, to.X + to.Z), MathF.Min(box.Y + box.W, to.Y + to.W));
}
