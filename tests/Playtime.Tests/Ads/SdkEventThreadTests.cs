/*
 * Raises SDK events on a worker thread and checks that the adapter does nothing until the host's
 * next frame, then handles them on the thread that runs it. Arrange turns an event name into a
 * Case: a started adapter, an action that raises the event and a text snapshot of what the adapter
 * shows. The test compares that snapshot before the event, after it and after the frame. A further
 * test covers an adapter that is switched off while an event is still waiting.
 */
using System.Collections.Concurrent;
using Playtime.Ads;
using Playtime.Engine;
using Playtime.Platform;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

/// <summary>Real ad SDKs raise their events on threads of their own; the adapters act on them only in the main loop's next frame.</summary>
public class SdkEventThreadTests
{
    private const int Interstitial = 11;
    private const int Video = 22;

    /// <summary>One adapter on its host, how to raise the event, and what the adapter shows of it.</summary>
    private sealed record Case(IDisposable Host, HeadlessHost Engine, Action Raise, Func<string> State);

    /// <summary>
    /// Arrange picks the adapter by the start of the name and the event by the rest. An unknown
    /// ending falls to the last case of its group, so a new name needs its own arm there.
    /// </summary>
    public static TheoryData<string> Events =>
    [
        "admob loaded", "admob failed to load", "admob closed",
        "kids video loaded", "kids interstitial loaded", "kids video failed to load", "kids interstitial shown",
        "kids video failed to show", "kids interstitial failed to show", "kids video closed", "kids interstitial closed",
        "video ready", "rewarded video ready", "video finished", "video failed",
    ];

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_raised_on_a_worker_thread_waits_for_the_next_frame_and_is_handled_on_the_main_thread(string name)
    {
        // Concurrent bags, because a handler run wrongly on the worker thread would add to them
        // from there.
        var closes = new ConcurrentBag<int>();
        var (host, engine, raise, state) = Arrange(name);
        using (host)
        {
            // The test itself calls Frame, so its own thread is the main loop's thread.
            var mainThread = Environment.CurrentManagedThreadId;
            var linesFrom = new ConcurrentBag<int>();
            engine.Engine.Log.LineWritten += _ => linesFrom.Add(Environment.CurrentManagedThreadId);
            AdmobController.AdsClosed += () => closes.Add(Environment.CurrentManagedThreadId);
            SuperAwesomeScript.AdsClosed += () => closes.Add(Environment.CurrentManagedThreadId);
            // Taken after the set-up, so lines logged while starting do not count as a change.
            var before = state();

            var worker = new Thread(() => raise());
            worker.Start();
            // Once the worker has ended, the event has certainly been raised, and no frame has run
            // since.
            worker.Join();
            Assert.Equal(before, state());
            Assert.Empty(linesFrom);
            Assert.Empty(closes);

            engine.Frame();
            Assert.NotEqual(before, state());
            Assert.All(linesFrom, thread => Assert.Equal(mainThread, thread));
            Assert.All(closes, thread => Assert.Equal(mainThread, thread));
            // A show that fails counts as a close as well, so "kids video failed to show" expects
            // one report and "kids video failed to load" none.
            Assert.Equal(name.EndsWith("closed", StringComparison.Ordinal) || name.EndsWith("failed to show", StringComparison.Ordinal) ? 1 : 0, closes.Count);
        }
    }

    [Fact]
    public void An_event_that_arrives_after_its_adapter_was_deactivated_is_let_go()
    {
        var sdk = new ScriptedKidsSdk();
        using var host = new AdapterHost<SuperAwesomeScript>(kids => kids.sdk = sdk);
        // Raised while the adapter is still active, so the event is already waiting when the
        // adapter is switched off; the next frame must drop it.
        sdk.Video.Raise(Video, KidsAdEvent.Loaded);
        host.Adapter.SceneObject.SetActive(false);

        host.Host.Frame();

        Assert.False(host.Adapter.canShowAds);
        Assert.DoesNotContain(host.Log, line => line.StartsWith("Ad loaded for ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds and starts the adapter the name calls for; the caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static Case Arrange(string name)
    {
        if (name.StartsWith("admob", StringComparison.Ordinal))
        {
            var sdk = new ScriptedInterstitialSdk();
            var host = new AdapterHost<AdmobController>(admob => admob.sdk = sdk);
            Action raise = name switch
            {
                "admob loaded" => sdk.Loaded,
                "admob failed to load" => () => sdk.FailedToLoad("no fill"),
                _ => sdk.Closed,
            };
            if (name == "admob closed")
                host.Adapter.admobInterstitualReceived = true;
            return new Case(host, host.Host, raise, () => $"{host.Adapter.admobInterstitualReceived} {host.Log.Count}");
        }

        if (name.StartsWith("kids", StringComparison.Ordinal))
        {
            var sdk = new ScriptedKidsSdk();
            var host = new AdapterHost<SuperAwesomeScript>(kids =>
            {
                kids.placementIdInterstitial = Interstitial;
                kids.placementIdVideo = Video;
                kids.sdk = sdk;
            });
            host.Online();
            host.Host.Frame();
            var video = name.StartsWith("kids video", StringComparison.Ordinal);
            var adEvent = name[(video ? "kids video " : "kids interstitial ").Length..] switch
            {
                "loaded" => KidsAdEvent.Loaded,
                "failed to load" => KidsAdEvent.FailedToLoad,
                "shown" => KidsAdEvent.Shown,
                "failed to show" => KidsAdEvent.FailedToShow,
                _ => KidsAdEvent.Closed,
            };
            // Starts the flag at the opposite of what a load sets: false before "loaded", so that
            // its turning true shows, and true before the other events.
            host.Adapter.canShowAds = adEvent != KidsAdEvent.Loaded;
            var format = video ? sdk.Video : sdk.Interstitial;
            // The event carries the placement id of its own format, matching the ids given to the
            // adapter above.
            return new Case(host, host.Host, () => format.Raise(video ? Video : Interstitial, adEvent),
                () => $"{host.Adapter.canShowAds} {host.Log.Count} {sdk.Calls.Count}");
        }

        var videoSdk = new ScriptedVideoSdk();
        var videoHost = new AdapterHost<VidNetAdManager>(video => video.sdk = videoSdk);
        // The adapter must have registered itself exactly once while starting; the events are
        // raised through that listener.
        var listener = Assert.Single(videoSdk.Listeners);
        Action raiseVideo = name switch
        {
            "video ready" => () => listener.OnAdReady("video"),
            "rewarded video ready" => () => listener.OnAdReady("rewardedVideo"),
            "video finished" => () => listener.OnAdFinish("video", ShowResult.Finished),
            _ => () => listener.OnAdFinish("video", ShowResult.Failed),
        };
        var adapter = videoHost.Adapter;
        // The two flags and the log count together show a change for a ready placement as well as
        // for a finished or failed video.
        return new Case(videoHost, videoHost.Host, raiseVideo, () => $"{adapter.isVidNetIntertitial} {adapter.isVidNetVideo} {videoHost.Log.Count}");
    }
}
