using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Playtime.Engine;

/// <summary>
/// A small single-purpose behaviour on a scene object. Public fields are the settings a scene
/// builder writes. Override the lifecycle hooks with <c>protected override</c>; the engine calls
/// them in the order of the lifecycle table in docs/engine.md.
/// </summary>
/// <remarks>
/// The engine finds out by reflection whether a component type overrides <see cref="Update"/>, and the
/// template copier makes components and copies their fields the same way. This annotation, which every
/// derived type inherits, keeps those constructors, methods and fields in a trimmed or native build.
/// </remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private List<Routine>? _routines;
    private int _routineCompactAt = 16;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public GameEngine Engine => SceneObject.Engine;

    public Messenger Messenger => Engine.Messenger;

    /// <summary>True between its OnEnable and its OnDisable.</summary>
    public bool IsEnabled { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    /// <summary>The first active object with that name, or null.</summary>
    public SceneObject? Find(string name) => Engine.Find(name);

    public void Log(string line) => Engine.Log.Write(line);

    /// <summary>
    /// Runs the routine at once up to its first yield. Refused (null) when the object is not active:
    /// a routine belongs to an active object and stops when it is deactivated.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || SceneObject.IsTemplate || !SceneObject.ActiveInHierarchy)
        {
            Engine.Log.Write($"Routine not started on inactive object {SceneObject.Name}");
            return null;
        }

        var started = new Routine(this, routine);
        _routines ??= new List<Routine>();

        // Finished routines are dropped in batches, so a component that starts thousands stays linear.
        if (_routines.Count >= _routineCompactAt)
        {
            _routines.RemoveAll(static r => r.IsDone);
            _routineCompactAt = Math.Max(16, _routines.Count * 2);
        }

        _routines.Add(started);
        Engine.Routines.Start(started);
        return started;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines is null || _routines.Count == 0)
            return;
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    // The hooks are protected so that every component overrides them the same way; the engine calls them through these.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnCopied() => OnCopied();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a copy made by <see cref="GameEngine.Instantiate(SceneObject, System.Numerics.Vector3)"/>
    /// after its fields were copied, before its lifecycle starts: deep-copy mutable reference state here.
    /// </summary>
    protected virtual void OnCopied()
    {
    }
}
