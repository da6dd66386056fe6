using Playtime.Engine;

namespace Playtime.App.Pooling;

/// <summary>Marks a template as pooled and lets each of its instances return to its pool once its burst is over.</summary>
public sealed class RecycleObject : Component
{
    public List<IRecyle> recycleComponents = new();

    protected override void Awake()
    {
        recycleComponents = SceneObject.GetComponents<Component>().OfType<IRecyle>().ToList();
    }

    protected override void Update()
    {
        var burst = SceneObject.GetComponent<ParticleBurst>();
        if (burst is not null && burst.IsStopped)
        {
            SceneObjectUtil.Destroy(SceneObject);
        }
    }

    public void Restart()
    {
        SceneObject.SetActive(true);
        foreach (var component in recycleComponents)
        {
            component.Restart();
        }
    }

    public void Shutdown()
    {
        SceneObject.SetActive(false);
        foreach (var component in recycleComponents)
        {
            component.Shutdown();
        }
    }
}
