using System.Runtime.InteropServices;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// One-channel textures read as white with that channel as alpha (GL's texture swizzle), so that a
/// font atlas takes one byte a pixel instead of two: raylib uploads a one-channel picture as grey and
/// opaque, and its white-and-coverage atlas as two channels of which one is always 255.
/// </summary>
public static unsafe class AlphaTextures
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly (nint Bind, nint Parameters) Calls = Resolve();

    /// <summary>Whether the system's GL library offers the two calls (GL 1.1 exports on every desktop system).</summary>
    public static bool Available => Calls.Bind != 0 && Calls.Parameters != 0;

    /// <summary>On the window's thread: the texture's red channel becomes its alpha, and its colour white.</summary>
    public static void ReadRedAsAlpha(uint texture)
    {
        if (!Available)
            return;
        var swizzle = stackalloc int[] { One, One, One, Red };
        ((delegate* unmanaged<int, uint, void>)Calls.Bind)(Texture2D, texture);
        ((delegate* unmanaged<int, int, int*, void>)Calls.Parameters)(Texture2D, TextureSwizzleRgba, swizzle);
        ((delegate* unmanaged<int, uint, void>)Calls.Bind)(Texture2D, 0);
    }

    private static (nint, nint) Resolve()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl))
            return (0, 0);
        NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind);
        NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var parameters);
        return (bind, parameters);
    }
}
