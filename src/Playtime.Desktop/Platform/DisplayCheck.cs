using System.Runtime.InteropServices;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Looks for a display before any window code runs: the native window layer crashes the process when
/// it cannot open one, instead of telling the person what is missing. On Linux and the BSDs the window
/// needs an X display (Wayland desktops offer one through XWayland), so it opens one the same way.
/// </summary>
public static partial class DisplayCheck
{
    public const int ExitCode = 1;

    public const string Message = "no display found; set DISPLAY or run under a desktop session";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        var display = environment("DISPLAY");
        return !string.IsNullOrWhiteSpace(display) && CanOpenX(display);
    }

    private static bool CanOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
