namespace Playtime.Engine;

/// <summary>The headless audio device: hears nothing, remembers every play and every gain it was asked for.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedClip> _played = new();
    private readonly List<GainChange> _gains = new();

    public IReadOnlyList<PlayedClip> Played => _played;

    /// <summary>The gain of each play as it started and every change while it played, in order.</summary>
    public IReadOnlyList<GainChange> Gains => _gains;

    public int StopCount { get; private set; }

    public void Play(AudioSource source)
    {
        if (source.Clip is { } clip)
        {
            _played.Add(new PlayedClip(clip.Path, source.Engine.Clock.Time));
            _gains.Add(new GainChange(clip.Path, source.Engine.Clock.Time, source.Gain));
        }
    }

    public void Stop(AudioSource source) => StopCount++;

    public void VolumeChanged(AudioSource source)
    {
        if (source.PlayingClip is { } clip)
            _gains.Add(new GainChange(clip.Path, source.Engine.Clock.Time, source.Gain));
    }

    public void Clear()
    {
        _played.Clear();
        _gains.Clear();
    }
}
