using System.Runtime.InteropServices;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Mesa's software GL (llvmpipe, what a computer without a GPU driver draws with) starts one
/// rasteriser thread per core, and for the small parts of the screen a changed frame redraws the
/// threads spend more time meeting than drawing. On a screen of up to 1920 x 1200 one thread draws
/// the moving moments for about seven eighths of the CPU two take, and a whole frame of the largest
/// such screen in about 40 ms; a larger screen keeps two, so that a whole frame of it still comes in
/// time. A value the user set (LP_NUM_THREADS) is kept; a GPU driver never reads it.
/// </summary>
public static class SoftwareGlTuning
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The most pixels a screen may have to be drawn with one rasteriser thread.</summary>
    public const long OneThreadUpTo = 1920L * 1200L;

    /// <summary>Call before the window opens, while no other thread reads the environment.</summary>
    public static bool Apply() =>
        Environment.GetEnvironmentVariable(Variable) is null && NativeEnvironment.SetIfUnset(Variable, ThreadsFor(X11ScreenPixels()));

    /// <summary>The rasteriser threads for a screen of so many pixels (null: not known).</summary>
    public static string ThreadsFor(long? screenPixels) => screenPixels is > 0 and <= OneThreadUpTo ? "1" : "2";

    /// <summary>The pixels of the X display's default screen, or null where there is none to ask.</summary>
    private static unsafe long? X11ScreenPixels()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
            || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
            return null;
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
            return null;
        try
        {
            var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
            return (long)((delegate* unmanaged<nint, int, int>)width)(display, screen) * ((delegate* unmanaged<nint, int, int>)height)(display, screen);
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)close)(display);
        }
    }
}
