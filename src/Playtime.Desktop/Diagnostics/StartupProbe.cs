using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Playtime.Desktop.Diagnostics;

/// <summary>
/// With PLAYTIME_DEBUG_STARTUP=1, notes when each start-up phase ends and, once the first frame is
/// shown, writes those times and what the process holds (managed heap, threads, assemblies, textures)
/// to standard error. Otherwise every call returns at once.
/// </summary>
public static class StartupProbe
{
    public const string Variable = "PLAYTIME_DEBUG_STARTUP";

    private static readonly List<(string Phase, long At)> Marks = [];
    private static readonly Lock Gate = new();

    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    public static void Mark(string phase)
    {
        if (!Enabled)
            return;
        var at = Stopwatch.GetTimestamp();
        lock (Gate)
            Marks.Add(($"{phase} [{Environment.CurrentManagedThreadId}]", at));
    }

    /// <summary>Once, after the first frame: the phases as seconds since the process started, then the memory lines.</summary>
    public static void Report(IEnumerable<string> extra)
    {
        if (!Enabled)
            return;
        var now = Stopwatch.GetTimestamp();
        var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        var text = new StringBuilder();
        lock (Gate)
        {
            foreach (var (phase, at) in Marks)
                text.Append(CultureInfo.InvariantCulture, $"startup: {sinceStart - Stopwatch.GetElapsedTime(at, now).TotalSeconds:F3} s {phase}\n");
        }
        foreach (var line in MemoryReport.Lines().Concat(extra))
            text.Append("startup: ").Append(line).Append('\n');
        Console.Error.Write(text.ToString());
    }
}
