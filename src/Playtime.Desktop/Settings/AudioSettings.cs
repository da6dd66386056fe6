namespace Playtime.Desktop.Settings;

public sealed record AudioSettings
{
    public bool Mute { get; init; }

    /// <summary>Master volume, 0 to 1, applied on top of each player's own volume.</summary>
    public float Volume { get; init; } = 1f;
}
