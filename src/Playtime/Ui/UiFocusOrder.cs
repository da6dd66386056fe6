using System.Numerics;
using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Where a piece comes in its screen's focus order. Pieces are read as a page is, row by row from the
/// top, each row from the left; a screen that wants some pieces first or last says so once with a rank
/// (lower first, 0 for everything not marked but back and close buttons, which come last).
/// </summary>
public sealed class UiFocusOrder : Component
{
    public int rank;

    public static void Set(SceneObject piece, int rank)
    {
        ArgumentNullException.ThrowIfNull(piece);
        (piece.GetComponent<UiFocusOrder>() ?? piece.AddComponent<UiFocusOrder>()).rank = rank;
    }

    /// <summary>A back or close button (<see cref="UiBack"/>) not given a rank comes last: leaving is never the first thing offered.</summary>
    public const int BackRank = 10;

    public static int Of(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponent<UiFocusOrder>() is { } order)
            return order.rank;
        return piece.GetComponent<UiBack>() is not null ? BackRank : 0;
    }

    /// <summary>Row by row from the top, each row from the left; a rank first.</summary>
    public static void Sort(List<SceneObject> pieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var placed = pieces.Select(p => (Piece: p, Rank: Of(p), At: Flat(UiFocusBounds.Of(p).Centre))).ToList();
        var ordered = new List<SceneObject>(pieces.Count);
        foreach (var rank in placed.Select(p => p.Rank).Distinct().Order())
        {
            var rows = new List<List<(SceneObject Piece, Vector2 At)>>();
            foreach (var item in placed.Where(p => p.Rank == rank).OrderByDescending(p => p.At.Y))
            {
                if (rows.Count > 0 && rows[^1][0].At.Y - item.At.Y <= RowTolerance)
                    rows[^1].Add((item.Piece, item.At));
                else
                    rows.Add([(item.Piece, item.At)]);
            }
            foreach (var row in rows)
                ordered.AddRange(row.OrderBy(p => p.At.X).Select(p => p.Piece));
        }
        pieces.Clear();
        pieces.AddRange(ordered);
    }

    /// <summary>Pieces whose middles are this close in height (world units) are read as one row.</summary>
    public const float RowTolerance = 0.6f;

    /// <summary>
    /// The piece nearest to <paramref name="from"/> in that direction (within a cone twice as wide as it
    /// is long, the straighter the better), or null when there is none that way.
    /// </summary>
    public static SceneObject? Nearest(IReadOnlyList<SceneObject> pieces, SceneObject from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(from);
        var start = Flat(UiFocusBounds.Of(from).Centre);
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var piece in pieces)
        {
            if (piece == from)
                continue;
            var offset = Flat(UiFocusBounds.Of(piece).Centre) - start;
            var along = Vector2.Dot(offset, direction);
            if (along <= MinimumStep)
                continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across > along * 2f)
                continue;
            var score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (piece, score);
        }
        return best;
    }

    /// <summary>A piece less than this far on (world units) is beside, not that way.</summary>
    private const float MinimumStep = 0.05f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
