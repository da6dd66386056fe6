using System.Text.Json;

namespace Playtime.Content;

/// <summary>
/// Every picture list, word and sticker the games use, read from catalogue.json (embedded in this
/// assembly). Lists hold resource paths in the order the games index them; a picture's name, which
/// several games read as the word it shows, is the last segment of its path.
/// </summary>
/// <param name="Shapes">ShapeGame's pictures, named by the shape word.</param>
/// <param name="Colors">ColorMatchGame's swatches, named by the colour word.</param>
/// <param name="Objects">ObjectMatchGame's pictures, named by their word.</param>
/// <param name="Numbers">Number tiles by value: entry i shows i (NumberMatchGame, MissingNumGame).</param>
/// <param name="NumberNames">The word shown for each number: entry i names the number i.</param>
/// <param name="Sizes">SizeGame's list: one picture growing with its index (entry 0 is never shown).</param>
/// <param name="Apples">MostLeastGame's list: entry k shows k + 1 apples.</param>
/// <param name="Patterns">PatternGame's pictures: shapes, each in its own colour.</param>
/// <param name="NextPatterns">NextPatternGame's pictures: fruit and animals, none of them also PatternGame's.</param>
/// <param name="Words">SpellGame's and FirstLetterGame's word pictures, named by the word.</param>
/// <param name="LetterNames">The 26 letters "a" to "z", in order.</param>
/// <param name="FrameLetters">The spelling frames' letter pictures, a to z.</param>
/// <param name="TileLetters">The draggable letter tiles, a to z; their names are also the letter clips' names.</param>
/// <param name="Stickers">The sticker book's images; index 0 is never offered.</param>
public sealed record ContentCatalogue(
    IReadOnlyList<string> Shapes,
    IReadOnlyList<string> Colors,
    IReadOnlyList<string> Objects,
    IReadOnlyList<string> Numbers,
    IReadOnlyList<string> NumberNames,
    IReadOnlyList<string> Sizes,
    IReadOnlyList<string> Apples,
    IReadOnlyList<string> Patterns,
    IReadOnlyList<string> NextPatterns,
    IReadOnlyList<string> Words,
    IReadOnlyList<string> LetterNames,
    IReadOnlyList<string> FrameLetters,
    IReadOnlyList<string> TileLetters,
    IReadOnlyList<string> Stickers,
    UiPictures Ui,
    BackgroundPictures Backgrounds,
    ButtonPictures Buttons,
    MascotPictures Mascot,
    IReadOnlyList<LevelTile> Levels,
    AudioClips Audio)
{
    public const string EmbeddedName = "Playtime.Content.catalogue.json";
    public const string LetterClipFolder = "audio/letters/";
    public const string WordClipFolder = "audio/spelling/";

    private static readonly Lazy<ContentCatalogue> ShippedCatalogue = new(LoadEmbedded);

    /// <summary>
    /// The catalogue shipped inside this assembly, read and checked once per run: it never changes,
    /// and every scene that is built asks for it.
    /// </summary>
    public static ContentCatalogue Shipped => ShippedCatalogue.Value;

    /// <summary>Reads the catalogue shipped inside this assembly anew.</summary>
    public static ContentCatalogue LoadEmbedded()
    {
        using var stream = typeof(ContentCatalogue).Assembly.GetManifestResourceStream(EmbeddedName)
            ?? throw new ContentCatalogueException([$"the embedded resource {EmbeddedName} is missing from the build"]);
        return Load(stream);
    }

    /// <exception cref="ContentCatalogueException">The text is not a catalogue, or one that breaks the rules.</exception>
    public static ContentCatalogue Load(Stream json)
    {
        ContentCatalogue? catalogue;
        try
        {
            catalogue = JsonSerializer.Deserialize(json, CatalogueJsonContext.Default.ContentCatalogue);
        }
        catch (JsonException e)
        {
            throw new ContentCatalogueException([$"not a valid catalogue: {e.Message}"], e);
        }

        if (catalogue is null)
            throw new ContentCatalogueException(["the catalogue is empty (null)"]);
        var problems = CatalogueRules.Check(catalogue);
        if (problems.Count > 0)
            throw new ContentCatalogueException(problems);
        return catalogue;
    }

    public static ContentCatalogue Parse(string json) => Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json)));

    /// <summary>The name a picture carries: the last segment of its path ("images/words/cat" is "cat").</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The spelling and first-letter words, in list order.</summary>
    public IEnumerable<string> WordNames => Words.Select(NameOf);

    public IEnumerable<string> LetterClips => TileLetters.Select(tile => LetterClipFolder + NameOf(tile));

    public IEnumerable<string> WordClips => WordNames.Select(word => WordClipFolder + word);

    /// <summary>Every picture path the catalogue names, once each.</summary>
    public IEnumerable<string> AllPictures()
    {
        IEnumerable<IReadOnlyList<string>> lists =
        [
            Shapes, Colors, Objects, Numbers, Sizes, Apples, Patterns, NextPatterns, Words, FrameLetters, TileLetters, Stickers,
            [Ui.QuestionMark, Ui.EmptyBox, Ui.StarFilled, Ui.StarEmpty, Ui.Bubble, Ui.Board, Ui.Particle],
            [Backgrounds.Menu, Backgrounds.Levels, Backgrounds.Game, Backgrounds.Stickers, Backgrounds.Bubbles],
            [Buttons.Back, Buttons.Play, Buttons.Settings, Buttons.Close, Buttons.Parent, Buttons.Speaker],
            [Mascot.Idle, Mascot.Happy, Mascot.Sad],
            [.. Levels.Select(l => l.Picture)],
        ];
        return lists.SelectMany(list => list).Distinct(StringComparer.Ordinal);
    }

    /// <summary>Every clip path the catalogue names or implies, once each.</summary>
    public IEnumerable<string> AllClips() => Audio.Questions
        .Concat(Audio.Numbers)
        .Concat(Audio.Positive)
        .Concat(Audio.Negative)
        .Concat([Audio.Correct, Audio.Wrong, Audio.Pop, Audio.Music, Audio.AskAGrownUp, Audio.TimeForABreak, Audio.DragASticker])
        .Concat(LetterClips)
        .Concat(WordClips)
        .Distinct(StringComparer.Ordinal);
}
