using Playtime.Content;
using Playtime.Desktop.Cli;
using Playtime.Desktop.Settings;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>
/// Compiles, on spare cores while the command line is parsed, code that the start-up path runs soon
/// after and that needs nothing from the command line: the settings sources, the log pipeline and the
/// content catalogue's JSON reading (about 0.07 s of the first frame). The real calls then find those
/// methods compiled. Nothing built here is kept.
/// </summary>
public static class StartupWarmup
{
    public static void Start()
    {
        Task.Run(Settings);
        Task.Run(EngineThread);
    }

    // The same sources as the real read, without the command line (not parsed yet).
    private static void Settings() => SettingsLoader.Load(AppContext.BaseDirectory, new LaunchOptions());

    private static void EngineThread()
    {
        using (new DebugLog(logDirectory: null))
        {
        }
        _ = ContentCatalogue.Shipped;
    }
}
