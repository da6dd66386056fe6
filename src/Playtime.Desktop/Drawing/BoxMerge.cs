using System.Numerics;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Merges lists of boxes (left, top, width, height) where one costs less than two: what each box
/// costs on its own (a pass of drawing, a copy to the screen) is given as an area, and two boxes
/// become their union when it adds less area than that.
/// </summary>
public static class BoxMerge
{
    /// <summary>
    /// Merges every pair whose union adds no more than <paramref name="boxCost"/>, growing one box at
    /// a time over its neighbours: a few sweeps of all pairs, however many boxes a hundred pieces of
    /// confetti give.
    /// </summary>
    public static void MergeCheap(List<Vector4> boxes, float boxCost)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var grew = true;
            while (grew)
            {
                grew = false;
                for (var j = boxes.Count - 1; j > i; j--)
                {
                    if (Extra(boxes[i], boxes[j]) > boxCost)
                        continue;
                    boxes[i] = Union(boxes[i], boxes[j]);
                    boxes.RemoveAt(j);
                    grew = true;
                }
                // A box that grew may now reach one met before it: that one takes it in, and goes on from there.
                for (var j = 0; j < i && !grew; j++)
                {
                    if (Extra(boxes[i], boxes[j]) > boxCost)
                        continue;
                    boxes[j] = Union(boxes[i], boxes[j]);
                    boxes.RemoveAt(i);
                    i = j;
                    grew = true;
                }
            }
        }
    }

    /// <summary>Merges the cheapest pairs until at most <paramref name="most"/> boxes are left.</summary>
    public static void MergeDownTo(List<Vector4> boxes, int most)
    {
        while (boxes.Count > Math.Max(1, most))
        {
            var (a, b) = (0, 1);
            var best = float.MaxValue;
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    var extra = Extra(boxes[i], boxes[j]);
                    if (extra < best)
                        (a, b, best) = (i, j, extra);
                }
            }
            boxes[a] = Union(boxes[a], boxes[b]);
            boxes.RemoveAt(b);
        }
    }

    /// <summary>
    /// Cuts every box down to the parts no earlier box holds (at most four strips each), so that no
    /// pixel is drawn twice: two overlapping boxes that did not pay to merge draw their shared part
    /// once. Where the strips would make more than <paramref name="most"/> boxes, overlapping boxes
    /// are merged instead, and from then on only merged, so that a tangle of boxes ends quickly.
    /// </summary>
    public static void SplitOverlaps(List<Vector4> boxes, int most)
    {
        var splitting = true;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (!OverlapsByAPixel(boxes[i], boxes[j]))
                    continue;
                if (!splitting || boxes.Count + 3 > most)
                {
                    // The union may overlap a box met before: the sweep starts again.
                    splitting = false;
                    boxes[i] = Union(boxes[i], boxes[j]);
                    boxes.RemoveAt(j);
                    i = -1;
                    break;
                }
                var a = boxes[i];
                var b = boxes[j];
                boxes.RemoveAt(j);
                var at = j;
                var middleTop = MathF.Max(b.Y, a.Y);
                var middleBottom = MathF.Min(b.Y + b.W, a.Y + a.W);
                // Above and below the earlier box, across the whole of this one; then left and right of it.
                Insert(boxes, ref at, Look.Box(b.X, b.Y, b.X + b.Z, middleTop));
                Insert(boxes, ref at, Look.Box(b.X, middleBottom, b.X + b.Z, b.Y + b.W));
                Insert(boxes, ref at, Look.Box(b.X, middleTop, MathF.Max(b.X, a.X), middleBottom));
                Insert(boxes, ref at, Look.Box(MathF.Min(b.X + b.Z, a.X + a.Z), middleTop, b.X + b.Z, middleBottom));
                j--;
            }
        }
    }

    /// <summary>
    /// True when two boxes share at least a pixel each way: a sliver thinner than that is drawn
    /// twice at no cost (every box is widened to whole pixels anyway), and cutting it off would
    /// leave rounding errors to cut again and again.
    /// </summary>
    private static bool OverlapsByAPixel(Vector4 a, Vector4 b) =>
        MathF.Min(a.X + a.Z, b.X + b.Z) - MathF.Max(a.X, b.X) >= 1f && MathF.Min(a.Y + a.W, b.Y + b.W) - MathF.Max(a.Y, b.Y) >= 1f;

    /// <summary>True when two boxes share some area.</summary>
    public static bool Overlaps(Vector4 a, Vector4 b) =>
        a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;

    public static float Area(Vector4 box) => box.Z * box.W;

    public static Vector4 Union(Vector4 a, Vector4 b) =>
        Look.Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X + a.Z, b.X + b.Z), MathF.Max(a.Y + a.W, b.Y + b.W));

    /// <summary>The area the union of two boxes adds to theirs.</summary>
    private static float Extra(Vector4 a, Vector4 b) => Area(Union(a, b)) - Area(a) - Area(b);

    private static void Insert(List<Vector4> boxes, ref int at, Vector4 box)
    {
        if (box.Z <= 0f || box.W <= 0f)
            return;
        boxes.Insert(at, box);
        at++;
    }
}
