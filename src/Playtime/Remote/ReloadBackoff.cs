namespace Playtime.Remote;

/// <summary>
/// How long to wait before asking again for something that failed to arrive: the first wait, then twice
/// as long after each further failure, at most the longest wait; a success starts it over. Something
/// that keeps failing would otherwise be asked for again at once, for ever, hammering the network and
/// the CPU.
/// </summary>
public sealed class ReloadBackoff
{
    public const float FirstSeconds = 1f;
    public const float MaxSeconds = 300f;

    private readonly float _first;
    private readonly float _max;
    private float _next;

    public ReloadBackoff(float firstSeconds = FirstSeconds, float maxSeconds = MaxSeconds)
    {
        _first = firstSeconds;
        _max = maxSeconds;
        _next = firstSeconds;
    }

    /// <summary>The wait before this retry; the one after it is twice as long.</summary>
    public float Next()
    {
        var wait = _next;
        _next = Math.Min(_next * 2f, _max);
        return wait;
    }

    public void Reset() => _next = _first;
}
