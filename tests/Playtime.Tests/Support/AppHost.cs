using System.Diagnostics;
using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games;
using Playtime.Settings;

namespace Playtime.Tests.Support;

/// <summary>
/// The app on the headless host: every scene registered as the window registers them, real assets,
/// a fake clock. Dispose it at the end of a test: that destroys every object, so no class-wide
/// instance outlives the test.
/// </summary>
public sealed class AppHost : IDisposable
{
    private AppHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public string SceneName => Engine.Scenes.ActiveSceneName;

    /// <summary>The shipped assets: copied beside the test binaries, or else the repository's folder.</summary>
    public static string AssetsRoot { get; } = FindAssets();

    /// <summary>
    /// Starts the app in a scene, optionally with a fixed data directory (to keep preferences across
    /// two runs), a stand-in list of games, the app's settings and a local clock in ticks.
    /// </summary>
    public static AppHost Start(
        string scene = PlaytimeApp.FirstScene,
        string? dataDirectory = null,
        IReadOnlyList<IGameModule>? modules = null,
        AppSettings? settings = null,
        TimeSpan? webTimeout = null,
        Func<long>? localTicks = null)
    {
        var web = new WebSettings();
        if (webTimeout is { } timeout)
            web.Timeout = timeout;
        var host = new HeadlessHost(new EngineOptions { AssetsRoot = AssetsRoot, DataDirectory = dataDirectory, WebSettings = web, LocalTicks = localTicks });
        PlaytimeApp.Register(host.Engine, modules ?? GameModules.All, settings);
        var app = new AppHost(host);
        app.Load(scene);
        return app;
    }

    /// <summary>Loads a scene at once and runs its first frame.</summary>
    public void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.Frame();
    }

    /// <summary>Starts "GameScene" for a level as a menu would, entered from "LevelScene".</summary>
    public void StartLevel(int level, int previewsScene = 1)
    {
        Host.LoadScene(SceneNames.LevelScene);
        var manager = MainAppManager.Find(Engine)!;
        manager.levelNumber = level;
        manager.previewsScene = previewsScene;
        Load(SceneNames.GameScene);
    }

    public SceneObject Object(string name) =>
        Engine.Find(name) ?? throw new InvalidOperationException($"no active object named {name} in {SceneName}");

    public T Component<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"{objectName} has no {typeof(T).Name}");

    /// <summary>Taps an object and runs the frames a scene change takes, so the next scene is in place.</summary>
    public void Click(string objectName)
    {
        Host.Tap(Object(objectName));
        Host.Frame();
        Host.Frame();
    }

    public void Tap(SceneObject target) => Host.Tap(target);

    /// <summary>Presses on an object, drags it to a world point and lets go there.</summary>
    public void DragTo(SceneObject piece, Vector3 target)
    {
        Host.Press(piece.Position);
        Host.Drag(target);
        Host.Release(target);
    }

    public void Step(float seconds) => Host.Step(seconds);

    /// <summary>
    /// Runs frames until the condition holds, for work that finishes outside the fake clock (a real
    /// HTTP server answering); each frame still advances the fake clock by one frame's time.
    /// </summary>
    public void StepUntil(Func<bool> done, string what, double realSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"still waiting for {what} after {realSeconds} s");
            Thread.Sleep(1);
            Host.Frame();
        }
    }

    /// <summary>Whether a log line contains the text.</summary>
    public bool Logged(string text) => Host.LogLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>The types of the messages delivered since the last <see cref="ClearRecords"/>.</summary>
    public IReadOnlyList<string> MessageTypes => Host.Messages.Select(m => m.Type).ToList();

    public IEnumerable<DeliveredMessage> MessagesOf(string type) => Host.MessagesOf(type);

    public void ClearRecords() => Host.ClearRecords();

    public void Dispose() => Host.Dispose();

    private static string FindAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "images")))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "images")) && File.Exists(Path.Combine(dir.FullName, "Playtime.slnx")))
                return candidate;
        }
        return beside;
    }
}
