namespace Playtime.Engine;

/// <summary>
/// Brings each component's state (awake, enabled, started, destroyed) in line with its object.
/// Every hook is guarded by the component's own flags, so a hook that activates, deactivates or
/// destroys objects in the middle of a pass leaves no component called twice or skipped.
/// </summary>
internal sealed class LifecycleRunner
{
    private readonly GameEngine _engine;
    private readonly ErrorReporter _errors;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();

    public LifecycleRunner(GameEngine engine, ErrorReporter errors)
    {
        _engine = engine;
        _errors = errors;
    }

    /// <summary>The object and its descendants, each object's components before its children.</summary>
    public void SyncTree(SceneObject obj)
    {
        SyncObject(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            SyncTree(children[i]);
    }

    public void SyncObject(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            Sync(components[i]);
    }

    public void Sync(Component component)
    {
        if (ShouldBeEnabled(component))
            Enable(component);
        else if (component.IsEnabled)
            Disable(component);
    }

    /// <summary>Start runs on the first frame after the first activation, so only those queued before this frame start now.</summary>
    public void RunStarts()
    {
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var component in _startBatch)
        {
            component.IsStartQueued = false;
            if (!component.IsEnabled || component.IsStarted)
                continue;
            component.IsStarted = true;
            try
            {
                component.RunStart();
            }
            catch (Exception exception)
            {
                _errors.Report(exception, component.GetType().Name + ".Start", "on " + component.SceneObject.Name);
            }
        }

        _startBatch.Clear();
    }

    /// <summary>Children first; each component gets OnDisable if it was enabled, then OnDestroy if it ever woke.</summary>
    public void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        while (obj.Children.Count > 0)
        {
            var child = obj.Children[^1];
            DestroyTree(child);
            obj.RemoveChild(child);
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            DestroyComponent(components[i]);
        obj.IsDestroyed = true;
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component.IsEnabled)
            Disable(component);
        component.IsDestroyed = true;
        if (component.IsAwake)
            Call(component, static c => c.RunOnDestroy(), "OnDestroy");
        _engine.OnComponentDestroyed(component);
    }

    private static bool ShouldBeEnabled(Component component) =>
        !component.IsDestroyed && component.SceneObject.IsLive && component.SceneObject.ActiveInHierarchy;

    private void Enable(Component component)
    {
        if (component.IsEnabled)
            return;
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            Call(component, static c => c.RunAwake(), "Awake");
            if (component.IsEnabled || !ShouldBeEnabled(component))
                return;
        }

        component.IsEnabled = true;
        _engine.OnComponentEnabled(component);
        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _startQueue.Add(component);
        }

        Call(component, static c => c.RunOnEnable(), "OnEnable");
    }

    private void Disable(Component component)
    {
        component.IsEnabled = false;
        _engine.OnComponentDisabled(component);
        Call(component, static c => c.RunOnDisable(), "OnDisable");
        component.StopAllRoutines();
    }

    private void Call(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            _errors.Report(exception, component.GetType().Name + "." + name, "on " + component.SceneObject.Name);
        }
    }
}
