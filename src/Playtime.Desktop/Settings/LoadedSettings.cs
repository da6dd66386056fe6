using Microsoft.Extensions.Configuration;

namespace Playtime.Desktop.Settings;

/// <summary>The whole configuration (the app binds its own section of it), the backend's view of it, and what went wrong reading it.</summary>
public sealed record LoadedSettings(IConfigurationRoot Configuration, DesktopSettings Desktop, IReadOnlyList<string> Problems)
{
    public IConfigurationSection App => Configuration.GetSection(DesktopSettings.AppSection);
}
