using Playtime.App.Flow;

namespace Playtime.App.Audio;

/// <summary>Which clips speak which question. Paths are resource paths below the asset root.</summary>
internal static class QuestionTable
{
    /// <summary>The parts of a spoken question in order, from the clips of the game whose key it is; null when no game has the key.</summary>
    public static string[]? Parts(GameLineup games, string? key, string? word) => games.WithQuestionKey(key)?.Clips.Parts(word);

    /// <summary>The clip of a flash card, or null for a kind of card game that has none.</summary>
    public static string? FlashCard(string? kind, string? name) => kind switch
    {
        "SightFlashCardGame" or "SpellingGame" => "audio/dolch/" + name,
        "FlashCardGame" => "audio/objects/" + name,
        "BingoGame" => QuestionClips.Folder + "bingo",
        _ => null,
    };
}
