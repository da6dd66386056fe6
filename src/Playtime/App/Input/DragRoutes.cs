using Playtime.App.Flow;

namespace Playtime.App.Input;

/// <summary>
/// Which game numbers the drag router serves and how, read from the game table: the line-matching
/// games get the piece's down, drag and up as their own messages, the tile games get the piece moved
/// and a drop message. Every other number, and no running game at all, only records the grab offset.
/// </summary>
public static class DragRoutes
{
    /// <summary>The row of the line-matching game with this number, or null.</summary>
    public static GameInfo? LineGame(int? gameNumber) => LineGame(GameTable.Find(gameNumber));

    public static GameInfo? LineGame(GameInfo? game) => game is { Route: PieceRoute.Line } ? game : null;

    /// <summary>True for the games whose pieces follow the finger.</summary>
    public static bool PieceFollows(int? gameNumber) => PieceFollows(GameTable.Find(gameNumber));

    public static bool PieceFollows(GameInfo? game) => game?.Route == PieceRoute.FollowAndDrop;

    /// <summary>The drop message of a tile game, whose payload is the piece's index; or null.</summary>
    public static string? DropMessage(int? gameNumber) => DropMessage(GameTable.Find(gameNumber));

    public static string? DropMessage(GameInfo? game) => game is { Route: PieceRoute.FollowAndDrop } ? game.DropMessage : null;
}
