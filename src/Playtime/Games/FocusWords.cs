using System.Globalization;
using Playtime.App.Input;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games;

/// <summary>
/// The words game pieces say when keys or a switch bring the focus to them, from the catalogue's own
/// clips and read from what the piece shows at that moment: a number picture or a number written on
/// it, a letter tile, a picture or a word that is one of the spelling words (an apple, a star, a cat).
/// A piece whose word has no clip (a colour, most shapes, a size, a set of apples) says nothing.
/// </summary>
public static class FocusWords
{
    /// <summary>Gives every piece of a game's panel that takes a finger the word it shows, read when the focus arrives.</summary>
    public static void AddTo(SceneObject panel, ContentCatalogue content)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(content);
        foreach (var piece in panel.GetComponentsInChildren<BoxHitArea>(includeInactive: true).Select(hit => hit.SceneObject).ToList())
        {
            if (piece.GetComponent<DragScript>() is not null || piece.GetComponent<Button>() is not null)
                UiFocusWord.Set(piece, () => Of(content, piece));
        }
    }

    /// <summary>The clip that says what the piece shows now, or null.</summary>
    public static string? Of(ContentCatalogue content, SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponentInChildren<TextLabel>() is { Text.Length: > 0 } label && Written(content, label.Text.Trim()) is { } said)
            return said;
        return piece.GetComponentInChildren<UiImage>()?.Sprite is { IsEmpty: false } picture ? Pictured(content, picture) : null;
    }

    /// <summary>The clip that says the number, or null when the catalogue has none.</summary>
    public static string? Number(ContentCatalogue content, int number)
    {
        ArgumentNullException.ThrowIfNull(content);
        var path = "audio/numbers/" + number.ToString(CultureInfo.InvariantCulture);
        return content.Audio.Numbers.Contains(path) ? path : null;
    }

    private static string? Written(ContentCatalogue content, string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return Number(content, number);
        var named = IndexOf(content.NumberNames, text);
        if (named >= 0)
            return Number(content, named);
        return Word(content, text.ToLowerInvariant());
    }

    private static string? Pictured(ContentCatalogue content, Sprite picture)
    {
        if (content.Numbers.Contains(picture.Path) && int.TryParse(picture.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return Number(content, number);
        if (content.TileLetters.Contains(picture.Path) || content.FrameLetters.Contains(picture.Path))
            return content.LetterNames.Contains(picture.Name) ? ContentCatalogue.LetterClipFolder + picture.Name : null;
        return Word(content, picture.Name);
    }

    private static string? Word(ContentCatalogue content, string name) =>
        content.WordNames.Contains(name) ? ContentCatalogue.WordClipFolder + name : null;

    private static int IndexOf(IReadOnlyList<string> names, string text)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], text, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }
}
