using System.Diagnostics;
using Playtime.Engine;

namespace Playtime.Desktop.Platform;

/// <summary>Hands a checked link to the desktop's opener. The engine has already refused other schemes; this checks again because it is the last step before leaving the game.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Action<string> _log;

    public DesktopLinkOpener(Action<string> log) => _log = log;

    public void Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url, out var uri))
        {
            _log("link: refused, only http, https and mailto links open");
            return;
        }
        var info = LinkLauncher.StartInfoFor(uri!);
        try
        {
            using var process = Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            // Say which opener is missing; the caller reports the link as not opened.
            _log($"link: {info.FileName} could not be started ({missing.Message})");
            throw;
        }
        // The address can carry a pre-filled mail; only where it goes is logged.
        _log($"link: {uri!.Scheme} link to {(uri.IsDefaultPort ? uri.Host : uri.Authority)} handed to {info.FileName}");
    }
}
