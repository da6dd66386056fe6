using Playtime.Engine;

namespace Playtime.Desktop.Showcase;

/// <summary>
/// Switches a finished burst's object off: the engine counts every enabled burst as animating, so an
/// idle one would keep the window redrawing a still screen. Switching it on again replays it.
/// </summary>
public sealed class SleepWhenStopped : Component
{
    public ParticleBurst? Burst;

    public static void Replay(ParticleBurst burst)
    {
        if (burst.SceneObject.ActiveSelf)
            burst.Play();
        else
            burst.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Burst is { IsStopped: true })
            SceneObject.SetActive(false);
    }
}
