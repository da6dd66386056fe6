using Microsoft.Extensions.Configuration;
using Playtime.Settings;

namespace Playtime.Desktop.Settings;

/// <summary>The whole configuration, the backend's and the app's typed view of it, and what went wrong reading it.</summary>
public sealed record LoadedSettings(IConfigurationRoot Configuration, DesktopSettings Desktop, AppSettings App, IReadOnlyList<string> Problems);
