namespace Playtime.App.Input;

/// <summary>What the drag router does with a pressed piece while a game runs.</summary>
public enum PieceRoute
{
    /// <summary>Only the grab offset is recorded.</summary>
    OffsetOnly,

    /// <summary>The piece follows the finger; its release sends the game's drop message with the piece's index.</summary>
    FollowAndDrop,

    /// <summary>Down, drag and up go to the game as its own messages; the piece stays where it is.</summary>
    Line,
}
