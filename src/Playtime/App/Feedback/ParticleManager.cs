using Playtime.App.Pooling;
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>A celebration burst wherever an answer was matched, drawn from the burst pool.</summary>
public sealed class ParticleManager : Component
{
    public SceneObject? burstTemplate;

    public Color32 particlecolor = Color32.White;

    protected override void Awake()
    {
        Messenger.AddListener(MessageTypes.OnParticle, OnParticle);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(MessageTypes.OnParticle, OnParticle);
        // The pools' objects go with this scene; the next scene must build fresh ones.
        SceneObjectUtil.clearAll();
    }

    public void OnParticle(Message message)
    {
        if (burstTemplate is null)
        {
            return;
        }

        var burst = burstTemplate.GetComponent<ParticleBurst>();
        if (burst is not null)
        {
            burst.StartColor = particlecolor;
        }

        SceneObjectUtil.Instantiate(burstTemplate, message.AsVector());
    }
}
