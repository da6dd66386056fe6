namespace Playtime.Desktop.Settings;

/// <summary>
/// The settings the desktop backend itself reads. The app's own settings (addresses, ids, weights)
/// live in the "App" section of the configuration and are read by <see cref="Playtime.Settings.AppSettings"/>.
/// </summary>
public sealed record DesktopSettings
{
    /// <summary>Null: the platform's data folder.</summary>
    public string? DataDirectory { get; init; }

    public string StartScene { get; init; } = PlaytimeApp.FirstScene;

    public WindowSettings Window { get; init; } = new();

    public AudioSettings Audio { get; init; } = new();

    public ImageLimits Images { get; init; } = new();

    public WebLimits Web { get; init; } = new();
}
