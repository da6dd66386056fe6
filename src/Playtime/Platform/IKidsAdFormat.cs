namespace Playtime.Platform;

/// <summary>
/// One format of the kids' network. Outcomes arrive later through the one callback of the format,
/// with the placement id and a <see cref="KidsAdEvent"/>.
/// </summary>
public interface IKidsAdFormat
{
    /// <summary>Test ads from now on.</summary>
    void EnableTestMode();

    void SetOrientationLandscape();

    void Load(int placementId);

    /// <summary>Setting it again replaces the previous one.</summary>
    void SetCallback(Action<int, KidsAdEvent> callback);

    /// <summary>Shows the loaded ad of the placement full screen.</summary>
    void Play(int placementId);
}
