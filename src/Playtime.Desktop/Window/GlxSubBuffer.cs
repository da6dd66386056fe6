using System.Runtime.InteropServices;
using System.Text;

namespace Playtime.Desktop.Window;

/// <summary>
/// Mesa's GLX_MESA_copy_sub_buffer for the current window: puts a rectangle of the back buffer on the
/// screen without swapping, so the back buffer keeps the frame and the next one draws over it. Under
/// software GL a swap copies the whole window to the X server every time; this copies only what
/// changed. Offered only for Mesa's software renderers, where the back buffer is plain memory that a
/// copy never disturbs.
/// </summary>
public sealed unsafe class GlxSubBuffer
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<nint, nuint, void> _swap;

    private GlxSubBuffer(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy, delegate* unmanaged<nint, nuint, void> swap)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
        _swap = swap;
    }

    /// <summary>For the calling thread's current window; null, with the reason, where the copy is not offered.</summary>
    public static GlxSubBuffer? TryOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux())
        {
            why = "not an X11 system";
            return null;
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            why = "libGL or libX11 is not loaded";
            return null;
        }
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)
            || !NativeLibrary.TryGetExport(gl, "glXSwapBuffers", out var swap)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
        {
            why = "the GLX entry points are missing";
            return null;
        }
        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var drawable = ((delegate* unmanaged<nuint>)currentDrawable)();
        if (display == 0 || drawable == 0)
        {
            why = "no GLX window is current";
            return null;
        }
        var renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)getString)(GlRenderer)) ?? "";
        if (!SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
        {
            why = $"the renderer is not software GL ({renderer})";
            return null;
        }
        var screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
        {
            why = "GLX_MESA_copy_sub_buffer is not offered";
            return null;
        }
        var name = Encoding.ASCII.GetBytes("glXCopySubBufferMESA\0");
        nint copy;
        fixed (byte* p = name)
            copy = ((delegate* unmanaged<byte*, nint>)procAddress)(p);
        if (copy == 0)
        {
            why = "glXCopySubBufferMESA cannot be found";
            return null;
        }
        return new GlxSubBuffer(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy, (delegate* unmanaged<nint, nuint, void>)swap);
    }

    /// <summary>
    /// Shows a rectangle of the back buffer, in window pixels from the top left; the GL is flushed first.
    /// Only for a back buffer of the window's size (see <see cref="Swap"/>): Mesa turns the rows back
    /// with the back buffer's own height, and a rectangle outside it is an X error.
    /// </summary>
    public void Copy(int x, int y, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0)
            return;
        // GLX counts rows from the bottom of the window.
        _copy(_display, _drawable, x, windowHeight - (y + height), width, height);
    }

    /// <summary>
    /// Shows the whole back buffer, at the size it has, and has it take the window's size again:
    /// Mesa's software GL reads the window's size only after a swap, so a resized window's back
    /// buffer keeps its old size, however often it is drawn and copied, until the next swap.
    /// </summary>
    public void Swap() => _swap(_display, _drawable);
}
