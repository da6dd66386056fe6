namespace Playtime.Engine;

/// <summary>Yielded by a routine to resume on the first frame on which that many seconds have passed.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }

    public float Seconds { get; }
}
