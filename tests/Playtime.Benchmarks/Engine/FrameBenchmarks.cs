/*
 * Measures one engine tick over a scene that Setup fills once and the runs then share. Loading the
 * scene runs the registered callback, which creates the objects and collects those that will move;
 * their tweens start after that. OneFrame then advances the same scene again and again, so state
 * carries over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playtime.Engine;

namespace Playtime.Benchmarks.Engine;

/// <summary>One frame of a busy scene: 1,000 objects (with drawables and updating components) and 100 running tweens.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject[] _movers = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { RandomSeed = 1 });
        _host.Engine.Messenger.Recorder = null;
        var movers = new List<SceneObject>();
        _host.RegisterScene("Busy", scene =>
        {
            var canvas = UiCanvas.Create(scene);
            // 10 panels with 99 pieces each make 1,000 objects besides the canvas. In each panel
            // 10 pieces get a Spinner (0, 10, ... 90) and the first 10 become movers, giving 100
            // of each; piece 0 is both.
            for (var panel = 0; panel < 10; panel++)
            {
                var parent = scene.CreateObject("Panel" + panel, canvas);
                for (var i = 0; i < 99; i++)
                {
                    var obj = scene.CreateObject("Piece" + i, parent);
                    obj.LocalPosition = new Vector3(i * 10, panel * 60, 0);
                    obj.AddComponent<UiImage>().SortingOrder = i % 3;
                    obj.AddComponent<BoxHitArea>();
                    if (i % 10 == 0)
                        obj.AddComponent<Spinner>();
                    if (i < 10)
                        movers.Add(obj);
                }
            }
        });
        _host.LoadScene("Busy");
        // The list is filled by the scene callback, so it can be copied only once LoadScene has
        // run.
        _movers = movers.ToArray();

        // Long enough that no tween finishes during a run: every measured frame advances all 100.
        foreach (var mover in _movers)
            mover.LocalMoveTo(mover.LocalPosition + new Vector3(0, 100, 0), 10_000_000f);
        // Runs one frame before measuring, so that first-frame work stays out of the results.
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int OneFrame()
    {
        _host.Engine.Tick(HeadlessHost.DefaultFrameSeconds);
        _host.Engine.MarkDrawn();
        // Returning a value that depends on the work keeps the JIT from dropping it as unused.
        return _host.Engine.DrawList.Count + _frame++;
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update() => _angle += Engine.Clock.DeltaTime;
    }
}
