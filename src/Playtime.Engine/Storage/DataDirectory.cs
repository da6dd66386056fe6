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

    /// <summary>
    /// Creates the folder if needed and proves that a file can be made in it. Null when it can be used;
    /// otherwise why not, in words for one line (a file in the way, a read-only disk, no permission).
    /// </summary>
    public static string? Prepare(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (File.Exists(full))
                return "it is a file, not a folder";
            for (var above = Path.GetDirectoryName(full); above is not null; above = Path.GetDirectoryName(above))
            {
                if (File.Exists(above))
                    return $"'{above}' is a file, not a folder";
            }
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".write-check-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                                              or ArgumentException or NotSupportedException)
        {
            return exception.Message;
        }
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
