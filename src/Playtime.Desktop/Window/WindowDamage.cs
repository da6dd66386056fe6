using Playtime.Desktop.Input;

namespace Playtime.Desktop.Window;

/// <summary>
/// Tells when the window's picture was lost (uncovered, shown again after being hidden): the window
/// layer's refresh callback. With it a still screen is shown again only then, instead of once a
/// second just in case. One window per process, so the state is static.
/// </summary>
public static unsafe class WindowDamage
{
    private static delegate* unmanaged<nint, void> _next;
    private static volatile bool _damaged;

    public static bool IsAttached { get; private set; }

    /// <summary>Attaches to the window of the calling thread's context; false, with the reason, where the window cannot report it.</summary>
    public static bool Attach(out string why)
    {
        if (IsAttached)
        {
            why = "";
            return true;
        }
        var glfw = BundledGlfw.Resolve(out why);
        if (glfw is null)
            return false;
        var window = glfw.CurrentWindow();
        if (window == 0)
        {
            why = "no window is open";
            return false;
        }
        _next = (delegate* unmanaged<nint, void>)glfw.SetRefreshHandler(window, (nint)(delegate* unmanaged<nint, void>)&OnRefresh);
        IsAttached = true;
        return true;
    }

    /// <summary>True once after the window reported a lost picture.</summary>
    public static bool TakeDamage()
    {
        if (!_damaged)
            return false;
        _damaged = false;
        return true;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        _damaged = true;
        if (_next != null)
            _next(window);
    }
}
