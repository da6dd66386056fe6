using System.Diagnostics;
using System.Globalization;
using Playtime.Desktop.Audio;
using Playtime.Desktop.Diagnostics;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Input;
using Playtime.Desktop.Settings;
using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>
/// The main loop: input, one engine frame, and a drawn frame only when something on screen changed
/// or the window was resized; the kept frame is shown again when the window reports its picture lost
/// (or, where it cannot, once a second); otherwise it just polls input and sleeps. A changed frame is
/// drawn into the kept frame only where it changed (the <see cref="RedrawPlanner"/> finds where), and
/// the kept frame is then shown: only those parts where the GL can (<see cref="BackBufferFrame"/>),
/// else all of it (<see cref="FrameCache"/>).
/// </summary>
public sealed class GameLoop : IDisposable
{
    private readonly GameEngine _engine;
    private readonly RaylibWindow _window;
    private readonly DrawListRenderer _renderer;
    private readonly RaylibAudioDevice _audio;
    private readonly RunLimits _limits;
    private readonly bool _alwaysRedraw;
    private readonly bool _fullRedraw;
    private readonly RedrawPlanner _planner;
    private readonly PartialRedrawCheck? _check;
    private readonly bool _keepStillLayers;
    private readonly MemoryWatch? _memory;
    private readonly InputPump _input = new();
    private readonly HeapTrimSchedule _heapTrim = new();
    private readonly bool _presentChangedParts;
    // Until the first frame is shown; then the kind the window's GL offers is picked.
    private IKeptFrame _frame = new FrameCache();
    private string _frameKind = "frame kept in a texture";
    private (int Width, int Height) _drawnSize;
    private double? _firstFrameAt;

    public GameLoop(GameEngine engine, RaylibWindow window, DrawListRenderer renderer, RaylibAudioDevice audio, RunLimits limits, WindowSettings settings, bool traceInput = false)
    {
        _engine = engine;
        _window = window;
        _renderer = renderer;
        _audio = audio;
        _limits = limits;
        _alwaysRedraw = settings.AlwaysRedraw;
        _fullRedraw = settings.FullRedraw || settings.AlwaysRedraw;
        _planner = new RedrawPlanner(renderer.LookOf);
        _check = settings.CheckPartialRedraw ? new PartialRedrawCheck(engine.Log.Write) : null;
        _presentChangedParts = settings.PresentChangedParts;
        _keepStillLayers = settings.KeepStillLayers;
        _memory = MemoryWatch.FromEnvironment(() => renderer.Describe().Append(audio.Describe()).Append(_frameKind));
        _input.FullscreenToggled += window.ToggleFullscreen;
        _input.BackPressed += () => BackKey.Press(engine);
        if (traceInput)
            _input.Trace = engine.Log.Write;
    }

    /// <summary>The process exit code: 0 for a normal end, 1 when a requested screenshot could not be saved.</summary>
    public int Run()
    {
        var pacer = new FramePacer(_engine.App.TargetFrameRate);
        while (!_window.CloseRequested && !_engine.App.QuitRequested)
        {
            var step = pacer.BeginTick();
            var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var viewport = _engine.Camera.GetViewport(size.Item1, size.Item2);
            _input.Pump(_engine, viewport);
            _engine.Tick(_firstFrameAt is null ? 0f : step);
            // After the tick: what it started sounds now, at the gains it settled on.
            _audio.Update();
            pacer.SetRate(_engine.App.TargetFrameRate);

            var screenshot = _firstFrameAt is { } first ? _limits.ScreenshotDue(Raylib.GetTime() - first) : null;
            // A tick that draws nothing still takes the window's events (EndDrawing takes them otherwise),
            // or the window would stop answering the keyboard, the mouse and its close button.
            if (Raylib.IsWindowMinimized())
            {
                Raylib.PollInputEvents();
            }
            else if (_alwaysRedraw || _engine.NeedsRedraw || size != _drawnSize || !_frame.HasFrame || screenshot is not null)
            {
                var saved = DrawFrame(size, viewport, screenshot, out var shown);
                _drawnSize = size;
                if (shown)
                    pacer.FrameDrawn();
                if (screenshot is not null)
                    return saved ? 0 : 1;
            }
            else if (WindowDamage.IsAttached ? WindowDamage.TakeDamage() : pacer.IsFrameOverdue)
            {
                Repaint();
                pacer.FrameDrawn();
            }
            else
            {
                Raylib.PollInputEvents();
            }

            if (_firstFrameAt is { } firstAt)
            {
                var since = Raylib.GetTime() - firstAt;
                _memory?.Tick(since);
                _heapTrim.Tick(since, _renderer.Textures.Turnover, HeapTrimSchedule.GiveBack);
                if (_limits.ExitDue(since))
                    break;
            }
            pacer.WaitForNextTick();
        }
        return 0;
    }

