namespace Playtime.Engine;

/// <summary>Something a routine can yield to wait on: it resumes on the first frame on which the wait is over.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
