using Playtime.Desktop.Audio;
using Playtime.Desktop.Cli;
using Playtime.Desktop.Diagnostics;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Platform;
using Playtime.Desktop.Settings;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>
/// Everything that needs no window: the sound device, the engine, its scenes, the first scene built and
/// its pictures decoded. It runs on another thread while the window opens, which is most of the
/// start-up time; the window thread takes the engine over only once this has finished.
/// </summary>
public static class EngineStartup
{
    /// <param name="data">Already proven usable, or marked as not saving.</param>
    public static StartedEngine Prepare(LoadedSettings loaded, LaunchOptions launch, DataFolder data, string assets, DeferredLog log, TextureCache textures)
    {
        var settings = loaded.Desktop;
        StartupProbe.Mark("engine thread started");
        var audio = RaylibAudioDevice.Open(settings.Audio.Mute, settings.Audio.Volume, log.Write);
        StartupProbe.Mark("audio opened");
        var engine = new GameEngine(new EngineOptions
        {
            AssetsRoot = assets,
            DataDirectory = data.Path,
            SaveData = data.Saving,
            LogDirectory = data.Saving ? Path.Combine(data.Path, "logs") : null,
            WebSettings = new WebSettings
            {
                Timeout = TimeSpan.FromSeconds(settings.Web.TimeoutSeconds),
                MaxBodyBytes = settings.Web.MaxBodyBytes,
            },
            AudioDevice = audio,
            LinkOpener = new DesktopLinkOpener(log.Write),
            ImageCodec = new RaylibImageCodec(settings.Images, log.Write),
            Version = AppVersion.Read(typeof(EngineStartup).Assembly),
        });
        StartupProbe.Mark("engine created");
        log.Attach(engine.Log);
        if (launch.TraceMessages)
            MessageTrace.Attach(engine);

        SceneCatalog.Register(engine, loaded.App);
        if (!engine.Scenes.IsRegistered(settings.StartScene))
        {
            var known = string.Join(", ", engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal));
            return new StartedEngine(engine, audio, $"playtime: no scene named '{settings.StartScene}'; known: {known}");
        }
        StartupProbe.Mark("scenes registered");
        engine.Scenes.Load(settings.StartScene);
        engine.Tick(0f);
        StartupProbe.Mark("first scene built");
        textures.Prepare(engine.DrawList);
        StartupProbe.Mark("pictures prepared");
        return new StartedEngine(engine, audio, null);
    }
}
