/*
 * Checks how AdManager counts points until an ad is due, picks a network by weighted draw, shows
 * the ad and then lets the game go on. The tests start an AppHost, find the manager in its engine,
 * and drive it with messages such as QuestionOver, SceneOver and OnNetWorkCheck or by calling its
 * methods directly. Results are read from the manager's fields, its static hooks, the recorded
 * messages and the host's log. OnlineAndDue has to come before a check that should reach a given
 * network, because it sets the connection, the due flag and the five weights together.
 */
using Playtime.Ads;
using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Tests.Support;

namespace Playtime.Tests.Ads;

public class AdManagerTests
{
    /// <summary>
    /// The null-forgiving mark means a host without a manager fails at the first member access, not
    /// here.
    /// </summary>
    private static AdManager Manager(AppHost app) => AdManager.Find(app.Engine)!;

    /// <summary>The manager told the machine is online, with an ad due and every draw landing in one range.</summary>
    private static AdManager OnlineAndDue(AppHost app, AdRange range)
    {
        var manager = Manager(app);
        // The connection state reaches the manager by message; a check made without it answers
        // false even when an ad is due.
        app.Engine.Messenger.Send(null, AdMessageTypes.OnNetWorkCheck, true);
        manager.isAdsReady = true;
        // Draws run from 1 to 99, so a weight of 99 covers the whole range and the zeros leave the
        // other networks nothing. For AdRange.Overflow no comparison matches, all five weights
        // become 0 and the draw falls past every network.
        manager.AdmobWeight = range == AdRange.Admob ? 99 : 0;
        manager.SuperAIntertitialWeight = range == AdRange.SuperAwesomeInterstitial ? 99 : 0;
        manager.SuperAVideoWeight = range == AdRange.SuperAwesomeVideo ? 99 : 0;
        manager.VidNetIntertitialWeight = range == AdRange.VidNetInterstitial ? 99 : 0;
        manager.VidNetVideoWeight = range == AdRange.VidNetVideo ? 99 : 0;
        return manager;
    }

