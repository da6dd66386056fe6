using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Audio;

/// <summary>
/// Sound through raylib: each clip file is loaded once and played through a light alias per player, so
/// two players can sound the same clip at once; looping players stream their file as music. Without a
/// sound device every call does nothing: the game runs silently.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Sound> _voices = new();
    private readonly Dictionary<AudioSource, Music> _music = new();
    private readonly Action<string> _log;
    private readonly float _masterVolume;

    private RaylibAudioDevice(bool ready, float masterVolume, Action<string> log)
    {
        IsReady = ready;
        _masterVolume = masterVolume;
        _log = log;
    }

    public bool IsReady { get; private set; }

    public static RaylibAudioDevice Open(bool mute, float masterVolume, Action<string> log)
    {
        if (mute)
        {
            log("audio: muted");
            return new RaylibAudioDevice(false, 0f, log);
        }
        if (!AudioProbe.MayHaveDevice(Environment.GetEnvironmentVariable))
        {
            log("audio: no sound device found; playing silently");
            return new RaylibAudioDevice(false, 0f, log);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("audio: the sound device did not open; playing silently");
            return new RaylibAudioDevice(false, 0f, log);
        }
        return new RaylibAudioDevice(true, masterVolume, log);
    }

    public void Play(AudioSource source)
    {
        Stop(source);
        var clip = source.PlayingClip ?? source.Clip;
        if (!IsReady || clip?.FilePath is not { } file)
            return;
        if (source.Loop)
            PlayMusic(source, file);
        else
            PlaySound(source, file);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
        if (_music.Remove(source, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void VolumeChanged(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
            Raylib.SetSoundVolume(voice, Volume(source));
        if (_music.TryGetValue(source, out var music))
            Raylib.SetMusicVolume(music, Volume(source));
    }

    /// <summary>Feeds the streamed music; called once per tick.</summary>
    public void Update()
    {
        foreach (var music in _music.Values)
            Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        foreach (var source in _voices.Keys.Concat(_music.Keys).ToArray())
            Stop(source);
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
                Raylib.UnloadSound(loaded);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private void PlaySound(AudioSource source, string file)
    {
        if (!_sounds.TryGetValue(file, out var sound))
            _sounds[file] = sound = LoadSound(file);
        if (sound is not { } loaded)
            return;
        var voice = Raylib.LoadSoundAlias(loaded);
        Raylib.SetSoundVolume(voice, Volume(source));
        Raylib.PlaySound(voice);
        _voices[source] = voice;
    }

    private void PlayMusic(AudioSource source, string file)
    {
        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
        {
            _log($"audio: could not stream {Path.GetFileName(file)}");
            return;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, Volume(source));
        Raylib.PlayMusicStream(music);
        _music[source] = music;
    }

    private Sound? LoadSound(string file)
    {
        var sound = Raylib.LoadSound(file);
        if (Raylib.IsSoundValid(sound))
            return sound;
        _log($"audio: could not read {Path.GetFileName(file)}");
        return null;
    }

    private float Volume(AudioSource source) => Math.Clamp(source.Volume * _masterVolume, 0f, 1f);
}
