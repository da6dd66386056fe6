using System.Numerics;
using System.Runtime.InteropServices;

namespace Playtime.Desktop.Input;

public enum WindowPointerAction
{
    Down,
    Move,
    Up,
}

/// <summary>A press, move or release of the left button, in window pixels.</summary>
public readonly record struct WindowPointerEvent(WindowPointerAction Action, Vector2 Position);

/// <summary>
/// Every press, move and release of the window's left button, in the order the window saw them, however
/// short the press. The window layer calls in while raylib polls; raylib's own handlers still run after
/// ours, so everything that asks raylib for the mouse goes on working.
/// </summary>
public sealed unsafe class WindowPointerQueue
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    // The window layer calls plain functions; one window per process, so one queue.
    private static WindowPointerQueue? _attached;

    private readonly Queue<WindowPointerEvent> _events = new();
    private delegate* unmanaged<nint, int, int, int, void> _nextButton;
    private delegate* unmanaged<nint, double, double, void> _nextCursor;
    private Vector2 _cursor;
    private bool _down;

    private WindowPointerQueue()
    {
    }

    /// <summary>Attaches to the window of the calling thread's context; null, with the reason, where the window cannot report its events.</summary>
    public static WindowPointerQueue? Attach(out string why)
    {
        if (_attached is not null)
        {
            why = "";
            return _attached;
        }
        var glfw = BundledGlfw.Resolve(out why);
        if (glfw is null)
            return null;
        var window = glfw.CurrentWindow();
        if (window == 0)
        {
            why = "no window is open";
            return null;
        }
        var queue = new WindowPointerQueue();
        queue._cursor = glfw.Cursor(window);
        _attached = queue;
        queue._nextButton = (delegate* unmanaged<nint, int, int, int, void>)glfw.SetButtonHandler(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        queue._nextCursor = (delegate* unmanaged<nint, double, double, void>)glfw.SetCursorHandler(window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnCursor);
        return queue;
    }

    public bool TryTake(out WindowPointerEvent pointer) => _events.TryDequeue(out pointer);

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_attached is not { } queue)
            return;
        if (button == LeftButton)
            queue.Button(action);
        if (queue._nextButton != null)
            queue._nextButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        if (_attached is not { } queue)
            return;
        queue.Cursor(new Vector2((float)x, (float)y));
        if (queue._nextCursor != null)
            queue._nextCursor(window, x, y);
    }

    private void Button(int action)
    {
        if (action == Press && !_down)
        {
            _down = true;
            _events.Enqueue(new WindowPointerEvent(WindowPointerAction.Down, _cursor));
        }
        else if (action == Release && _down)
        {
            _down = false;
            _events.Enqueue(new WindowPointerEvent(WindowPointerAction.Up, _cursor));
        }
    }

    // Moves count only while the button is down: nothing in the game follows a hovering pointer.
    private void Cursor(Vector2 position)
    {
        _cursor = position;
        if (_down)
            _events.Enqueue(new WindowPointerEvent(WindowPointerAction.Move, position));
    }
}
