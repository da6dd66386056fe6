namespace Playtime.Engine;

/// <summary>
/// The players that have started a clip, so that one part of the game can hear what another plays
/// (the music steps back while any voice speaks). A player leaves the list once it has gone quiet.
/// </summary>
public sealed class AudioPlayers
{
    private readonly List<AudioSource> _started = new();

    /// <summary>Raised as a player starts a clip, in the same call that starts it.</summary>
    public event Action<AudioSource>? Started;

    /// <summary>Whether any player that is still playing matches.</summary>
    public bool AnyPlaying(Func<AudioSource, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        _started.RemoveAll(source => source.IsDestroyed || !source.IsPlaying);
        foreach (var source in _started)
        {
            if (match(source))
                return true;
        }
        return false;
    }

    internal void OnStarted(AudioSource source)
    {
        if (!_started.Contains(source))
            _started.Add(source);
        Started?.Invoke(source);
    }
}
