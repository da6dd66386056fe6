using System.Runtime.InteropServices;
using Playtime.Desktop.Window;

namespace Playtime.Desktop.Tests;

public sealed class XErrorTrapTests
{
    // No client has a window by this number.
    private const nuint NoWindow = 0x3FFFFFFF;

    /// <summary>Xlib's own handler prints a refused request and ends the process; with the trap it is a log line and a frame shown whole.</summary>
    [Fact]
    public void A_request_the_X_server_refuses_is_logged_and_leaves_the_process_running()
    {
        using var display = new VirtualDisplay(resetWhenIdle: false);
        var lines = new List<string>();
        Assert.True(XErrorTrap.Install(lines.Add, out var why), why);
        var connection = XOpenDisplay(display.Name);
        Assert.NotEqual(0, connection);
        try
        {
            Assert.False(XErrorTrap.TakeError());

            XMapWindow(connection, NoWindow);
            XSync(connection, 0);

            Assert.True(XErrorTrap.TakeError());
            Assert.False(XErrorTrap.TakeError());
            var line = Assert.Single(lines);
            Assert.StartsWith("window: the X server refused request 8.0: BadWindow", line);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XMapWindow(nint display, nuint window);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
