using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>
/// Lowers the music on its object by <see cref="DuckDecibels"/> while any voice speaks, on the menus as
/// in the games: at once as the voice starts, so its first word is clear, and back smoothly once it has
/// been quiet for <see cref="HoldSeconds"/> (short enough gaps, as between the letters of a spell-out,
/// keep the music down), rising over <see cref="ReleaseSeconds"/> in even steps of level.
/// The music's own volume (full on the menus, soft in the games) is left alone: this is a gain on top.
/// </summary>
public sealed class MusicDucking : Component
{
    public const float DuckDecibels = -14f;
    public const float HoldSeconds = 0.6f;
    public const float ReleaseSeconds = 0.8f;

    /// <summary>The music's gain while a voice speaks: -14 dB.</summary>
    public static readonly float DuckedGain = MathF.Pow(10f, DuckDecibels / 20f);

    private AudioSource? _music;
    private double _quietSince = double.NegativeInfinity;
    private bool _ducked;

    protected override void OnEnable()
    {
        _music = SceneObject.GetComponent<AudioSource>();
        Engine.AudioPlayers.Started += OnPlayerStarted;
        Apply();
    }

    protected override void OnDisable() => Engine.AudioPlayers.Started -= OnPlayerStarted;

    protected override void Update() => Apply();

    private void OnPlayerStarted(AudioSource source)
    {
        if (SpokenClips.IsSpeaking(source))
            Apply();
    }

    private void Apply()
    {
        if (_music is null || _music.IsDestroyed)
            return;
        var now = (double)Engine.Clock.Time;
        if (Engine.AudioPlayers.AnyPlaying(SpokenClips.IsSpeaking))
        {
            _ducked = true;
            _music.Ducking = DuckedGain;
            return;
        }

        if (_ducked)
        {
            _ducked = false;
            _quietSince = now;
        }
        _music.Ducking = GainAfterQuiet((float)(now - _quietSince));
    }

    /// <summary>The music's gain a number of seconds after the last voice ended.</summary>
    public static float GainAfterQuiet(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds >= HoldSeconds + ReleaseSeconds)
            return 1f;
        if (seconds <= HoldSeconds)
            return DuckedGain;
        var rise = (seconds - HoldSeconds) / ReleaseSeconds;
        return MathF.Pow(10f, DuckDecibels * (1f - rise) / 20f);
    }
}
