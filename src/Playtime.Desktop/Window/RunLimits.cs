using Playtime.Desktop.Cli;

namespace Playtime.Desktop.Window;

/// <summary>When a scripted run ends: a screenshot after some seconds, or a plain exit; both counted from the first frame.</summary>
public sealed class RunLimits
{
    private readonly string? _screenshot;
    private readonly double _screenshotAfter;
    private readonly double? _exitAfter;

    public RunLimits(LaunchOptions launch)
    {
        _screenshot = launch.ScreenshotFile;
        _screenshotAfter = launch.ScreenshotAfterSeconds;
        _exitAfter = launch.ExitAfterSeconds;
    }

    public string? ScreenshotDue(double secondsSinceFirstFrame) =>
        _screenshot is not null && secondsSinceFirstFrame >= _screenshotAfter ? _screenshot : null;

    public bool ExitDue(double secondsSinceFirstFrame) =>
        _exitAfter is { } limit && secondsSinceFirstFrame >= limit;
}
