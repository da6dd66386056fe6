namespace Playtime.Desktop.Platform;

/// <summary>
/// X11 reads its table of composed keys (a dead key and a letter: é, ñ, for a parent typing a name)
/// from a half-megabyte text file, a character at a time, every time the window opens: about a fifth of
/// opening it. It can keep the table ready in a cache folder of the user's, but only where one exists,
/// and Debian makes none; so the game gives it one of its own, in the user's cache folder. A folder
/// the user chose (XCOMPOSECACHE) is kept. X11 never uses the cache for root.
/// </summary>
public static class ComposeCache
{
    public const string Variable = "XCOMPOSECACHE";

    /// <summary>Call before the window opens, while no other thread reads the environment.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.IsPrivilegedProcess || Environment.GetEnvironmentVariable(Variable) is not null)
            return false;
        if (Folder(Environment.GetEnvironmentVariable) is not { } folder)
            return false;
        try
        {
            // X11 trusts only a folder of the user's that nobody else can write to.
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return NativeEnvironment.SetIfUnset(Variable, folder);
    }

    /// <summary>The user's cache folder (XDG_CACHE_HOME, else ~/.cache), then playtime/x11-compose; null without a home.</summary>
    internal static string? Folder(Func<string, string?> environment)
    {
        var cache = environment("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cache) || !Path.IsPathRooted(cache))
        {
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
                return null;
            cache = Path.Combine(home, ".cache");
        }
        return Path.Combine(cache, "playtime", "x11-compose");
    }
}
