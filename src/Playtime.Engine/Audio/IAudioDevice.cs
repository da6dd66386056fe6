namespace Playtime.Engine;

/// <summary>The backend that makes sound. It reads the clip, volume and looping from the source.</summary>
public interface IAudioDevice
{
    /// <summary>Plays the source's clip from the start, replacing whatever the source was playing.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    void VolumeChanged(AudioSource source);
}
