using System.Runtime.InteropServices;
using System.Text;

namespace Playtime.Desktop.Platform;

/// <summary>
/// Sets a variable in the C library's own environment, where native libraries (the GL, X11) read it:
/// .NET keeps its own copy on Unix, and a variable set there never reaches them.
/// </summary>
public static unsafe class NativeEnvironment
{
    /// <summary>Sets the variable unless it is already set; call before the window opens, while no other thread reads the environment.</summary>
    public static bool SetIfUnset(string name, string value)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(name) is not null)
            return false;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var export))
            return false;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)export;
        fixed (byte* n = Encoding.UTF8.GetBytes(name + "\0"))
        fixed (byte* v = Encoding.UTF8.GetBytes(value + "\0"))
            return setenv(n, v, 0) == 0;
    }
}
