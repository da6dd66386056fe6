using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Playtime.Desktop.Settings;

/// <summary>
/// Reads <see cref="DesktopSettings"/> key by key, without the reflection binder: that binder costs the
/// start-up about 40 ms of compiling and several assemblies. A value that does not parse throws, as the
/// binder did, so that a mistyped settings file is reported and ignored.
/// </summary>
public static class SettingsReader
{
    public static DesktopSettings Read(IConfiguration configuration)
    {
        var defaults = new DesktopSettings();
        var window = configuration.GetSection(nameof(DesktopSettings.Window));
        var audio = configuration.GetSection(nameof(DesktopSettings.Audio));
        var images = configuration.GetSection(nameof(DesktopSettings.Images));
        var web = configuration.GetSection(nameof(DesktopSettings.Web));
        return new DesktopSettings
        {
            DataDirectory = configuration[nameof(DesktopSettings.DataDirectory)] ?? defaults.DataDirectory,
            StartScene = configuration[nameof(DesktopSettings.StartScene)] ?? defaults.StartScene,
            Window = new WindowSettings
            {
                Width = Value(window, nameof(WindowSettings.Width), defaults.Window.Width, Int),
                Height = Value(window, nameof(WindowSettings.Height), defaults.Window.Height, Int),
                Fullscreen = Value(window, nameof(WindowSettings.Fullscreen), defaults.Window.Fullscreen, bool.Parse),
                AlwaysRedraw = Value(window, nameof(WindowSettings.AlwaysRedraw), defaults.Window.AlwaysRedraw, bool.Parse),
            },
            Audio = new AudioSettings
            {
                Mute = Value(audio, nameof(AudioSettings.Mute), defaults.Audio.Mute, bool.Parse),
                Volume = Value(audio, nameof(AudioSettings.Volume), defaults.Audio.Volume, Float),
            },
            Images = new ImageLimits
            {
                MaxWidth = Value(images, nameof(ImageLimits.MaxWidth), defaults.Images.MaxWidth, Int),
                MaxHeight = Value(images, nameof(ImageLimits.MaxHeight), defaults.Images.MaxHeight, Int),
            },
            Web = new WebLimits
            {
                TimeoutSeconds = Value(web, nameof(WebLimits.TimeoutSeconds), defaults.Web.TimeoutSeconds, Double),
                MaxBodyBytes = Value(web, nameof(WebLimits.MaxBodyBytes), defaults.Web.MaxBodyBytes, Long),
            },
        };
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static long Long(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static double Double(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Absent or empty: the default; otherwise the value parsed with the invariant culture, or an <see cref="InvalidOperationException"/> naming the key.</summary>
    private static T Value<T>(IConfigurationSection section, string key, T fallback, Func<string, T> parse)
    {
        var text = section[key];
        if (string.IsNullOrWhiteSpace(text))
            return fallback;
        try
        {
            return parse(text.Trim());
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            throw new InvalidOperationException($"Failed to convert configuration value '{text}' at '{section.Path}:{key}' to type '{typeof(T).Name}'.", ex);
        }
    }
}
