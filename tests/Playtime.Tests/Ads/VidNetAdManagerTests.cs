/*
 * Drives a VidNetAdManager inside an AdapterHost and checks it through a ScriptedVideoSdk, which
 * records the calls it receives and holds the registered listeners. Start sets both platform ids
 * and the recorder on the adapter. The tests then call the adapter's callbacks directly, as the
 * network would, and read its ready flags, the recorded calls and the host's log.
 */
using Playtime.Ads;
using Playtime.Platform;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public class VidNetAdManagerTests
{
    private readonly ScriptedVideoSdk _sdk = new();

    private AdapterHost<VidNetAdManager> Start() => new(
        video =>
        {
            video.gameIdAndroid = "1234567";
            video.gameIdIOS = "7654321";
            video.sdk = _sdk;
        });

    [Fact]
    public void The_first_frame_starts_the_network_with_the_first_platforms_id_and_listens()
    {
        using var host = Start();

        Assert.Equal(["Initialize 1234567 True", "AddListener"], _sdk.Calls);
        Assert.Equal("1234567", host.Adapter.gameId);
        Assert.Same(host.Adapter, Assert.Single(_sdk.Listeners));
    }

    [Fact]
    public void Ready_placements_stay_ready_after_their_show_and_every_end_closes_the_ad_a_failed_one_with_a_warning()
    {
        using var host = Start();
        var video = host.Adapter;
        video.OnAdReady("video");
        Assert.Equal((true, false), (video.isVidNetIntertitial, video.isVidNetVideo));
        video.OnAdReady("rewardedVideo");
        // An id that matches neither placement must not throw or clear a flag that is already set.
        video.OnAdReady("somethingElse");
        Assert.Equal((true, true), (video.isVidNetIntertitial, video.isVidNetVideo));

        video.OnShowVidNetIntertitial();
        video.OnShowVidNetVideo();
        // Skip(2) drops Initialize and AddListener, which start-up has already recorded.
        Assert.Equal(["Show video", "Show rewardedVideo"], _sdk.Calls.Skip(2));

        foreach (var result in new[] { ShowResult.Finished, ShowResult.Skipped, ShowResult.Failed })
            video.OnAdFinish("video", result);
        Assert.Equal(3, host.Log.Count(line => line == "Ads Closed"));
        Assert.Single(host.Log, line => line == "The ad did not finish due to an error.");
        Assert.Equal((true, true), (video.isVidNetIntertitial, video.isVidNetVideo));
    }
}
