using System.Numerics;
using Playtime.Engine;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Finds the parts of the virtual screen that a new frame changes, by comparing every drawable's look
/// with its look in the last drawn frame: where one moved, changed, came or went, both its old and
/// its new box are drawn again. A drawable of many small pieces that fly apart (confetti) gives the
/// old and new box of each piece instead of one box around them all. Boxes are merged where one
/// pass costs less than two; the boxes left never overlap, so no pixel is drawn twice; and a frame
/// that changes most of the screen is drawn in full, which then costs no more.
/// </summary>
public sealed class RedrawPlanner
{
    /// <summary>
    /// What one more pass (a clear and the drawables under it) costs the software GL, as an area in
    /// virtual pixels: two boxes are drawn as one where their union adds less area than this. Software
    /// GL spends most of a frame painting pixels, a few layers deep; at 128 x 128 the pieces of two
    /// bursts of confetti, a hundred pixels apart, merged into boxes twice the pixels of their own.
    /// </summary>
    public const float PassCost = 64f * 64f;

    /// <summary>More passes than this and the cheapest pairs are merged (twenty bubbles each move every frame, two bursts of confetti are a hundred pieces).</summary>
    public const int MostRegions = 64;

    /// <summary>Above this share of the screen, a full redraw is no dearer than the parts.</summary>
    public const float FullShare = 0.6f;

    private static readonly Vector4 Screen = new(0f, 0f, Camera.ScreenWidth, Camera.ScreenHeight);

    private readonly Func<Drawable, Look> _lookOf;
    private readonly Func<Drawable, List<Vector4>, bool> _piecesOf;
    private readonly List<Look> _looks = [];
    private readonly List<int> _stillFor = [];
    private readonly List<Vector4> _regions = [];
    private readonly Stack<List<Vector4>> _spareLists = new();
    private Dictionary<Drawable, (Look Look, int Index, List<Vector4>? Pieces, int StillFor)> _previous = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Drawable, (Look Look, int Index, List<Vector4>? Pieces, int StillFor)> _current = new(ReferenceEqualityComparer.Instance);

    /// <param name="lookOf">Each drawable's look.</param>
    /// <param name="piecesOf">
    /// Fills the boxes of a moving drawable's pieces and says whether it has any (by default a burst's
    /// confetti); the pieces' boxes are then drawn again instead of the look's one box.
    /// </param>
    public RedrawPlanner(Func<Drawable, Look> lookOf, Func<Drawable, List<Vector4>, bool>? piecesOf = null)
    {
        _lookOf = lookOf;
        _piecesOf = piecesOf ?? BurstPieces;
    }

    /// <summary>After <see cref="Plan"/>: true when the whole screen is to be drawn again.</summary>
    public bool IsFull { get; private set; }

    /// <summary>After <see cref="Plan"/>: the boxes to draw again (virtual-screen pixels), when not full.</summary>
    public IReadOnlyList<Vector4> Regions => _regions;

    /// <summary>After <see cref="Plan"/>: each drawable's look, in draw-list order.</summary>
    public IReadOnlyList<Look> Looks => _looks;

    /// <summary>After <see cref="Plan"/>: for each drawable, in draw-list order, how many frames in a row it has looked the same (0: it changed or came in with this frame, or the frame is drawn in full).</summary>
    public IReadOnlyList<int> StillFor => _stillFor;

    /// <summary>Reads this frame's looks and decides what to draw; <paramref name="full"/> forces a full redraw (and starts the comparison afresh).</summary>
    public void Plan(IReadOnlyList<Drawable> drawList, bool full)
    {
        _looks.Clear();
        _regions.Clear();
        _current.Clear();
        _stillFor.Clear();
        var reordered = false;
        var lastIndex = -1;
        for (var i = 0; i < drawList.Count; i++)
        {
            var drawable = drawList[i];
            var look = _lookOf(drawable);
            _looks.Add(look);
            var pieces = look.Moving ? Pieces(drawable) : null;
            var stillFor = 0;
            if (!full && _previous.TryGetValue(drawable, out var before))
            {
                // Two drawables that swapped places in the order may overlap: the frame is drawn in full.
                reordered |= before.Index < lastIndex;
                lastIndex = before.Index;
                if (look.SameAs(before.Look))
                {
                    stillFor = before.StillFor + 1;
                }
                else
                {
                    Add(before.Look, before.Pieces);
                    Add(look, pieces);
                }
            }
            else if (!full)
            {
                Add(look, pieces);
            }
            _current[drawable] = (look, i, pieces, stillFor);
            _stillFor.Add(stillFor);
        }
        foreach (var (drawable, before) in _previous)
        {
            if (!full && !_current.ContainsKey(drawable))
                Add(before.Look, before.Pieces);
            if (before.Pieces is { } spare)
                _spareLists.Push(spare);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();

        IsFull = full || reordered || !Merge();
        if (IsFull)
            _regions.Clear();
    }

    /// <summary>True when a box of the virtual screen overlaps a region.</summary>
    public static bool Overlaps(Vector4 a, Vector4 b) => BoxMerge.Overlaps(a, b);

    private List<Vector4>? Pieces(Drawable drawable)
    {
        var list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        if (_piecesOf(drawable, list))
            return list;
        _spareLists.Push(list);
        return null;
    }

    private static bool BurstPieces(Drawable drawable, List<Vector4> into) =>
        drawable is ParticleBurst burst && BurstDrawer.PieceBoxes(burst, into);

    private void Add(in Look look, List<Vector4>? pieces)
    {
        if (pieces is null)
        {
            Add(look.Bounds);
            return;
        }
        foreach (var piece in pieces)
            Add(piece);
    }

    private void Add(Vector4 box)
    {
        var clipped = Clip(box, Screen);
        if (clipped.Z > 0f && clipped.W > 0f)
            _regions.Add(clipped);
    }

    /// <summary>
    /// Merges two boxes wherever one costs no more than the two (its extra area is below the cost of a
    /// pass of its own), then the cheapest pairs while there are too many, then cuts the overlaps
    /// away; false when the result is better drawn in full.
    /// </summary>
    private bool Merge()
    {
        BoxMerge.MergeCheap(_regions, PassCost);
        BoxMerge.MergeDownTo(_regions, MostRegions);
        BoxMerge.SplitOverlaps(_regions, 2 * MostRegions);
        var area = 0f;
        foreach (var region in _regions)
            area += BoxMerge.Area(region);
        return area <= FullShare * BoxMerge.Area(Screen);
    }

    private static Vector4 Clip(Vector4 box, Vector4 to) =>
        Look.Box(MathF.Max(box.X, to.X), MathF.Max(box.Y, to.Y), MathF.Min(box.X + box.Z, to.X + to.Z), MathF.Min(box.Y + box.W, to.Y + to.W));
}
