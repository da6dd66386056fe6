using System.Diagnostics;

namespace Playtime.Desktop.Platform;

/// <summary>The desktop's own opener for a link, always given the link as one argument, never through a shell string.</summary>
public static class LinkLauncher
{
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        var link = uri.AbsoluteUri;
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            // start treats its first quoted argument as a window title, hence the empty one.
            info = new ProcessStartInfo("cmd.exe") { ArgumentList = { "/c", "start", "", link } };
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open") { ArgumentList = { link } };
        }
        else
        {
            info = new ProcessStartInfo("xdg-open") { ArgumentList = { link } };
        }
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }
}
