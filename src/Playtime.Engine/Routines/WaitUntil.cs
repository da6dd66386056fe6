/*
 * Adapts a condition to a routine wait; Routine.IsDue polls it and takes a throw as over.
 */
namespace Playtime.Engine;

internal sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public bool KeepWaiting => !_condition();
}
