using System.Globalization;

namespace Playtime.Services.Routes;

/// <summary>
/// The server's typed settings, read the same way at start-up (where a bad one stops the server) and on
/// every request (where an edit made while it runs is an error answer): each failure names its key.
/// </summary>
internal static class SettingValues
{
    /// <summary>A whole number of 0 or more; absent reads as <paramref name="absent"/>.</summary>
    public static int Count(IConfiguration section, string path, int absent) =>
        section[path] is not { } text ? absent
        : int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var value) && value >= 0 ? value
        : throw new FormatException($"{PathOf(section, path)} is \"{text}\"; it must be a whole number, 0 or more");

    /// <summary>"true" or "false" in any case; absent reads as <paramref name="absent"/>.</summary>
    public static bool Flag(IConfiguration section, string path, bool absent) =>
        section[path] is not { } text ? absent
        : bool.TryParse(text, out var value) ? value
        : throw new FormatException($"{PathOf(section, path)} is \"{text}\"; it must be true or false");

    private static string PathOf(IConfiguration section, string path) =>
        section is IConfigurationSection { Path: var parent } && parent.Length > 0 ? parent + ":" + path : path;
}
