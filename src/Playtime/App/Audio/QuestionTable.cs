namespace Playtime.App.Audio;

/// <summary>Which clips speak which question. Paths are resource paths below the asset root.</summary>
internal static class QuestionTable
{
    private const string Questions = "audio/questions/";

    /// <summary>The parts of a spoken question in order, or null when the key names no question.</summary>
    public static string[]? Parts(string? key, string? word) => key switch
    {
        MessageTypes.BubbleGame => [Questions + "pop-all-numbers", "audio/numbers/" + Lower(word)],
        MessageTypes.SizeGame => [Questions + "which-one-is-the", Questions + Lower(word)],
        // Sent exactly as the game wrote it: a word in other capitals finds no clip.
        MessageTypes.MostLeastGame => [Questions + word],
        MessageTypes.MissingNumGame => [Questions + "what-are-the-missing-numbers"],
        MessageTypes.NextPatternGame => [Questions + "which-one-is-next-in-the-pattern"],
        // The first-letter game asks under its drop type, not under its own name.
        MessageTypes.FistLetterDrop => [Questions + "find-the-first-letter-of-the-word", "audio/spelling/" + Lower(word)],
        MessageTypes.SpellGame => [Questions + "spell-the-word", "audio/spelling/" + Lower(word)],
        MessageTypes.ShapeGame => [Questions + "draw-line-shapes"],
        MessageTypes.NumberMatchGame => [Questions + "draw-line-numbers"],
        MessageTypes.ObjectMatchGame => [Questions + "draw-line-objects"],
        MessageTypes.ColorMatchGame => [Questions + "draw-line-colors"],
        MessageTypes.PatternGame => [Questions + "which-one-is-next-in-the-pattern"],
        _ => null,
    };

    /// <summary>The clip of a flash card, or null for a kind of card game that has none.</summary>
    public static string? FlashCard(string? kind, string? name) => kind switch
    {
        "SightFlashCardGame" or "SpellingGame" => "audio/dolch/" + name,
        "FlashCardGame" => "audio/objects/" + name,
        "BingoGame" => Questions + "bingo",
        _ => null,
    };

    private static string Lower(string? word) => word?.ToLowerInvariant() ?? string.Empty;
}
