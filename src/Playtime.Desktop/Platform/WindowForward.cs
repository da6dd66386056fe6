using Playtime.Engine;
using Raylib_cs;

namespace Playtime.Desktop.Platform;

/// <summary>Brings the game's window forward, on the main loop, when a second start on its data folder asks.</summary>
public static class WindowForward
{
    public static BringForwardSocket? Listen(DataFolder data, GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(engine);
        if (!data.Saving)
            return null;
        return BringForwardSocket.Listen(data.Path, () => engine.MainThread.Post(() =>
        {
            // Where the desktop allows it: a window manager may refuse the focus and only mark the window.
            if (Raylib.IsWindowMinimized())
                Raylib.RestoreWindow();
            Raylib.SetWindowFocused();
            engine.Log.Write("window: brought forward for a second start on this data folder");
        }));
    }
}
