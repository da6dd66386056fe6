using System.Collections;
using Playtime.Engine;
using Playtime.Platform;

namespace Playtime.Ads;

/// <summary>
/// Drives the interstitial network on the "AdManager" object: keeps one interstitial loaded, shows it
/// when the manager asks, and reports when it had nothing to show and when a shown ad has closed. Its
/// banner operations answer the manager's calls; no banner is ever made. The SDK may raise its events on
/// any thread: each one is taken onto the main loop and handled in the next frame.
/// </summary>
public sealed class AdmobController : Component, IAdmobAdapter
{
    public const string ContentRatingKey = "max_ad_content_rating";
    public const string ContentRating = "G";
    public const float ReloadAfterShowSeconds = 3f;

    public static event AdmobReturn? InterstitualNotLoaded;

    /// <summary>Raised just before a loaded interstitial is shown; no component listens.</summary>
    public static event AdmobReturn? InterstitualIsLoaded;

    public static event AdmobReturn? AdsClosed;

    public string admobAndroidBanner = "";
    public string admobAndroidInterstitual = "";
    public string admobIOSBanner = "";
    public string admobIOSInterstitual = "";
    public bool admobInterstitualReceived;
    public bool canStartBanner;
    public string adUnitId_Banner = "";
    public string adUnitId_Interstitial = "";
    public AdRequest? request_Interstitial;
    public IInterstitialAd? interstitial;
    public bool isSetup;

    /// <summary>The network's SDK, set by the builder of the object.</summary>
    public IInterstitialAdSdk? sdk;

    private SdkHandOver? _handOver;
    private EventHandler? _loaded;
    private EventHandler<AdFailedToLoadEventArgs>? _failedToLoad;
    private EventHandler? _closed;

    bool IAdmobAdapter.admobInterstitualReceived => admobInterstitualReceived;

    protected override void OnEnable()
    {
        AdManager.LoadAdmobInterstitual += HandleLoadAdmobInterstitual;
        AdManager.InitAds += HandleInitAds;
        AdManager.ShowAdmobInterstitual += HandleShowAdmobInterstitual;
        AdManager.StartBanners += HandleStartBanners;
        AdManager.DestroyBanners += HandleDestoryBanners;
        admobInterstitualReceived = false;
        OnSetupAdmob();
    }

    protected override void OnDisable()
    {
        AdManager.LoadAdmobInterstitual -= HandleLoadAdmobInterstitual;
        AdManager.InitAds -= HandleInitAds;
        AdManager.ShowAdmobInterstitual -= HandleShowAdmobInterstitual;
        AdManager.StartBanners -= HandleStartBanners;
        AdManager.DestroyBanners -= HandleDestoryBanners;
        if (isSetup && interstitial is not null)
        {
            interstitial.OnAdLoaded -= _loaded;
            interstitial.OnAdFailedToLoad -= _failedToLoad;
            interstitial.OnAdClosed -= _closed;
        }
    }

    // The events are class-wide: the run's adapter takes their subscribers with it when it ends.
    protected override void OnDestroy() => ClearEvents();

    internal static bool HasSubscribers => InterstitualNotLoaded is not null || InterstitualIsLoaded is not null || AdsClosed is not null;

    internal static void ClearEvents()
    {
        InterstitualNotLoaded = null;
        InterstitualIsLoaded = null;
        AdsClosed = null;
    }

    /// <summary>A desktop counts as the first mobile platform, so it takes that platform's ids.</summary>
    public void OnSetupAdmob()
    {
        adUnitId_Banner = admobAndroidBanner;
        adUnitId_Interstitial = admobAndroidInterstitual;
        if (sdk is null)
        {
            Log("AdmobController: no ad network is set up; no interstitial will load");
            return;
        }

        interstitial = sdk.CreateInterstitial(adUnitId_Interstitial);
        var handOver = _handOver ??= new SdkHandOver(this);
        _loaded = (sender, args) => handOver.Post(() => HandleinterstitialReceivedAdEvent(sender, args));
        _failedToLoad = (sender, args) => handOver.Post(() => HandleinterstitialFailReceivedAdEvent(sender, args));
        _closed = (sender, args) => handOver.Post(() => OnInterstitialClosedHandler(sender, args));
        interstitial.OnAdLoaded += _loaded;
        interstitial.OnAdFailedToLoad += _failedToLoad;
        interstitial.OnAdClosed += _closed;
        request_Interstitial = new AdRequest.Builder().AddExtra(ContentRatingKey, ContentRating).Build();
        interstitial.LoadAd(request_Interstitial);
        isSetup = true;
    }

    public void HandleLoadAdmobInterstitual()
    {
        Log("loading AdmobInterstitual");
        if (interstitial is not null && request_Interstitial is not null)
            interstitial.LoadAd(request_Interstitial);
    }

    public void HandleShowAdmobInterstitual()
    {
        if (admobInterstitualReceived)
        {
            Log("Showing AdmobInterstitual");
            InterstitualIsLoaded?.Invoke();
            interstitial?.Show();
            admobInterstitualReceived = false;
            Messenger.Send(this, AdMessageTypes.AdmobInterstitialShown, 1);
            StartRoutine(callLoadInterstitual());
        }
        else
        {
            HandleLoadAdmobInterstitual();
            Log("No Ad Loaded ");
            InterstitualNotLoaded?.Invoke();
        }
    }

    /// <summary>The next ad is asked for while the current one may still be on screen.</summary>
    public IEnumerator callLoadInterstitual()
    {
        yield return Wait.Seconds(ReloadAfterShowSeconds);
        HandleLoadAdmobInterstitual();
    }

    public bool HandleCheckingAdsIfLoaded() => admobInterstitualReceived;

    public void HandleInitAds() => Log("Init Admob");

    public void HandleStartBanners()
    {
        Log("Starting BAnners");
        canStartBanner = true;
    }

    /// <summary>No banner is ever made, so there is none to take away.</summary>
    public void HandleDestoryBanners()
    {
    }

    /// <summary>No banner is ever made, so there is none to show again.</summary>
    public void OnTempShowBanner()
    {
    }

    public void OnTempHideBanner()
    {
    }

    public void HandleinterstitialReceivedAdEvent(object? sender, EventArgs args) => admobInterstitualReceived = true;

    public void HandleinterstitialFailReceivedAdEvent(object? sender, AdFailedToLoadEventArgs args)
    {
        Log("Interstitial Failed to load: " + args.Message);
        admobInterstitualReceived = false;
    }

    public void OnInterstitialClosedHandler(object? sender, EventArgs args)
    {
        Log("OnClose Ads");
        AdsClosed?.Invoke();
        admobInterstitualReceived = false;
    }
}
