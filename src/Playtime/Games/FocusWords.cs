using Playtime.Content;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Games;

/// <summary>
/// The words game pieces say when keys or a switch bring the focus to them, from the catalogue's own
/// clips: a number, a letter, or a picture whose name is one of the spelling words (an apple, a star,
/// a cat). A piece whose word has no clip (a colour, most shapes, a size) says nothing.
/// </summary>
public static class FocusWords
{
    /// <summary>The clip that says the number, or null when the catalogue has none.</summary>
    public static string? Number(ContentCatalogue content, int number)
    {
        ArgumentNullException.ThrowIfNull(content);
        var path = "audio/numbers/" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return content.Audio.Numbers.Contains(path) ? path : null;
    }

    /// <summary>The clip of a number written out as digits ("7"), or null.</summary>
    public static string? Number(ContentCatalogue content, string? digits) =>
        int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? Number(content, number) : null;

    /// <summary>The clip that says a tile's letter ("a" to "z"), or null.</summary>
    public static string? Letter(ContentCatalogue content, string? letter)
    {
        ArgumentNullException.ThrowIfNull(content);
        return letter is not null && content.LetterNames.Contains(letter) ? ContentCatalogue.LetterClipFolder + letter : null;
    }

    /// <summary>The clip that says what a picture shows, when its name is a spelling word; or null.</summary>
    public static string? Word(ContentCatalogue content, string? name)
    {
        ArgumentNullException.ThrowIfNull(content);
        return name is not null && content.WordNames.Contains(name) ? ContentCatalogue.WordClipFolder + name : null;
    }

    /// <summary>A piece that says, when focused, what the picture on it shows now.</summary>
    public static void SayPicture(SceneObject piece, ContentCatalogue content)
    {
        ArgumentNullException.ThrowIfNull(piece);
        UiFocusWord.Set(piece, () => Word(content, piece.GetComponentInChildren<UiImage>()?.Sprite?.Name));
    }
}
