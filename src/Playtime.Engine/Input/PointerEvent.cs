using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// A pointer event as a handler sees it. <see cref="Over"/> is the top-most hit object under the
/// pointer at that moment, which for a captured drag or release may be another object or none.
/// </summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector3 WorldPosition, SceneObject? Over);
