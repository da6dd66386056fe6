using System.Globalization;
using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Raylib_cs;

namespace Playtime.Desktop.Input;

/// <summary>
/// The windowing layer compiled into raylib's native library. raylib reports only whether a button is
/// down at each frame, so a press and release between two frames vanish; the layer itself calls back
/// on every press and release. Its functions are not exported, so they are found by name in the
/// library's symbol table and checked against an exported function before any is called.
/// </summary>
internal static unsafe partial class BundledGlfw
{
    private const string Anchor = "InitWindow";

    /// <summary>The addresses of the few functions the window's event queue needs.</summary>
    public sealed record Functions(nint GetCurrentContext, nint SetMouseButtonCallback, nint SetCursorPosCallback, nint GetCursorPos, nint SetWindowRefreshCallback)
    {
        public nint CurrentWindow() => ((delegate* unmanaged<nint>)GetCurrentContext)();

        public nint SetButtonHandler(nint window, nint handler) =>
            ((delegate* unmanaged<nint, nint, nint>)SetMouseButtonCallback)(window, handler);

        public nint SetCursorHandler(nint window, nint handler) =>
            ((delegate* unmanaged<nint, nint, nint>)SetCursorPosCallback)(window, handler);

        public nint SetRefreshHandler(nint window, nint handler) =>
            ((delegate* unmanaged<nint, nint, nint>)SetWindowRefreshCallback)(window, handler);

        public System.Numerics.Vector2 Cursor(nint window)
        {
            double x, y;
            ((delegate* unmanaged<nint, double*, double*, void>)GetCursorPos)(window, &x, &y);
            return new System.Numerics.Vector2((float)x, (float)y);
        }
    }

    private static (Functions? Found, string Why)? _resolved;

    /// <summary>The functions of the library raylib-cs has loaded, or null with the reason; the library is read once.</summary>
    public static Functions? Resolve(out string why)
    {
        _resolved ??= (ResolveOnce(out var reason), reason);
        why = _resolved.Value.Why;
        return _resolved.Value.Found;
    }

    private static Functions? ResolveOnce(out string why)
    {
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's own events are read on Linux only";
            return null;
        }
        try
        {
            return ResolveOnLinux(out why);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or InvalidOperationException or ArgumentException)
        {
            why = "the window library could not be read: " + ex.Message;
            return null;
        }
    }

    private static Functions? ResolveOnLinux(out string why)
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (DlAddr(anchor, out var info) == 0 || info.FileName == 0)
        {
            why = "the window library's file was not found";
            return null;
        }
        var path = Marshal.PtrToStringUTF8(info.FileName)!;
        string[] names = [Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwGetCursorPos", "glfwSetWindowRefreshCallback"];
        var symbols = ReadFunctionSymbols(path, names);
        if (symbols.Count < names.Length)
        {
            why = $"{path} does not name its window functions";
            return null;
        }
        if (info.Base + (nint)symbols[Anchor] != anchor)
        {
            why = $"{path} on disk is not the library in memory";
            return null;
        }
        nint At(string name) => info.Base + (nint)symbols[name];
        why = "";
        return new Functions(At("glfwGetCurrentContext"), At("glfwSetMouseButtonCallback"), At("glfwSetCursorPosCallback"), At("glfwGetCursorPos"), At("glfwSetWindowRefreshCallback"));
    }

    /// <summary>
    /// Beside a library whose symbol table was stripped (as the Debian package installs it), the few
    /// functions it needs, one "address type name" a line as nm writes them. A list that does not match
    /// the library is caught by the anchor's address like a table that does not.
    /// </summary>
    public const string SymbolListSuffix = ".symbols";

    internal static Dictionary<string, ulong> ReadFunctionSymbols(string path, params string[] names)
    {
        var found = ReadSymbolTable(path, names);
        return found.Count > 0 ? found : ReadSymbolList(path + SymbolListSuffix, names);
    }

    private static Dictionary<string, ulong> ReadSymbolTable(string path, string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (!ELFReader.TryLoad<ulong>(path, out var elf))
            return found;
        using (elf)
        {
            if (!elf.TryGetSection(".symtab", out var section) || section is not SymbolTable<ulong> table)
                return found;
            foreach (var entry in table.Entries)
            {
                if (entry.Type == SymbolType.Function && entry.Value != 0 && Array.IndexOf(names, entry.Name) >= 0)
                    found[entry.Name] = entry.Value;
            }
        }
        return found;
    }

    private static Dictionary<string, ulong> ReadSymbolList(string path, string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (!File.Exists(path))
            return found;
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && parts[1] is "T" or "t" && Array.IndexOf(names, parts[2]) >= 0
                && ulong.TryParse(parts[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) && value != 0)
                found[parts[2]] = value;
        }
        return found;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out DlInfo info);
}
