using System.Numerics;

namespace Playtime.Engine;

/// <summary>A value at a time (seconds from the start of the state).</summary>
public readonly record struct AnimationKey(float Time, Vector3 Value);
