using BenchmarkDotNet.Attributes;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.Bubbles;

namespace Playtime.Benchmarks.Games;

/// <summary>
/// The busiest game's work for the window: one second of the bubble game (30 frames) with twenty
/// bubbles rising on their paths, a bubble popped at its start (a burst, the mascot's cheer, the
/// score), and the question starting over when it ends. Divide by 30 for one frame.
/// </summary>
[MemoryDiagnoser]
public class BubbleFrameBenchmarks
{
    private string _data = null!;
    private HeadlessHost _host = null!;
    private BubbleGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("playtime-bench-bubbles-").FullName;
        _host = new HeadlessHost(new EngineOptions { AssetsRoot = Assets.Root(), DataDirectory = _data, RandomSeed = 1 });
        _host.Engine.Messenger.Recorder = null;
        PlaytimeApp.Register(_host.Engine);
        _host.LoadScene(SceneNames.LevelScene);
        MainAppManager.Find(_host.Engine)!.levelNumber = BubbleMembers.Bubbles.Game.Number;
        _host.LoadScene(SceneNames.GameScene);
        // Ten seconds in: every bubble has been launched and floats.
        for (var frame = 0; frame < 300; frame++)
            _host.Frame();
        _game = _host.Engine.Find(BubbleMembers.Bubbles.Game.Component)?.GetComponent<BubbleGame>()
            ?? throw new InvalidOperationException("the bubble game did not start");
        var floating = _game.bubbles.Count(b => b.ActiveSelf);
        Console.WriteLine($"// bubbles floating: {floating}, drawables: {_host.Engine.DrawList.Count}");
        if (floating == 0)
            throw new InvalidOperationException("no bubble floats ten seconds in");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public int OneSecondWithAPop()
    {
        var bubble = _game.bubbles.FirstOrDefault(b => b.ActiveSelf && b.LocalScale.X > 0.99f);
        if (bubble is not null)
            _host.Tap(bubble);
        for (var frame = 0; frame < 30; frame++)
            _host.Frame();
        return _host.Engine.DrawList.Count;
    }
}
