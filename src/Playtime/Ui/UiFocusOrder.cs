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
}
