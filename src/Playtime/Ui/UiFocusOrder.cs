using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// Where a piece comes in its screen's focus order. Pieces are read as a page is, row by row from the
/// top, each row from the left; a screen that wants some pieces first or last says so once with a rank
/// (lower first, 0 for everything not marked).
/// </summary>
public sealed class UiFocusOrder : Component
{
    public int rank;

    public static void Set(SceneObject piece, int rank)
    {
        ArgumentNullException.ThrowIfNull(piece);
        (piece.GetComponent<UiFocusOrder>() ?? piece.AddComponent<UiFocusOrder>()).rank = rank;
    }

    public static int Of(SceneObject piece) => piece.GetComponent<UiFocusOrder>()?.rank ?? 0;
}
