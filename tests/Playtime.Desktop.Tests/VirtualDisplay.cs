using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, otherwise a private
/// Xvfb started for this test run and stopped after it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string DefaultScreen = "1280x720";

    private readonly Process? _server;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(existing))
        {
            Name = existing;
            return;
        }
        (_server, Name) = StartXvfb(resetWhenIdle: false);
    }

    /// <summary>A private server that, like a bare X server, resets itself whenever its last client leaves.</summary>
    internal VirtualDisplay(bool resetWhenIdle) => (_server, Name) = StartXvfb(resetWhenIdle);

    /// <summary>A private server that keeps its screen (by default 1280x720) in a file (Xvfb's XWD image, screen 0), to read what it shows.</summary>
    internal VirtualDisplay(string screenDirectory, string screenSize = DefaultScreen)
    {
        (_server, Name) = StartXvfb(resetWhenIdle: false, screenDirectory, screenSize);
        ScreenFile = Path.Combine(screenDirectory, "Xvfb_screen0");
    }

    /// <summary>The file holding the screen's pixels, for a server started with a screen directory.</summary>
    public string? ScreenFile { get; }

    public string Name { get; }

    public void Dispose()
    {
        if (_server is null)
            return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        finally
        {
            _server.Dispose();
        }
    }

    private static (Process Server, string Name) StartXvfb(bool resetWhenIdle, string? screenDirectory = null, string screenSize = DefaultScreen)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            // -displayfd 1: Xvfb picks a free display itself and prints its number once it accepts clients.
            ArgumentList = { "-displayfd", "1", "-screen", "0", screenSize + "x24", "-nolisten", "tcp" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Between two test processes the server has no client; a reset then would refuse the next one.
        if (!resetWhenIdle)
            info.ArgumentList.Add("-noreset");
        if (screenDirectory is not null)
        {
            info.ArgumentList.Add("-fbdir");
            info.ArgumentList.Add(screenDirectory);
        }
        Process server;
        try
        {
            server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException(
                "the window tests need Xvfb when DISPLAY is unset: install it with 'apt-get install -y xvfb'");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var read = server.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(read.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb started but offered no display within 20 s");
        }
        return (server, ":" + read.Result.Trim());
    }
}
