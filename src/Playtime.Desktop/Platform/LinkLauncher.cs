using System.Diagnostics;

namespace Playtime.Desktop.Platform;

/// <summary>The desktop's own opener for a link, always given the link as one argument, never through a shell string.</summary>
public static class LinkLauncher
{
    public enum Desktop
    {
        Linux,
        MacOS,
        Windows,
    }

    public static Desktop Current =>
        OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Linux;

    public static ProcessStartInfo StartInfoFor(Uri uri) => StartInfoFor(uri, Current);

    public static ProcessStartInfo StartInfoFor(Uri uri, Desktop desktop)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var link = uri.AbsoluteUri;
        // Not "cmd /c start": cmd parses its line again, and the "&" of a mail link's body would start a command.
        var info = desktop switch
        {
            Desktop.Windows => new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", link } },
            Desktop.MacOS => new ProcessStartInfo("open") { ArgumentList = { link } },
            _ => new ProcessStartInfo("xdg-open") { ArgumentList = { link } },
        };
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }
}
