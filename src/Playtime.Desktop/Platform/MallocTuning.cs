using System.Runtime.InteropServices;

namespace Playtime.Desktop.Platform;

/// <summary>
/// On Linux with glibc, keeps large native blocks (decoded pictures, mipmaps, font atlases, the GL's
/// own copies) in their own mappings, so that each goes back to the system when freed. By default glibc
/// raises that threshold after the first large block is freed, and the later ones then stay in the
/// heap as unused space: about 16 MiB of resident memory for the first scene.
/// Fixing that threshold also fixes the one for handing the heap's free top back, at 128 KiB, and the
/// software GL's few hundred KiB of working space a frame then went back and came again every frame
/// (twenty system calls and page faults a frame in the bubble game): up to 1 MiB stays.
/// And every thread that allocates (the picture decoders, the font rasterisers, the GL's) gets a heap
/// of its own by default, each holding on to its own free space: one heap for all is 1.5 MiB less at
/// the start, and no slower, as those threads allocate little once running.
/// </summary>
public static unsafe class MallocTuning
{
    private const int TrimThreshold = -1;
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 128 * 1024;
    private const int KeptFreeTopBytes = 1024 * 1024;
    private const int Heaps = 1;

    private static delegate* unmanaged<nuint, int> _trim;

    /// <summary>
    /// Hands the free pages inside the heap back to the system (glibc returns only its top by itself):
    /// after pictures were decoded and uploaded, their smaller buffers leave such pages behind, about
    /// 2 MiB after the first scene. A few milliseconds at most; does nothing where it cannot.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (_trim != null)
            _trim(0);
    }

    /// <summary>Call first thing in Main; elsewhere (another C library, another system) it does nothing.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return false;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return false;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            _trim = (delegate* unmanaged<nuint, int>)trim;
        return mallopt(MmapThreshold, LargeBlockBytes) == 1
            && mallopt(TrimThreshold, KeptFreeTopBytes) == 1
            && mallopt(ArenaMax, Heaps) == 1;
    }
}
