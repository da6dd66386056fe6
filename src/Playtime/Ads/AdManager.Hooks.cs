using Playtime.Engine;

namespace Playtime.Ads;

/// <summary>
/// The static hooks through which the manager drives the adapters, and the adapters it reads on its own
/// object. Invoking a hook without a subscriber does nothing. The hooks are class-wide, so they are
/// cleared when the registered manager is destroyed (its engine ending included) and when a manager of
/// another engine registers: subscribers never leak from one engine into the next. The manager is the
/// first component on its object, so a new one clears the hooks before its adapters subscribe.
/// </summary>
public sealed partial class AdManager
{
    public static event AdController? InitAds;
    public static event AdmobControllerDelegate? LoadAdmobInterstitual;
    public static event AdmobControllerDelegate? ShowAdmobInterstitual;
    public static event AdmobControllerDelegate? StartBanners;
    public static event AdmobControllerDelegate? DestroyBanners;
    public static event VidNetAdsControllerDelegate? LoadVidNetAdsInterstitual;
    public static event VidNetAdsControllerDelegate? ShowVidNetAdsInterstitual;
    public static event ChartboostControllerDelegate? LoadChartboostInterstitual;
    public static event ChartboostControllerDelegate? ShowChartboostInterstitual;
    public static event SADelegate? ShowSuperAInterstitual;
    public static event SADelegate? SuperAStartBanners;
    public static event SADelegate? ShowSuperAVideo;
    public static event SADelegate? LoadSuperAVideo;
    public static event SADelegate? LoadSuperAInterstitual;

    /// <summary>Whether any hook or adapter event has a subscriber; an engine that has ended leaves none.</summary>
    internal static bool AnyHookSubscribed =>
        InitAds is not null || LoadAdmobInterstitual is not null || ShowAdmobInterstitual is not null
        || StartBanners is not null || DestroyBanners is not null || LoadVidNetAdsInterstitual is not null
        || ShowVidNetAdsInterstitual is not null || LoadChartboostInterstitual is not null
        || ShowChartboostInterstitual is not null || ShowSuperAInterstitual is not null
        || SuperAStartBanners is not null || ShowSuperAVideo is not null || LoadSuperAVideo is not null
        || LoadSuperAInterstitual is not null || AdmobController.HasSubscribers || SuperAwesomeScript.HasSubscribers;

    private IAdmobAdapter? Admob => Adapter<IAdmobAdapter>();

    private IKidsAdAdapter? Kids => Adapter<IKidsAdAdapter>();

    private IVidNetAdapter? VidNet => Adapter<IVidNetAdapter>();

    private static void ClearHooks()
    {
        InitAds = null;
        LoadAdmobInterstitual = null;
        ShowAdmobInterstitual = null;
        StartBanners = null;
        DestroyBanners = null;
        LoadVidNetAdsInterstitual = null;
        ShowVidNetAdsInterstitual = null;
        LoadChartboostInterstitual = null;
        ShowChartboostInterstitual = null;
        ShowSuperAInterstitual = null;
        SuperAStartBanners = null;
        ShowSuperAVideo = null;
        LoadSuperAVideo = null;
        LoadSuperAInterstitual = null;
        AdmobController.ClearEvents();
        SuperAwesomeScript.ClearEvents();
    }

    private T? Adapter<T>() where T : class
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is T adapter && !component.IsDestroyed)
                return adapter;
        }

        return null;
    }

    // The adapters' events are class-wide like the hooks; unsubscribing first keeps one subscription each.
    private void SubscribeAdapters(bool subscribe)
    {
        AdmobController.InterstitualNotLoaded -= AdmobInterstitualNotLoaded;
        AdmobController.AdsClosed -= OnAdsWasClosed;
        SuperAwesomeScript.AdsClosed -= OnAdsWasClosed;
        if (!subscribe)
            return;
        AdmobController.InterstitualNotLoaded += AdmobInterstitualNotLoaded;
        AdmobController.AdsClosed += OnAdsWasClosed;
        SuperAwesomeScript.AdsClosed += OnAdsWasClosed;
    }
}
