/*
 * Holds one input until the next frame; keyboard kinds leave Screen zero, which passes the finite
 * check.
 */
using System.Numerics;

namespace Playtime.Engine;

internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Screen, string? Text = null, bool Shift = false);
