using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

/// <summary>Where the X11 compose table's cache goes: the user's cache folder, never a relative or missing one.</summary>
public sealed class ComposeCacheTests
{
    public static TheoryData<string?, string?, string?> Cases => new()
    {
        { "/home/ana/.cache-elsewhere", "/home/ana", "/home/ana/.cache-elsewhere/playtime/x11-compose" },
        { null, "/home/ana", "/home/ana/.cache/playtime/x11-compose" },
        // XDG's base-directory rules say a relative XDG_CACHE_HOME is to be ignored.
        { "relative/cache", "/home/ana", "/home/ana/.cache/playtime/x11-compose" },
        { "", "/home/ana", "/home/ana/.cache/playtime/x11-compose" },
        { null, null, null },
        { null, "not/rooted", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_cache_folder_follows_the_users_cache_home(string? xdgCache, string? home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCache, ["HOME"] = home };

        Assert.Equal(expected, ComposeCache.Folder(name => environment.GetValueOrDefault(name)));
    }
}
