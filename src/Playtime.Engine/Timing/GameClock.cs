namespace Playtime.Engine;

/// <summary>
/// The engine's own clock. The window advances it by real frame time and tests by hand, so a long
/// question takes milliseconds in a test. Nothing in the engine reads the wall clock for timing.
/// </summary>
public sealed class GameClock
{
    /// <summary>
    /// Frame times are sums of binary fractions such as 1/30, so "has this time been reached" allows
    /// for rounding: a 1.5 s wait ends on the 45th frame of 1/30 s, not the 46th.
    /// </summary>
    internal const double Tolerance = 1e-5;

    private double _time;

    /// <summary>Seconds since the engine started.</summary>
    public float Time => (float)_time;

    /// <summary>Seconds covered by the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The number of the current frame; 0 before the first one.</summary>
    public int FrameCount { get; private set; }

    internal double PreciseTime => _time;

    internal bool HasReached(double dueTime) => _time + Tolerance >= dueTime;

    internal void Advance(float deltaSeconds)
    {
        DeltaTime = deltaSeconds;
        _time += deltaSeconds;
        FrameCount++;
    }
}
