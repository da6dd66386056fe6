using System.Runtime.InteropServices;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Looks for a display before any window code runs: the native window layer crashes the process when
/// it cannot open one, instead of telling the person what is missing. On Linux and the BSDs the window
/// needs an X display (Wayland desktops offer one through XWayland), so it opens one the same way.
/// The probe's connection stays open until <see cref="ReleaseProbe"/>, once the window is open: an X
/// server whose last client leaves resets itself, and a window opened during that reset would fail.
/// </summary>
public static partial class DisplayCheck
{
    public const int ExitCode = 1;

    public const string Message = "no display found; set DISPLAY or run under a desktop session";

    private static IntPtr _probe;

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        var display = environment("DISPLAY");
        return !string.IsNullOrWhiteSpace(display) && CanOpenX(display);
    }

    /// <summary>Closes the probe's connection; the window's own keeps the server busy from now on.</summary>
    public static void ReleaseProbe()
    {
        if (_probe == IntPtr.Zero)
            return;
        XCloseDisplay(_probe);
        _probe = IntPtr.Zero;
    }

    private static bool CanOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return false;
            ReleaseProbe();
            _probe = connection;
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
