using Playtime.Engine;

namespace Playtime.App.Audio;

internal static class LongLived
{
    /// <summary>
    /// Whether a class-wide instance still stands for this run. One left over from an engine that has
    /// since been replaced (tests run many engines one after another) does not.
    /// </summary>
    public static bool IsCurrent(Component? instance, GameEngine engine) =>
        instance is not null && !instance.SceneObject.IsDestroyed && instance.Engine == engine;
}
