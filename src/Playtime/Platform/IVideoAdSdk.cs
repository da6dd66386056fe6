namespace Playtime.Platform;

/// <summary>
/// The video ad network's SDK: once initialised it gets its placements ready by itself and reports
/// them, and the end of every ad, to its listeners.
/// </summary>
public interface IVideoAdSdk
{
    void Initialize(string gameId, bool testMode);

    void AddListener(IVideoAdListener listener);

    /// <summary>Plays the placement full screen; the end is reported with a <see cref="ShowResult"/>.</summary>
    void Show(string placementId);
}
