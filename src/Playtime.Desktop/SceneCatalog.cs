using Microsoft.Extensions.Configuration;
using Playtime.Desktop.Showcase;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>The one place where scenes are registered with the engine: the app's, and the backend's own showcase.</summary>
public static class SceneCatalog
{
    /// <param name="app">The "App" section of the settings: addresses, ids, weights, StartLevel (from --level).</param>
    public static void Register(GameEngine engine, IConfiguration app)
    {
        PlaytimeApp.Register(engine, app);
        ShowcaseScene.Register(engine);
    }
}
