using Playtime.Engine;

namespace Playtime.Ads;

/// <summary>
/// Takes an ad SDK's event onto the main loop, whatever thread raised it: the adapter acts on it at
/// the start of the next frame, where its fields, log lines, messages and routines are safe without a
/// lock. An adapter that has stopped listening by then (deactivated or destroyed) lets the event go.
/// </summary>
internal sealed class SdkHandOver
{
    private readonly Component _adapter;
    private readonly MainThreadQueue _mainLoop;

    /// <summary>Made on the main thread, so a worker thread only ever touches the queue.</summary>
    public SdkHandOver(Component adapter)
    {
        _adapter = adapter;
        _mainLoop = adapter.Engine.MainThread;
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action handle) =>
        _mainLoop.Post(() =>
        {
            if (_adapter.IsEnabled && !_adapter.IsDestroyed)
                handle();
        });
}
