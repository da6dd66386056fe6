namespace Playtime.Desktop.Platform;

/// <summary>
/// Mesa's software GL (llvmpipe, what a computer without a GPU driver draws with) starts one
/// rasteriser thread per core, and for the small parts of the screen a changed frame redraws the
/// threads spend more time meeting than drawing: two draw the game's frames for about two thirds of
/// the CPU. A value the user set (LP_NUM_THREADS) is kept; a GPU driver never reads it.
/// </summary>
public static class SoftwareGlTuning
{
    public const string Variable = "LP_NUM_THREADS";
    public const string Threads = "2";

    /// <summary>Call before the window opens, while no other thread reads the environment.</summary>
    public static bool Apply() => NativeEnvironment.SetIfUnset(Variable, Threads);
}