    private bool DrawFrame((int Width, int Height) size, Viewport viewport, string? screenshot, out bool shown)
    {
        _renderer.Textures.PrepareMissing(_engine.DrawList);
        if (_firstFrameAt is not null)
            return DrawKeptFrame(size, viewport, screenshot, out shown);
        shown = true;
        var saved = DrawFirstFrame(viewport, screenshot);
        AfterFirstFrame();
        return saved;
    }

    // The very first frame goes straight to the window: the first buffer copy costs software GL
    // a shader build, and the next tick draws the frame again into the kept buffer anyway.
    private bool DrawFirstFrame(Viewport viewport, string? screenshot)
    {
        _planner.Plan(_engine.DrawList, full: true);
        Raylib.BeginDrawing();
        _renderer.Draw(_engine.DrawList, viewport);
        var saved = screenshot is null || SaveScreenshot(screenshot);
        StartupProbe.Mark("first frame drawn");
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>Draws what changed into the kept frame and shows it; <paramref name="shown"/> is false when nothing on screen changed.</summary>
    private bool DrawKeptFrame((int Width, int Height) size, Viewport viewport, string? screenshot, out bool shown)
    {
        var kept = _frame.BeginFrame(size.Width, size.Height);
        _planner.Plan(_engine.DrawList, full: !kept || _fullRedraw);
        var whole = _planner.IsFull;
        if (whole)
            _renderer.Draw(_engine.DrawList, viewport);
        else
            _renderer.DrawRegions(_engine.DrawList, _planner.Looks, _planner.Regions, viewport, size, _planner.StillFor);
        _frame.EndFrame();
        if (!whole && _planner.Regions.Count > 0)
            _check?.Compare(_frame, size.Width, size.Height, _renderer, _engine.DrawList, viewport);
        _renderer.Textures.Trim(_engine.DrawList);
        // Nothing on screen changed (an object moved out of sight, say): the window keeps its picture.
        if (!whole && _planner.Regions.Count == 0 && screenshot is null && size == _drawnSize)
        {
            _engine.MarkDrawn();
            shown = false;
            return true;
        }

        shown = true;
        _frame.BeginShow();
        var saved = screenshot is null || SaveScreenshot(screenshot);
        _frame.EndShow(whole || size != _drawnSize ? null : _renderer.DrawnPixels);
        _engine.MarkDrawn();
        return saved;
    }

    /// <summary>Once the first frame is on screen: the start-up report, the kept frame the GL offers, and the window's own input and damage hooks.</summary>
    private void AfterFirstFrame()
    {
        _firstFrameAt = Raylib.GetTime();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"window: first frame {sinceStart.TotalSeconds:F3} s after start"));
        StartupProbe.Mark("first frame shown");
        _frame.Dispose();
        // Before any frame is shown in parts: a refused request then costs a frame, not the game.
        XErrorTrap.Install(_engine.Log.Write, out _);
        _frame = KeptFrames.Choose(_presentChangedParts, out _frameKind);
        // Copies of the still layers go into the back buffer; a frame kept in a texture is on a GPU, or measured as the whole-swap path.
        if (_frame is BackBufferFrame && _keepStillLayers)
            _renderer.KeepStillLayers();
        StartupProbe.Report(_renderer.Describe().Append(_frameKind));
        // After the first frame, so that reading the window library's symbols never delays it.
        if (!_input.AttachToWindow(out var why))
            _engine.Log.Write($"window: a tap shorter than a frame may be missed: {why}");
        // Without the window's own word, a still screen is shown again once a second instead.
        WindowDamage.Attach(out _);
    }

    public void Dispose()
    {
        _check?.Dispose();
        _renderer.ReleaseStillLayers();
        _frame.Dispose();
    }

    private void Repaint()
    {
        _frame.BeginShow();
        _frame.EndShow(null);
    }

    private bool SaveScreenshot(string file)
    {
        try
        {
            ScreenCapture.SavePng(file);
            _engine.Log.Write($"window: screenshot saved to {file}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _engine.Log.Write($"window: could not save the screenshot to {file}: {ex.Message}");
            return false;
        }
    }
}
