namespace Playtime.Engine;

/// <summary>Resumes due routines once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly GameClock _clock;
    private readonly ErrorReporter _errors;

    public RoutineScheduler(GameClock clock, ErrorReporter errors)
    {
        _clock = clock;
        _errors = errors;
    }

    public int RunningCount => _running.Count;

    public void Start(Routine routine)
    {
        routine.Step(_clock, _errors);
        if (!routine.IsDone)
            _running.Add(routine);
    }

    public void RunDue()
    {
        // Routines started while this runs wait for the next frame: their first part already ran.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone || !routine.IsDue(_clock))
                continue;
            routine.Step(_clock, _errors);
        }

        _running.RemoveAll(static routine => routine.IsDone);
    }
}
