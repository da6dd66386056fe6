namespace Playtime.Ads;

/// <summary>
/// How long to wait before asking again for an ad that failed to load: 1 s, then twice as long after
/// each further failure, at most 5 minutes; a load that succeeds starts it over. A placement that keeps
/// failing would otherwise be asked for again at once, for ever, hammering the network and the CPU.
/// </summary>
public sealed class ReloadBackoff
{
    public const float FirstSeconds = 1f;
    public const float MaxSeconds = 300f;

    private float _next = FirstSeconds;

    /// <summary>The wait before this retry; the one after it is twice as long.</summary>
    public float Next()
    {
        var wait = _next;
        _next = Math.Min(_next * 2f, MaxSeconds);
        return wait;
    }

    public void Reset() => _next = FirstSeconds;
}
