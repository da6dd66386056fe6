using System.Diagnostics;

namespace Playtime.Desktop.Tests;

/// <summary>
/// Runs the built executable as a person would, with a display of the test's choosing: the `dotnet run`
/// build, or the executable named by DESKTOP_EXE (the published native one, in CI).
/// </summary>
internal static class DesktopProcess
{
    public const string ExecutableVariable = "DESKTOP_EXE";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static Task<ProcessOutcome> RunAsync(string? display, params string[] args) =>
        RunAsync(display, new Dictionary<string, string?>(), args);

    /// <param name="environment">Variables to set (a null value removes one).</param>
    public static Task<ProcessOutcome> RunAsync(string? display, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunAsync(display, environment, null, args);

    /// <summary>
    /// Runs the executable with its standard output and error sent where a shell redirection says
    /// (">/dev/full", "2>&amp;-" for a closed stream), so that what it writes there is lost.
    /// </summary>
    public static Task<ProcessOutcome> RunWithStreamsAsync(string? display, string redirections, params string[] args) =>
        RunAsync(display, new Dictionary<string, string?>(), null, redirections, args);

    /// <param name="whileRunning">Runs once the process has started, with its standard output so far; the process is then awaited.</param>
    public static Task<ProcessOutcome> RunAsync(string? display, IReadOnlyDictionary<string, string?> environment, Func<LiveOutput, Task>? whileRunning, params string[] args) =>
        RunAsync(display, environment, whileRunning is null ? null : (live, _) => whileRunning(live), null, args);

    /// <param name="whileRunning">As above, also given the process id, to signal or kill it.</param>
    public static Task<ProcessOutcome> RunAsync(string? display, Func<LiveOutput, int, Task> whileRunning, params string[] args) =>
        RunAsync(display, new Dictionary<string, string?>(), whileRunning, null, args);

    private static async Task<ProcessOutcome> RunAsync(string? display, IReadOnlyDictionary<string, string?> environment, Func<LiveOutput, int, Task>? whileRunning, string? redirections, string[] args)
    {
        var native = Environment.GetEnvironmentVariable(ExecutableVariable);
        var program = string.IsNullOrEmpty(native) ? "dotnet" : Path.GetFullPath(native);
        var info = new ProcessStartInfo(redirections is null ? program : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (redirections is not null)
        {
            // The shell replaces itself with the executable, its streams redirected; the arguments pass untouched.
            foreach (var word in new[] { "-c", $"exec \"$@\" {redirections}", "sh", program })
                info.ArgumentList.Add(word);
        }
        if (string.IsNullOrEmpty(native))
            info.ArgumentList.Add(ExecutablePath());
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove(ExecutableVariable);
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment)
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the desktop executable");
        var live = new LiveOutput();
        var output = live.ReadAllAsync(process.StandardOutput);
        var error = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            if (whileRunning is not null)
                await whileRunning(live, process.Id).WaitAsync(cancel.Token);
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop executable did not exit within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new ProcessOutcome(process.ExitCode, await output, await error);
    }

    /// <summary>The desktop project's own build output, the one `dotnet run` starts, else the copy beside the tests.</summary>
    public static string ExecutablePath()
    {
        var here = AppContext.BaseDirectory;
        var configuration = new DirectoryInfo(here).Parent?.Name ?? "Debug";
        var framework = new DirectoryInfo(here).Name;
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Playtime.Desktop", "bin", configuration, framework, "Playtime.Desktop.dll");
            if (File.Exists(candidate))
                return candidate;
        }
        return Path.Combine(here, "Playtime.Desktop.dll");
    }
}
