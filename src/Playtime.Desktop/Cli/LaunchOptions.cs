namespace Playtime.Desktop.Cli;

/// <summary>What the command line asked for; null means "not given, let the settings decide".</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public bool? Fullscreen { get; init; }

    public bool Mute { get; init; }

    public string? Scene { get; init; }

    public int? Level { get; init; }

    public string? ScreenshotFile { get; init; }

    public double ScreenshotAfterSeconds { get; init; } = DesktopCommandLine.DefaultScreenshotDelay;

    public double? ExitAfterSeconds { get; init; }

    public bool TraceMessages { get; init; }

    public bool TraceInput { get; init; }

    /// <summary>KEY=VALUE pairs from --set, applied over every other settings source.</summary>
    public IReadOnlyList<KeyValuePair<string, string?>> Overrides { get; init; } = [];
}
