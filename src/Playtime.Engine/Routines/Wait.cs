namespace Playtime.Engine;

/// <summary>What a routine can yield besides <c>null</c> (next frame) and an <see cref="IRoutineWait"/>.</summary>
public static class Wait
{
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes on the first frame on which the condition holds.</summary>
    public static IRoutineWait Until(Func<bool> condition) => new WaitUntil(condition);
}
