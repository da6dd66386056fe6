/*
 * Runs one game session on the calling thread, which opens the window, uploads fonts and pictures
 * and runs the loop. Meanwhile, tasks rasterize the fonts, prepare the engine and load the icon,
 * and each is joined just where its result is needed. The window, textures, engine and fonts are
 * declared in the order their disposal relies on, so moving a using declaration changes the
 * shutdown order.
 */
using Playtime.Desktop.Cli;
using Playtime.Desktop.Diagnostics;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Platform;
using Playtime.Desktop.Settings;
using Playtime.Desktop.Window;

namespace Playtime.Desktop;

/// <summary>
/// The composition root: opens the window while the engine and the fonts get ready on other threads,
/// then runs the loop. Disposal runs in reverse: fonts, engine (stores flushed), textures, window.
/// </summary>
public static class DesktopGame
{
    public static int Run(LoadedSettings loaded, LaunchOptions launch, DataFolder data)
    {
        var settings = loaded.Desktop;
        var log = new DeferredLog();
        if (data.Notice is { } notice)
            log.Write(notice);
        foreach (var problem in loaded.Problems)
            log.Write(problem);
        var assets = AssetLocator.Find(loaded.Configuration[SettingsReader.AssetsDirectoryKey], AppContext.BaseDirectory);

        using var window = new RaylibWindow();
        // Turns MiB into bytes, so 64 becomes 67,108,864; the long factor keeps 2048 and above
        // from overflowing an int.
        using var textures = new TextureCache(log.Write, settings.Window.TextureBudgetMiB * 1024L * 1024);
        var fontAtlases = FontLibrary.Rasterize(Path.Combine(assets, "fonts"), log.Write);
        var starting = Task.Run(() => EngineStartup.Prepare(loaded, launch, data, assets, log, textures));
        var icon = Task.Run(() => WindowIcon.Load(assets, log.Write));
        StartupProbe.Mark("window opening");
        var opened = window.Open(settings.Window);
        // Joined even if the window failed to open, so the loaded icon is disposed either way.
        using (var loadedIcon = icon.GetAwaiter().GetResult())
        {
            if (opened)
                loadedIcon?.Apply();
        }
        DisplayCheck.ReleaseProbe();
        StartupProbe.Mark("window open");
        // Joined before the window result is checked, so the prepared engine is disposed on both
        // error paths.
        using var started = starting.GetAwaiter().GetResult();
        StartupProbe.Mark("engine joined");
        if (!opened)
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.ExitCode;
        }
        if (started.Error is { } error)
        {
            Console.Error.WriteLine(error);
            return CommandLineErrors.ExitCode;
        }

        using var fonts = new FontLibrary(fontAtlases.Regular.GetAwaiter().GetResult(), fontAtlases.Bold.GetAwaiter().GetResult());
        StartupProbe.Mark("fonts uploaded");
        textures.UploadPrepared();
        StartupProbe.Mark("pictures uploaded");
        var renderer = new DrawListRenderer(textures, fonts);
        // These three use the engine, so they are declared after it and disposed before it.
        using var signals = new ShutdownSignals(started.Engine);
        using var forward = WindowForward.Listen(data, started.Engine);
        using var loop = new GameLoop(started.Engine, window, renderer, started.Audio, new RunLimits(launch), settings.Window, launch.TraceInput);
        return loop.Run();
    }
}
