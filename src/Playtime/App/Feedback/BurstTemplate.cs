using Playtime.App.Pooling;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.App.Feedback;

/// <summary>The pooled celebration burst: a short spray of sparkles that parks itself when it has faded.</summary>
internal static class BurstTemplate
{
    /// <summary>Above the pieces and the mascot, so that the party is never hidden.</summary>
    public const int SortingOrder = UiLayers.Burst;

    public static SceneObject Create(GameEngine engine, string name)
    {
        var template = engine.CreateTemplate(name);
        var burst = template.AddComponent<ParticleBurst>();
        // The pool replays the burst through CelebrationBurst, once the instance stands at its new place.
        burst.PlayOnEnable = false;
        burst.Count = 30;
        burst.Lifetime = 1.1f;
        burst.Speed = 4.5f;
        burst.ParticleSize = 0.22f;
        burst.SortingOrder = SortingOrder;
        template.AddComponent<CelebrationBurst>();
        template.AddComponent<RecycleObject>();
        return template;
    }
}
