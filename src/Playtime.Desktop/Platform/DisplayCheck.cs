namespace Playtime.Desktop.Platform;

/// <summary>
/// Looks for a display before any native window code runs: without one, the native library would
/// fail deep inside its platform layer instead of telling the person what is missing.
/// </summary>
public static class DisplayCheck
{
    public const int ExitCode = 1;

    public const string Message = "no display found; set DISPLAY or run under a desktop session";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY"))
            || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
