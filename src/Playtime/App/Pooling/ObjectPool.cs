/*
 * Hands out copies of the template through NextObject, which reuses an inactive one or has
 * CreateInstance make and register another; being inactive is what marks an instance as free.
 */
using System.Numerics;
using Playtime.Engine;

namespace Playtime.App.Pooling;

/// <summary>Every instance ever made of one pooled template, in use or parked.</summary>
public sealed class ObjectPool : Component
{
    public RecycleObject? template;

    public List<RecycleObject> poolInstances = new();

    public RecycleObject NextObject(Vector3 pos)
    {
        RecycleObject? candidate = null;
        foreach (var instance in poolInstances)
        {
            // Destroyed objects can still be listed, since no single entry is removed here, so
            // they are passed over like active ones.
            if (instance.SceneObject.IsDestroyed || instance.SceneObject.ActiveSelf)
            {
                continue;
            }

            instance.SceneObject.Position = pos;
            candidate = instance;
        }

        candidate ??= CreateInstance(pos);
        candidate.Restart();
        return candidate;
    }

    public RecycleObject CreateInstance(Vector3 pos)
    {
        if (template is null)
        {
            throw new InvalidOperationException($"{SceneObject.Name} has no template.");
        }

        var copy = Engine.Instantiate(template.SceneObject, pos);
        copy.SetParent(SceneObject, worldPositionStays: true);
        // The template is itself a RecycleObject, so its copy is expected to carry one.
        var instance = copy.GetComponent<RecycleObject>()!;
        poolInstances.Add(instance);
        return instance;
    }

    protected override void OnDisable()
    {
        poolInstances.Clear();
    }
}
