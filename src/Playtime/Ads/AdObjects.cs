using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Settings;

namespace Playtime.Ads;

/// <summary>Builds the ad side's objects: the long-lived "AdManager" in every scene (later copies remove themselves) and the probe in a run's first scene.</summary>
public static class AdObjects
{
    public const string ProbeName = nameof(NetWorkCheck);

    /// <summary>Call from every scene builder, before anything that may ask for an ad.</summary>
    public static void Add(Scene scene, AdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        // A surviving manager means an earlier scene of this run has already probed.
        var firstSceneOfRun = AdManager.Find(scene.Engine) is null;
        AddManager(scene, settings);
        if (firstSceneOfRun)
            scene.CreateObject(ProbeName).AddComponent<NetWorkCheck>().probeAddress = settings.ProbeAddress;
    }

    private static void AddManager(Scene scene, AdSettings settings)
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
    }
}
