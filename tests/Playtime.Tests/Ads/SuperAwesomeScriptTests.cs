/*
 * Exercises the kids' ad adapter and the ad manager beside it against a scripted SDK, so no real
 * ad is needed. A test builds a host through Start, usually goes online, raises SDK events on one
 * of the two formats and then runs a frame before it reads the outcome. Outcomes are read from
 * canShowAds, the SDK's recorded calls, the log and the AdsClosed event. Both formats share the
 * one canShowAds flag, so several tests raise events on one format and look for the effect on the
 * other.
 */
using Playtime.Ads;
using Playtime.Platform;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public class SuperAwesomeScriptTests
{
    /// <summary>
    /// The two ids differ so that a call made with the other format's placement gives a different
    /// recorded string and fails the comparison.
    /// </summary>
    private const int Interstitial = 11;
    private const int Video = 22;

    private readonly ScriptedKidsSdk _sdk = new();

    /// <summary>
    /// The adapter gets its ids and the scripted SDK here, early enough for the set-up calls to be
    /// recorded. The host is not online yet: a test that expects loads must call Online itself.
    /// </summary>
    private AdapterHost<SuperAwesomeScript> Start() => new(kids =>
    {
        kids.placementIdInterstitial = Interstitial;
        kids.placementIdVideo = Video;
        kids.sdk = _sdk;
    });

    [Fact]
    public void Activation_sets_both_formats_up_and_loads_nothing_before_the_probe_has_answered()
    {
        using var host = Start();

        // The whole list is compared in order, so a Load call during activation would fail here as
        // an extra entry.
        Assert.Equal(
        [
            "interstitial EnableTestMode", "video EnableTestMode", "interstitial SetOrientationLandscape", "video SetOrientationLandscape",
            "video EnableCloseButton", "video SetCallback", "interstitial SetCallback",
        ], _sdk.Calls);
        Assert.False(host.Adapter.canShowAds);

        // The first load comes when something asks for one.
        host.Online();
        host.Manager.SAVideoAdsNotLoaded();
        Assert.Equal([$"video Load {Video}"], _sdk.Loads);
    }

    [Fact]
    public void Showing_a_video_with_nothing_loaded_falls_back_to_the_interstitial_and_asks_once_for_each_format()
    {
        using var host = Start();
        host.Online();
        // Drops the set-up calls, so that the checks below see only what the fallback caused.
        _sdk.Calls.Clear();

        // The interstitial network had nothing to show; the manager falls back to the kids' video.
        host.Manager.AdmobInterstitualNotLoaded();

        string[] lines = ["Fail Show SA Video", "Fail Show SA Interstitial", "Now trying to Load SA Interstitial", "Now trying to Load SA Video"];
        // The filter keeps the log's order and any repeats, so this proves that each of the four
        // lines appears once and that the video is tried before the interstitial.
        Assert.Equal(lines, host.Log.Where(lines.Contains));
        Assert.Equal([$"interstitial Load {Interstitial}", $"video Load {Video}"], _sdk.Loads);
        Assert.DoesNotContain(_sdk.Calls, c => c.Contains("Play", StringComparison.Ordinal));
    }

    [Fact]
    public void One_loaded_flag_serves_both_formats_and_a_failure_of_either_hides_it()
    {
        using var host = Start();
        host.Online();
        var messages = new List<string>();
        host.Host.Engine.Messenger.AddListener(AdMessageTypes.SuperAwesomeInterstitialShown, m => messages.Add(m.Type));

        _sdk.Video.Raise(Video, KidsAdEvent.Loaded);
        host.Host.Frame();
        Assert.True(host.Adapter.canShowAds);
        // The interstitial plays although only the video was loaded.
        host.Adapter.ShowSuperAInterstitial();
        Assert.Contains($"interstitial Play {Interstitial}", _sdk.Calls);
        Assert.Equal([AdMessageTypes.SuperAwesomeInterstitialShown], messages);
        // Showing uses the shared flag up: after one play neither format counts as loaded until
        // another event sets it.
        Assert.False(host.Adapter.canShowAds);

        // The video loads first and the interstitial fails after it, so the later failure must win
        // although the video's own load succeeded.
        _sdk.Video.Raise(Video, KidsAdEvent.Loaded);
        _sdk.Interstitial.Raise(Interstitial, KidsAdEvent.FailedToShow);
        host.Host.Frame();
        Assert.False(host.Adapter.canShowAds);
    }

    /// <summary>
    /// A FailedToLoad row has 0 loads because its retry comes only after a wait, later than the one
    /// frame the test runs. For a video FailedToShow the row reads: flag false, one close, one new
    /// load, and the line "adFailedToShow for 22". A null line means that the event logs nothing of
    /// its own.
    /// </summary>
    public static TheoryData<bool, KidsAdEvent, bool, int, int, string?> Events => new()
    {
        // format is video, event, canShowAds after (starting from true), closes, loads at once, log line
        { true, KidsAdEvent.Loaded, true, 0, 0, $"Ad loaded for {Video}" },
        { false, KidsAdEvent.Loaded, true, 0, 0, $"Ad loaded for {Interstitial}" },
        { true, KidsAdEvent.FailedToLoad, false, 0, 0, $"adFailedToLoad for {Video}" },
        { false, KidsAdEvent.FailedToLoad, false, 0, 0, $"adFailedToLoad for {Interstitial}" },
        { true, KidsAdEvent.Shown, true, 0, 1, $"adShown for {Video}" },
        { false, KidsAdEvent.Shown, true, 0, 1, $"adShown for {Interstitial}" },
        { true, KidsAdEvent.FailedToShow, false, 1, 1, $"adFailedToShow for {Video}" },
        { false, KidsAdEvent.FailedToShow, false, 1, 1, $"adFailedToShow for {Interstitial}" },
        { true, KidsAdEvent.Closed, false, 1, 1, $"adClicked for {Video}" },
        { false, KidsAdEvent.Closed, false, 1, 1, $"adClicked for {Interstitial}" },
        { true, KidsAdEvent.Empty, true, 0, 0, null },
        { false, KidsAdEvent.AlreadyLoaded, true, 0, 0, $"adAlreadyLoaded for {Interstitial}" },
        { true, KidsAdEvent.Clicked, true, 0, 0, null },
        { true, KidsAdEvent.Ended, true, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_sets_the_flag_reports_a_close_and_loads_again_as_its_row_says(bool video, KidsAdEvent adEvent, bool canShow, int closes, int loads, string? line)
    {
        using var host = Start();
        host.Online();
        var closed = 0;
        SuperAwesomeScript.AdsClosed += () => closed++;
        // Forced to true so that a row ending in false proves the event cleared the flag. An event
        // that sets it cannot be told here from one that leaves it alone.
        host.Adapter.canShowAds = true;
        _sdk.Calls.Clear();
        // Marks the end of the start-up log, so that only lines written because of the event are
        // compared.
        var before = host.Log.Count;

        (video ? _sdk.Video : _sdk.Interstitial).Raise(video ? Video : Interstitial, adEvent);
        host.Host.Frame();

        Assert.Equal((canShow, closes, loads), (host.Adapter.canShowAds, closed, _sdk.Loads.Count()));
        // A new load must be for the format that raised the event, with its own placement. With no
        // loads this passes, as the count is checked above.
        Assert.All(_sdk.Loads, load => Assert.Equal($"{(video ? "video" : "interstitial")} Load {(video ? Video : Interstitial)}", load));
        Assert.Equal(line is null ? [] : [line], host.Log.Skip(before).Where(l => l != "Ads Closed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_answered_already_loaded_makes_the_waiting_ad_showable(bool video)
    {
        using var host = Start();
        host.Online();
        var format = video ? _sdk.Video : _sdk.Interstitial;
        format.Raise(video ? Video : Interstitial, KidsAdEvent.Loaded);
        // Loaded followed by Closed leaves the flag down, which gives AlreadyLoaded something to
        // change.
        format.Raise(video ? Video : Interstitial, KidsAdEvent.Closed);
        host.Host.Frame();
        Assert.False(host.Adapter.canShowAds);

        format.Raise(video ? Video : Interstitial, KidsAdEvent.AlreadyLoaded);
        host.Host.Frame();
        if (video)
            host.Adapter.OnShowSuperAVideo();
        else
            host.Adapter.ShowSuperAInterstitial();

        // The recorded Play call is the proof: the show method really reached the SDK and did not
        // fall into its not-loaded path.
        Assert.Contains($"{(video ? "video" : "interstitial")} Play {(video ? Video : Interstitial)}", _sdk.Calls);
    }

    [Fact]
    public void A_placement_that_keeps_failing_is_asked_for_again_after_a_wait_that_doubles_up_to_five_minutes_until_it_loads()
    {
        using var host = Start();
        host.Online();
        var waits = new List<float>();
        // The wait starts at 1 s and doubles with each failure: the ninth is 256 s, and the tenth
        // would be 512 s but is held at 300 s. The eleventh shows that it stays there.
        for (var failure = 0; failure < 11; failure++)
        {
            // Clearing Calls empties Loads too, so the loop below stops at the new request and not
            // at an earlier one.
            _sdk.Calls.Clear();
            _sdk.Video.Raise(Video, KidsAdEvent.FailedToLoad);
            host.Host.Frame();
            var failedAt = host.Host.Time;
            while (!_sdk.Loads.Any())
                host.Host.Step(0.5f);
            // Time moves in half-second steps, so the measured wait is rounded to whole seconds
            // before it is compared.
            waits.Add(MathF.Round(host.Host.Time - failedAt));
        }

        Assert.Equal([1f, 2f, 4f, 8f, 16f, 32f, 64f, 128f, 256f, 300f, 300f], waits);

        // A successful load must reset the doubling: the next failure waits 1 s again, not 300 s.
        _sdk.Video.Raise(Video, KidsAdEvent.Loaded);
        host.Host.Frame();
        _sdk.Calls.Clear();
        _sdk.Video.Raise(Video, KidsAdEvent.FailedToLoad);
        host.Host.Frame();
        var at = host.Host.Time;
        while (!_sdk.Loads.Any())
            host.Host.Step(0.5f);
        Assert.Equal(1f, MathF.Round(host.Host.Time - at));
    }

    [Fact]
    public void Offline_no_load_is_asked_for_and_a_failed_show_still_reports_a_close()
    {
        // Online is never called here, which is the condition under test.
        using var host = Start();
        var closed = 0;
        SuperAwesomeScript.AdsClosed += () => closed++;

        _sdk.Interstitial.Raise(Interstitial, KidsAdEvent.FailedToShow);
        _sdk.Video.Raise(Video, KidsAdEvent.FailedToLoad);
        // Five seconds is well past the first retry wait of 1 s, so a retry that ignored being
        // offline would show up in Loads.
        host.Host.Step(5f);
        host.Manager.SAInterstitualAdsNotLoaded();

        Assert.Empty(_sdk.Loads);
        // The one close comes from the failed show; the failed load reports none.
        Assert.Equal(1, closed);
    }
}
