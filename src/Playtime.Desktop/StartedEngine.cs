using Playtime.Desktop.Audio;
using Playtime.Engine;

namespace Playtime.Desktop;

/// <summary>The engine with its first scene built, and its sound device; or why it could not start.</summary>
public sealed class StartedEngine : IDisposable
{
    public StartedEngine(GameEngine engine, RaylibAudioDevice audio, string? error)
    {
        Engine = engine;
        Audio = audio;
        Error = error;
    }

    public GameEngine Engine { get; }

    public RaylibAudioDevice Audio { get; }

    /// <summary>A command-line mistake found only once the scenes are known.</summary>
    public string? Error { get; }

    /// <summary>The engine first, so that its players stop and its stores are flushed while the sound device is still open.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        Audio.Dispose();
    }
}
