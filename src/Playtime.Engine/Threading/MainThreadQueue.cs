using System.Collections.Concurrent;

namespace Playtime.Engine;

/// <summary>
/// Hands callbacks from other threads (HTTP completions, SDK stand-ins) over to the main loop, which
/// runs them at the start of a frame so that game code never needs a lock.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly Action<string>? _reportError;

    public MainThreadQueue(Action<string>? reportError = null)
    {
        _reportError = reportError;
    }

    public int PendingCount => _pending.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _pending.Enqueue(callback);
    }

    /// <summary>
    /// Runs the callbacks queued when the call began; ones posted while it runs wait for the next call,
    /// so a callback that posts again cannot hold up the frame. Returns how many ran.
    /// </summary>
    public int RunPending()
    {
        var due = _pending.Count;
        var ran = 0;
        while (ran < due && _pending.TryDequeue(out var callback))
        {
            ran++;
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                _reportError?.Invoke($"main thread callback failed: {exception.GetType().Name}: {exception.Message}");
            }
        }

        return ran;
    }
}
