namespace Playtime.Engine;

/// <summary>Used when no device is given: playing is still timed by the clock, nothing is heard.</summary>
internal sealed class SilentAudioDevice : IAudioDevice
{
    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void VolumeChanged(AudioSource source)
    {
    }
}
