/*
 * Drives AdmobController on a test host with a scripted ad SDK in place of a real one, so a test
 * decides when an ad loads, fails or closes and then counts the loads and shows asked for. An SDK
 * event is raised first and the host then runs a frame, because the adapter acts on it only in
 * that frame. Shows arrive either through the manager's network choice or by calling the adapter
 * directly.
 */
using Playtime.Ads;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public class AdmobControllerTests
{
    private readonly ScriptedInterstitialSdk _sdk = new();

    /// <summary>
    /// The units and the SDK are set in the callback, before the adapter starts, because activation
    /// already creates the interstitial and asks for its first load.
    /// </summary>
    private AdapterHost<AdmobController> Start() => new(admob =>
    {
        admob.admobAndroidInterstitual = "unit-android";
        admob.admobIOSInterstitual = "unit-ios";
        admob.sdk = _sdk;
    });

    /// <summary>The manager's weighted request, every draw landing on this network.</summary>
    private static void ShowThroughTheManager(AdapterHost<AdmobController> host)
    {
        host.Online();
        host.Manager.AdmobWeight = 99;
        host.Manager.chooseNetwork();
    }

    [Fact]
    public void Activation_makes_one_interstitial_for_the_first_platforms_unit_and_loads_it_rated_for_general_audiences()
    {
        using var host = Start();
        var admob = host.Adapter;
        host.Manager.loadAllInterstituals();

        Assert.Equal(["unit-android"], _sdk.CreatedFor);
        Assert.True(admob.isSetup);
        // One load comes from activation and one from loadAllInterstituals; both go to the single
        // ad object counted above.
        Assert.Equal(2, _sdk.Loads.Count);
        Assert.All(_sdk.Loads, request => Assert.Equal(new Dictionary<string, string> { ["max_ad_content_rating"] = "G" }, request.Extras));
        Assert.Contains("loading AdmobInterstitual", host.Log);
    }

    [Fact]
    public void Two_shows_after_one_load_show_once_then_ask_for_a_load_and_report_nothing_loaded()
    {
        using var host = Start();
        // Past the manager's set-up, which asks for a load of its own.
        host.Host.Step(1.1f);
        var (shown, notLoaded, messages) = (0, 0, 0);
        AdmobController.InterstitualIsLoaded += () => shown++;
        AdmobController.InterstitualNotLoaded += () => notLoaded++;
        host.Host.Engine.Messenger.AddListener(AdMessageTypes.AdmobInterstitialShown, _ => messages++);
        _sdk.Loaded();
        host.Host.Frame();
        Assert.True(host.Adapter.HandleCheckingAdsIfLoaded());

        ShowThroughTheManager(host);
        ShowThroughTheManager(host);

        // The first show uses up the loaded ad, so the second finds none and raises
        // InterstitualNotLoaded instead.
        Assert.Equal((1, 1, 1, 1), (_sdk.Shows, shown, messages, notLoaded));
        // Activation, the manager's set-up and the show that found nothing make three loads.
        Assert.Equal(3, _sdk.Loads.Count);
        Assert.Contains("Showing AdmobInterstitual", host.Log);
        Assert.Contains("No Ad Loaded ", host.Log);
        // The next ad is asked for 3 s after the show.
        host.Host.Step(2.9f);
        Assert.Equal(3, _sdk.Loads.Count);
        host.Host.Step(0.2f);
        Assert.Equal(4, _sdk.Loads.Count);
    }

    [Fact]
    public void A_failed_load_then_a_show_shows_nothing_asks_again_and_reports_nothing_loaded()
    {
        using var host = Start();
        var notLoaded = 0;
        AdmobController.InterstitualNotLoaded += () => notLoaded++;
        _sdk.Loaded();
        // Both events wait for the same frame and are handled in order, so the failure has the
        // last word and the ad no longer counts as loaded.
        _sdk.FailedToLoad("no fill");
        host.Host.Frame();

        host.Adapter.HandleShowAdmobInterstitual();

        // The two loads are the one at activation and the one the empty show asks for.
        Assert.Equal((0, 1, 2), (_sdk.Shows, notLoaded, _sdk.Loads.Count));
        Assert.Contains("Interstitial Failed to load: no fill", host.Log);
    }

    [Fact]
    public void A_close_is_reported_exactly_once_and_after_deactivation_the_ad_object_is_no_longer_heard()
    {
        using var host = Start();
        var closes = 0;
        AdmobController.AdsClosed += () => closes++;
        _sdk.Loaded();
        host.Host.Frame();
        host.Adapter.HandleShowAdmobInterstitual();

        _sdk.Closed();
        host.Host.Frame();
        Assert.Equal(1, closes);
        Assert.Single(host.Log, line => line == "OnClose Ads");

        host.Adapter.SceneObject.SetActive(false);
        _sdk.Loaded();
        _sdk.Closed();
        host.Host.Frame();
        Assert.Equal(1, closes);
        Assert.False(host.Adapter.admobInterstitualReceived);
        ShowThroughTheManager(host);
        Assert.Equal(1, _sdk.Shows);
        // The missing line shows that the deactivated adapter did not even answer the manager's
        // request; an active one with no ad would have logged it.
        Assert.DoesNotContain("No Ad Loaded ", host.Log);
    }

    [Fact]
    public void The_banner_hooks_only_log_and_remember_the_start()
    {
        using var host = Start();
        host.Host.Step(1.1f);
        host.Adapter.HandleDestoryBanners();
        host.Adapter.OnTempShowBanner();

        Assert.True(host.Adapter.canStartBanner);
        // The filter drops other log lines, so this pins that each of the two appears once and in
        // this order.
        Assert.Equal(["Starting BAnners", "Init Admob"], host.Log.Where(l => l is "Starting BAnners" or "Init Admob"));
    }
}
