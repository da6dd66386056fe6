/*
 * Measures Messenger.Send with two listeners on one message name. Setup registers both handlers
 * once, and each adds to a shared running total that the benchmark returns, so their work counts
 * as used.
 */
using BenchmarkDotNet.Attributes;
using Playtime.Engine;

namespace Playtime.Benchmarks.Engine;

/// <summary>A delay-0 send to two handlers with a cached payload: the hot path of every answer and drag.</summary>
[MemoryDiagnoser]
public class MessengerBenchmarks
{
    private const int SendsPerInvoke = 1000;
    /// <summary>
    /// Boxed once here; passing a plain int to each send would allocate a new box and show up in
    /// the memory figures.
    /// </summary>
    private static readonly object Payload = 1;

    private HeadlessHost _host = null!;
    private Messenger _messenger = null!;
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _messenger = _host.Engine.Messenger;
        _messenger.Recorder = null;
        _messenger.AddListener("ShapeGameDrag", OnFirst);
        _messenger.AddListener("ShapeGameDrag", OnSecond);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// BenchmarkDotNet divides the time by this number to report the cost of one send, so it must
    /// match the loop count.
    /// </summary>
    [Benchmark(OperationsPerInvoke = SendsPerInvoke)]
    public int SendToTwoHandlers()
    {
        for (var i = 0; i < SendsPerInvoke; i++)
            _messenger.Send(this, "ShapeGameDrag", Payload);
        return _heard;
    }

    private void OnFirst(Message message) => _heard++;

    private void OnSecond(Message message) => _heard += message.AsInt();
}
