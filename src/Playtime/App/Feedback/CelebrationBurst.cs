using Playtime.App.Pooling;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>Replays the burst of a pooled instance each time the pool hands it out again.</summary>
public sealed class CelebrationBurst : Component, IRecyle
{
    public void Restart() => SceneObject.GetComponent<ParticleBurst>()?.Play();

    public void Shutdown() => SceneObject.GetComponent<ParticleBurst>()?.Stop();
}
