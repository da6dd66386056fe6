namespace Playtime.Platform;

/// <summary>What the video ad network reports, on any thread it likes; the listener takes each call onto its main loop.</summary>
public interface IVideoAdListener
{
    void OnAdReady(string placementId);

    void OnAdStart(string placementId);

    void OnAdError(string message);

    void OnAdFinish(string placementId, ShowResult result);
}
