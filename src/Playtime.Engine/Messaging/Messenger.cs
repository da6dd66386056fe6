namespace Playtime.Engine;

/// <summary>
/// Publish/subscribe by exact, case-sensitive type strings. A send with delay 0 runs every handler of
/// its type before it returns, so a send inside a handler runs to completion first. A delayed send is
/// held and delivered on the first frame on which the clock has reached its due time. A type with no
/// handler at delivery is dropped.
/// </summary>
public sealed class Messenger
{
    private readonly Dictionary<string, HandlerList> _handlers = new(StringComparer.Ordinal);
    private readonly List<HeldMessage> _held = new();
    private readonly List<HeldMessage> _due = new();
    private readonly GameClock _clock;
    private readonly ErrorReporter _errors;
    private long _sequence;

    internal Messenger(GameClock clock, ErrorReporter errors)
    {
        _clock = clock;
        _errors = errors;
    }

    /// <summary>Sees every message at the moment of its delivery (time, type, payload), also one that no handler hears.</summary>
    public Action<float, string, object?>? Trace { get; set; }

    /// <summary>How many delayed messages are waiting.</summary>
    public int HeldCount => _held.Count;

    internal Action<float, string, object?>? Recorder { get; set; }

    /// <summary>Registers at once: the handler hears the next message of the type sent. Adding the same pair twice keeps one.</summary>
    public void AddListener(string type, Action<Message> handler)
    {
        if (type is null || handler is null)
            return;
        if (!_handlers.TryGetValue(type, out var list))
        {
            list = new HandlerList();
            _handlers.Add(type, list);
        }

        list.Add(handler);
    }

    /// <summary>Removes exactly that target-and-method pair, at once, also in the middle of a dispatch.</summary>
    public void RemoveListener(string type, Action<Message> handler)
    {
        if (type is null || handler is null)
            return;
        if (_handlers.TryGetValue(type, out var list))
            list.Remove(handler);
    }

    public bool HasListeners(string type) =>
        type is not null && _handlers.TryGetValue(type, out var list) && list.Entries.Length > 0;

    public void Send(object? sender, string type, object? data, float delay = 0f)
    {
        if (type is null)
            return;
        var message = new Message(sender, type, data, float.IsFinite(delay) && delay > 0f ? delay : 0f);
        if (message.Delay > 0f)
        {
            _held.Add(new HeldMessage(_clock.PreciseTime + message.Delay, _sequence++, message));
            return;
        }

        Deliver(in message);
    }

    /// <summary>Drops every handler whose target is that object (a destroyed component).</summary>
    internal void RemoveAllOf(object target)
    {
        foreach (var list in _handlers.Values)
            list.RemoveTarget(target);
    }

    internal void DeliverDue()
    {
        if (_held.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < _held.Count; i++)
        {
            var held = _held[i];
            if (_clock.HasReached(held.DueTime))
                _due.Add(held);
            else
                _held[kept++] = held;
        }

        if (_due.Count == 0)
            return;
        _held.RemoveRange(kept, _held.Count - kept);
        _due.Sort(static (a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));

        // Messages sent by these handlers, even with a tiny delay, wait for a later frame.
        foreach (var held in _due)
        {
            var message = held.Message;
            Deliver(in message);
        }

        _due.Clear();
    }

    private void Deliver(in Message message)
    {
        Trace?.Invoke(_clock.Time, message.Type, message.Data);
        Recorder?.Invoke(_clock.Time, message.Type, message.Data);
        if (!_handlers.TryGetValue(message.Type, out var list))
            return;
        var entries = list.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (!entry.IsAlive)
                continue;
            try
            {
                entry.Handler(message);
            }
            catch (Exception exception)
            {
                _errors.Report(exception, "handler of " + message.Type);
            }
        }
    }
}
