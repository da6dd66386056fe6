using Playtime.App.Pooling;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.App.Feedback;

/// <summary>
/// The pooled celebration burst: a big spray of many-coloured confetti, solid until it settles, that
/// parks itself when it has faded. Gentle: it rises and drifts down rather than shooting off.
/// </summary>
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
        burst.Count = 56;
        burst.Lifetime = 1.3f;
        burst.Speed = 5.5f;
        burst.Gravity = -5f;
        burst.ParticleSize = 0.36f;
        burst.Palette = FeedbackObjects.BurstColors;
        burst.FadeShare = 0.35f;
        burst.SortingOrder = SortingOrder;
        template.AddComponent<CelebrationBurst>();
        template.AddComponent<RecycleObject>();
        return template;
    }
}
