using System.Reflection;

namespace Playtime.Desktop.Platform;

public static class AppVersion
{
    /// <summary>The informational version without build metadata (the part after '+', such as a commit id).</summary>
    public static string Read(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var version = string.IsNullOrWhiteSpace(informational)
            ? assembly.GetName().Version?.ToString(3) ?? "0.0.0"
            : informational;
        var plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }
}
