namespace Playtime.App.Input;

/// <summary>
/// Which game numbers the drag router serves and how: the line-matching games get the piece's
/// down, drag and up as their own messages, the tile games get the piece moved and a drop message.
/// Every other number, and no running game at all, only records the grab offset.
/// </summary>
public static class DragRoutes
{
    /// <summary>The start message of the line-matching game with this number, or null.</summary>
    public static string? LineGame(int? gameNumber) => gameNumber switch
    {
        7 => MessageTypes.ShapeGame,
        8 => MessageTypes.NumberMatchGame,
        9 => MessageTypes.ObjectMatchGame,
        10 => MessageTypes.ColorMatchGame,
        _ => null,
    };

    /// <summary>True for the games whose pieces follow the finger.</summary>
    public static bool PieceFollows(int? gameNumber) => gameNumber is 3 or 5 or 6;

    /// <summary>The drop message of a tile game, whose payload is the piece's index; or null.</summary>
    public static string? DropMessage(int? gameNumber) => gameNumber switch
    {
        3 => MessageTypes.DropNumber,
        5 => MessageTypes.FistLetterDrop,
        6 => MessageTypes.SpellingDrop,
        _ => null,
    };

    public static string Down(string game) => game + MessageTypes.DownSuffix;

    public static string Drag(string game) => game + MessageTypes.DragSuffix;

    public static string Up(string game) => game + MessageTypes.UpSuffix;
}
