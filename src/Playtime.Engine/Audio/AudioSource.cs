namespace Playtime.Engine;

/// <summary>
/// An audio player. Whether it is playing is worked out from the engine clock and the clip's real
/// length, so the window and a headless test agree on when a spoken question ends.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake;

    private float _volume = 1f;
    private float _ducking = 1f;
    private double _startedAt;
    private AudioClip? _playing;

    public float Volume
    {
        get => _volume;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
            if (clamped == _volume)
                return;
            _volume = clamped;
            if (IsPlaying)
                Engine.Audio.VolumeChanged(this);
        }
    }

    /// <summary>
    /// A second gain, 0 to 1, for what another part of the game asks of this player (the music made
    /// quieter while a voice speaks), kept apart from <see cref="Volume"/> so the two never overwrite each other.
    /// </summary>
    public float Ducking
    {
        get => _ducking;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _ducking;
            if (clamped == _ducking)
                return;
            _ducking = clamped;
            if (IsPlaying)
                Engine.Audio.VolumeChanged(this);
        }
    }

    /// <summary>What the device plays the clip at: <see cref="Volume"/> times <see cref="Ducking"/>.</summary>
    public float Gain => _volume * _ducking;

    /// <summary>The clip being played (it may differ from <see cref="Clip"/> when that was changed since).</summary>
    public AudioClip? PlayingClip => IsPlaying ? _playing : null;

    public bool IsPlaying =>
        _playing is not null && (Loop || Engine.Clock.PreciseTime - _startedAt < _playing.Length - GameClock.Tolerance);

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => IsPlaying ? (float)((Engine.Clock.PreciseTime - _startedAt) % Math.Max(_playing!.Length, 1e-3f)) : 0f;

    /// <summary>From the start. An empty clip, or a source on an inactive object or a template, plays nothing.</summary>
    public void Play()
    {
        if (IsDestroyed || SceneObject.IsTemplate || !SceneObject.ActiveInHierarchy || Clip is null || Clip.IsEmpty)
        {
            if (_playing is not null)
                Stop();
            return;
        }

        _playing = Clip;
        _startedAt = Engine.Clock.PreciseTime;
        Engine.Audio.Play(this);
        Engine.AudioPlayers.OnStarted(this);
    }

    public void Stop()
    {
        if (_playing is null)
            return;
        _playing = null;
        Engine.Audio.Stop(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
