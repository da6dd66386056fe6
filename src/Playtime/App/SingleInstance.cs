using Playtime.Engine;

namespace Playtime.App;

internal static class SingleInstance
{
    /// <summary>
    /// Whether another live instance already holds the class-wide field. One from an engine that has
    /// been replaced since (tests run one engine after another) does not count.
    /// </summary>
    public static bool IsTakenByOther(Component? instance, Component candidate) =>
        instance is not null && instance != candidate && !instance.IsDestroyed
        && !instance.SceneObject.IsDestroyed && instance.Engine == candidate.Engine;

    /// <summary>The class-wide instance while it lives in <paramref name="engine"/>; null for none, a destroyed one or another engine's.</summary>
    public static T? Live<T>(T? instance, GameEngine engine)
        where T : Component =>
        instance is not null && instance.Engine == engine && !instance.IsDestroyed ? instance : null;
}
