/*
 * Checks which links LinkPolicy lets out of the game and how LinkLauncher hands them to the
 * system's opener. The tests only inspect the ProcessStartInfo, so no browser or mail program
 * starts.
 */
using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

public sealed class LinkTests
{
    /// <summary>
    /// The scheme decides, whatever its letter case, but a line break refuses even an https link.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("mailto:help@example.org?subject=Playtime%20help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("smb://host/share", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_links_may_leave_the_game(string? url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url, out _));
    }

    [Fact]
    public void The_opener_gets_the_link_as_one_argument_without_a_shell()
    {
        // The space, semicolon and "$(...)" would mean something to a shell, so they show whether
        // one is involved.
        LinkPolicy.IsAllowed("https://example.org/a b;$(reboot)&x=1", out var uri);

        var info = LinkLauncher.StartInfoFor(uri!);

        Assert.False(info.UseShellExecute);
        Assert.Equal(uri!.AbsoluteUri, info.ArgumentList[^1]);
        // Arguments is the single-string alternative to ArgumentList, so it has to stay empty.
        Assert.Empty(info.Arguments);
    }

    [Theory]
    [InlineData(LinkLauncher.Desktop.Linux, "xdg-open")]
    [InlineData(LinkLauncher.Desktop.MacOS, "open")]
    [InlineData(LinkLauncher.Desktop.Windows, "rundll32.exe")]
    public void Every_desktop_opens_a_mail_link_with_its_ampersands_as_one_argument_to_its_own_opener(LinkLauncher.Desktop desktop, string opener)
    {
        // A command interpreter would end the command at an ampersand and run "calc" as the next
        // one.
        LinkPolicy.IsAllowed("mailto:help@example.org?subject=Hi%20there&body=Your%20Message%3a&calc", out var uri);

        var info = LinkLauncher.StartInfoFor(uri!, desktop);

        Assert.Equal((opener, false), (info.FileName, info.UseShellExecute));
        Assert.Equal(uri!.AbsoluteUri, info.ArgumentList[^1]);
        Assert.DoesNotContain(info.ArgumentList, argument => argument.Contains("cmd", StringComparison.OrdinalIgnoreCase));
    }
}
