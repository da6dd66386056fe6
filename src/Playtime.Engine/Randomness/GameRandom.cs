namespace Playtime.Engine;

/// <summary>
/// The engine-wide generator. A fixed, documented algorithm (xorshift128 seeded through splitmix)
/// rather than <see cref="System.Random"/>, so that a seed gives the same sequence on every runtime.
/// </summary>
public sealed class GameRandom
{
    private readonly LocalTime? _localTime;
    private uint _x, _y, _z, _w;

    public GameRandom(int seed = 0)
    {
        InitState(seed);
    }

    internal GameRandom(LocalTime localTime, int? seed)
    {
        _localTime = localTime;
        InitState(seed ?? RandomSeed.FromTicks(localTime.Ticks));
    }

    public void InitState(int seed)
    {
        var state = unchecked((ulong)(uint)seed);
        _x = NextSeedWord(ref state);
        _y = NextSeedWord(ref state);
        _z = NextSeedWord(ref state);
        _w = NextSeedWord(ref state);
        if ((_x | _y | _z | _w) == 0)
            _w = 1;
    }

    /// <summary>
    /// Seeds from the low 32 bits of the engine's local time, as every question does before it draws.
    /// A generator made apart from an engine has no local time and keeps its sequence.
    /// </summary>
    public void ReseedFromClock()
    {
        if (_localTime is not null)
            InitState(RandomSeed.FromTicks(_localTime.Ticks));
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max))
            return float.IsFinite(min) ? min : 0f;
        var t = NextUInt() / (float)uint.MaxValue;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    internal uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    private static uint NextSeedWord(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
