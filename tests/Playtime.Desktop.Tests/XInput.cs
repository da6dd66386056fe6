using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>Clicks, moves and keys sent to a test's window through the X server (xdotool), as a hand sends them.</summary>
internal static class XInput
{
    public static async Task Send(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        using var tool = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start");
        var error = await tool.StandardError.ReadToEndAsync();
        await tool.WaitForExitAsync();
        Assert.True(tool.ExitCode == 0, "xdotool " + string.Join(' ', args) + ": " + error);
    }
}
