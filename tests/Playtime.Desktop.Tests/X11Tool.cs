using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>Runs one of the X window system's own command-line tools (xwininfo, wmctrl) against a display.</summary>
internal static class X11Tool
{
    /// <summary>The tool's standard output, or null when it failed.</summary>
    public static async Task<string?> TryRunAsync(string display, string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info) ?? throw new InvalidOperationException(tool + " did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        await error;
        return process.ExitCode == 0 ? await output : null;
    }

    public static async Task<string> RunAsync(string display, string tool, params string[] args) =>
        await TryRunAsync(display, tool, args) ?? throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed");
}
