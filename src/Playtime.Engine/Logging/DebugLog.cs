using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Playtime.Engine;

/// <summary>
/// The game's debug log: plain lines to the console and, when a directory is given, to a daily rolling
/// file. The last lines are also kept in memory so that tests can read exactly what was written.
/// Logging never throws: a full disk or a closed console loses the line, never the game.
/// </summary>
public sealed class DebugLog : IDisposable
{
    public const int MaxCapturedLines = 10_000;

    private const int RetainedFiles = 7;

    private readonly Logger _logger;
    private readonly Queue<string> _lines = new();
    private readonly object _gate = new();

    public DebugLog(string? logDirectory)
    {
        _logger = TryCreate(logDirectory) ?? TryCreate(null) ?? new LoggerConfiguration().CreateLogger();
    }

    /// <summary>Raised on the writing thread, after the line is captured.</summary>
    public event Action<string>? LineWritten;

    /// <summary>A snapshot of the captured lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public void Write(string line)
    {
        line ??= string.Empty;
        lock (_gate)
        {
            if (_lines.Count == MaxCapturedLines)
                _lines.Dequeue();
            _lines.Enqueue(line);
        }

        try
        {
            // The line is a property, never the template: braces in a line must come out as written.
            _logger.Write(LogEventLevel.Information, "{Line:l}", line);
        }
        catch (Exception exception) when (IsOutputFailure(exception))
        {
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>Flushes the file; what cannot be flushed (a full disk) is lost quietly, on the way out.</summary>
    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (Exception exception) when (IsOutputFailure(exception))
        {
        }
    }

    private static Logger? TryCreate(string? logDirectory)
    {
        try
        {
            var configuration = new LoggerConfiguration()
                .MinimumLevel.Information()
                .WriteTo.Console(outputTemplate: "{Message:l}{NewLine}");
            if (!string.IsNullOrEmpty(logDirectory))
            {
                configuration = configuration.WriteTo.File(
                    Path.Combine(logDirectory, "playtime-.log"),
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Message:l}{NewLine}",
                    rollingInterval: RollingInterval.Day,
                    retainedFileCountLimit: RetainedFiles);
            }
            return configuration.CreateLogger();
        }
        catch (Exception exception) when (IsOutputFailure(exception))
        {
            return null;
        }
    }

    private static bool IsOutputFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ObjectDisposedException
            or NotSupportedException or ArgumentException or System.Security.SecurityException;
}
