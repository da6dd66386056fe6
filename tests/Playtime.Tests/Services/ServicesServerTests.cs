/*
 * Runs the services server inside the test process and checks it from both ends: a game given only
 * its address finds the probe and the ad configuration, and a bad setting stops it from starting.
 */
using Microsoft.Extensions.Configuration;
using Playtime.Ads;
using Playtime.Services;
using Playtime.Settings;
using Playtime.Tests.Support;

namespace Playtime.Tests.Services;

public class ServicesServerTests
{
    /// <summary>
    /// A problem that the settings reader reports is thrown, so it fails the test at once.
    /// </summary>
    private static AppSettings PointedAt(ServicesServer server) => AppSettings.Read(
        new ConfigurationBuilder().AddInMemoryCollection([new("App:ServicesAddress", server.BaseAddress)]).Build(),
        line => throw new InvalidOperationException(line));

    [Fact]
    public void One_setting_points_the_game_at_the_server_which_answers_the_probe_and_serves_its_ad_configuration()
    {
        using var server = new ServicesServer("AdConfig:Version=12", "AdConfig:Weights:Admob=41", "AdConfig:Banners:SuperAwesome=true");
        var settings = PointedAt(server);
        Assert.Equal(server.BaseAddress + "/probe", settings.Ads.ProbeAddress);
        using var app = AppHost.Start(settings: settings);
        var manager = AdManager.Find(app.Engine)!;

        app.StepUntil(() => manager.IsNetworkAvail && manager.jsonVersion == "12" && app.Logged("SA Intertitial Weight : "), "the probe and the configuration");

        // 41 and the SuperAwesome banner were set above; the Admob banner and the weight of 20
        // below were not, so they show the server's own values arriving.
        Assert.Equal((41, true, true), (manager.AdmobWeight, manager.admobBanner, manager.saBanner));
        Assert.Equal(20, manager.SuperAVideoWeight);
        Assert.Contains("yes net", app.Host.LogLines);
    }

    [Fact]
    public void A_mistyped_weight_in_the_server_settings_keeps_the_server_from_starting_and_names_the_key()
    {
        // The exception comes out of the constructor, so there is no server to dispose.
        var refused = Assert.Throws<ServicesSettingsException>(() => new ServicesServer("AdConfig:Weights:Admob=lots"));

        Assert.Equal("services: AdConfig:Weights:Admob is \"lots\"; it must be a whole number, 0 or more", refused.Message);
    }
}
