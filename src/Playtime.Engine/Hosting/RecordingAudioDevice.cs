/*
 * Keeps the clip path and engine time of each Play call that has a clip, and counts stops, so that
 * a test can read them back.
 */
namespace Playtime.Engine;

/// <summary>The headless audio device: hears nothing, remembers every play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedClip> _played = new();

    public IReadOnlyList<PlayedClip> Played => _played;

    public int StopCount { get; private set; }

    public void Play(AudioSource source)
    {
        if (source.Clip is { } clip)
            _played.Add(new PlayedClip(clip.Path, source.Engine.Clock.Time));
    }

    public void Stop(AudioSource source) => StopCount++;

    public void VolumeChanged(AudioSource source)
    {
    }

    /// <summary>
    /// Empties the plays only; StopCount keeps its total.
    /// </summary>
    public void Clear() => _played.Clear();
}
