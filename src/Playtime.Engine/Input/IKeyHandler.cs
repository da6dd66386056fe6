namespace Playtime.Engine;

/// <summary>Hears key presses once registered with <see cref="PointerRouter.AddKeyHandler"/>; the newest handler hears a key first.</summary>
public interface IKeyHandler
{
    /// <summary>True when the key was used: no older handler hears it, and Enter does not submit the focused text field.</summary>
    bool OnKey(KeyPress key);
}
