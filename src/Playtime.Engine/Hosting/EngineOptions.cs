namespace Playtime.Engine;

/// <summary>What a host hands the engine: where things are and which backends to use.</summary>
public sealed class EngineOptions
{
    public const string PreferencesFileName = "preferences.json";
    public const string SaveFileName = "savefile.json";

    /// <summary>The folder that holds images/, audio/ and fonts/.</summary>
    public string AssetsRoot { get; init; } = "assets";

    /// <summary>Null for the platform default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// False when the data folder cannot be written (a read-only home): the stores still read what is
    /// there and keep every change in memory, so the child plays on without saving.
    /// </summary>
    public bool SaveData { get; init; } = true;

    /// <summary>Null for console-only logging.</summary>
    public string? LogDirectory { get; init; }

    public WebSettings? WebSettings { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    public ILinkOpener? LinkOpener { get; init; }

    public IImageCodec? ImageCodec { get; init; }

    public string Version { get; init; } = "0.0.0";

    /// <summary>Null seeds the engine random from the local time.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The local time in 100-ns ticks, as questions seed from it; null reads the machine's clock.</summary>
    public Func<long>? LocalTicks { get; init; }

    /// <summary>
    /// False in the game: a component's exception becomes a log line and the frame goes on.
    /// True in tests, so that a fault fails the test instead of hiding in the log.
    /// </summary>
    public bool RethrowComponentErrors { get; init; }
}
