using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>
/// The word a piece says when it takes the focus: a clip path (a number, a letter, a word), fixed or
/// read when the focus arrives (a game piece shows another word each question); a piece without one,
/// or whose word has no clip, says nothing.
/// </summary>
public sealed class UiFocusWord : Component
{
    public string clip = string.Empty;

    /// <summary>Asked when the focus arrives; null or "" says nothing. Wins over <see cref="clip"/> when set.</summary>
    public Func<string?>? clipOf;

    public string Clip => clipOf is null ? clip : clipOf() ?? string.Empty;

    public static void Set(SceneObject piece, string? clip)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var word = piece.GetComponent<UiFocusWord>() ?? piece.AddComponent<UiFocusWord>();
        word.clip = clip ?? string.Empty;
        word.clipOf = null;
    }

    public static void Set(SceneObject piece, Func<string?> clipOf)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(clipOf);
        (piece.GetComponent<UiFocusWord>() ?? piece.AddComponent<UiFocusWord>()).clipOf = clipOf;
    }
}
