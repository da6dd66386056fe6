using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Pooling;

/// <summary>
/// Creates objects from templates, reusing parked instances of pooled ones. The pools are class-wide
/// while their objects belong to a scene, so whoever owns a pooled template calls <see cref="clearAll"/>
/// when its scene goes.
/// </summary>
public static class SceneObjectUtil
{
    private static readonly Dictionary<RecycleObject, ObjectPool> pools = new();

    public static SceneObject Instantiate(SceneObject template, Vector3 pos)
    {
        var recycle = template.GetComponent<RecycleObject>();
        if (recycle is not null)
        {
            return GetObjectPool(recycle).NextObject(pos).SceneObject;
        }

        return template.Engine.Instantiate(template, pos);
    }

    public static void Destroy(SceneObject sceneObject)
    {
        var recycle = sceneObject.GetComponent<RecycleObject>();
        if (recycle is not null)
        {
            recycle.Shutdown();
        }
        else
        {
            sceneObject.Engine.Destroy(sceneObject);
        }
    }

    public static ObjectPool GetObjectPool(RecycleObject reference)
    {
        if (pools.TryGetValue(reference, out var existing))
        {
            return existing;
        }

        var poolObject = reference.Engine.CreateObject(reference.SceneObject.Name + "ObjectPool");
        var pool = poolObject.AddComponent<ObjectPool>();
        pool.template = reference;
        pools[reference] = pool;
        return pool;
    }

    public static void clearAll()
    {
        pools.Clear();
    }
}
