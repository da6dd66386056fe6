using System.Globalization;

namespace Playtime.Desktop.Diagnostics;

/// <summary>What the process holds right now: resident memory, the managed heap, threads and loaded assemblies.</summary>
public static class MemoryReport
{
    public static IEnumerable<string> Lines()
    {
        var gc = GC.GetGCMemoryInfo();
        var inv = CultureInfo.InvariantCulture;
        yield return string.Create(inv, $"rss {Status("VmRSS")}, peak {Status("VmHWM")}, threads {Status("Threads")}");
        yield return string.Create(inv, $"managed heap {MiB(GC.GetTotalMemory(false))} in use, {MiB(gc.HeapSizeBytes)} heap, {MiB(gc.TotalCommittedBytes)} committed, {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections");
        // The full name's first part: a native build cannot make an AssemblyName for a satellite
        // assembly's culture under invariant globalization.
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.FullName?.Split(',')[0]).Order(StringComparer.Ordinal).ToArray();
        yield return $"{assemblies.Length} assemblies: {string.Join(", ", assemblies)}";
    }

    private static string MiB(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:F1} MiB");

    internal static string Status(string key)
    {
        if (!File.Exists("/proc/self/status"))
            return "?";
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return string.Join(' ', line[(key.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        return "?";
    }
}
