using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// A celebration burst simulated by the engine and drawn by the backend: particles fly out from the
/// object, fall under gravity and fade over about a second. Plays each time its object becomes active
/// (so a pooled burst replays when it is handed out again) and whenever <see cref="Play"/> is called.
/// </summary>
public sealed class ParticleBurst : Drawable, IFrameAnimated
{
    public int Count = 24;
    public float Lifetime = 1f;
    public float Speed = 4f;
    public float Gravity = -6f;
    public float ParticleSize = 0.2f;
    public bool PlayOnEnable = true;

    /// <summary>
    /// When set, each particle takes one of these colours in turn (with <see cref="StartColor"/>'s
    /// alpha) instead of the start colour: a many-coloured confetti burst.
    /// </summary>
    public Color32[]? Palette;

    /// <summary>The last share of its life over which a particle fades out: 1 fades all the way, 0.3 keeps it solid for 70 %.</summary>
    public float FadeShare = 1f;

    private Particle[] _particles = [];
    private Color32 _startColor = Color32.White;
    private bool _playing;

    public Color32 StartColor
    {
        get => _startColor;
        set => Set(ref _startColor, value);
    }

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True before the first play and once every particle has died.</summary>
    public bool IsStopped => !_playing;

    /// <summary>Restarts the burst from the object's current position.</summary>
    public void Play()
    {
        var count = Math.Clamp(Count, 0, 1000);
        var random = Engine.EffectsRandom;
        var origin = SceneObject.Position;
        if (_particles.Length != count)
            _particles = new Particle[count];
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var speed = Speed * random.Range(0.5f, 1f);
            var velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed + Speed * 0.5f, 0f);
            var lifetime = Math.Max(0.05f, Lifetime * random.Range(0.7f, 1f));
            var size = ParticleSize * random.Range(0.6f, 1.2f);
            _particles[i] = new Particle(origin, velocity, 0f, lifetime, size, ColorOf(i));
        }

        _playing = count > 0;
        Engine.MarkVisualChange();
    }

    public void Stop() => _playing = false;

    private Color32 ColorOf(int index) =>
        Palette is { Length: > 0 } palette ? palette[index % palette.Length].WithAlpha(_startColor.A) : _startColor;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => _playing = false;

    void IFrameAnimated.Advance(float deltaSeconds)
    {
        if (!_playing)
            return;
        var alive = 0;
        for (var i = 0; i < _particles.Length; i++)
        {
            var p = _particles[i];
            if (!p.IsAlive)
                continue;
            var age = p.Age + deltaSeconds;
            var velocity = p.Velocity + new Vector3(0f, Gravity * deltaSeconds, 0f);
            var share = FadeShare > 0f && float.IsFinite(FadeShare) ? Math.Min(FadeShare, 1f) : 1f;
            var fade = Math.Clamp((1f - age / p.Lifetime) / share, 0f, 1f);
            var color = ColorOf(i).WithAlpha((byte)(_startColor.A * fade));
            _particles[i] = p with { Age = age, Velocity = velocity, Position = p.Position + velocity * deltaSeconds, Color = color };
            if (age < p.Lifetime)
                alive++;
        }

        _playing = alive > 0;
        // The last step fades the dying particles out, so it is drawn too.
        Engine.MarkVisualChange();
    }
}
