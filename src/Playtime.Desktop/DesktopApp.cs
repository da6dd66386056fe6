/*
 * Takes the process from raw arguments to the game loop in one pass, returning an exit code as
 * soon as a check fails. The parsed options shape the settings, both together decide the data
 * folder, and all three go to DesktopGame.Run, whose result becomes the exit code. The window is
 * opened only there, after the checks here have passed.
 */
using Playtime.Desktop.Cli;
using Playtime.Desktop.Diagnostics;
using Playtime.Desktop.Platform;
using Playtime.Desktop.Settings;

namespace Playtime.Desktop;

/// <summary>From the command line to a running window, with the exit codes a script can rely on.</summary>
public static class DesktopApp
{
    public static int Run(string[] args)
    {
        StandardStreams.Guard();
        QuietConsoleWriter.Install();
        MallocTuning.Apply();
        SoftwareGlTuning.Apply();
        ComposeCache.Apply();
        StartupProbe.Mark("main");
        StartupWarmup.Start();
        var commandLine = new DesktopCommandLine();
        var parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
            return CommandLineErrors.Report(parsed, Console.Error);
        if (DesktopCommandLine.IsInformational(parsed))
            return parsed.Invoke();

        StartupProbe.Mark("command line parsed");
        var launch = commandLine.Read(parsed);
        var settings = SettingsLoader.Load(AppContext.BaseDirectory, launch);
        StartupProbe.Mark("settings loaded");
        var data = DataFolder.Choose(settings.Desktop, launch, Console.Error);
        if (data is null)
            return CommandLineErrors.ExitCode;
        // The using declaration holds the lock until DesktopGame.Run has returned, so the engine
        // has flushed its stores before the folder is released.
        using var folderLock = DataFolderLock.Take(data, Console.Error);
        if (folderLock is null)
            return DataFolderLock.InUseExitCode;
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.ExitCode;
        }
        return DesktopGame.Run(settings, launch, data);
    }
}
