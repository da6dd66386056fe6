using System.Collections;
using System.Globalization;
using Playtime.Engine;
using Playtime.Platform;
using Playtime.Remote;

namespace Playtime.Ads;

/// <summary>
/// Drives the kids' ad network on the "AdManager" object: one interstitial and one video placement,
/// loaded ahead, played when the manager asks, loaded again after every show. The two formats share
/// one loaded flag, <see cref="canShowAds"/>, which the manager reads. The SDK may raise its events on
/// any thread: each one is taken onto the main loop and handled in the next frame.
/// </summary>
public sealed class SuperAwesomeScript : Component, IKidsAdAdapter
{
    public int placementIdInterstitial;
    public int placementIdVideo;
    public bool TestMode = true;

    /// <summary>Raised when a kids' ad has closed or failed to show.</summary>
    public static event SAAdsReturn? AdsClosed;

    /// <summary>
    /// Raised by a Loaded event of either format, so it does not tell which one is ready; a failure
    /// or close of one format lowers it for both.
    /// </summary>
    public bool canShowAds;
    public bool IsNetworkAvail;

    /// <summary>The network's SDK, set by the builder of the object.</summary>
    public IKidsAdSdk? sdk;

    private readonly ReloadBackoff _interstitialBackoff = new();
    private readonly ReloadBackoff _videoBackoff = new();
    private Routine? _interstitialRetry;
    private Routine? _videoRetry;
    private SdkHandOver? _handOver;

    bool IKidsAdAdapter.canShowAds => canShowAds;

    protected override void OnEnable()
    {
        // The manager's hooks are static, so each += here needs its -= in OnDisable; otherwise a
        // disabled component would still be called, and twice after being enabled again.
        Messenger.AddListener(AdMessageTypes.OnNetWorkCheck, OnNetWorkCheck);
        AdManager.ShowSuperAInterstitual += ShowSuperAInterstitial;
        AdManager.ShowSuperAVideo += OnShowSuperAVideo;
        AdManager.LoadSuperAVideo += OnLoadDSAVideoAds;
        AdManager.LoadSuperAInterstitual += OnLoadSAInterstitial;
        AdManager.SuperAStartBanners += ShowSuperABanner;
        OnLoadAll();
        canShowAds = false;
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(AdMessageTypes.OnNetWorkCheck, OnNetWorkCheck);
        AdManager.ShowSuperAInterstitual -= ShowSuperAInterstitial;
        AdManager.ShowSuperAVideo -= OnShowSuperAVideo;
        AdManager.LoadSuperAVideo -= OnLoadDSAVideoAds;
        AdManager.LoadSuperAInterstitual -= OnLoadSAInterstitial;
        AdManager.SuperAStartBanners -= ShowSuperABanner;
    }

    // The event is class-wide: the run's adapter takes its subscribers with it when it ends.
    protected override void OnDestroy() => ClearEvents();

    internal static bool HasSubscribers => AdsClosed is not null;

    internal static void ClearEvents() => AdsClosed = null;

    /// <summary>
    /// Only records the answer and starts no load; that waits for the next load or show request.
    /// Data that is not a bool leaves the flag as it was.
    /// </summary>
    public void OnNetWorkCheck(Message message)
    {
        if (message.Data is bool online)
            IsNetworkAvail = online;
    }

    public void OnLoadAll()
    {
        if (sdk is null)
        {
            Log("SuperAwesomeScript: no ad network is set up; no kids' ad will load");
            return;
        }

        if (TestMode)
        {
            sdk.Interstitial.EnableTestMode();
            sdk.Video.EnableTestMode();
        }

        sdk.Interstitial.SetOrientationLandscape();
        sdk.Video.SetOrientationLandscape();
        sdk.Video.EnableCloseButton();
        OnLoadDSAVideoAds();
        OnLoadSAInterstitial();
    }

    public void OnLoadDSAVideoAds()
    {
        if (sdk is null)
            return;
        if (IsNetworkAvail)
            sdk.Video.Load(placementIdVideo);
        sdk.Video.SetCallback(HandedOver(OnVideoEvent));
    }

    public void OnLoadSAInterstitial()
    {
        if (sdk is null)
            return;
        if (IsNetworkAvail)
            sdk.Interstitial.Load(placementIdInterstitial);
        sdk.Interstitial.SetCallback(HandedOver(OnInterstitialEvent));
    }

