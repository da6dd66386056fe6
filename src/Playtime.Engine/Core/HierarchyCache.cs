using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Playtime.Engine;

/// <summary>
/// The scene tree flattened in hierarchy order, with the components that update and the draw list.
/// Rebuilt lazily: a frame in which nothing was created, destroyed, re-parented or re-ordered walks
/// ready arrays only. A new root tree (a sticker, a piece made at run time) is appended to the ready
/// arrays instead, so that making many objects one after another, each looking something up by name
/// as it wakes, stays linear.
/// </summary>
internal sealed class HierarchyCache
{
    private static readonly Dictionary<Type, bool> UpdatesByType = new();

    private readonly List<SceneObject> _roots;
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _updatables = new();
    private readonly List<Drawable> _drawables = new();
    // Snapshots handed out are (array, count) views: appends only write past every earlier count, and a
    // rebuild fills fresh arrays, so a caller walking an older view never sees it change under it.
    private SceneObject[] _objectArray = [];
    private Component[] _updatableArray = [];
    private int _objectCount;
    private int _updatableCount;
    private bool _treeValid;
    private bool _drawValid;

    public HierarchyCache(List<SceneObject> roots)
    {
        _roots = roots;
    }

    public ArraySegment<SceneObject> Objects
    {
        get
        {
            EnsureTree();
            return new ArraySegment<SceneObject>(_objectArray, 0, _objectCount);
        }
    }

    public ArraySegment<Component> Updatables
    {
        get
        {
            EnsureTree();
            return new ArraySegment<Component>(_updatableArray, 0, _updatableCount);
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

    /// <summary>A new root, added last among the roots, with its whole tree already in place.</summary>
    public void RootAppended(SceneObject root)
    {
        _drawValid = false;
        if (!_treeValid)
            return;
        _objects.Clear();
        _updatables.Clear();
        Collect(root, _objectCount);
        Append(ref _objectArray, ref _objectCount, _objects);
        Append(ref _updatableArray, ref _updatableCount, _updatables);
    }

    private void EnsureTree()
    {
        if (_treeValid)
            return;
        _objects.Clear();
        _updatables.Clear();
        foreach (var root in _roots)
            Collect(root, 0);
        _objectArray = WithRoom(_objects);
        _objectCount = _objects.Count;
        _updatableArray = WithRoom(_updatables);
        _updatableCount = _updatables.Count;
        _objects.Clear();
        _updatables.Clear();
        _treeValid = true;
    }

    private static T[] WithRoom<T>(List<T> items)
    {
        var array = new T[items.Count + Math.Max(16, items.Count / 4)];
        items.CopyTo(array);
        return array;
    }

    private static void Append<T>(ref T[] array, ref int count, List<T> items)
    {
        if (items.Count == 0)
            return;
        if (count + items.Count > array.Length)
            Array.Resize(ref array, Math.Max(array.Length * 2, count + items.Count));
        items.CopyTo(array, count);
        count += items.Count;
    }

    private void Collect(SceneObject obj, int indexBase)
    {
        if (obj.IsDestroyed)
            return;
        obj.HierarchyIndex = indexBase + _objects.Count;
        _objects.Add(obj);
        foreach (var component in obj.Components)
        {
            if (OverridesUpdate(component.GetType()))
                _updatables.Add(component);
        }

        foreach (var child in obj.Children)
            Collect(child, indexBase);
    }

    private void RebuildDrawList()
    {
        _drawables.Clear();
        for (var i = 0; i < _objectCount; i++)
        {
            var obj = _objectArray[i];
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

    private static bool OverridesUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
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
