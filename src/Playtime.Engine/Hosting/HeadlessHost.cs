using System.Numerics;

namespace Playtime.Engine;

/// <summary>
/// The engine without a window, for tests: recording backends, a temporary data directory, a fixed
/// frame step on the fake clock, and pointer and keyboard input at world positions.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 30f;

    private readonly List<DeliveredMessage> _messages = new();
    private readonly string? _temporaryDirectory;

    public HeadlessHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        if (options.DataDirectory is null)
        {
            _temporaryDirectory = Path.Combine(Path.GetTempPath(), "playtime-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_temporaryDirectory);
        }

        AudioDevice = options.AudioDevice as RecordingAudioDevice ?? new RecordingAudioDevice();
        Links = options.LinkOpener as RecordingLinkOpener ?? new RecordingLinkOpener();
        Engine = new GameEngine(new EngineOptions
        {
            AssetsRoot = options.AssetsRoot,
            DataDirectory = options.DataDirectory ?? _temporaryDirectory,
            SaveData = options.SaveData,
            LogDirectory = options.LogDirectory,
            WebSettings = options.WebSettings,
            AudioDevice = options.AudioDevice ?? AudioDevice,
            LinkOpener = options.LinkOpener ?? Links,
            ImageCodec = options.ImageCodec ?? new HeadlessImageCodec(),
            Version = options.Version,
            RandomSeed = options.RandomSeed,
            LocalTicks = options.LocalTicks,
            RethrowComponentErrors = true,
        });
        Engine.Messenger.Recorder = (time, type, data) => _messages.Add(new DeliveredMessage(time, type, data));
    }

    public GameEngine Engine { get; }

    public float FrameSeconds { get; set; } = DefaultFrameSeconds;

    public RecordingAudioDevice AudioDevice { get; }

    public RecordingLinkOpener Links { get; }

    /// <summary>Every message at its delivery, in order (also those no handler heard).</summary>
    public IReadOnlyList<DeliveredMessage> Messages => _messages;

    public IReadOnlyList<PlayedClip> PlayedClips => AudioDevice.Played;

    public IReadOnlyList<string> LogLines => Engine.Log.Lines;

    public IReadOnlyList<string> OpenedLinks => Links.Opened;

    public float Time => Engine.Clock.Time;

    /// <summary>
    /// Pins the local time that questions seed from, so that the next question is the one drawn at
    /// that time; null goes back to the machine's clock.
    /// </summary>
    public void SetLocalTime(long? ticks) => Engine.LocalTime.Use(ticks is { } fixedTicks ? () => fixedTicks : null);

    public void RegisterScene(string name, Action<Scene> builder) => Engine.Scenes.Register(name, builder);

    /// <summary>Loads at once, as if a frame had just ended; the scene's Starts run on the next step.</summary>
    public void LoadScene(string name)
    {
        Engine.Scenes.Load(name);
        Engine.RunEndOfFrame();
    }

    /// <summary>Runs whole frames covering the time (at least one).</summary>
    public void Step(float seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-4));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    public void Frame() => Engine.Tick(FrameSeconds);

    public SceneObject? Find(string name) => Engine.Find(name);

    /// <summary>Plays <see cref="Press"/>, <see cref="Drag"/> and <see cref="Release"/> in its own way; null: the pointer.</summary>
    public IHeadlessHands? Hands { get; set; }

    public void Press(Vector3 world)
    {
        if (Hands is { } hands)
        {
            hands.Press(world);
            return;
        }
        Engine.Input.PointerDown(ToScreen(world));
        Frame();
    }

    public void Drag(Vector3 world)
    {
        if (Hands is { } hands)
        {
            hands.Drag(world);
            return;
        }
        Engine.Input.PointerMove(ToScreen(world));
        Frame();
    }

    public void Release(Vector3 world)
    {
        if (Hands is { } hands)
        {
            hands.Release(world);
            return;
        }
        Engine.Input.PointerUp(ToScreen(world));
        Frame();
    }

    /// <summary>Press and release on the centre of the object's hit area (or the object itself).</summary>
    public void Tap(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = target.GetComponent<BoxHitArea>()?.WorldCenter ?? target.Position;
        Press(at);
        Release(at);
    }

    public void Type(string text)
    {
        Engine.Input.TypeText(text);
        Frame();
    }

    public void Backspace()
    {
        Engine.Input.Backspace();
        Frame();
    }

    /// <summary>Presses Enter in the focused field.</summary>
    public void Submit()
    {
        Engine.Input.Submit();
        Frame();
    }

    /// <summary>Presses one key (<see cref="KeyNames"/>), then runs one frame.</summary>
    public void Key(string name, bool shift = false)
    {
        Engine.Input.PressKey(name, shift);
        Frame();
    }

    /// <summary>The delivered messages of one type, in order.</summary>
    public IEnumerable<DeliveredMessage> MessagesOf(string type) => _messages.Where(m => m.Type == type);

    public void ClearRecords()
    {
        _messages.Clear();
        AudioDevice.Clear();
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_temporaryDirectory is null)
            return;
        try
        {
            Directory.Delete(_temporaryDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private Vector2 ToScreen(Vector3 world)
    {
        var screen = Engine.Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }
}
