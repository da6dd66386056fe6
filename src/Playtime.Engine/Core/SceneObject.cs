using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// A node of the scene tree: a name, an activation flag, a parent, a local position and scale
/// (no rotation), and components. Create one with <see cref="Scene.CreateObject"/> or
/// <see cref="GameEngine.CreateObject"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _activeSelf = true;

    internal SceneObject(GameEngine engine, string name, Scene? scene, bool isTemplate, bool isBorn)
    {
        Engine = engine;
        Name = name ?? string.Empty;
        Scene = scene;
        IsTemplate = isTemplate;
        IsBorn = isBorn;
    }

    public GameEngine Engine { get; }

    public string Name { get; set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject Root => _parent is null ? this : _parent.Root;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (_parent is null || _parent.ActiveInHierarchy);

    public bool IsDestroyed { get; internal set; }

    /// <summary>True for the objects of a template tree: they keep settings but never run a lifecycle.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>The scene this object's tree belongs to; null for templates and before the first scene.</summary>
    public Scene? Scene { get; private set; }

    internal bool IsBorn { get; set; }

    internal bool IsDestroyQueued { get; set; }

    internal bool SurvivesLoad { get; set; }

    /// <summary>Live objects run their lifecycle: born (their scene finished building), not a template, not destroyed.</summary>
    internal bool IsLive => IsBorn && !IsTemplate && !IsDestroyed;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!IsFinite(value) || value == _localPosition)
                return;
            _localPosition = value;
            Engine.MarkVisualChange();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!IsFinite(value) || value == _localScale)
                return;
            _localScale = value;
            Engine.MarkVisualChange();
        }
    }

    /// <summary>World position: the parent's world position plus the local position scaled by the parent's lossy scale.</summary>
    public Vector3 Position
    {
        get => _parent is null ? _localPosition : _parent.Position + _parent.LossyScale * _localPosition;
        set => LocalPosition = _parent is null ? value : SafeDivide(value - _parent.Position, _parent.LossyScale);
    }

    /// <summary>The product of the local scales from the root down to this object.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active)
            return;
        _activeSelf = active;
        Engine.OnActivationChanged(this);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed)
            return;
        if (parent is not null && (parent.Engine != Engine || parent.IsDestroyed || parent.IsSelfOrDescendantOf(this)))
        {
            Engine.Log.Write($"Cannot parent {Name} under {parent.Name}");
            return;
        }

        var world = Position;
        var wasTemplateRoot = _parent is null && IsTemplate;
        if (_parent is not null)
            _parent._children.Remove(this);
        else if (!wasTemplateRoot)
            Engine.RemoveRoot(this);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SetTreeFlags(parent.IsTemplate, parent.Scene);
        }
        else if (!IsTemplate)
        {
            Engine.AddRoot(this);
        }

        if (worldPositionStays)
            Position = world;
        Engine.OnParentChanged(this);
    }

    /// <summary>Moves the object behind its siblings (or behind every root): with an equal sorting order it now draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        if (IsDestroyed)
            return;
        if (_parent is not null)
        {
            if (_parent._children[^1] == this)
                return;
            _parent._children.Remove(this);
            _parent._children.Add(this);
        }
        else if (IsTemplate || !Engine.MoveRootLast(this))
        {
            return;
        }
        Engine.OnSiblingOrderChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        return found;
    }

    /// <summary>This object's component first, then its descendants' depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in _children)
        {
            if (!includeInactive && !child.ActiveSelf)
                continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>A direct child by name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed)
                return child;
        }

        return null;
    }

    public override string ToString() => Name;

    internal void SetTreeFlags(bool isTemplate, Scene? scene)
    {
        IsTemplate = isTemplate;
        Scene = scene;
        foreach (var child in _children)
            child.SetTreeFlags(isTemplate, scene);
    }

    internal void RemoveChild(SceneObject child) => _children.Remove(child);

    /// <summary>A new object joins its parent's tree: a template's children are template objects too.</summary>
    internal void SetParentOnCreate(SceneObject parent)
    {
        if (parent.IsDestroyed)
            throw new InvalidOperationException($"{parent.Name} is destroyed");
        _parent = parent;
        parent._children.Add(this);
        SetTreeFlags(parent.IsTemplate, parent.Scene);
    }

    /// <summary>Position in the cached hierarchy order; refreshed whenever the order is rebuilt.</summary>
    internal int HierarchyIndex { get; set; }

    internal void DetachFromParent() => _parent = null;

    internal void InitTransform(Vector3 localPosition, Vector3 localScale, bool activeSelf)
    {
        _localPosition = localPosition;
        _localScale = localScale;
        _activeSelf = activeSelf;
    }

    internal Component Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{Name} is destroyed");
        component.SceneObject = this;
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    /// <summary>A copied component joins without lifecycle calls: the copy wakes as a whole once it is placed.</summary>
    internal void AttachCopied(Component component) => _components.Add(component);

    internal void RemoveDestroyedComponents() => _components.RemoveAll(c => c.IsDestroyed);

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
            return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    private bool IsSelfOrDescendantOf(SceneObject other)
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (node == other)
                return true;
        }

        return false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0f ? 0f : value.X / by.X,
        by.Y == 0f ? 0f : value.Y / by.Y,
        by.Z == 0f ? 0f : value.Z / by.Z);
}
