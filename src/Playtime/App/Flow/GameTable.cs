using Playtime.App.Input;

namespace Playtime.App.Flow;

/// <summary>
/// The table of games: one <see cref="GameInfo"/> row per game number. The game flow, the drag
/// router, the question end, the level menus and the game modules all read their facts from here.
/// </summary>
public static class GameTable
{
    /// <summary>The mixed level: a random game for every question.</summary>
    public const int MixedLevel = 12;

    /// <summary>The mixed level draws from games 0 to 10 (upper bound excluded): never the last one.</summary>
    public const int MixedDrawEnd = 11;

    private const float NoDelay = 0f;
    private const float OnePoint = 1f;

    public static GameInfo BubbleGame { get; } = Row(0, MessageTypes.BubbleGame, "Bubbles", GameBackdrop.Oblong, adPoints: 4f);

    public static GameInfo SizeGame { get; } = Row(1, MessageTypes.SizeGame, "Big and small", GameBackdrop.Open, correctSound: false);

    public static GameInfo MostLeastGame { get; } = Row(2, MessageTypes.MostLeastGame, "Most and least", GameBackdrop.Open);

    public static GameInfo MissingNumGame { get; } =
        Row(3, MessageTypes.MissingNumGame, "Missing numbers", GameBackdrop.Board, drop: MessageTypes.DropNumber, endDelay: 1f);

    public static GameInfo NextPatternGame { get; } = Row(4, MessageTypes.NextPatternGame, "What comes next", GameBackdrop.Board, endDelay: 1.5f);

    // The first-letter game speaks under its drop message's name.
    public static GameInfo FirstLetterGame { get; } =
        Row(5, MessageTypes.FirstLetterGame, "First letter", GameBackdrop.Open, drop: MessageTypes.FistLetterDrop, questionKey: MessageTypes.FistLetterDrop);

    public static GameInfo SpellGame { get; } = Row(6, MessageTypes.SpellGame, "Spelling", GameBackdrop.Open, drop: MessageTypes.SpellingDrop);

    public static GameInfo ShapeGame { get; } = LineRow(7, MessageTypes.ShapeGame, "Shapes");

    public static GameInfo NumberMatchGame { get; } = LineRow(8, MessageTypes.NumberMatchGame, "Numbers");

    public static GameInfo ObjectMatchGame { get; } = LineRow(9, MessageTypes.ObjectMatchGame, "Objects");

    public static GameInfo ColorMatchGame { get; } = LineRow(10, MessageTypes.ColorMatchGame, "Colors");

    public static GameInfo PatternGame { get; } = Row(11, MessageTypes.PatternGame, "Patterns", GameBackdrop.Board, endDelay: 1.5f);

    /// <summary>Every row, in game-number order: entry n is game n.</summary>
    public static IReadOnlyList<GameInfo> Games { get; } =
    [
        BubbleGame, SizeGame, MostLeastGame, MissingNumGame, NextPatternGame, FirstLetterGame,
        SpellGame, ShapeGame, NumberMatchGame, ObjectMatchGame, ColorMatchGame, PatternGame,
    ];

    public static int GameCount => Games.Count;

    public static bool IsLevel(int level) => level >= 0 && level <= MixedLevel;

    public static bool IsGame(int? gameNumber) => gameNumber >= 0 && gameNumber < GameCount;

    /// <summary>The row of a game number, or null for a number that names no game.</summary>
    public static GameInfo? Find(int? gameNumber) => IsGame(gameNumber) ? Games[gameNumber!.Value] : null;

    public static string StartMessage(int gameNumber) => Games[gameNumber].StartMessage;

    /// <summary>The games that play on the open background rather than on the board.</summary>
    public static bool HidesBoard(int gameNumber) => Games[gameNumber].HidesBoard;

    public static bool ShowsOblong(int gameNumber) => Games[gameNumber].ShowsOblong;

    // A game's component, start message and question key share one name, bar the exceptions given.
    private static GameInfo Row(
        int number, string name, string title, GameBackdrop backdrop, string? drop = null, float endDelay = NoDelay,
        float adPoints = OnePoint, bool correctSound = true, string? questionKey = null) =>
        new(number, name, name, questionKey ?? name, title, backdrop, drop is null ? PieceRoute.OffsetOnly : PieceRoute.FollowAndDrop,
            drop, endDelay, adPoints, correctSound);

    private static GameInfo LineRow(int number, string name, string title) =>
        new(number, name, name, name, title, GameBackdrop.Board, PieceRoute.Line, null, NoDelay, OnePoint, SendsCorrectSound: true);
}
