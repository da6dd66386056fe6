using System.Globalization;

namespace Playtime.Desktop.Diagnostics;

/// <summary>
/// With PLAYTIME_DEBUG_MEMORY=SECONDS, writes one line every so many seconds to standard error: the
/// process's resident and anonymous memory, the managed heap, and what the window keeps (textures,
/// sounds). For finding what grows through a long session; otherwise it does nothing.
/// </summary>
public sealed class MemoryWatch
{
    public const string Variable = "PLAYTIME_DEBUG_MEMORY";

    private readonly double _every;
    private readonly Func<IEnumerable<string>> _kept;
    private double _next;

    private MemoryWatch(double every, Func<IEnumerable<string>> kept)
    {
        _every = every;
        _kept = kept;
        _next = every;
    }

    /// <summary>A watch when the variable names a number of seconds (1 to 3600), else null.</summary>
    public static MemoryWatch? FromEnvironment(Func<IEnumerable<string>> kept) =>
        double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var every) && every is >= 1 and <= 3600
            ? new MemoryWatch(every, kept)
            : null;

    /// <param name="now">Seconds since the first frame.</param>
    public void Tick(double now)
    {
        if (now < _next)
            return;
        _next = now + _every;
        var line = string.Create(CultureInfo.InvariantCulture, $"memory: {now:F0} s, rss {MemoryReport.Status("VmRSS")}, anon {MemoryReport.Status("RssAnon")}, managed {GC.GetTotalMemory(false) / 1048576.0:F1} MiB in use, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1} MiB committed; ");
        Console.Error.WriteLine(line + string.Join("; ", _kept()));
    }
}
