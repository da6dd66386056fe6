/*
 * Selects the router's action for a queued event; Text and Backspace are dropped when no field has
 * focus.
 */
namespace Playtime.Engine;

internal enum InputEventKind
{
    Down,
    Move,
    Up,
    Text,
    Backspace,
    Submit,
    Key,
}
