using System.Reflection;

namespace Playtime.Engine;

/// <summary>
/// The scene tree flattened in hierarchy order, with the components that update and the draw list.
/// Rebuilt lazily: a frame in which nothing was created, destroyed, re-parented or re-ordered walks
/// ready arrays only.
/// </summary>
internal sealed class HierarchyCache
{
    private static readonly Dictionary<Type, bool> UpdatesByType = new();

    private readonly List<SceneObject> _roots;
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _updatables = new();
    private readonly List<Drawable> _drawables = new();
    private SceneObject[] _objectArray = [];
    private Component[] _updatableArray = [];
    private bool _treeValid;
    private bool _drawValid;

    public HierarchyCache(List<SceneObject> roots)
    {
        _roots = roots;
    }

    public SceneObject[] Objects
    {
        get
        {
            EnsureTree();
            return _objectArray;
        }
    }

    public Component[] Updatables
    {
        get
        {
            EnsureTree();
            return _updatableArray;
        }
    }

    public IReadOnlyList<Drawable> DrawList
    {
        get
        {
            EnsureTree();
            if (!_drawValid)
                RebuildDrawList();
            return _drawables;
        }
    }

    public void Invalidate()
    {
        _treeValid = false;
        _drawValid = false;
    }

    public void InvalidateDrawOrder() => _drawValid = false;

    private void EnsureTree()
    {
        if (_treeValid)
            return;
        _objects.Clear();
        _updatables.Clear();
        foreach (var root in _roots)
            Collect(root);
        _objectArray = _objects.ToArray();
        _updatableArray = _updatables.ToArray();
        _treeValid = true;
    }

    private void Collect(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.HierarchyIndex = _objects.Count;
        _objects.Add(obj);
        foreach (var component in obj.Components)
        {
            if (OverridesUpdate(component.GetType()))
                _updatables.Add(component);
        }

        foreach (var child in obj.Children)
            Collect(child);
    }

    private void RebuildDrawList()
    {
        _drawables.Clear();
        foreach (var obj in _objectArray)
        {
            foreach (var component in obj.Components)
            {
                if (component is Drawable drawable && drawable.IsEnabled)
                    _drawables.Add(drawable);
            }
        }

        // A stable sort: equal orders stay in hierarchy order (and component order within an object).
        var sorted = _drawables.OrderBy(static d => d.SortingOrder).ToArray();
        _drawables.Clear();
        _drawables.AddRange(sorted);
        _drawValid = true;
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (UpdatesByType)
        {
            if (UpdatesByType.TryGetValue(type, out var updates))
                return updates;
            var method = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            updates = method is not null && method.DeclaringType != typeof(Component);
            UpdatesByType[type] = updates;
            return updates;
        }
    }
}
