using System.Collections;

namespace Playtime.Engine;

/// <summary>
/// A running iterator routine of one component. Yield <c>null</c> for the next frame,
/// <see cref="Wait.Seconds"/>, an <see cref="IRoutineWait"/> (a web request, another routine), or an
/// <see cref="IEnumerator"/> to run a nested routine to its end first.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private Stack<IEnumerator>? _outer;
    private IEnumerator _current;
    private IRoutineWait? _wait;
    private int _resumeFrame;
    private double _resumeTime;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _current = body;
    }

    public Component Owner { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    internal void Stop() => IsDone = true;

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount < _resumeFrame)
            return false;
        if (_wait is null)
            return clock.HasReached(_resumeTime);
        bool keepWaiting;
        try
        {
            keepWaiting = _wait.KeepWaiting;
        }
        catch (Exception)
        {
            // A wait that cannot answer is over: the routine goes on rather than hanging for ever.
            keepWaiting = false;
        }

        if (keepWaiting)
            return false;
        _wait = null;
        return true;
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step(GameClock clock, ErrorReporter errors)
    {
        while (!IsDone)
        {
            bool moved;
            try
            {
                moved = _current.MoveNext();
            }
            catch (Exception exception)
            {
                IsDone = true;
                errors.Report(exception, Owner.GetType().Name + " routine", "on " + Owner.SceneObject.Name);
                return;
            }

            if (IsDone)
                return;
            if (!moved)
            {
                if (_outer is null || _outer.Count == 0)
                {
                    IsDone = true;
                    return;
                }

                _current = _outer.Pop();
                continue;
            }

            if (Suspend(_current.Current, clock))
                return;
        }
    }

    /// <summary>True when the yielded value makes the routine wait; false for a nested routine, which runs at once.</summary>
    private bool Suspend(object? yielded, GameClock clock)
    {
        _resumeFrame = clock.FrameCount + 1;
        _resumeTime = 0;
        _wait = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                _resumeTime = clock.PreciseTime + seconds.Seconds;
                return true;
            case IRoutineWait wait when !ReferenceEquals(wait, this):
                _wait = wait;
                return true;
            case IEnumerator nested:
                (_outer ??= new Stack<IEnumerator>()).Push(_current);
                _current = nested;
                return false;
            default:
                return true;
        }
    }
}
