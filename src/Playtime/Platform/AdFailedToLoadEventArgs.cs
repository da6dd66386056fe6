namespace Playtime.Platform;

public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    /// <summary>The network's own words for why nothing was loaded.</summary>
    public string Message { get; } = message;
}
