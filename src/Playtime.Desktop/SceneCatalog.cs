using Playtime.Desktop.Showcase;
using Playtime.Engine;
using Playtime.Settings;

namespace Playtime.Desktop;

/// <summary>The one place where scenes are registered with the engine: the app's, and the backend's own showcase.</summary>
public static class SceneCatalog
{
    /// <param name="app">The app's settings: addresses, ids, weights, the start level (from --level).</param>
    public static void Register(GameEngine engine, AppSettings app)
    {
        PlaytimeApp.Register(engine, app);
        ShowcaseScene.Register(engine);
        WidgetsScene.Register(engine);
    }
}
