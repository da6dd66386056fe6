using System.Runtime.InteropServices;
using System.Text;

namespace Playtime.Engine;

/// <summary>
/// Makes a rename durable. On Unix a rename lives in the folder's own entry, which a power cut can lose
/// unless the folder itself is flushed; Windows journals it with the file system's metadata.
/// </summary>
internal static unsafe class DirectorySync
{
    // The C library by its run-time name: "libc" alone resolves only where development files are installed.
    private static readonly Lazy<Calls?> Library = new(Load);

    /// <summary>Best effort: a folder that cannot be flushed (a network share, an odd file system) leaves the rename as it is.</summary>
    public static void Flush(string directory)
    {
        if (OperatingSystem.IsWindows() || Library.Value is not { } calls)
            return;
        var path = Encoding.UTF8.GetBytes(directory + "\0");
        fixed (byte* name = path)
        {
            var descriptor = ((delegate* unmanaged<byte*, int, int>)calls.Open)(name, 0);
            if (descriptor < 0)
                return;
            ((delegate* unmanaged<int, int>)calls.Fsync)(descriptor);
            ((delegate* unmanaged<int, int>)calls.Close)(descriptor);
        }
    }

    private static Calls? Load()
    {
        var name = OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : "libc.so.6";
        if (!NativeLibrary.TryLoad(name, out var library))
            return null;
        return NativeLibrary.TryGetExport(library, "open", out var open)
               && NativeLibrary.TryGetExport(library, "fsync", out var fsync)
               && NativeLibrary.TryGetExport(library, "close", out var close)
            ? new Calls(open, fsync, close)
            : null;
    }

    private sealed record Calls(nint Open, nint Fsync, nint Close);
}
