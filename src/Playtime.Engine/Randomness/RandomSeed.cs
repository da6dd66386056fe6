namespace Playtime.Engine;

/// <summary>Seeds as the games take them: the low 32 bits of the local time in 100-ns ticks.</summary>
public static class RandomSeed
{
    public static int FromTicks(long ticks) => unchecked((int)ticks);
}
