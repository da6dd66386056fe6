namespace Playtime.App.Audio;

/// <summary>
/// How a game's question is spoken: an opening clip, then, for a question with a word, the word's own
/// clip from a folder. Paths are resource paths below the asset root. Each game's row carries its own,
/// so the voice needs no list of games.
/// </summary>
/// <param name="Opening">The clip that asks the question, or null when the word's clip is the whole question.</param>
/// <param name="WordFolder">The folder of the word's clip, or null for a question without a word.</param>
/// <param name="KeepsCase">True when the word is looked up exactly as the game sent it, not in lower case.</param>
public sealed record QuestionClips(string? Opening, string? WordFolder = null, bool KeepsCase = false)
{
    public const string Folder = "audio/questions/";

    /// <summary>One clip from the questions folder, for a question without a word.</summary>
    public static QuestionClips Say(string question) => new(Folder + question);

    /// <summary>The word's clip from the questions folder, exactly as sent: a word in other capitals finds no clip.</summary>
    public static QuestionClips WordAsSent() => new(null, Folder, KeepsCase: true);

    /// <summary>The question's clip, then the word's clip from a folder, in lower case.</summary>
    public QuestionClips ThenWord(string folder) => this with { WordFolder = folder };

    /// <summary>The parts of the spoken question in order.</summary>
    public string[] Parts(string? word)
    {
        var wordClip = WordFolder is null ? null : WordFolder + (KeepsCase ? word : word?.ToLowerInvariant());
        return (Opening, wordClip) switch
        {
            (null, null) => [],
            (null, { } only) => [only],
            ({ } opening, null) => [opening],
            ({ } opening, { } then) => [opening, then],
        };
    }
}
