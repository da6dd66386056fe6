using System.Collections;
using System.Globalization;
using System.Text.Json;
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Remote;

namespace Playtime.Ads;

/// <summary>
/// Decides when an ad is shown between activities and which network shows it. It lives for the whole
/// run on the object named "AdManager", beside the network adapters, which it drives through the
/// static hooks and which report back through their events. Until the probe says the machine is
/// online, and whenever no adapter has an ad loaded, every question starts without an ad.
/// </summary>
public sealed partial class AdManager : Component, IAdGate
{
    public const string CacheFileName = "JsonFile.json";
    public const float BackAudioDelay = 0.3f;
    public const float ResumeDelay = 0.01f;
    public const float DefaultCloseTimeLimit = 60f;

    public static AdManager? instance;

    public int AdmobWeight;
    public int SuperAVideoWeight;
    public int SuperAIntertitialWeight;
    public int VidNetIntertitialWeight;
    public int VidNetVideoWeight;
    public int numberOfActivitiesBetweenAds;
    public int numberOfScenesBetweenAds;
    public int randomAd;

    /// <summary>The remote configuration's address; empty: none is fetched and the set weights stay.</summary>
    public string url = "";

    public string jsonVersion = "";
    public bool admobBanner = true;
    public bool saBanner;
    public float adPoints;
    public float scenePoints;
    public bool IsNetworkAvail;
    public bool isAdsReady;
    public string JsonString = "";
    public JsonElement? itemData;

    /// <summary>Seconds after a show without a close report, after which the ad counts as closed, so the game never freezes.</summary>
    public float closeTimeLimit = DefaultCloseTimeLimit;

    private RemoteDocument? _configuration;
    private Routine? _closeWatch;

    /// <summary>The registered manager of this engine, or the component of the object named "AdManager".</summary>
    public static AdManager? Find(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (instance is { } current && current.Engine == engine && !current.IsDestroyed)
            return current;
        var found = engine.Find(ObjectNames.AdManager)?.GetComponent<AdManager>();
        if (found is not null)
            found.Register();
        return found;
    }

    protected override void Awake()
    {
        if (SingleInstance.IsTakenByOther(instance, this))
        {
            // Hidden at once so that a look-up by name during this frame finds the survivor, not this copy.
            SceneObject.SetActive(false);
            Engine.Destroy(SceneObject);
            return;
        }

        Register();
    }

    protected override void OnEnable()
    {
        if (instance != this)
            return;
        SubscribeAdapters(true);
        Messenger.AddListener(MessageTypes.QuestionOver, OnQuestionOver);
        Messenger.AddListener(MessageTypes.SceneOver, OnSceneOver);
        Messenger.AddListener(AdMessageTypes.OnNetWorkCheck, OnNetWorkCheck);
    }

    protected override void Start()
    {
        if (SingleInstance.IsTakenByOther(instance, this))
            return;
        Register();
        StartRoutine(OnCheckUpdate());
    }

    protected override void OnDisable()
    {
        SubscribeAdapters(false);
        Messenger.RemoveListener(MessageTypes.QuestionOver, OnQuestionOver);
        Messenger.RemoveListener(MessageTypes.SceneOver, OnSceneOver);
        Messenger.RemoveListener(AdMessageTypes.OnNetWorkCheck, OnNetWorkCheck);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        // The hooks are class-wide: an engine that ends takes its adapters' subscriptions with it.
        ClearHooks();
    }

    public void OnQuestionOver(Message message)
    {
        if (message.Data is not float points)
            return;
        Log(Points(points) + " more Ad Points");
        adPoints += points;
        Log(Points(adPoints) + " Total Ad Points ");
        if (adPoints >= numberOfActivitiesBetweenAds)
        {
            isAdsReady = true;
            adPoints = 0f;
        }
    }

    public void OnSceneOver(Message message)
    {
        if (message.Data is not float points)
            return;
        Log(Points(points) + " more Scene Points");
        scenePoints += points;
        Log(Points(scenePoints) + " Total Scene Points ");
        if (scenePoints >= numberOfScenesBetweenAds)
        {
            isAdsReady = true;
            // A false answer leaves the ad due, so the next check tries again.
            if (OnCheckAds())
                scenePoints = 0f;
        }
    }

    public void OnNetWorkCheck(Message message)
    {
        if (message.Data is bool online)
            IsNetworkAvail = online;
    }

