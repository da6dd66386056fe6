using System.Globalization;
using System.Runtime.InteropServices;

namespace Playtime.Desktop.Window;

/// <summary>
/// Takes the X errors of this process's display connection in place of Xlib's default handler,
/// which prints the error and ends the process: a request the X server refuses (a picture put
/// outside a window that has just been resized, say) costs a frame, never the game. Each error is
/// logged, up to a few, and the window shows its next frame whole. One X library per process, so
/// the state is static.
/// </summary>
public static unsafe class XErrorTrap
{
    private const int MostLogged = 5;
    private const int ErrorTextBytes = 256;

    private static Action<string>? _log;
    private static delegate* unmanaged<nint, int, byte*, int, int> _errorText;
    private static int _errors;
    private static volatile bool _pending;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the handler in the X library the window already uses; false, with the reason, where there is none.</summary>
    public static bool Install(Action<string> log, out string why)
    {
        why = "";
        _log = log;
        if (IsInstalled)
            return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            why = "not an X11 system";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(x11, "XGetErrorText", out var errorText))
        {
            why = "libX11 is not loaded";
            return false;
        }
        _errorText = (delegate* unmanaged<nint, int, byte*, int, int>)errorText;
        ((delegate* unmanaged<nint, nint>)setHandler)((nint)(delegate* unmanaged<nint, XErrorEvent*, int>)&OnError);
        IsInstalled = true;
        return true;
    }

    /// <summary>Whether the X server refused a request since the last <see cref="TakeError"/>.</summary>
    public static bool IsPending => _pending;

    /// <summary>True once after the X server refused a request.</summary>
    public static bool TakeError()
    {
        if (!_pending)
            return false;
        _pending = false;
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        _pending = true;
        if (++_errors > MostLogged)
            return 0;
        try
        {
            var text = stackalloc byte[ErrorTextBytes];
            _errorText(display, error->ErrorCode, text, ErrorTextBytes);
            var name = Marshal.PtrToStringUTF8((nint)text) ?? "";
            var more = _errors == MostLogged ? "; further X errors are not logged" : "";
            _log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"window: the X server refused request {error->RequestCode}.{error->MinorCode}: {name}; the next frame is shown whole{more}"));
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code; the frame is shown whole all the same.
        }
        return 0;
    }

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
