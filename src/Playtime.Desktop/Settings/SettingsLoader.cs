using System.Globalization;
using Microsoft.Extensions.Configuration;
using Playtime.App.Flow;
using Playtime.Desktop.Cli;
using Playtime.Desktop.Diagnostics;
using Playtime.Settings;

namespace Playtime.Desktop.Settings;

/// <summary>appsettings.json beside the executable, then PLAYTIME_ environment variables, then the command line.</summary>
public static class SettingsLoader
{
    public const string FileName = "appsettings.json";

    public const string EnvironmentPrefix = "PLAYTIME_";

    public static LoadedSettings Load(string baseDirectory, LaunchOptions launch)
    {
        var problems = new List<string>();
        var configuration = Build(baseDirectory, launch, includeFile: true, problems);
        var known = new KnownSettingKeys();
        var settings = SettingsReader.Read(configuration, problems.Add, known);
        var app = AppSettings.Read(configuration, problems.Add, known);
        // The debugging switches are read straight from the environment, yet their prefix brings them in here too.
        foreach (var variable in new[] { StartupProbe.Variable, MemoryWatch.Variable })
            known.Add(variable[EnvironmentPrefix.Length..]);
        known.ReportUnknown(configuration, problems.Add);
        return new LoadedSettings(configuration, settings, app, problems);
    }

    private static IConfigurationRoot Build(string baseDirectory, LaunchOptions launch, bool includeFile, List<string> problems)
    {
        var builder = new ConfigurationBuilder().SetBasePath(baseDirectory);
        if (includeFile)
            builder.AddJsonFile(FileName, optional: true, reloadOnChange: false);
        builder.AddEnvironmentVariables(EnvironmentPrefix);
        builder.AddInMemoryCollection(FromCommandLine(launch));
        try
        {
            return builder.Build();
        }
        catch (Exception ex) when (includeFile && ex is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            // A settings file that is not JSON must not keep a child from playing: run without it.
            // Mistyped values in a readable file are not an error here: each keeps its default on its own.
            problems.Add($"settings: {FileName} ignored ({ex.GetBaseException().Message})");
            return Build(baseDirectory, launch, includeFile: false, problems);
        }
    }

    private static IEnumerable<KeyValuePair<string, string?>> FromCommandLine(LaunchOptions launch)
    {
        if (launch.DataDirectory is not null)
            yield return new(nameof(DesktopSettings.DataDirectory), launch.DataDirectory);
        if (launch.Fullscreen is { } fullscreen)
            yield return new("Window:Fullscreen", fullscreen ? "true" : "false");
        if (launch.Mute)
            yield return new("Audio:Mute", "true");
        // A level alone means "play it": the game scene opens on it. A scene named beside it wins.
        if (launch.Scene is not null)
            yield return new(nameof(DesktopSettings.StartScene), launch.Scene);
        else if (launch.Level is not null)
            yield return new(nameof(DesktopSettings.StartScene), SceneNames.GameScene);
        if (launch.Level is { } level)
            yield return new($"{AppSettings.SectionName}:{nameof(AppSettings.StartLevel)}", level.ToString(CultureInfo.InvariantCulture));
        foreach (var pair in launch.Overrides)
            yield return pair;
    }
}
