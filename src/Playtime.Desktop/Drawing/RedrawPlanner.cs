using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Finds the parts of the virtual screen that a new frame changes, by comparing every drawable's look
/// with its look in the last drawn frame: where one moved, changed, came or went, both its old and
/// its new box are drawn again. Boxes that touch are merged; many boxes become their union, and a
/// frame that changes most of the screen is drawn in full, which then costs no more.
/// </summary>
public sealed class RedrawPlanner
{
    /// <summary>Boxes closer than this (virtual pixels) are merged: one larger clear costs less than two passes.</summary>
    public const float MergeGap = 24f;

    public const int MostRegions = 6;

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

    /// <summary>Merges touching boxes; false when the result is better drawn in full.</summary>
    private bool Merge()
    {
        var merged = true;
        while (merged && _regions.Count > 1)
        {
            merged = false;
            for (var i = 0; i < _regions.Count && !merged; i++)
            {
                for (var j = i + 1; j < _regions.Count; j++)
                {
                    if (!Overlaps(Grow(_regions[i], MergeGap / 2f), Grow(_regions[j], MergeGap / 2f)))
                        continue;
                    _regions[i] = Union(_regions[i], _regions[j]);
                    _regions.RemoveAt(j);
                    merged = true;
                    break;
                }
            }
        }
        if (_regions.Count > MostRegions)
        {
            var all = _regions[0];
            foreach (var region in _regions)
                all = Union(all, region);
            _regions.Clear();
            _regions.Add(all);
        }
        var area = 0f;
        foreach (var region in _regions)
            area += region.Z * region.W;
        return area <= FullShare * Screen.Z * Screen.W;
    }

    private static Vector4 Grow(Vector4 box, float by) => new(box.X - by, box.Y - by, box.Z + 2f * by, box.W + 2f * by);

    private static Vector4 Union(Vector4 a, Vector4 b) =>
        Look.Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X + a.Z, b.X + b.Z), MathF.Max(a.Y + a.W, b.Y + b.W));

    private static Vector4 Clip(Vector4 box, Vector4 to) =>
        Look.Box(MathF.Max(box.X, to.X), MathF.Max(box.Y, to.Y), MathF.Min(box.X + box.Z, to.X + to.Z), MathF.Min(box.Y + box.W, to.Y + to.W));
}
