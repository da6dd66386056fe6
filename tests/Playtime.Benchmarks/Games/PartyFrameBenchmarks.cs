using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Desktop.Drawing;
using Playtime.Engine;
using Playtime.Games.LineMatching;

namespace Playtime.Benchmarks.Games;

/// <summary>
/// One frame of the party after a right answer in a line game (shapes): two bursts of confetti, at
/// the word and at the picture, and the mascot's cheer, set off again every 1.5 s so that every
/// measured frame carries a party. The engine and app work (the frame's tick and its draw list), and
/// the same with the window's redraw planning (every drawable's look compared with the last frame's,
/// the confetti's pieces, the boxes merged); text looks need the window's fonts and are left out.
/// </summary>
[MemoryDiagnoser]
public class PartyFrameBenchmarks
{
    private const int PartyEvery = 45;

    private HeadlessHost _host = null!;
    private LineMatchingGame _game = null!;
    private RedrawPlanner _planner = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameSceneHost.Open(GameTable.ShapeGame);
        _game = _host.Engine.Find(GameTable.ShapeGame.Component)!.GetComponent<LineMatchingGame>()!;
        _planner = new RedrawPlanner(LookOf);
        // A few parties first: the burst pool holds its instances from then on.
        for (var i = 0; i < 3 * PartyEvery; i++)
            FrameAndPlan();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int OneFrameOfTheParty()
    {
        Party();
        _host.Engine.Tick(HeadlessHost.DefaultFrameSeconds);
        _host.Engine.MarkDrawn();
        return _host.Engine.DrawList.Count;
    }

    [Benchmark]
    public int OneFrameOfThePartyAndItsRedrawPlan() => FrameAndPlan();

    private int FrameAndPlan()
    {
        Party();
        _host.Engine.Tick(HeadlessHost.DefaultFrameSeconds);
        _planner.Plan(_host.Engine.DrawList, full: false);
        _host.Engine.MarkDrawn();
        return _planner.Regions.Count;
    }

    private void Party()
    {
        if (_frame++ % PartyEvery == 0)
            AnswerFeedback.Right(_game, GameTable.ShapeGame, _game.textPros[0].Position, _game.imageObjects[0].Position);
    }

    private static Look LookOf(Drawable drawable) => drawable switch
    {
        SpriteRenderer sprite => SpriteDrawer.LookOf(sprite),
        UiImage image => SpriteDrawer.LookOf(image),
        LineRenderer line => ShapeDrawer.LookOf(line),
        RoundedPanel panel => ShapeDrawer.LookOf(panel),
        ParticleBurst burst => BurstDrawer.LookOf(burst),
        _ => default,
    };
}
