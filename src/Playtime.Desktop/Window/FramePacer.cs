using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// A fixed tick rate that sleeps between ticks. Frames are drawn only when something changed, and,
/// where the window cannot say when its picture was lost, at least once a second so that a window
/// uncovered by another one is repainted soon.
/// </summary>
public sealed class FramePacer
{
    public const double MaxSecondsBetweenFrames = 1.0;

    // A longer step would make tweens jump after a stall (a dragged window, a slow disk).
    private const double MaxStep = 0.1;

    private double _tickStart;
    private double _lastDrawn = double.NegativeInfinity;

    public FramePacer(int ticksPerSecond)
    {
        SetRate(ticksPerSecond);
        _tickStart = Raylib.GetTime();
    }

    public double TickSeconds { get; private set; }

    public void SetRate(int ticksPerSecond) => TickSeconds = 1.0 / Math.Clamp(ticksPerSecond <= 0 ? 30 : ticksPerSecond, 10, 240);

    /// <summary>Seconds of game time for this tick: the real time since the previous one, bounded.</summary>
    public float BeginTick()
    {
        var now = Raylib.GetTime();
        var step = Math.Clamp(now - _tickStart, 0, MaxStep);
        _tickStart = now;
        return (float)step;
    }

    public bool IsFrameOverdue => Raylib.GetTime() - _lastDrawn >= MaxSecondsBetweenFrames;

    public void FrameDrawn() => _lastDrawn = Raylib.GetTime();

    public void WaitForNextTick()
    {
        // Not raylib's WaitTime: it spins through the last part of every wait, which alone costs
        // about 5 % of a core at 30 ticks a second.
        var left = TickSeconds - (Raylib.GetTime() - _tickStart);
        if (left > 0.0005)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }
}