    /// <summary>
    /// Plays only when the flag is up, then lowers it so that a second request cannot play on the
    /// same load. The load at the end follows success and failure alike, so a request that found
    /// nothing still prepares the next one.
    /// </summary>
    public void ShowSuperAInterstitial()
    {
        if (canShowAds && sdk is not null)
        {
            sdk.Interstitial.Play(placementIdInterstitial);
            canShowAds = false;
            Messenger.Send(this, AdMessageTypes.SuperAwesomeInterstitialShown, 1);
        }
        else
        {
            Log("Fail Show SA Interstitial");
        }

        Log("Now trying to Load SA Interstitial");
        OnLoadSAInterstitial();
    }

    public void OnShowSuperAVideo()
    {
        if (canShowAds && sdk is not null)
        {
            sdk.Video.Play(placementIdVideo);
            canShowAds = false;
            Messenger.Send(this, AdMessageTypes.SuperAwesomeVideoShown, 1);
        }
        else
        {
            Log("Fail Show SA Video");
            // Reached with the flag down or no SDK, which the interstitial method tests as well,
            // so this shows nothing and only asks for an interstitial load; the video load follows
            // below.
            ShowSuperAInterstitial();
        }

        Log("Now trying to Load SA Video");
        OnLoadDSAVideoAds();
    }

    /// <summary>No banner is ever made.</summary>
    public void ShowSuperABanner()
    {
    }

    public void OnTEmpShowBannerAds()
    {
    }

    public void OnTEmpHideBannerAds()
    {
    }

    public void OnLoadBanner(bool ifFirst)
    {
    }

    /// <summary>
    /// The retry field goes by ref so that RetryLater can store the new routine in this format's
    /// own slot.
    /// </summary>
    public void OnVideoEvent(int placementId, KidsAdEvent adEvent) =>
        OnFormatEvent(placementId, adEvent, ReloadVideo, _videoBackoff, ref _videoRetry);

    public void OnInterstitialEvent(int placementId, KidsAdEvent adEvent) =>
        OnFormatEvent(placementId, adEvent, ReloadInterstitial, _interstitialBackoff, ref _interstitialRetry);

    private Action<int, KidsAdEvent> HandedOver(Action<int, KidsAdEvent> handle)
    {
        var handOver = _handOver ??= new SdkHandOver(this);
        return (placementId, adEvent) => handOver.Post(() => handle(placementId, adEvent));
    }

    // Both formats answer their network alike; they differ only in which placement is loaded again.
    private void OnFormatEvent(int placementId, KidsAdEvent adEvent, Action<int> reload, ReloadBackoff backoff, ref Routine? retry)
    {
        switch (adEvent)
        {
            case KidsAdEvent.Loaded:
                LogFor("Ad loaded for ", placementId);
                canShowAds = true;
                backoff.Reset();
                break;
            case KidsAdEvent.AlreadyLoaded:
                // The next ad often arrives while the last one is still on screen; its close then clears
                // the flag, and the reload finds that ad waiting. It is loaded, so it is shown when drawn.
                LogFor("adAlreadyLoaded for ", placementId);
                canShowAds = true;
                break;
            case KidsAdEvent.FailedToLoad:
                LogFor("adFailedToLoad for ", placementId);
                canShowAds = false;
                RetryLater(ref retry, backoff, () => reload(placementId));
                break;
            case KidsAdEvent.Shown:
                LogFor("adShown for ", placementId);
                reload(placementId);
                break;
            case KidsAdEvent.FailedToShow:
                LogFor("adFailedToShow for ", placementId);
                canShowAds = false;
                AdsClosed?.Invoke();
                reload(placementId);
                break;
            case KidsAdEvent.Closed:
                LogFor("adClicked for ", placementId);
                canShowAds = false;
                AdsClosed?.Invoke();
                reload(placementId);
                break;
        }
    }

    private void ReloadVideo(int placementId)
    {
        // Tested when a retry fires, not when it was scheduled: if offline by then, nothing loads
        // and that chain of retries ends.
        if (IsNetworkAvail)
            sdk?.Video.Load(placementId);
    }

    private void ReloadInterstitial(int placementId)
    {
        if (IsNetworkAvail)
            sdk?.Interstitial.Load(placementId);
    }

    // One pending retry per format: a newer failure replaces it with a longer wait.
    private void RetryLater(ref Routine? pending, ReloadBackoff backoff, Action reload)
    {
        StopRoutine(pending);
        // Next() also doubles the wait after this one: failures in a row wait 1, 2, 4 s and so on
        // up to 256, then 300.
        pending = StartRoutine(Retry(backoff.Next(), reload));
    }

    private static IEnumerator Retry(float seconds, Action reload)
    {
        yield return Wait.Seconds(seconds);
        reload();
    }

    private void LogFor(string text, int placementId) => Log(text + placementId.ToString(CultureInfo.InvariantCulture));
}
