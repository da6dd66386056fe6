namespace Playtime.Engine;

/// <summary>
/// The handlers of one message type. Copy-on-write: a dispatch walks the array it started with, so
/// an addition hears only the next message, and a removal clears the entry's flag so that a handler
/// not yet reached does not run. Sending therefore never allocates and never locks.
/// </summary>
internal sealed class HandlerList
{
    public HandlerEntry[] Entries { get; private set; } = [];

    public bool Add(Action<Message> handler)
    {
        foreach (var entry in Entries)
        {
            if (entry.Handler.Equals(handler))
                return false;
        }

        var grown = new HandlerEntry[Entries.Length + 1];
        Array.Copy(Entries, grown, Entries.Length);
        grown[^1] = new HandlerEntry(handler);
        Entries = grown;
        return true;
    }

    public bool Remove(Action<Message> handler) => RemoveWhere(static (entry, h) => entry.Handler.Equals(h), handler);

    public bool RemoveTarget(object target) => RemoveWhere(static (entry, t) => ReferenceEquals(entry.Handler.Target, t), target);

    private bool RemoveWhere<T>(Func<HandlerEntry, T, bool> match, T argument)
    {
        var kept = new List<HandlerEntry>(Entries.Length);
        var removed = false;
        foreach (var entry in Entries)
        {
            if (match(entry, argument))
            {
                entry.IsAlive = false;
                removed = true;
            }
            else
            {
                kept.Add(entry);
            }
        }

        if (removed)
            Entries = kept.ToArray();
        return removed;
    }
}
