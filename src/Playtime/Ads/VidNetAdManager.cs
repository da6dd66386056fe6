using Playtime.Engine;
using Playtime.Platform;

namespace Playtime.Ads;

/// <summary>
/// Drives the video ad network on the "AdManager" object: starts its SDK on the first frame,
/// remembers which of its two placements have been reported ready (they stay ready for the run), shows
/// a placement when asked, and tells the manager when any ad has ended. The SDK may call the listener on
/// any thread: each call is taken onto the main loop and acted on in the next frame.
/// </summary>
public sealed class VidNetAdManager : Component, IVidNetAdapter, IVideoAdListener
{
    public const string FailedWarning = "The ad did not finish due to an error.";

    public string gameIdAndroid = "";
    public string gameIdIOS = "";
    public bool testMode = true;
    public string gameId = "";
    public string myPlacementIdReward = "rewardedVideo";
    public string myPlacementIdVideo = "video";
    public bool isVidNetVideo;
    public bool isVidNetIntertitial;

    /// <summary>The network's SDK, set by the builder of the object.</summary>
    public IVideoAdSdk? sdk;

    private SdkHandOver? _handOver;

    bool IVidNetAdapter.isVidNetIntertitial => isVidNetIntertitial;

    /// <summary>A desktop counts as the first mobile platform, so it takes that platform's id.</summary>
    protected override void Start()
    {
        gameId = gameIdAndroid;
        isVidNetVideo = false;
        isVidNetIntertitial = false;
        if (sdk is null)
        {
            Log("VidNetAdManager: no ad network is set up; no video will be ready");
            return;
        }

        _handOver = new SdkHandOver(this);
        sdk.Initialize(gameId, testMode);
        sdk.AddListener(this);
    }

    void IVideoAdListener.OnAdReady(string placementId) => _handOver?.Post(() => OnAdReady(placementId));

    void IVideoAdListener.OnAdStart(string placementId) => _handOver?.Post(() => OnAdStart(placementId));

    void IVideoAdListener.OnAdError(string message) => _handOver?.Post(() => OnAdError(message));

    void IVideoAdListener.OnAdFinish(string placementId, ShowResult result) => _handOver?.Post(() => OnAdFinish(placementId, result));

    public void OnShowVidNetIntertitial() => sdk?.Show(myPlacementIdVideo);

    public void OnShowVidNetVideo() => sdk?.Show(myPlacementIdReward);

    public void OnAdReady(string placementId)
    {
        if (placementId == myPlacementIdVideo)
            isVidNetIntertitial = true;
        else if (placementId == myPlacementIdReward)
            isVidNetVideo = true;
    }

    public void OnAdStart(string placementId)
    {
    }

    public void OnAdError(string message)
    {
    }

    /// <summary>Skipped and finished ads alike end the wait; a failed one is a warning first.</summary>
    public void OnAdFinish(string placementId, ShowResult result)
    {
        if (IsDestroyed)
            return;
        if (result == ShowResult.Failed)
            Log(FailedWarning);
        SceneObject.GetComponent<AdManager>()?.OnAdsWasClosed();
    }
}
