using Playtime.Engine;

namespace Playtime.App.Audio;

/// <summary>
/// Keeps the sound effects of its object's player about 10 dB down while the voice speaks, so that
/// a chime started with a short praise clip never covers the words. It hears of every new clip the
/// voice starts, ducks at once (also an effect that began in the same frame), and lets the effects
/// back to full level on the first frame the voice is quiet.
/// </summary>
public sealed class VoiceDucking : Component
{
    public const float DuckDecibels = -10f;

    /// <summary>The effects' volume while the voice speaks: -10 dB.</summary>
    public static readonly float DuckedVolume = MathF.Pow(10f, DuckDecibels / 20f);

    private AudioSource? _effects;
    private AudioSource? _voice;

    protected override void OnEnable()
    {
        _effects = SceneObject.GetComponent<AudioSource>();
        Messenger.AddListener(MessageTypes.VoiceStarted, OnVoiceStarted);
        Apply();
    }

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.VoiceStarted, OnVoiceStarted);

    protected override void Update() => Apply();

    public void OnVoiceStarted(Message message)
    {
        if (message.Data is AudioSource voice)
        {
            _voice = voice;
        }

        Apply();
    }

    private bool VoiceSpeaking => _voice is { IsDestroyed: false, IsPlaying: true };

    private void Apply()
    {
        if (_effects is null || _effects.IsDestroyed)
        {
            return;
        }

        _effects.Volume = VoiceSpeaking ? DuckedVolume : 1f;
    }
}