    /// <summary>True when an ad of any network has been asked to show: the caller waits for its close.</summary>
    public bool OnCheckAds()
    {
        randomAd = Engine.Random.Range(AdDraw.Lowest, AdDraw.End);
        if (!IsNetworkAvail || !isAdsReady)
            return false;
        switch (Draw(randomAd))
        {
            case AdRange.Admob:
                Log("Going Admob Ads");
                if (Admob?.admobInterstitualReceived != true)
                {
                    LoadAdmobInterstitual?.Invoke();
                    return false;
                }

                BeginShow();
                ShowAdmobInterstitual?.Invoke();
                return true;
            case AdRange.SuperAwesomeInterstitial:
                Log("Going SA Ads Interstitial");
                // The kids' network has one loaded flag for both kinds, so the other kind is asked to load.
                if (Kids?.canShowAds != true)
                {
                    SAVideoAdsNotLoaded();
                    return false;
                }

                BeginShow();
                ShowSuperAInterstitual?.Invoke();
                return true;
            case AdRange.SuperAwesomeVideo:
                Log("Going SA Ads Video");
                if (Kids?.canShowAds != true)
                {
                    SAInterstitualAdsNotLoaded();
                    return false;
                }

                BeginShow();
                ShowSuperAVideo?.Invoke();
                return true;
            case AdRange.VidNetInterstitial or AdRange.VidNetVideo:
                // A video covers the screen like the other ads, so the question waits for its end
                // rather than being spoken unseen underneath it.
                if (VidNet is not { isVidNetIntertitial: true } video)
                    return false;
                BeginShow();
                video.OnShowVidNetIntertitial();
                return true;
            default:
                // AdMob's show, or the kids' ad it falls back to, may put an ad on screen here too.
                var shows = OverflowShowsAnAd();
                if (shows)
                    BeginShow();
                ShowAdmobInterstitual?.Invoke();
                return shows;
        }
    }

    /// <summary>A weighted show request that ignores whether an ad is due and changes no flag or count.</summary>
    public void chooseNetwork()
    {
        randomAd = Engine.Random.Range(AdDraw.Lowest, AdDraw.End);
        Log("Ad choice number is " + randomAd.ToString(CultureInfo.InvariantCulture));
        if (!IsNetworkAvail)
            return;
        switch (Draw(randomAd))
        {
            case AdRange.SuperAwesomeInterstitial:
                ShowSuperAInterstitual?.Invoke();
                break;
            case AdRange.SuperAwesomeVideo:
                ShowSuperAVideo?.Invoke();
                break;
            default:
                ShowAdmobInterstitual?.Invoke();
                break;
        }
    }

    /// <summary>Called when any ad has closed: the adapters' close events and the video network's own call.</summary>
    public void OnAdsWasClosed()
    {
        StopRoutine(_closeWatch);
        _closeWatch = null;
        Log("Ads Closed");
        isAdsReady = false;
        StartRoutine(delayBackAudio());
    }

    public void AdmobInterstitualNotLoaded()
    {
        if (ShowSuperAVideo is not null)
            ShowSuperAVideo();
        else
            ShowSuperAInterstitual?.Invoke();
    }

    public void SAVideoAdsNotLoaded() => LoadSuperAVideo?.Invoke();

    public void SAInterstitualAdsNotLoaded() => LoadSuperAInterstitual?.Invoke();

    public IEnumerator delayBackAudio()
    {
        yield return Wait.Seconds(BackAudioDelay);
        var music = Find(ObjectNames.MusicManager);
        if (music?.GetComponent<MusicManager>() is { musicStatus: true })
            music.GetComponent<AudioSource>()?.Play();
        if (Find(ObjectNames.GameDecider) is not null)
        {
            Log("Reset Game");
            Messenger.Send(this, MessageTypes.GameDecider, 1, ResumeDelay);
        }

        adPoints = 0f;
        scenePoints = 0f;
        OnGobackBanner();
    }

    public void OnGobackBanner()
    {
        if (admobBanner)
            Admob?.OnTempShowBanner();
        else if (saBanner)
            Kids?.OnTEmpShowBannerAds();
    }

    // The AdMob adapter shows what it has loaded, or else reports nothing loaded, on which the kids'
    // network plays what it has (AdmobInterstitualNotLoaded).
    private bool OverflowShowsAnAd() =>
        ShowAdmobInterstitual is not null && Admob is { } admob
        && (admob.admobInterstitualReceived || (Kids?.canShowAds == true && (ShowSuperAVideo ?? ShowSuperAInterstitual) is not null));

    private AdRange Draw(int draw) =>
        AdDraw.Pick(draw, AdmobWeight, SuperAIntertitialWeight, SuperAVideoWeight, VidNetIntertitialWeight, VidNetVideoWeight);

    // The watch starts before the show, so an adapter that reports its close at once finds it to stop.
    private void BeginShow()
    {
        isAdsReady = false;
        adPoints = 0f;
        StopRoutine(_closeWatch);
        _closeWatch = StartRoutine(WatchForClose());
    }

    // An adapter that never reports its close would otherwise leave the game waiting for ever.
    private IEnumerator WatchForClose()
    {
        yield return Wait.Seconds(closeTimeLimit);
        _closeWatch = null;
        Log($"AdManager: no close reported {Points(closeTimeLimit)} s after the ad was shown; going on as if it had closed");
        OnAdsWasClosed();
    }

    private void Register()
    {
        // A manager left from an engine that has ended may have left subscribers behind.
        if (instance is not null && instance != this && instance.Engine != Engine)
            ClearHooks();
        instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
    }

    private static string Points(float value) => value.ToString(CultureInfo.InvariantCulture);
}
