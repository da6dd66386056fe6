/*
 * Holds the web limits, which SettingsReader fills from the configuration within its ranges.
 */
namespace Playtime.Desktop.Settings;

public sealed record WebLimits
{
    public double TimeoutSeconds { get; init; } = 30;

    public long MaxBodyBytes { get; init; } = 16 * 1024 * 1024;
}
