using Playtime.Desktop.Audio;
using Playtime.Desktop.Cli;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Platform;
using Playtime.Desktop.Settings;
using Playtime.Desktop.Showcase;
using Playtime.Desktop.Window;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>The composition root: the window's backends, the engine, the scenes, and the loop.</summary>
public static class DesktopGame
{
    public static int Run(LoadedSettings loaded, LaunchOptions launch)
    {
        var settings = loaded.Desktop;
        using var window = new RaylibWindow();
        if (!window.Open(settings.Window))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.ExitCode;
        }

        var log = new DeferredLog();
        foreach (var problem in loaded.Problems)
            log.Write(problem);
        var assets = AssetLocator.Find(loaded.Configuration["AssetsDirectory"], AppContext.BaseDirectory);
        var dataDirectory = settings.DataDirectory is { } configured ? Path.GetFullPath(configured) : DataDirectory.Default();
        Directory.CreateDirectory(dataDirectory);

        using var audio = RaylibAudioDevice.Open(settings.Audio.Mute, settings.Audio.Volume, log.Write);
        using var engine = new GameEngine(new EngineOptions
        {
            AssetsRoot = assets,
            DataDirectory = dataDirectory,
            LogDirectory = Path.Combine(dataDirectory, "logs"),
            WebSettings = new WebSettings
            {
                Timeout = TimeSpan.FromSeconds(settings.Web.TimeoutSeconds),
                MaxBodyBytes = settings.Web.MaxBodyBytes,
            },
            AudioDevice = audio,
            LinkOpener = new DesktopLinkOpener(log.Write),
            ImageCodec = new RaylibImageCodec(settings.Images, log.Write),
            Version = AppVersion.Read(typeof(DesktopGame).Assembly),
        });
        log.Attach(engine.Log);
        if (launch.TraceMessages)
            MessageTrace.Attach(engine);

        SceneCatalog.Register(engine, loaded.App);
        if (!engine.Scenes.IsRegistered(settings.StartScene))
        {
            Console.Error.WriteLine($"playtime: no scene named '{settings.StartScene}'; known: {string.Join(", ", engine.Scenes.RegisteredNames.Order())}");
            return CommandLineErrors.ExitCode;
        }
        engine.Scenes.Load(settings.StartScene);

        using var fonts = new FontLibrary(Path.Combine(assets, "fonts"), log.Write);
        using var textures = new TextureCache(log.Write);
        var loop = new GameLoop(engine, window, new DrawListRenderer(textures, fonts), audio, new RunLimits(launch), settings.Window.AlwaysRedraw);
        return loop.Run();
    }
}