    /// <summary>
    /// With a threshold of 3, two single points leave 2 and no ad due; the third reaches 3 and
    /// resets the count to 0; a fourth counts from there to 1. One payload of 4 also leaves 0, so
    /// points above the threshold are dropped and not carried over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, false, 2f)]
    [InlineData(new[] { 1f, 1f, 1f }, true, 0f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f }, true, 1f)]
    [InlineData(new[] { 4f }, true, 0f)]
    public void Activity_points_make_an_ad_due_at_the_threshold_and_start_again_from_zero(float[] payloads, bool due, float left)
    {
        using var app = AppHost.Start();
        var manager = Manager(app);
        manager.numberOfActivitiesBetweenAds = 3;

        foreach (var points in payloads)
            app.Engine.Messenger.Send(null, MessageTypes.QuestionOver, points);

        Assert.Equal((due, left), (manager.isAdsReady, manager.adPoints));
        // The first payload is added to zero, so the same number appears both as the points added
        // and as the total.
        Assert.Contains($"{payloads[0]} more Ad Points", app.Host.LogLines);
        Assert.Contains($"{payloads[0]} Total Ad Points ", app.Host.LogLines);
    }

    [Fact]
    public void A_payload_of_another_type_is_ignored()
    {
        using var app = AppHost.Start();
        // The points travel as float, so an int 1 and a string "1" must both leave the counters at
        // 0.
        app.Engine.Messenger.Send(null, MessageTypes.QuestionOver, 1);
        app.Engine.Messenger.Send(null, MessageTypes.SceneOver, "1");

        Assert.Equal((0f, 0f), (Manager(app).adPoints, Manager(app).scenePoints));
    }

    [Fact]
    public void Scene_points_start_again_only_when_the_check_they_trigger_shows_an_ad()
    {
        using var app = AppHost.Start();
        var manager = Manager(app);
        manager.numberOfScenesBetweenAds = 2;
        manager.AdmobWeight = 99;
        // Marks an ad as loaded by hand; without it the manager would ask the network for a load
        // and show nothing.
        manager.SceneObject.GetComponent<AdmobController>()!.admobInterstitualReceived = true;
        var shows = 0;
        AdManager.ShowAdmobInterstitual += () => shows++;

        // Offline: the ad stays due and the points stay, so the next scene change tries again.
        for (var scene = 0; scene < 3; scene++)
            app.Engine.Messenger.Send(null, MessageTypes.SceneOver, 1f);
        // The threshold of 2 is met at the second scene, but the offline check fails, so the third
        // scene still adds up to 3.
        Assert.Equal((true, 3f, 0), (manager.isAdsReady, manager.scenePoints, shows));

        app.Engine.Messenger.Send(null, AdMessageTypes.OnNetWorkCheck, true);
        app.Engine.Messenger.Send(null, MessageTypes.SceneOver, 1f);
        // The fourth scene brings the total to 4, the check now shows the ad, and that success
        // clears both the due flag and the points.
        Assert.Equal((false, 0f, 1), (manager.isAdsReady, manager.scenePoints, shows));
        Assert.Contains("4 Total Scene Points ", app.Host.LogLines);
    }

    [Fact]
    public void Offline_or_with_no_ad_due_the_check_answers_false_but_still_draws()
    {
        using var app = AppHost.Start();
        var manager = OnlineAndDue(app, AdRange.Admob);
        manager.SceneObject.GetComponent<AdmobController>()!.admobInterstitualReceived = true;
        manager.isAdsReady = false;
        var draws = new HashSet<int>();
        // If the 99 values are equally likely, the chance that 2000 draws miss a given one is
        // about 1.5 in a billion, so seeing both 1 and 99 is a dependable test of the limits.
        for (var check = 0; check < 2000; check++)
        {
            Assert.False(manager.OnCheckAds());
            draws.Add(manager.randomAd);
        }

        Assert.Equal(1, draws.Min());
        Assert.Equal(99, draws.Max());
        // The other half of the rule: an ad is due but the machine is offline, and the refused
        // check must not use up the due flag.
        manager.isAdsReady = true;
        app.Engine.Messenger.Send(null, AdMessageTypes.OnNetWorkCheck, false);
        Assert.False(manager.OnCheckAds());
        Assert.True(manager.isAdsReady);
    }

    /// <summary>
    /// Each row gives the range drawn, the expected log line and the one hook that must run. The
    /// two SuperAwesome rows are crossed: the interstitial range ends in the video load hook and
    /// the video range in the interstitial load hook. Overflow logs no line of its own and goes to
    /// the Admob show hook.
    /// </summary>
    public static TheoryData<AdRange, string?, string> NothingLoaded => new()
    {
        { AdRange.Admob, "Going Admob Ads", nameof(AdManager.LoadAdmobInterstitual) },
        { AdRange.SuperAwesomeInterstitial, "Going SA Ads Interstitial", nameof(AdManager.LoadSuperAVideo) },
        { AdRange.SuperAwesomeVideo, "Going SA Ads Video", nameof(AdManager.LoadSuperAInterstitual) },
        { AdRange.Overflow, null, nameof(AdManager.ShowAdmobInterstitual) },
    };

    [Theory]
    [MemberData(nameof(NothingLoaded))]
    public void A_drawn_network_with_nothing_loaded_is_asked_for_an_ad_and_the_ad_stays_due(AdRange range, string? line, string hook)
    {
        using var app = AppHost.Start();
        var manager = OnlineAndDue(app, range);
        // Four hooks write to one list, so comparing it with a single name also proves that the
        // other three stayed silent.
        var invoked = new List<string>();
        AdManager.LoadAdmobInterstitual += () => invoked.Add(nameof(AdManager.LoadAdmobInterstitual));
        AdManager.LoadSuperAVideo += () => invoked.Add(nameof(AdManager.LoadSuperAVideo));
        AdManager.LoadSuperAInterstitual += () => invoked.Add(nameof(AdManager.LoadSuperAInterstitual));
        AdManager.ShowAdmobInterstitual += () => invoked.Add(nameof(AdManager.ShowAdmobInterstitual));

        Assert.False(manager.OnCheckAds());

        Assert.Equal([hook], invoked);
        Assert.True(manager.isAdsReady);
        if (line is not null)
            Assert.Contains(line, app.Host.LogLines);
    }

    [Fact]
    public void A_shown_ad_resumes_the_game_after_its_close_or_after_the_close_time_limit()
    {
        using var app = AppHost.Start(SceneNames.LevelScene, modules: FakeGameModule.AllTwelve);
        app.StartLevel(3);
        var manager = OnlineAndDue(app, AdRange.Admob);
        manager.closeTimeLimit = 60f;
        var start = GameTable.StartMessage(3);

        // Both passes expect the same resume, once from a reported close and once from the 60 s
        // limit. A show uses up the due flag, so that and the loaded flag are set again in each
        // pass, and ClearRecords makes the message counts start over.
        foreach (var closedBy in new[] { "adapter", "time limit" })
        {
            manager.isAdsReady = true;
            manager.SceneObject.GetComponent<AdmobController>()!.admobInterstitualReceived = true;
            app.ClearRecords();
            app.Engine.Messenger.Send(this, MessageTypes.GameDecider, 1);
            // The level's start message is held back while the ad is on; it may come only after
            // the manager repeats GameDecider.
            Assert.Empty(app.MessagesOf(start));
            Assert.False(manager.isAdsReady);

            var shownAt = app.Host.Time;
            if (closedBy == "adapter")
                manager.OnAdsWasClosed();
            // The resume follows about 0.31 s after the close, so 0.25 s is still too early and
            // the further 0.2 s, 0.45 s in all, is enough. For the time limit the same margins
            // start at 60 s.
            var waited = closedBy == "adapter" ? 0f : manager.closeTimeLimit;
            app.Step(waited + 0.25f);
            Assert.Empty(app.MessagesOf(start));
            app.Step(0.2f);

            // The first is the one this test sent; the second is the manager's.
            var resumed = app.MessagesOf(MessageTypes.GameDecider).ToList() is [_, var second] ? second : throw new Xunit.Sdk.XunitException("expected two GameDecider messages");
            // Two frames of 1/30 s are allowed on top, so after a reported close the resume falls
            // between 0.31 s and about 0.377 s.
            Assert.InRange(resumed.Time - shownAt, waited + 0.31f, waited + 0.31f + 2f / 30f);
            Assert.Single(app.MessagesOf(start));
            Assert.Equal((0f, 0f), (manager.adPoints, manager.scenePoints));
            Assert.Contains("Reset Game", app.Host.LogLines);
        }

        Assert.Single(app.Host.LogLines, line => line.Contains("no close reported 60 s after the ad was shown"));
    }

    [Fact]
    public void The_music_starts_again_after_an_ad_when_it_is_on()
    {
        using var app = AppHost.Start();
        var music = app.Component<AudioSource>(ObjectNames.MusicManager);
        // Stopped first, so that music playing at the end can only have been started by the close.
        music.Stop();

        Manager(app).OnAdsWasClosed();
        app.Step(0.35f);

        Assert.True(music.IsPlaying);
        Assert.Contains("Ads Closed", app.Host.LogLines);
    }
}
