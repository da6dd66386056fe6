/*
 * Runs openbox as a child process on one X display for as long as the returned object lives.
 * StartAsync launches it, drains its output and polls wmctrl until a window manager answers, so
 * callers can send maximise or full-screen requests straight away. Dispose kills the process, and
 * StartAsync calls it too when the wait fails.
 */
using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>A window manager Debian ships (openbox) on a test's display, as a desktop has one: it frames, maximises and fills the screen with windows.</summary>
internal sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process _process;

    private WindowManager(Process process) => _process = process;

    public static async Task<WindowManager> StartAsync(string display, string home)
    {
        var info = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        // Its own settings and cache, never the user's.
        info.Environment["HOME"] = home;
        // These would take precedence over the folders under HOME, so an inherited value would
        // undo the line above.
        info.Environment.Remove("XDG_CONFIG_HOME");
        info.Environment.Remove("XDG_CACHE_HOME");
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException("openbox did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("the window tests need a window manager: install it with 'apt-get install -y openbox wmctrl'");
        }
        // Both pipes are redirected, so they must be read even though the text is dropped: a full
        // pipe would block openbox.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var manager = new WindowManager(process);
        // wmctrl answers once a window manager has taken the screen.
        var deadline = DateTime.UtcNow + Patience;
        while (await X11Tool.TryRunAsync(display, "wmctrl", "-m") is null)
        {
            // Checked only after a failed probe; an early exit of openbox ends the wait without
            // using up the 20 s.
            if (DateTime.UtcNow > deadline || process.HasExited)
            {
                manager.Dispose();
                throw new InvalidOperationException("openbox did not take the screen within 20 s");
            }
            await Task.Delay(100);
        }
        return manager;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                // Kill only requests the end, so wait up to 5 s for it.
                _process.WaitForExit(5000);
            }
        }
        finally
        {
            _process.Dispose();
        }
    }
}
