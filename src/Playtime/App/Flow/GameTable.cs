using Playtime.App.Audio;
using Playtime.App.Input;

namespace Playtime.App.Flow;

/// <summary>
/// The table of games: one <see cref="GameInfo"/> row per game number. The game flow, the drag
/// router, the question end, the question voice, the level menus and the game modules all read their
/// facts from here. A new game is one more row, numbered after the last, and its entry in
/// <see cref="Games"/>; where that puts the mix is <see cref="GameLineup.MixedLevel"/>'s to say.
/// </summary>
public static class GameTable
{
    private const float NoDelay = 0f;
    private const float OnePoint = 1f;
    private const string SpellingClips = "audio/spelling/";

    public static GameInfo BubbleGame { get; } =
        Row(0, MessageTypes.BubbleGame, "Bubbles", GameBackdrop.Oblong, QuestionClips.Say("pop-all-numbers").ThenWord("audio/numbers/"), adPoints: 4f);

    public static GameInfo SizeGame { get; } =
        Row(1, MessageTypes.SizeGame, "Big and small", GameBackdrop.Open, QuestionClips.Say("which-one-is-the").ThenWord(QuestionClips.Folder), correctSound: false);

    // Said exactly as the game wrote it: a word in other capitals finds no clip.
    public static GameInfo MostLeastGame { get; } = Row(2, MessageTypes.MostLeastGame, "Most and least", GameBackdrop.Open, QuestionClips.WordAsSent());

    public static GameInfo MissingNumGame { get; } =
        Row(3, MessageTypes.MissingNumGame, "Missing numbers", GameBackdrop.Board, QuestionClips.Say("what-are-the-missing-numbers"),
            drop: MessageTypes.DropNumber, endDelay: 1f);

    public static GameInfo NextPatternGame { get; } =
        Row(4, MessageTypes.NextPatternGame, "What comes next", GameBackdrop.Board, QuestionClips.Say("which-one-is-next-in-the-pattern"), endDelay: 1.5f);

    // The first-letter game speaks under its drop message's name.
    public static GameInfo FirstLetterGame { get; } =
        Row(5, MessageTypes.FirstLetterGame, "First letter", GameBackdrop.Open, QuestionClips.Say("find-the-first-letter-of-the-word").ThenWord(SpellingClips),
            drop: MessageTypes.FistLetterDrop, questionKey: MessageTypes.FistLetterDrop);

    public static GameInfo SpellGame { get; } =
        Row(6, MessageTypes.SpellGame, "Spelling", GameBackdrop.Open, QuestionClips.Say("spell-the-word").ThenWord(SpellingClips), drop: MessageTypes.SpellingDrop);

    public static GameInfo ShapeGame { get; } = LineRow(7, MessageTypes.ShapeGame, "Shapes", "draw-line-shapes");

    public static GameInfo NumberMatchGame { get; } = LineRow(8, MessageTypes.NumberMatchGame, "Numbers", "draw-line-numbers");

    public static GameInfo ObjectMatchGame { get; } = LineRow(9, MessageTypes.ObjectMatchGame, "Objects", "draw-line-objects");

    public static GameInfo ColorMatchGame { get; } = LineRow(10, MessageTypes.ColorMatchGame, "Colors", "draw-line-colors");

    public static GameInfo PatternGame { get; } =
        Row(11, MessageTypes.PatternGame, "Patterns", GameBackdrop.Board, QuestionClips.Say("which-one-is-next-in-the-pattern"), endDelay: 1.5f);

    /// <summary>Every row, in game-number order: entry n is game n.</summary>
    public static IReadOnlyList<GameInfo> Games { get; } =
    [
        BubbleGame, SizeGame, MostLeastGame, MissingNumGame, NextPatternGame, FirstLetterGame,
        SpellGame, ShapeGame, NumberMatchGame, ObjectMatchGame, ColorMatchGame, PatternGame,
    ];

    /// <summary>The app's games and the levels they make: the mix is level 12 and draws games 0 to 10.</summary>
    public static GameLineup Lineup { get; } = new(Games);

    public static int GameCount => Games.Count;

    /// <summary>The mixed level: a random game for every question.</summary>
    public static int MixedLevel => Lineup.MixedLevel;

    public static bool IsLevel(int level) => Lineup.IsLevel(level);

    public static bool IsGame(int? gameNumber) => Lineup.IsGame(gameNumber);

    /// <summary>The row of a game number, or null for a number that names no game.</summary>
    public static GameInfo? Find(int? gameNumber) => Lineup.Find(gameNumber);

    public static string StartMessage(int gameNumber) => Games[gameNumber].StartMessage;

    /// <summary>The games that play on the open background rather than on the board.</summary>
    public static bool HidesBoard(int gameNumber) => Games[gameNumber].HidesBoard;

    public static bool ShowsOblong(int gameNumber) => Games[gameNumber].ShowsOblong;

    /// <summary>
    /// A game's row. Its component, start message and question key share one name, bar the exceptions
    /// given; a game with a drop message has pieces that follow the finger.
    /// </summary>
    public static GameInfo Row(
        int number, string name, string title, GameBackdrop backdrop, QuestionClips clips, string? drop = null, float endDelay = NoDelay,
        float adPoints = OnePoint, bool correctSound = true, string? questionKey = null) =>
        new(number, name, name, questionKey ?? name, title, backdrop, drop is null ? PieceRoute.OffsetOnly : PieceRoute.FollowAndDrop,
            drop, endDelay, adPoints, correctSound, clips);

    private static GameInfo LineRow(int number, string name, string title, string question) =>
        new(number, name, name, name, title, GameBackdrop.Board, PieceRoute.Line, null, NoDelay, OnePoint, SendsCorrectSound: true, QuestionClips.Say(question));
}
