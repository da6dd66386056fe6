using System.Numerics;

namespace Playtime.Engine;

/// <summary>One particle of a burst, in world units.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color32 Color)
{
    public bool IsAlive => Age < Lifetime;
}
