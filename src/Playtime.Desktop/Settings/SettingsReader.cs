using Microsoft.Extensions.Configuration;
using Playtime.Settings;

namespace Playtime.Desktop.Settings;

/// <summary>
/// Reads <see cref="DesktopSettings"/> key by key, without the reflection binder: that binder costs the
/// start-up about 40 ms of compiling and several assemblies. Every value is read with its range; one that
/// does not parse or lies outside it keeps its default and is reported once, so a mistyped setting never
/// keeps a child from playing.
/// </summary>
public static class SettingsReader
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    /// <summary>
    /// Shared by the window's sides and the image limits, so changing it for one changes it for
    /// both.
    /// </summary>
    public const int MaxSide = 16384;
    public const double MaxTimeoutSeconds = 3600;
    /// <summary>
    /// 1L &lt;&lt; 30 is 1,073,741,824 bytes, or 1 GiB; the 16 MiB default in WebLimits lies well
    /// inside it.
    /// </summary>
    public const long MaxBodyLimit = 1L << 30;

    /// <summary>The names of the top-level settings read as they stand, outside the typed readers.</summary>
    public static readonly string[] PlainKeys = [nameof(DesktopSettings.DataDirectory), nameof(DesktopSettings.StartScene), AssetsDirectoryKey];

    /// <summary>Where the pictures, sounds and fonts are, when not beside the executable.</summary>
    public const string AssetsDirectoryKey = "AssetsDirectory";

    /// <param name="known">Gathers every key read, when given.</param>
    public static DesktopSettings Read(IConfiguration configuration, Action<string> report, KnownSettingKeys? known = null)
    {
        var defaults = new DesktopSettings();
        var root = new SettingReader(configuration, "", report, known);
        foreach (var key in PlainKeys)
            known?.Add(key);
        var window = root.Section(nameof(DesktopSettings.Window));
        var audio = root.Section(nameof(DesktopSettings.Audio));
        var images = root.Section(nameof(DesktopSettings.Images));
        var web = root.Section(nameof(DesktopSettings.Web));
        var dataDirectory = configuration[nameof(DesktopSettings.DataDirectory)];
        var startScene = configuration[nameof(DesktopSettings.StartScene)];
        return new DesktopSettings
        {
            DataDirectory = string.IsNullOrWhiteSpace(dataDirectory) ? null : dataDirectory,
            StartScene = string.IsNullOrWhiteSpace(startScene) ? defaults.StartScene : startScene.Trim(),
            Window = new WindowSettings
            {
                Width = window.Int(nameof(WindowSettings.Width), defaults.Window.Width, MinWidth, MaxSide),
                Height = window.Int(nameof(WindowSettings.Height), defaults.Window.Height, MinHeight, MaxSide),
                Fullscreen = window.Bool(nameof(WindowSettings.Fullscreen), defaults.Window.Fullscreen),
                AlwaysRedraw = window.Bool(nameof(WindowSettings.AlwaysRedraw), defaults.Window.AlwaysRedraw),
                FullRedraw = window.Bool(nameof(WindowSettings.FullRedraw), defaults.Window.FullRedraw),
                TextureBudgetMiB = window.Int(nameof(WindowSettings.TextureBudgetMiB), defaults.Window.TextureBudgetMiB, 1, 4096),
                CheckPartialRedraw = window.Bool(nameof(WindowSettings.CheckPartialRedraw), defaults.Window.CheckPartialRedraw),
                PresentChangedParts = window.Bool(nameof(WindowSettings.PresentChangedParts), defaults.Window.PresentChangedParts),
                KeepStillLayers = window.Bool(nameof(WindowSettings.KeepStillLayers), defaults.Window.KeepStillLayers),
            },
            Audio = new AudioSettings
            {
                Mute = audio.Bool(nameof(AudioSettings.Mute), defaults.Audio.Mute),
                Volume = audio.Float(nameof(AudioSettings.Volume), defaults.Audio.Volume, 0f, 1f),
            },
            Images = new ImageLimits
            {
                MaxWidth = images.Int(nameof(ImageLimits.MaxWidth), defaults.Images.MaxWidth, 1, MaxSide),
                MaxHeight = images.Int(nameof(ImageLimits.MaxHeight), defaults.Images.MaxHeight, 1, MaxSide),
            },
            Web = new WebLimits
            {
                TimeoutSeconds = web.Double(nameof(WebLimits.TimeoutSeconds), defaults.Web.TimeoutSeconds, 0.1, MaxTimeoutSeconds),
                MaxBodyBytes = web.Long(nameof(WebLimits.MaxBodyBytes), defaults.Web.MaxBodyBytes, 1, MaxBodyLimit),
            },
        };
    }
}
