namespace Playtime.Games;

/// <summary>Where a game's question stands; the kit in <see cref="GameComponent"/> moves it on.</summary>
public enum QuestionPhase
{
    /// <summary>No question on the board, or the last one is reported: answers change nothing.</summary>
    Closed,

    /// <summary>Set up from the home layout and taking answers.</summary>
    Open,

    /// <summary>The last right answer is given and the closing animation runs: answers change nothing.</summary>
    Closing,
}
