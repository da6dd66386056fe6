using System.Runtime.InteropServices;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Mesa's software GL (llvmpipe, what a computer without a GPU driver draws with) starts one
/// rasteriser thread per core, and for the small parts of the screen a changed frame redraws the
/// threads spend more time meeting than drawing: two draw the game's frames for about two thirds of
/// the CPU. A value the user set (LP_NUM_THREADS) is kept; a GPU driver never reads it.
/// </summary>
public static unsafe class SoftwareGlTuning
{
    public const string Variable = "LP_NUM_THREADS";
    public const string Threads = "2";

    /// <summary>Call before the window opens, while no other thread reads the environment.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return false;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var export))
            return false;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)export;
        fixed (byte* name = "LP_NUM_THREADS\0"u8)
        fixed (byte* value = "2\0"u8)
            return setenv(name, value, 0) == 0;
    }
}
