using Playtime.Desktop.Settings;
using Raylib_cs;

namespace Playtime.Desktop.Window;

/// <summary>The native window: opening it, switching full screen, and closing it.</summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Playtime";

    private bool _open;
    private int _windowedWidth;
    private int _windowedHeight;

    /// <summary>False when no display would take a window (the native layer has logged why).</summary>
    public bool Open(WindowSettings settings)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        _open = Raylib.IsWindowReady();
        if (!_open)
            return false;
        // Escape belongs to the game (it means "back"), never to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        _windowedWidth = settings.Width;
        _windowedHeight = settings.Height;
        if (settings.Fullscreen)
            ToggleFullscreen();
        return true;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Borderless full screen at the monitor's own resolution: no video mode switch, so it is quick and safe.</summary>
    public void ToggleFullscreen()
    {
        var wasFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!wasFull)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        if (wasFull)
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
