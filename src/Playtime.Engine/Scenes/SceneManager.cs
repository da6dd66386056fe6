namespace Playtime.Engine;

/// <summary>
/// Scenes by name. A load never happens in the middle of a frame: <see cref="Load"/> takes effect at
/// the end of the current frame, <see cref="LoadAsync"/> at the end of the next one.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingName;
    private int _pendingFrame;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
    }

    /// <summary>The name of the loaded scene; empty before the first load.</summary>
    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    public Scene? ActiveScene { get; internal set; }

    /// <summary>The scene waiting to be loaded, if any.</summary>
    public string? PendingSceneName => _pendingName;

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => name is not null && _builders.ContainsKey(name);

    /// <summary>Takes effect at the end of the current frame (or of the next one, when called between frames).</summary>
    public void Load(string name) => Request(name, _engine.Clock.FrameCount);

    /// <summary>Spreads the load over the next frame: it takes effect at the end of that frame.</summary>
    public void LoadAsync(string name) => Request(name, _engine.Clock.FrameCount + 1);

    /// <summary>Applies a due load; true when a scene was built.</summary>
    internal bool ApplyPending()
    {
        if (_pendingName is null || _engine.Clock.FrameCount < _pendingFrame)
            return false;
        var name = _pendingName;
        _pendingName = null;
        var scene = new Scene(_engine, name);
        _engine.BuildScene(scene, _builders[name]);
        return true;
    }

    private void Request(string name, int frame)
    {
        if (name is null || !_builders.ContainsKey(name))
        {
            _engine.Log.Write($"Scene not found: {name}");
            return;
        }

        _pendingName = name;
        _pendingFrame = frame;
    }
}
