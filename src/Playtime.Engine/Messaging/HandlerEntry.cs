namespace Playtime.Engine;

internal sealed class HandlerEntry
{
    public HandlerEntry(Action<Message> handler)
    {
        Handler = handler;
    }

    public Action<Message> Handler { get; }

    /// <summary>Cleared on removal, so that a dispatch already walking an older array skips it.</summary>
    public bool IsAlive { get; set; } = true;
}
