namespace Playtime.Engine;

/// <summary>Where the game keeps its stores, caches and log by default; a setting may override it.</summary>
public static class DataDirectory
{
    public const string AppFolderName = "Playtime";

    public static string Default()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    // The XDG base directory rules say a relative value is invalid and must be ignored.
    internal static string ForXdg(string? xdgDataHome, string home)
    {
        var root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}
