using Playtime.Engine;

namespace Playtime.Ui;

/// <summary>The word a piece says when it takes the focus: a clip path (a number, a letter, a word); a piece without one says nothing.</summary>
public sealed class UiFocusWord : Component
{
    public string clip = string.Empty;

    public static void Set(SceneObject piece, string? clip)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var word = piece.GetComponent<UiFocusWord>();
        if (string.IsNullOrEmpty(clip))
        {
            if (word is not null)
                word.clip = string.Empty;
            return;
        }
        (word ?? piece.AddComponent<UiFocusWord>()).clip = clip;
    }
}
