using Microsoft.Win32.SafeHandles;

namespace Playtime.Desktop.Platform;

/// <summary>
/// A launcher may start the game with standard input, output or error closed. The next file opened
/// would then take that number (the X connection, say), and every log line of the window library
/// would go into it. Each closed one is pointed at /dev/null first, as well-behaved programs do.
/// </summary>
public static class StandardStreams
{
    private const int LastStandardDescriptor = 2;

    // Held open for the life of the process: they are the standard streams now.
    private static readonly List<SafeFileHandle> Placeholders = [];

    public static void Guard()
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            // A new descriptor is always the lowest free number: while it is 0, 1 or 2, that stream was closed.
            while (true)
            {
                var handle = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.ReadWrite);
                if (handle.DangerousGetHandle() > LastStandardDescriptor)
                {
                    handle.Dispose();
                    return;
                }
                Placeholders.Add(handle);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // No /dev/null (a bare container): the streams stay as they are.
        }
    }
}
