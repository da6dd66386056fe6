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

    /// <param name="whileRunning">Runs once the process has started, with its standard output so far; the process is then awaited.</param>
    public static async Task<ProcessOutcome> RunAsync(string? display, IReadOnlyDictionary<string, string?> environment, Func<LiveOutput, Task>? whileRunning, params string[] args)
    {
        var native = Environment.GetEnvironmentVariable(ExecutableVariable);
        var info = new ProcessStartInfo(string.IsNullOrEmpty(native) ? "dotnet" : Path.GetFullPath(native))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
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
                await whileRunning(live).WaitAsync(cancel.Token);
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
