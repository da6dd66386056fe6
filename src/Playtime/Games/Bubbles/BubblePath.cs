using System.Numerics;

namespace Playtime.Games.Bubbles;

/// <summary>
/// One bubble's way across the screen, in UI units and seconds: up from <paramref name="From"/> by
/// <paramref name="Rise"/>, swaying side to side by <paramref name="Sway"/> once every <paramref name="SwayPeriod"/>.
/// </summary>
public sealed record BubblePath(Vector2 From, float Rise, float Sway, float SwayPeriod, float Seconds)
{
    /// <summary>Where the bubble is after this many seconds on its way.</summary>
    public Vector2 At(float seconds)
    {
        var t = Math.Clamp(seconds, 0f, Seconds);
        return From + new Vector2(Sway * MathF.Sin(MathF.Tau * t / SwayPeriod), Rise * t / Seconds);
    }
}
