using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Playtime.Engine;

/// <summary>
/// Deep copies of object trees. Components are copied field by field; a reference to an object or
/// component inside the copied tree is pointed at the copy's counterpart, lists and arrays are new
/// collections with their entries mapped the same way, and a delegate bound to a component of the
/// tree is re-bound to the copy. Everything else is shared, as a prefab's settings are.
/// </summary>
internal static class TemplateCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(GameEngine engine, SceneObject source, Scene? scene, bool born)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(engine, source, null, scene, born, map);
        foreach (var (original, counterpart) in map)
        {
            if (original is Component from && counterpart is Component to)
                CopyFields(from, to, map);
        }

        foreach (var counterpart in map.Values)
        {
            if (counterpart is Component component)
                component.RunOnCopied();
        }

        return copy;
    }

    private static SceneObject CopyTree(GameEngine engine, SceneObject source, SceneObject? parent, Scene? scene, bool born, Dictionary<object, object> map)
    {
        var copy = new SceneObject(engine, source.Name, scene, isTemplate: false, isBorn: born);
        copy.InitTransform(source.LocalPosition, source.LocalScale, source.ActiveSelf);
        if (parent is not null)
            copy.SetParentOnCreate(parent);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.SceneObject = copy;
            map[component] = clone;
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
                CopyTree(engine, child, copy, scene, born, map);
        }

        return copy;
    }

    /// <summary>Components are attached after all fields are copied, so the copy's lifecycle sees finished settings.</summary>
    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, MapValue(field.GetValue(from), map));
        to.SceneObject.AttachCopied(to);
    }

    private static object? MapValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return map.TryGetValue(value, out var counterpart) ? counterpart : value;
            case Delegate { Target: { } target } single when map.TryGetValue(target, out var newTarget) && single.GetInvocationList().Length == 1:
                return Delegate.CreateDelegate(single.GetType(), newTarget, single.Method);
            case Array array:
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < copy.Length; i++)
                        copy.SetValue(MapValue(array.GetValue(i), map), i);
                }

                return copy;
            case IList list when IsGenericList(value.GetType()):
                var newList = NewListLike(list);
                foreach (var item in list)
                    newList.Add(MapValue(item, map));
                return newList;
            default:
                return value;
        }
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>An empty list of the same element type, with room for as many entries.</summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only List<T> comes here, and the dependency above keeps its constructors.")]
    private static IList NewListLike(IList list) => (IList)Activator.CreateInstance(list.GetType(), list.Count)!;

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The walk stays among Component's subclasses, which all inherit its annotation that keeps their fields.")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var cached))
                return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            cached = fields.ToArray();
            FieldsByType[type] = cached;
            return cached;
        }
    }
}
