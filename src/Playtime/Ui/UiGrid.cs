using System.Numerics;

namespace Playtime.Ui;

/// <summary>Centres of tiles in rows, each row centred, rows top to bottom.</summary>
public static class UiGrid
{
    /// <summary>
    /// Rows hold at most <paramref name="maxColumns"/> tiles and are filled evenly, so six tiles stand
    /// three and three rather than five and a lonely one.
    /// </summary>
    public static IReadOnlyList<Vector2> Positions(int count, int maxColumns, Vector2 tileSize, Vector2 gap, Vector2 centre)
    {
        var positions = new List<Vector2>(count);
        if (count <= 0 || maxColumns <= 0)
            return positions;
        var rows = (count + maxColumns - 1) / maxColumns;
        var columns = (count + rows - 1) / rows;
        var stepX = tileSize.X + gap.X;
        var stepY = tileSize.Y + gap.Y;
        var top = centre.Y + (rows - 1) * stepY / 2f;
        for (var i = 0; i < count; i++)
        {
            var row = i / columns;
            var inRow = Math.Min(columns, count - row * columns);
            var column = i % columns;
            var left = centre.X - (inRow - 1) * stepX / 2f;
            positions.Add(new Vector2(left + column * stepX, top - row * stepY));
        }
        return positions;
    }
}
