using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Platform.Local;
using Playtime.Settings;

namespace Playtime.Ads;

/// <summary>
/// Builds the ad side's objects: the long-lived "AdManager" in every scene (later copies remove
/// themselves); in a run's first scene also the probe, the three network adapters beside the manager,
/// the local ad networks they talk to and the layer their ads show on. The probe sits on the manager's
/// object, which outlives every scene, so its answer comes however soon the first scene is left (a tap
/// on the title, the rest screen taking over at start).
/// </summary>
public static class AdObjects
{
    /// <summary>Call from every scene builder, before anything that may ask for an ad.</summary>
    public static void Add(Scene scene, AdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        // A surviving manager means an earlier scene of this run has already probed.
        var firstSceneOfRun = AdManager.Find(scene.Engine) is null;
        var manager = AddManager(scene, settings);
        if (!firstSceneOfRun)
            return;
        manager.SceneObject.AddComponent<NetWorkCheck>().probeAddress = settings.ProbeAddress;
        var screen = AdScreen.Create(scene);
        AddAdapters(manager.SceneObject, settings, new LocalAdServer(scene.Engine, settings.ServerAddress), screen);
    }

    private static void AddAdapters(SceneObject on, AdSettings settings, LocalAdServer server, AdScreen screen)
    {
        var admob = on.AddComponent<AdmobController>();
        admob.admobAndroidBanner = settings.Admob.AndroidBanner;
        admob.admobAndroidInterstitual = settings.Admob.AndroidInterstitial;
        admob.admobIOSBanner = settings.Admob.IosBanner;
        admob.admobIOSInterstitual = settings.Admob.IosInterstitial;
        admob.sdk = new LocalInterstitialAdSdk(server, screen);

        var kids = on.AddComponent<SuperAwesomeScript>();
        kids.placementIdInterstitial = settings.SuperAwesome.InterstitialPlacement;
        kids.placementIdVideo = settings.SuperAwesome.VideoPlacement;
        kids.TestMode = settings.SuperAwesome.TestMode;
        kids.sdk = new LocalKidsAdSdk(server, screen);

        var video = on.AddComponent<VidNetAdManager>();
        video.gameIdAndroid = settings.VidNet.AndroidGameId;
        video.gameIdIOS = settings.VidNet.IosGameId;
        video.testMode = settings.VidNet.TestMode;
        video.sdk = new LocalVideoAdSdk(server, screen, [video.myPlacementIdVideo, video.myPlacementIdReward]);
    }

    private static AdManager AddManager(Scene scene, AdSettings settings)
    {
        var manager = scene.CreateObject(ObjectNames.AdManager).AddComponent<AdManager>();
        var weights = settings.Weights;
        manager.AdmobWeight = weights.Admob;
        manager.SuperAVideoWeight = weights.SuperAwesomeVideo;
        manager.SuperAIntertitialWeight = weights.SuperAwesomeInterstitial;
        manager.VidNetIntertitialWeight = weights.VidNetInterstitial;
        manager.VidNetVideoWeight = weights.VidNetVideo;
        manager.numberOfActivitiesBetweenAds = settings.ActivitiesBetweenAds;
        manager.numberOfScenesBetweenAds = settings.ScenesBetweenAds;
        manager.url = settings.ConfigAddress;
        manager.closeTimeLimit = (float)settings.CloseTimeLimitSeconds;
        return manager;
    }
}
