using System.Runtime.ExceptionServices;

namespace Playtime.Engine;

/// <summary>
/// Where a component's exception goes. In the game it becomes one log line and the frame goes on,
/// so one faulty handler never takes the child's game down; a test host rethrows it so faults surface.
/// </summary>
internal sealed class ErrorReporter
{
    private readonly DebugLog _log;

    public ErrorReporter(DebugLog log, bool rethrow)
    {
        _log = log;
        Rethrow = rethrow;
    }

    public bool Rethrow { get; }

    public void Report(Exception exception, string where, string? what = null)
    {
        _log.Write($"Error in {where}{(what is null ? string.Empty : " " + what)}: {exception.GetType().Name}: {exception.Message}");
        if (Rethrow)
            ExceptionDispatchInfo.Capture(exception).Throw();
    }
}
