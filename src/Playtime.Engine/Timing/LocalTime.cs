namespace Playtime.Engine;

/// <summary>
/// The local wall-clock time, for the one thing that wants it: the seed every question draws from.
/// The window reads the machine's clock; a headless host can pin it, so that a test can replay one
/// question by its time instead of sampling hundreds.
/// </summary>
public sealed class LocalTime
{
    private Func<long> _ticks;

    internal LocalTime(Func<long>? ticks) => _ticks = ticks ?? MachineTicks;

    /// <summary>The local time in 100-nanosecond ticks.</summary>
    public long Ticks => _ticks();

    internal void Use(Func<long>? ticks) => _ticks = ticks ?? MachineTicks;

    private static long MachineTicks() => DateTime.Now.Ticks;
}
