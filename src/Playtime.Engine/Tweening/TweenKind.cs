/*
 * Tells Tween which start value to capture and which property to write.
 */
namespace Playtime.Engine;

internal enum TweenKind
{
    Move,
    LocalMove,
    MoveY,
    LocalMoveY,
    Scale,
    Shake,
    Color,
    Fade,
}
