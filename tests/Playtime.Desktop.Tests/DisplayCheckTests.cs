using System.Runtime.InteropServices;
using Playtime.Desktop.Platform;

namespace Playtime.Desktop.Tests;

public sealed partial class DisplayCheckTests
{
    /// <summary>
    /// An X server with no other client resets when the last one leaves, and refuses connections while it
    /// does: a probe that let go at once left the window's own connection, a moment later, to be refused,
    /// and the native window layer crashed (exit 139). Each connection here stands for that window.
    /// </summary>
    [Fact]
    public void The_display_probe_keeps_an_idle_X_server_from_resetting_under_the_window()
    {
        using var display = new VirtualDisplay(resetWhenIdle: true);
        Assert.True(DisplayCheck.HasDisplay(name => name == "DISPLAY" ? display.Name : null));
        try
        {
            var refused = Enumerable.Range(0, 200).Count(_ => !Connects(display.Name));

            Assert.Equal(0, refused);
        }
        finally
        {
            DisplayCheck.ReleaseProbe();
        }
    }

    private static bool Connects(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            return false;
        XCloseDisplay(connection);
        return true;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
