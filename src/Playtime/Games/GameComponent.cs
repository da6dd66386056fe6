using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// The base of a game's logic component: it hears the messages it listens to for as long as it is
/// enabled. Its home stays active while the game can be chosen, so a listener is added once, when the
/// component wakes, and dropped with the component.
/// </summary>
public abstract class GameComponent : Component
{
    private readonly List<(string Type, Action<Message> Handler)> _listeners = [];

    protected void Listen(string type, Action<Message> handler)
    {
        _listeners.Add((type, handler));
        Messenger.AddListener(type, handler);
    }

    // Heard again only by a new component: the handlers are added in Awake, which runs once.
    protected override void OnDisable()
    {
        foreach (var (type, handler) in _listeners)
            Messenger.RemoveListener(type, handler);
        _listeners.Clear();
    }
}
