/*
 * Measures the whole life of many routines on one component: each call starts them together, then
 * steps frames so they can finish. The owner is created by the scene callback, so it exists only
 * after LoadScene.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Playtime.Engine;

namespace Playtime.Benchmarks.Engine;

/// <summary>Starting 10,000 routines that each wait one frame and a short time, and running them to completion.</summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    private const int Routines = 10_000;

    private HeadlessHost _host = null!;
    private Owner _owner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.RegisterScene("Routines", scene => _owner = scene.CreateObject("Owner").AddComponent<Owner>());
        _host.LoadScene("Routines");
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int StartAndComplete()
    {
        for (var i = 0; i < Routines; i++)
            _owner.StartRoutine(_owner.Body());
        // These frames must cover both the empty yield and the 0.05 second wait; with a longer
        // wait, unfinished routines would spill into the next call.
        _host.Frame();
        _host.Frame();
        _host.Frame();
        return _owner.Finished;
    }

    private sealed class Owner : Component
    {
        /// <summary>
        /// A running total that is not reset between calls.
        /// </summary>
        public int Finished;

        public IEnumerator Body()
        {
            yield return null;
            yield return Wait.Seconds(0.05f);
            Finished++;
        }
    }
}
