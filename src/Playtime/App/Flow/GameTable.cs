namespace Playtime.App.Flow;

/// <summary>Game numbers, their start messages and which backdrop each one shows.</summary>
public static class GameTable
{
    public const int GameCount = 12;
    public const int BubbleGame = 0;

    /// <summary>The mixed level: a random game for every question.</summary>
    public const int MixedLevel = 12;

    /// <summary>The mixed level draws from games 0 to 10 (upper bound excluded): never the last one.</summary>
    public const int MixedDrawEnd = 11;

    private static readonly string[] StartMessages =
    [
        MessageTypes.BubbleGame,
        MessageTypes.SizeGame,
        MessageTypes.MostLeastGame,
        MessageTypes.MissingNumGame,
        MessageTypes.NextPatternGame,
        MessageTypes.FirstLetterGame,
        MessageTypes.SpellGame,
        MessageTypes.ShapeGame,
        MessageTypes.NumberMatchGame,
        MessageTypes.ObjectMatchGame,
        MessageTypes.ColorMatchGame,
        MessageTypes.PatternGame,
    ];

    public static bool IsLevel(int level) => level >= 0 && level <= MixedLevel;

    public static string StartMessage(int gameNumber) => StartMessages[gameNumber];

    /// <summary>The games that play on the open background rather than on the board.</summary>
    public static bool HidesBoard(int gameNumber) => gameNumber is 0 or 1 or 2 or 5 or 6;

    public static bool ShowsOblong(int gameNumber) => gameNumber == BubbleGame;
}
