using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

public sealed class LinkTests
{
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
        LinkPolicy.IsAllowed("https://example.org/a b;$(reboot)&x=1", out var uri);

        var info = LinkLauncher.StartInfoFor(uri!);

        Assert.False(info.UseShellExecute);
        Assert.Equal(uri!.AbsoluteUri, info.ArgumentList[^1]);
        Assert.Empty(info.Arguments);
    }
}
