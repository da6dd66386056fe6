namespace Playtime.App;

/// <summary>
/// Every message type the app shell and the games speak. The strings are a contract between
/// senders and listeners: every letter and every capital counts, including "FistLetterDrop".
/// </summary>
public static class MessageTypes
{
    // Game flow
    public const string GameDecider = "GameDecider";
    public const string QuestionOver = "QUESTIONOVER";
    public const string SceneOver = "OnSceneOver";

    // Game start, one per game number
    public const string BubbleGame = "BubbleGame";
    public const string SizeGame = "SizeGame";
    public const string MostLeastGame = "MostLeastGame";
    public const string MissingNumGame = "MissingNumGame";
    public const string NextPatternGame = "NextPatternGame";
    public const string FirstLetterGame = "FirstLetterGame";
    public const string SpellGame = "SpellGame";
    public const string ShapeGame = "ShapeGame";
    public const string NumberMatchGame = "NumberMatchGame";
    public const string ObjectMatchGame = "ObjectMatchGame";
    public const string ColorMatchGame = "ColorMatchGame";
    public const string PatternGame = "PatternGame";

    // Drag input of the line-matching games: the game's start message followed by one of these
    public const string DownSuffix = "Down";
    public const string DragSuffix = "Drag";
    public const string UpSuffix = "Up";

    // Drops of the tile games
    public const string DropNumber = "dropNumber";
    public const string FistLetterDrop = "FistLetterDrop";
    public const string SpellingDrop = "SpellingDrop";

    // Answer feedback
    public const string AudioFxCorrect = "AUDIOFXCORRECT";
    public const string AudioFxWrong = "AUDIOFXWRONG";
    public const string OnCorrect = "OnCorrect";
    public const string OnWrong = "OnWrong";
    public const string PositiveAudio = "PositiveAudio";
    public const string NegativeAudio = "NegativeAudio";
    public const string OnParticle = "OnParticle";

    // Spoken audio
    public const string QuestionAudio = "QuestionAudio";
    public const string OnSingleAudio = "OnSingleAudio";
    public const string FlashCard = "FlashCard";
    public const string OnSetQuestion = "OnSetQuestion";

    /// <summary>The speaker button: say the question being asked once more, from its start.</summary>
    public const string ReplayQuestion = "ReplayQuestion";

    /// <summary>The voice began a clip; the data is the player that speaks it. The effects duck under it.</summary>
    public const string VoiceStarted = "VoiceStarted";

    // Buttons
    public const string PopButton = "PopButton";

    // Rewards
    /// <summary>A sticker was placed and saved in the book; the data is the book's new count of stickers.</summary>
    public const string StickerPlaced = "StickerPlaced";
}
