/*
 * Checks the Linux data directory: an absolute XDG value is used, a null, empty or relative one
 * gives way to .local/share under home, and Playtime is appended.
 */
namespace Playtime.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/srv/data", "/home/kim", "/srv/data/Playtime")]
    [InlineData(null, "/home/kim", "/home/kim/.local/share/Playtime")]
    [InlineData("", "/home/kim", "/home/kim/.local/share/Playtime")]
    [InlineData("relative/data", "/home/kim", "/home/kim/.local/share/Playtime")]
    public void The_linux_default_follows_the_xdg_rules(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, DataDirectory.ForXdg(xdgDataHome, home));
    }
}
