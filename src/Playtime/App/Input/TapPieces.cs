using Playtime.Engine;

namespace Playtime.App.Input;

/// <summary>Answer pieces the child taps rather than drags: each carries a button.</summary>
public static class TapPieces
{
    /// <summary>Whether a tap on the piece counts; a piece with no button is left alone.</summary>
    public static void SetTappable(SceneObject piece, bool tappable)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponent<Button>() is { } button)
            button.Interactable = tappable;
    }
}
