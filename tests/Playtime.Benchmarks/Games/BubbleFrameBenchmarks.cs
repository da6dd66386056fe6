using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Games.Bubbles;

namespace Playtime.Benchmarks.Games;

/// <summary>
/// One frame of the busiest scene: the bubble game with all twenty bubbles afloat at once (more than
/// a question ever has), with everything else of the game scene around them. Engine and app work
/// only: the frame's tick and its draw list, as the window asks for them before it draws.
/// </summary>
[MemoryDiagnoser]
public class BubbleFrameBenchmarks
{
    // Every bubble is started again well before the shortest path ends, so every measured frame
    // carries all twenty; restarting one is a few field writes, no allocation.
    private const int RelaunchEvery = 240;

    private HeadlessHost _host = null!;
    private BubbleGame _game = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameSceneHost.Open(GameTable.BubbleGame);
        _game = _host.Engine.Find(GameTable.BubbleGame.Component)!.GetComponent<BubbleGame>()!;
        // The question's own launches and end would replace the bubbles this benchmark floats.
        _game.StopAllRoutines();
        LaunchAll();
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int OneFrameWithTwentyBubblesAfloat()
    {
        if (++_frame % RelaunchEvery == 0)
            LaunchAll();
        _host.Engine.Tick(HeadlessHost.DefaultFrameSeconds);
        _host.Engine.MarkDrawn();
        return _host.Engine.DrawList.Count;
    }

    private void LaunchAll()
    {
        foreach (var bubble in _game.bubbles)
        {
            bubble.LocalScale = Vector3.One;
            bubble.GetComponent<BubbleFloat>()!.Play();
        }
    }
}
