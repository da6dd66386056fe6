namespace Playtime.App.Flow;

/// <summary>What a game plays on: the board, the open background, or the bubble game's oblong.</summary>
public enum GameBackdrop
{
    Board,
    Open,
    Oblong,
}
