using System.Globalization;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Audio;

/// <summary>
/// Sound through raylib: each clip file is loaded once and played through a light alias per player, so
/// two players can sound the same clip at once; looping players stream their file as music. Without a
/// sound device every call does nothing: the game runs silently.
/// A loaded clip is raw samples (a spoken question is several hundred KiB), so the device keeps at most
/// a budget of them: past it, the clips no voice plays that were played longest ago are let go, and a
/// voice that has finished is let go at the next tick.
/// A clip asked for during a tick starts at the <see cref="Update"/> that follows it, with the gain the tick settled on:
/// an effect started just before the voice that ducks it would otherwise sound at full level for the
/// device's first period, a click over the first word.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const long ClipBudgetBytes = 8L * 1024 * 1024;

    /// <summary>Set (to anything), every clip started and every gain change is logged with the engine time.</summary>
    public const string TraceVariable = "PLAYTIME_DEBUG_AUDIO";

    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _lastPlayed = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, (Sound Alias, string File)> _voices = new();
    private readonly List<AudioSource> _finished = [];
    private readonly List<AudioSource> _starting = [];
    private long _clipBytes;
    private long _plays;
    private readonly Dictionary<AudioSource, Music> _music = new();
    private readonly Action<string> _log;
    private readonly float _masterVolume;
    private readonly bool _trace = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(TraceVariable));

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
        Trace("play", source, clip);
        if (source.Loop)
            PlayMusic(source, file);
        else
            PlaySound(source, file);
    }

    public void Stop(AudioSource source)
    {
        _starting.Remove(source);
        if (_voices.Remove(source, out var voice))
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        if (_music.Remove(source, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void VolumeChanged(AudioSource source)
    {
        if (source.PlayingClip is { } clip && (_voices.ContainsKey(source) || _music.ContainsKey(source)))
            Trace("gain", source, clip);
        if (_voices.TryGetValue(source, out var voice))
            Raylib.SetSoundVolume(voice.Alias, Volume(source));
        if (_music.TryGetValue(source, out var music))
            Raylib.SetMusicVolume(music, Volume(source));
    }

    /// <summary>Starts what the last tick asked for, feeds the streamed music and lets go of the voices that have finished; called once per tick.</summary>
    public void Update()
    {
        foreach (var source in _starting)
        {
            if (_voices.TryGetValue(source, out var sound))
                Raylib.PlaySound(sound.Alias);
            else if (_music.TryGetValue(source, out var stream))
                Raylib.PlayMusicStream(stream);
        }
        _starting.Clear();
        foreach (var music in _music.Values)
            Raylib.UpdateMusicStream(music);
        if (_voices.Count == 0)
            return;
        _finished.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (!Raylib.IsSoundPlaying(voice.Alias))
                _finished.Add(source);
        }
        foreach (var source in _finished)
        {
            _voices.Remove(source, out var voice);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
    }

    /// <summary>For the memory watch: the clips kept loaded and the voices and streams playing.</summary>
    public string Describe() => $"sounds: {_sounds.Count} clips loaded ({_clipBytes / 1048576.0:F1} MiB), {_voices.Count} voices, {_music.Count} streams";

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
        _clipBytes = 0;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private void PlaySound(AudioSource source, string file)
    {
        _lastPlayed[file] = ++_plays;
        if (!_sounds.TryGetValue(file, out var sound))
        {
            _sounds[file] = sound = LoadSound(file);
            if (sound is { } fresh)
            {
                _clipBytes += ClipBytes(fresh);
                LetGoOfIdleClips(keep: file);
            }
        }
        if (sound is not { } loaded)
            return;
        var voice = Raylib.LoadSoundAlias(loaded);
        Raylib.SetSoundVolume(voice, Volume(source));
        _voices[source] = (voice, file);
        _starting.Add(source);
    }

    /// <summary>Over the budget: unloads the clips that no voice plays, those played longest ago first.</summary>
    private void LetGoOfIdleClips(string keep)
    {
        if (_clipBytes <= ClipBudgetBytes)
            return;
        var playing = _voices.Values.Select(v => v.File).ToHashSet(StringComparer.Ordinal);
        var idle = _sounds
            .Where(e => e.Value is not null && e.Key != keep && !playing.Contains(e.Key))
            .OrderBy(e => _lastPlayed.GetValueOrDefault(e.Key))
            .ToList();
        foreach (var (file, sound) in idle)
        {
            if (_clipBytes <= ClipBudgetBytes)
                break;
            Raylib.UnloadSound(sound!.Value);
            _clipBytes -= ClipBytes(sound.Value);
            _sounds.Remove(file);
        }
    }

    /// <summary>The samples a loaded clip holds, as the device keeps them.</summary>
    private static long ClipBytes(Sound sound) =>
        (long)sound.FrameCount * Math.Max(1u, sound.Stream.Channels) * Math.Max(8u, sound.Stream.SampleSize) / 8;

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
        _music[source] = music;
        _starting.Add(source);
    }

    private Sound? LoadSound(string file)
    {
        var sound = Raylib.LoadSound(file);
        if (Raylib.IsSoundValid(sound))
            return sound;
        _log($"audio: could not read {Path.GetFileName(file)}");
        return null;
    }

    private void Trace(string what, AudioSource source, AudioClip clip)
    {
        if (_trace)
            _log(string.Create(CultureInfo.InvariantCulture, $"audio: {what} {clip.Path} at {source.Engine.Clock.Time:F3} gain {Volume(source):F4}"));
    }

    private float Volume(AudioSource source) => Math.Clamp(source.Gain * _masterVolume, 0f, 1f);
}
