using Playtime.App.Pooling;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>The pooled celebration burst: a short spray of sparkles that parks itself when it has faded.</summary>
internal static class BurstTemplate
{
    public const string ParticlePath = "images/fx/particle";

    public static SceneObject Create(GameEngine engine, string name)
    {
        var template = engine.CreateTemplate(name);
        var burst = template.AddComponent<ParticleBurst>();
        burst.Sprite = engine.Resources.LoadSprite(ParticlePath);
        template.AddComponent<CelebrationBurst>();
        template.AddComponent<RecycleObject>();
        return template;
    }
}
