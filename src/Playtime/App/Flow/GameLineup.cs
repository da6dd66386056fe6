namespace Playtime.App.Flow;

/// <summary>
/// The games a run has, entry n being game n, and the levels they make. The app runs the table of
/// games (<see cref="GameTable.Lineup"/>); a test may run it with a game of its own after the table's.
/// </summary>
public sealed class GameLineup
{
    public GameLineup(IReadOnlyList<GameInfo> games)
    {
        ArgumentNullException.ThrowIfNull(games);
        for (var n = 0; n < games.Count; n++)
        {
            if (games[n].Number != n)
                throw new ArgumentException($"entry {n} of the lineup is game {games[n].Number}", nameof(games));
        }
        Games = games;
        MixedGames = [.. games.Where(DrawnByTheMix)];
    }

    public IReadOnlyList<GameInfo> Games { get; }

    public int GameCount => Games.Count;

    /// <summary>
    /// The mixed level is the level after the last game, so that every game's level is its number:
    /// 12 with the twelve games. A thirteenth game takes level 12 and moves the mix to 13 (the mix's
    /// tile in the catalogue moves with it).
    /// </summary>
    public int MixedLevel => GameCount;

    /// <summary>
    /// The games the mix draws from, in number order: every game but the pattern game, which the mix
    /// has never drawn. With the twelve games that is 0 to 10; a game added after them is drawn too.
    /// </summary>
    public IReadOnlyList<GameInfo> MixedGames { get; }

    public bool IsLevel(int level) => level >= 0 && level <= MixedLevel;

    public bool IsGame(int? gameNumber) => gameNumber >= 0 && gameNumber < GameCount;

    /// <summary>The row of a game number, or null for a number that names no game.</summary>
    public GameInfo? Find(int? gameNumber) => IsGame(gameNumber) ? Games[gameNumber!.Value] : null;

    /// <summary>The game whose "QuestionAudio" carries this key, or null.</summary>
    public GameInfo? WithQuestionKey(string? key) => Games.FirstOrDefault(g => g.QuestionKey == key);

    /// <summary>
    /// This lineup and, after it, the rows among these that continue its numbering (game n joins when
    /// the lineup holds n games); a row the lineup already has, or one that leaves a gap, is left out.
    /// </summary>
    public GameLineup With(IEnumerable<GameInfo> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var games = Games.ToList();
        foreach (var row in rows.OrderBy(r => r.Number))
        {
            if (row.Number == games.Count)
                games.Add(row);
        }
        return games.Count == GameCount ? this : new GameLineup(games);
    }

    private static bool DrawnByTheMix(GameInfo game) => game != GameTable.PatternGame;
}
