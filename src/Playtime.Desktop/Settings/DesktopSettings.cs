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

    /// <summary>Replaces values no window or decoder can use by the defaults.</summary>
    public DesktopSettings Sanitized()
    {
        var defaults = new DesktopSettings();
        return this with
        {
            DataDirectory = string.IsNullOrWhiteSpace(DataDirectory) ? null : DataDirectory,
            StartScene = string.IsNullOrWhiteSpace(StartScene) ? defaults.StartScene : StartScene,
            Window = Window with
            {
                Width = Math.Clamp(Window.Width, 320, 16384),
                Height = Math.Clamp(Window.Height, 180, 16384),
            },
            Audio = Audio with { Volume = float.IsFinite(Audio.Volume) ? Math.Clamp(Audio.Volume, 0f, 1f) : 1f },
            Images = Images.MaxWidth > 0 && Images.MaxHeight > 0 ? Images : defaults.Images,
            Web = Web.TimeoutSeconds > 0 && Web.MaxBodyBytes > 0 ? Web : defaults.Web,
        };
    }
}
